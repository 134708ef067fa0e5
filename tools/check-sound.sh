#!/usr/bin/env bash
# Checks the game's sound on a real audio device. A private PulseAudio server with one null sink
# stands in for a sound card; the game runs in a window on a virtual screen; the sink's monitor
# is recorded while the menu plays (it must not be silent), then again after the sound switch of
# the settings page has been pressed with real clicks (it must be silent), and once more after a
# second press (audible again). sox measures the three.
# Run from the project's root: tools/check-sound.sh [OUTDIR]   (exit code 0 when both hold)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-$(mktemp -d /tmp/crease-sound.XXXXXX)}
mkdir -p "$out/pulse" "$out/data"

packages=(pulseaudio pulseaudio-utils sox xvfb xauth xdotool imagemagick)
installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
missing=()
for p in "${packages[@]}"; do installed "$p" || missing+=("$p"); done
if ((${#missing[@]})); then
  if [ "$(id -u)" -eq 0 ]; then sudo=(); else sudo=(sudo); fi
  echo "check-sound: installing ${missing[*]}"
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dotnet build -c Release src/Crease.Desktop -v quiet -nologo >/dev/null

pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; }
trap cleanup EXIT

# The server's files stay in OUTDIR; -n loads no default modules, so only ours are there.
export PULSE_RUNTIME_PATH="$out/pulse" PULSE_STATE_PATH="$out/pulse"
pulseaudio -n --daemonize=no --exit-idle-time=-1 \
  -L "module-null-sink sink_name=crease_check" \
  -L "module-native-protocol-unix auth-anonymous=1 socket=$out/pulse/native" >"$out/pulse.log" 2>&1 &
pids+=($!)
export PULSE_SERVER="unix:$out/pulse/native"
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done

disp=:$((200 + RANDOM % 300))
Xvfb "$disp" -screen 0 1280x720x24 >/dev/null 2>&1 &
pids+=($!)
sleep 1
export DISPLAY=$disp
# --verbose keeps raylib's device lines (the backend it opened) in the log: the device opens
# after the first frame, when raylib prints only its warnings otherwise.
dotnet src/Crease.Desktop/bin/Release/net10.0/Crease.dll --scene Menu --data-dir "$out/data" --verbose >"$out/game.log" 2>&1 &
pids=($! "${pids[@]}")   # the game ends first, so it quits while its sound server still stands
sleep 8

# RMS amplitude of three seconds of what the sink plays.
record() {
  timeout 3 parecord -d crease_check.monitor --file-format=wav "$out/$1.wav" || true
  sox "$out/$1.wav" -n stat 2>&1 | awk '/^RMS +amplitude/ { print $3 }'
}
click() { xdotool mousemove "$1" "$2" mousedown 1 sleep 0.12 mouseup 1; sleep 0.6; }
shot() { import -window root "$out/$1.png" 2>/dev/null || true; }

playing=$(record menu)
# The title page's settings button, then the settings page's sound switch.
# Pages slide in: give a busy machine time before the next click. The screenshots show each step.
click 740 519
sleep 2
shot settings
click 810 222
sleep 1
shot switched-off
switched=$(record switched-off)
click 810 222
sleep 1
shot switched-on
back=$(record switched-on)

echo "menu playing: RMS $playing   switched off: RMS $switched   on again: RMS $back   (recordings in $out)"
grep -q "Backend: *miniaudio | PulseAudio" "$out/game.log" || { echo "check-sound: the game did not open the PulseAudio device"; exit 1; }
awk -v on="$playing" -v off="$switched" -v again="$back" 'BEGIN { exit !(on > 0.003 && off < 0.0003 && again > 0.003) }' \
  && echo "check-sound: audible in the menu, silent after the switch, audible after it again" \
  || { echo "check-sound: FAILED"; exit 1; }
