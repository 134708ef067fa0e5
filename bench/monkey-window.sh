#!/usr/bin/env bash
# bench/monkey-window.sh [SECONDS] [SEED]
# Random clicks, holds, drags, keys and window sizes on the real game window under Xvfb, for
# SECONDS (default 600). The game must never crash (a clean quit through the exit page starts it
# again), and neither its output nor its logs may hold an exception or an error line. Needs a Release build and Xvfb + xdotool
# (installed with apt-get when missing, as root).
set -u
cd "$(dirname "$0")/.."
seconds=${1:-600}; RANDOM=${2:-1}
for tool in Xvfb xdotool; do
  command -v "$tool" >/dev/null || { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xdotool >/dev/null; break; }
done
work=$(mktemp -d); disp=:$((500 + RANDOM % 300))
Xvfb "$disp" -screen 0 1920x1080x24 >/dev/null 2>&1 & xpid=$!
sleep 1
export DISPLAY=$disp
start_game() {
  dotnet src/Crease.Desktop/bin/Release/net10.0/Crease.dll --data-dir "$work/data" >>"$work/out.txt" 2>&1 & gpid=$!
  sleep 3
  win=$(xdotool search --name "Crease Cricket" | head -n 1)
}
start_game
actions=0; starts=1; crashed=0; end=$((SECONDS + seconds))
keys=(Escape Return space Left Right Up Down a s d w F11 Tab BackSpace 1 2 3)
while ((SECONDS < end)); do
  if ! kill -0 "$gpid" 2>/dev/null; then
    # The exit page quits for real: a clean exit starts the game again, any other ends the run.
    wait "$gpid"; rc=$?
    ((rc == 0)) || { crashed=$rc; break; }
    cp "$work/data/crease.log" "$work/crease.$starts.log" 2>/dev/null
    start_game; starts=$((starts + 1))
  fi
  x=$((RANDOM % 1280)); y=$((RANDOM % 720))
  case $((RANDOM % 8)) in
    0|1) xdotool mousemove "$x" "$y" click 1 ;;
    2) xdotool mousemove "$x" "$y" mousedown 1 sleep 0.$((RANDOM % 9 + 1)) mouseup 1 ;;
    3) xdotool mousemove "$x" "$y" mousedown 1 mousemove $((RANDOM % 1280)) $((RANDOM % 720)) mouseup 1 ;;
    4) xdotool key "${keys[RANDOM % ${#keys[@]}]}" ;;
    5) [ -n "$win" ] && xdotool windowsize "$win" $((320 + RANDOM % 1600)) $((240 + RANDOM % 840)) ;;
    6) xdotool mousemove "$x" "$y" click 1 click 1 ;;
    *) sleep 0.$((RANDOM % 9 + 1)) ;;
  esac
  actions=$((actions + 1))
done
alive=no; kill -0 "$gpid" 2>/dev/null && alive=yes
kill "$gpid" 2>/dev/null; sleep 2; kill -9 "$gpid" 2>/dev/null; kill "$xpid" 2>/dev/null
errors=$(cat "$work/out.txt" "$work"/crease.*.log "$work/data/crease.log" 2>/dev/null | grep -c -E ' ERROR |Unhandled exception')
echo "monkey-window seconds=$seconds actions=$actions starts=$starts crashed=$crashed alive=$alive errors=$errors (logs in $work)"
[ "$alive" = yes ] && [ "$crashed" = 0 ] && [ "$errors" = 0 ]
