#!/usr/bin/env bash
# Builds the Linux package and checks it as a player would get it: unpacked into a folder of its
# own, started with no dotnet on the PATH (autoplay, and the window with a screenshot), its desktop
# entry valid, and --install / --uninstall adding and removing the menu entry and icons.
# Installs desktop-file-utils (Debian) when missing. Exit 0 when every check holds.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v desktop-file-validate >/dev/null; then
  if [ "$(id -u)" -eq 0 ]; then sudo=(); else sudo=(sudo); fi
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends desktop-file-utils >/dev/null 2>&1 || {
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends desktop-file-utils
  }
fi

tree_before=$(git status --porcelain 2>/dev/null || true)
archive=$(tools/package.sh linux-x64 | tail -n 1)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "check-package: $*" >&2; exit 1; }
# A package build must leave the checkout as it was, or the next one is named -dirty.
[ "$(git status --porcelain 2>/dev/null || true)" = "$tree_before" ] || fail "building the package changed the checkout: $(git status --porcelain | head -3)"

# A folder with a space in its name, as a player's may have.
mkdir -p "$work/my games"
tar -C "$work/my games" -xzf "$archive"
game=$(echo "$work/my games"/crease-*)

# Every tool a shell has, except dotnet.
bin=$work/bin
mkdir -p "$bin"
for f in /usr/local/bin/* /usr/bin/* /bin/*; do
  b=${f##*/}
  [ -d "$f" ] && continue
  [ "$b" = dotnet ] || [ -e "$bin/$b" ] || ln -sn "$f" "$bin/$b"
done
! PATH=$bin command -v dotnet >/dev/null || fail "dotnet is still on the PATH"
run() { env -u DOTNET_ROOT HOME="$work/home" PATH="$bin" "$@"; }

version=$(run "$game/crease" --version)
[[ $archive == *"crease-$version-linux-x64.tar.gz" ]] || fail "the program says version '$version', the package is $archive"

run "$game/crease" --autoplay --overs 2 --json --data-dir "$work/data" > "$work/autoplay.json" || fail "autoplay from the package failed"
grep -q '"innings"' "$work/autoplay.json" || fail "autoplay printed no scorecard"
# The history database's native SQLite came along too.
run "$game/crease" --records --json --data-dir "$work/data" | grep -q '"matches": *1' || fail "the package's history did not keep the match"

xvfb-run -a -s "-screen 0 1280x720x24" env -u DOTNET_ROOT HOME="$work/home" PATH="$bin" \
  "$game/crease" --frames 60 --screenshot "$work/shot.png" 2>/dev/null || fail "the window did not start from the package"
[ -s "$work/shot.png" ] || fail "the window's screenshot is empty"

desktop-file-validate "$game/crease.desktop" || fail "the packaged desktop entry is not valid"
for size in 64 128 256; do [ -s "$game/icons/crease-$size.png" ] || fail "icon $size is missing"; done
for licence in DejaVu-fonts.txt raylib.txt Raylib-cs.txt Jitter2-LICENSE; do
  [ -s "$game/LICENSES/$licence" ] || fail "licence $licence is missing"
done

xdg=$work/xdg
XDG_DATA_HOME=$xdg run "$game/crease" --install >/dev/null
entry=$xdg/applications/crease.desktop
desktop-file-validate "$entry" || fail "the installed desktop entry is not valid"
grep -qF "Exec=\"$game/crease\"" "$entry" || fail "the installed entry does not start this folder's launcher"
for size in 64 128 256; do [ -s "$xdg/icons/hicolor/${size}x${size}/apps/crease.png" ] || fail "installed icon $size is missing"; done
XDG_DATA_HOME=$xdg run "$game/crease" --uninstall >/dev/null
[ ! -e "$entry" ] || fail "--uninstall left the desktop entry"
! find "$xdg" -name crease.png | grep -q . || fail "--uninstall left an icon"

echo "check-package: $archive ($(du -h "$archive" | cut -f1)) starts without .NET, plays, draws and installs"
