#!/usr/bin/env bash
# Plays classic games in a real window under a virtual display, as a new player would, and saves
# screenshots of the start, a combo, the danger line and the game-over popup, then checks them.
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
  --data-dir "$out/data" --shots "$out" --seconds 900 > "$out/run.log" 2>&1 || {
  echo "the window run failed; its log:"
  tail -n 40 "$out/run.log"
  exit 1
}
/usr/bin/python3 scripts/png-check.py "$out/start.png" "$out/combo.png" "$out/danger.png" "$out/gameover.png"
grep -m1 "autoplay game" "$out/run.log" || true
