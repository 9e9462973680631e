#!/usr/bin/env bash
# Soak: a long headless autoplay must end without an exception, with its memory flat: the peak
# resident memory of the run's last third within 5 % of its middle third's. Memory rises in each
# game and falls when the next one loads, so each third spans several games (a third of an hour
# holds three or four). A run shorter than 1800 game-seconds (a few wall seconds) is all start-up
# and warm-up, so its memory is shown but not judged. ADS is passed to the game's --ads: "none" plays
# with no advertisement ever available (every booster video and continue offer refused).
#   scripts/soak.sh [GAME_SECONDS (default 3600)] [SEED (default 1)] [ADS (simulated or none; default simulated)]
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-3600}
seed=${2:-1}
ads=${3:-simulated}
case "$ads" in
  simulated | none) ;;
  *) echo "soak: ADS must be simulated or none, not '$ads'" >&2; exit 2 ;;
esac
out=artifacts/soak
rm -rf "$out"
mkdir -p "$out"
dotnet build src/SeaMerge -c Release -v quiet -nologo >/dev/null

start=$(date +%s)
dotnet src/SeaMerge/bin/Release/net10.0/SeaMerge.dll --headless --autoplay --seconds "$seconds" --seed "$seed" --ads "$ads" \
  --data-dir "$out/data" >"$out/run.log" 2>&1 &
pid=$!
samples=()
while kill -0 "$pid" 2>/dev/null; do
  rss=$(awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null || true)
  if [ -n "$rss" ]; then samples+=("$rss"); fi
  sleep 0.05
done
status=0
wait "$pid" || status=$?
wall=$(($(date +%s) - start))

games=$(grep -c "autoplay game" "$out/run.log" || true)
exceptions=$(grep -c "Exception" "$out/run.log" || true)
n=${#samples[@]}
peak_of() { # peak of samples [from, to)
  local peak=0 i
  for ((i = $1; i < $2; i++)); do if [ "${samples[i]}" -gt "$peak" ]; then peak=${samples[i]}; fi; done
  echo "$peak"
}
middle=$(peak_of $((n / 3)) $((n * 2 / 3)))
last=$(peak_of $((n * 2 / 3)) "$n")
overall=$(peak_of 0 "$n")
change=$(awk -v a="$last" -v b="$middle" 'BEGIN { printf "%+.1f", (a - b) * 100 / b }')
echo "soak: $seconds game-seconds (seed $seed, ads $ads) in ${wall} s, $games games, exit status $status, $exceptions exceptions;" \
  "peak resident memory $((overall / 1024)) MB, middle third's $((middle / 1024)) MB, last third's $((last / 1024)) MB (${change} %, $n samples)"
if [ "$status" -ne 0 ] || [ "$exceptions" -gt 0 ]; then
  grep -m 5 -A 5 "Exception" "$out/run.log" || true
  echo "soak: FAILED (see $out/run.log)"
  exit 1
fi
if [ "${seconds%.*}" -lt 1800 ]; then
  echo "soak: passed (too short a run for its memory to be judged)"
  exit 0
fi
if [ $((last * 100)) -gt $((middle * 105)) ]; then
  echo "soak: FAILED: memory grew by more than 5 %"
  exit 1
fi
echo "soak: passed"
