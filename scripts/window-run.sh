#!/usr/bin/env bash
# Plays in a real window under a virtual display, as a new player would: the splash, the home
# screen, a classic game with a look into the settings and the rate popup, the loss, a replay, home
# again and the saved game continued. Saves a screenshot of each of these, then checks them.
#
# Usage: scripts/window-run.sh [OUTPUT_DIR]      (default artifacts/window-run)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/window-run}
rm -rf "$out"
mkdir -p "$out"

dotnet build src/SeaMerge -c Release -v quiet -nologo
game=(dotnet src/SeaMerge/bin/Release/net10.0/SeaMerge.dll)

# Four times game speed keeps the run short; the seconds are a safety net, never reached.
xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}" --autoplay --speed 4 --seed 5 \
  --data-dir "$out/data" --shots "$out" --seconds 1500 > "$out/run.log" 2>&1 || {
  echo "the window run failed; its log:"
  tail -n 40 "$out/run.log"
  exit 1
}
shots=()
for name in splash home start heldstill combo danger settings rate gameover continue continued \
    duelsearch duelfound duel dueltimeout duelwin duellose; do
  shots+=("$out/$name.png")
done
/usr/bin/python3 scripts/png-check.py "${shots[@]}"
# The fish held still in the claw, then dropped, must have fallen into the pile, not hung there.
held=$(grep -m1 "autoplay held still" "$out/run.log") || { echo "no held-still drop in the log"; exit 1; }
echo "$held"
# "... fell F in 0.3 s and T in all": falling at once (a hanging fish moves 0.00; free fall about 0.7) and down in the pile.
awk -v line="$held" 'BEGIN {
  if (!match(line, /fell [0-9.]+ in 0\.3 s and [0-9.]+ in all/)) { print "unreadable: " line; exit 1 }
  split(substr(line, RSTART, RLENGTH), w, " ")
  if (!(w[2] + 0 >= 0.2 && w[7] + 0 >= 3)) { print "the fish held still did not fall: " line; exit 1 }
}'
grep -m1 "autoplay game" "$out/run.log" || true
grep -m1 "autoplay continued a saved game" "$out/run.log"
# Each duel of the road ends in one line; a win and a loss were both photographed.
grep "autoplay duel" "$out/run.log"
