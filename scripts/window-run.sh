#!/usr/bin/env bash
# Plays in a real window under a virtual display, as a player would: the splash, the home screen
# with achievement levels to claim (the list, a reward, the bonus by video) and a level race started
# there (shortened to 60 s of game time), a classic game with a look into the settings and the rate
# popup, the water switched on with a splash, the booster bar and four boosters at their moments
# (the shake, the bomb dimmed in the claw and its blast, the net, the dart), the loss with the
# continue offer and the score list, a replay, home again with the race's reward taken, a look at
# the leaderboard and the daily quests claimed or skipped there up to the gift, and the saved game
# continued. Saves a screenshot of each of these; a second short run, launched as from a sidebar,
# photographs the sidebar popup. The games recorded on the way are played back headless, and one
# in the window with its overlay. Then checks them all.
#
# Usage: scripts/window-run.sh [OUTPUT_DIR]      (default artifacts/window-run)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/window-run}
rm -rf "$out"
mkdir -p "$out"

dotnet build src/SeaMerge -c Release -v quiet -nologo
dotnet build bench/SeaMerge.Bench -c Release -v quiet -nologo >/dev/null
game=(dotnet src/SeaMerge/bin/Release/net10.0/SeaMerge.dll)
# Two levels of each achievement reached, as after some play: the first home screen has claims.
dotnet bench/SeaMerge.Bench/bin/Release/net10.0/SeaMerge.Bench.dll reach-achievements "$out/data" 2 >/dev/null

# Four times game speed keeps the run short; the seconds are a safety net, never reached.
xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}" --autoplay --speed 4 --seed 5 \
  --race-seconds 60 \
  --data-dir "$out/data" --shots "$out" --seconds 2400 > "$out/run.log" 2>&1 || {
  echo "the window run failed; its log:"
  tail -n 40 "$out/run.log"
  # The photographed moments that never came, one line each.
  grep "autoplay: no '" "$out/run.log" || true
  exit 1
}
xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}" --autoplay --speed 4 --seed 5 --sidebar-entry \
  --data-dir "$out/sidebar-data" --shots "$out" --seconds 120 > "$out/sidebar-run.log" 2>&1 || {
  echo "the sidebar run failed; its log:"
  tail -n 40 "$out/sidebar-run.log"
  exit 1
}
# The run's games were recorded in the window: each plays back headless, board for board, and the
# first classic one is shown in the window again, with the replay's band along the bottom.
for recording in "$out"/data/replays/*.smr; do
  "${game[@]}" --headless --replay "$recording" > "$out/replay.log" 2>&1 || {
    echo "the recording $recording does not play back:"; tail -n 5 "$out/replay.log"; exit 1; }
  grep -h "matches its recording" "$out/replay.log"
done
classic=$(ls "$out"/data/replays/*-classic.smr | head -n 1)
xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}" --replay "$classic" --speed 8 \
  --screenshot "$out/replay.png" --frames 240 > "$out/replay-window.log" 2>&1 || {
  echo "the replay in the window failed:"; tail -n 20 "$out/replay-window.log"; exit 1; }
shots=("$out/replay.png")
for name in splash home achievements reward bonus race racing start heldstill combo danger settings rate \
  water bar shake bomb explosion net dart racenotice offer gameover scorelist continue racereward \
  leaderboard quests gift continued duelsearch duelfound duel dueltimeout duelwin duellose sidebar; do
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
grep -m1 "autoplay claimed daily quests" "$out/run.log"
grep -m1 "autoplay continued a saved game" "$out/run.log"
grep -m1 "autoplay claimed" "$out/run.log"
# Each duel of the road ends in one line; a win and a loss were both photographed.
grep "autoplay duel" "$out/run.log"
