#!/bin/bash
# Drives the demo in a real window; run it inside an X display (xvfb-run). Walks the character right
# into the pillar on the road, clicks the button, types a name with accents and a Backspace into the
# field and presses Enter, saves a screenshot with F12, resizes the window, then asks the game to
# quit (SIGTERM, which the game turns into a normal exit).
# MonoGame reads the keyboard once a frame, so keys are held, never tapped.
#   drive-demo.sh GAME DATA_DIR BUTTON_X BUTTON_Y FIELD_X FIELD_Y
set -u
game=$1 data=$2 button_x=$3 button_y=$4 field_x=$5 field_y=$6
hold() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; sleep 0.1; }

"$game" --scene Demo --data-dir "$data" --hour 12 --seed 1 --screenshot "$data/last.png" >"$data/game.out" 2>&1 &
pid=$!
stop() { kill -TERM "$pid" 2>/dev/null; wait "$pid"; }

wid=$(timeout 60 xdotool search --sync --name '^Korvessa$' | head -n 1)
if [ -z "$wid" ]; then echo "the game window did not appear"; stop; exit 3; fi
for _ in $(seq 300); do grep -q "Scene Demo loaded" "$data/game.out" && break; sleep 0.1; done
sleep 0.5
xdotool windowfocus --sync "$wid"

xdotool keydown Right; sleep 2.5; xdotool keyup Right
sleep 0.3
xdotool mousemove --window "$wid" "$button_x" "$button_y"; sleep 0.3
xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
sleep 0.3
xdotool mousemove --window "$wid" "$field_x" "$field_y"; sleep 0.3
xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
sleep 0.3
xdotool type --delay 100 "Joãoo"
hold BackSpace
hold Return
sleep 0.3
hold F12
sleep 0.5
xdotool windowsize --sync "$wid" 1000 640
sleep 0.5

kill -TERM "$pid"
wait "$pid"
status=$?
echo "game exited with $status"
exit $status
