#!/usr/bin/env bash
# Records a 120-second autoplay of a classic game (the boosters used) and of a duel, plays both back
# headless (every board check must match), then plays one with a press moved, which must be found
# different at the first board check after that press.
#
# Usage: scripts/replay-check.sh [OUTPUT_DIR]      (default artifacts/replay-check)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/replay-check}
rm -rf "$out"
mkdir -p "$out"

dotnet build src/SeaMerge -c Release -v quiet -nologo >/dev/null
dotnet build bench/SeaMerge.Bench -c Release -v quiet -nologo >/dev/null
game=(dotnet src/SeaMerge/bin/Release/net10.0/SeaMerge.dll)

"${game[@]}" --headless --autoplay --seconds 120 --seed 1 --data-dir "$out/classic-data" --record "$out/classic.smr" > "$out/classic.log"
grep "autoplay taps the booster" "$out/classic.log" || { echo "the classic recording used no booster"; exit 1; }
"${game[@]}" --headless --autoplay --duels --seconds 120 --seed 2 --data-dir "$out/duel-data" --record "$out/duel.smr" > "$out/duel.log"
grep -q "ModePK" "$out/duel.log" || { echo "the duel recording holds no duel"; exit 1; }
ls -l "$out"/*.smr
for kind in classic duel; do
  "${game[@]}" --headless --replay "$out/$kind.smr" > "$out/$kind-replay.log" 2>&1 || {
    echo "the $kind replay failed:"; tail -n 5 "$out/$kind-replay.log"; exit 1; }
  grep "matches its recording" "$out/$kind-replay.log"
done

moved=$(dotnet bench/SeaMerge.Bench/bin/Release/net10.0/SeaMerge.Bench.dll alter-replay "$out/classic.smr" "$out/moved.smr" 1000)
echo "$moved"
frame=${moved##* }
status=0
"${game[@]}" --headless --replay "$out/moved.smr" > "$out/moved-replay.log" 2>&1 || status=$?
line=$(grep "differs from its recording" "$out/moved-replay.log") || { echo "the moved press went unseen (status $status)"; exit 1; }
echo "$line"
[ "$status" = 3 ] || { echo "the differing replay ended with status $status, not 3"; exit 1; }
# "... at fixed step S (frame F of N)": S a check, F within one check of the moved press.
awk -v line="$line" -v moved="$frame" 'BEGIN {
  if (!match(line, /step [0-9]+ \(frame [0-9]+/)) { print "unreadable: " line; exit 1 }
  split(substr(line, RSTART, RLENGTH), w, " ")
  step = w[2] + 0; seen = w[4] + 0
  if (step % 50 != 0 || seen < moved || seen > moved + 50) { print "found at frame " seen ", the press was moved in frame " moved; exit 1 }
}'
