#!/usr/bin/env bash
# Plays .ci/clicks.script in a window with real X clicks from xdotool (press and release with no delay between them,
# as a touchpad tap gives), and fails unless each one counted: a click on the menu's first card opens the pistol,
# and five clicks on FIRE fire five rounds. Runs inside xvfb-run; $1 is the work folder.
set -euo pipefail
work=$1
out="$work/clicks.out"
: > "$out"
dotnet src/Slidelock.App/bin/Release/net10.0/Slidelock.App.dll --script .ci/clicks.script \
  --prefs "$work/clicks-prefs.json" --data "$work/data" > "$out" 2> "$work/clicks.err" &
game=$!
lines() { wc -l < "$out"; }
wait_for() { for _ in $(seq 600); do [ "$(lines)" -ge "$1" ] && return 0; sleep 0.05; done; echo "clicks: no state line $1" >&2; return 1; }
window() { xdotool search --name '^Slidelock$' | head -1; }
wait_for 1
w=$(window)
xdotool mousemove --window "$w" 640 280 click 1
wait_for 3
for _ in 1 2 3 4 5; do xdotool mousemove --window "$w" 1185 663 click 1; sleep 0.5; done
wait "$game"
cat "$out"
grep input: "$work/clicks.err" || true
python3 - "$out" <<'PY'
import json, sys
states = [json.loads(l) for l in open(sys.argv[1]) if l.startswith("{")]
assert not any("error" in s for s in states), states
opened, before, after = states[1], states[2], states[3]
assert opened["scene"] == 1, f"a quick click on the first card did not open it: {opened}"
fired = before["gun"]["countt"] - after["gun"]["countt"]
assert fired == 5, f"five quick clicks on FIRE fired {fired}"
print("clicks: the card opened and 5 of 5 quick clicks fired")
PY
