#!/usr/bin/env bash
# Runs every test. The desktop smoke test opens a real window on a virtual X display, so this
# installs Xvfb and the OpenGL and X libraries Raylib loads when they are missing (Debian).
set -euo pipefail
cd "$(dirname "$0")"

packages=(
  xvfb xauth                              # the virtual display and xvfb-run's cookie tool
  libgl1 libglx-mesa0 libgl1-mesa-dri     # OpenGL 3.3 through Mesa's software driver
  libx11-6 libx11-xcb1 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6 libxrender1 libxxf86vm1
)

installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }

if command -v dpkg-query >/dev/null && command -v apt-get >/dev/null; then
  missing=()
  for p in "${packages[@]}"; do installed "$p" || missing+=("$p"); done
  if ((${#missing[@]})); then
    if [ "$(id -u)" -eq 0 ]; then sudo=(); elif command -v sudo >/dev/null; then sudo=(sudo); else
      echo "test.sh: packages ${missing[*]} are missing and installing them needs root (or sudo)" >&2
      exit 1
    fi
    echo "test.sh: installing ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  fi
elif ! command -v xvfb-run >/dev/null; then
  echo "test.sh: xvfb-run is missing and this is not a Debian system: install Xvfb by hand" >&2
  exit 1
fi

# A test that hangs fails the run after 10 minutes instead of holding it for ever (no dump: it
# names the test that hung, which is what a developer needs first). Extra arguments go to dotnet test.
dotnet test Crease.slnx --blame-hang-timeout 10m --blame-hang-dump-type none "$@"
