#!/usr/bin/env bash
# Crash test: starts the game headless in autoplay with a data folder whose achievement levels are
# all reached, so the autoplayer first claims them on the home screen, kills it with SIGKILL at a
# random moment, checks that the store opens, holds every value written before the kill (the run
# journals each write), that every claim came with its reward (or neither was written), and that it
# restores the saved board if there is one, then starts the game again on that folder. Each round
# has its own seed, which also picks the moment of the kill.
#   scripts/crash-test.sh [ROUNDS (default 20)] [FIRST_SEED (default 1)]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-20}
first_seed=${2:-1}
out=artifacts/crash
game=(dotnet src/SeaMerge/bin/Release/net10.0/SeaMerge.dll)
check=(dotnet bench/SeaMerge.Bench/bin/Release/net10.0/SeaMerge.Bench.dll check-store)
prepare=(dotnet bench/SeaMerge.Bench/bin/Release/net10.0/SeaMerge.Bench.dll reach-achievements)

dotnet build src/SeaMerge -c Release -v quiet -nologo >/dev/null
dotnet build bench/SeaMerge.Bench -c Release -v quiet -nologo >/dev/null
rm -rf "$out"
mkdir -p "$out"

failed=0
for ((i = 0; i < rounds; i++)); do
  seed=$((first_seed + i))
  data="$out/data-$seed"
  RANDOM=$seed
  if ((i % 2 == 0)); then
    # 0.5 to 1.5 s of wall time: the claims on the first home screen
    delay_ms=$((500 + RANDOM % 1000))
  else
    # 0.8 to 4 s of wall time: past start-up, into the first games and the board's saves
    delay_ms=$((800 + RANDOM % 3200))
  fi
  "${prepare[@]}" "$data" 7 "$out/journal-$seed.jsonl" >/dev/null
  "${game[@]}" --headless --autoplay --seconds 100000 --seed "$seed" --data-dir "$data" \
    --store-journal "$out/journal-$seed.jsonl" >"$out/run-$seed.log" 2>&1 &
  pid=$!
  sleep "$(printf '%d.%03d' $((delay_ms / 1000)) $((delay_ms % 1000)))"
  kill -KILL "$pid"
  wait "$pid" 2>/dev/null || true
  echo -n "round $((i + 1)) (seed $seed, killed after $delay_ms ms): "
  if ! "${check[@]}" "$data" "$out/journal-$seed.jsonl" | tail -n 1; then
    "${check[@]}" "$data" "$out/journal-$seed.jsonl" || true
    failed=$((failed + 1))
    continue
  fi
  # Started again on what the kill left: it must play on without an error.
  if ! "${game[@]}" --headless --autoplay --seconds 20 --seed "$seed" --data-dir "$data" >"$out/again-$seed.log" 2>&1; then
    echo "round $((i + 1)): the game started again failed (see $out/again-$seed.log)"
    failed=$((failed + 1))
  fi
done

if [ "$failed" -gt 0 ]; then
  echo "crash test: $failed of $rounds rounds failed"
  exit 1
fi
echo "crash test: all $rounds rounds passed"
