#!/usr/bin/env bash
# Builds a self-contained Crease for each runtime given (linux-x64 when none is), ready to unpack
# and start where no .NET is installed:
#   dist/crease-<version>-<rid>.tar.gz   (a .zip for Windows)
# holding the launcher (crease, or crease.cmd on Windows), the program in lib/, the desktop entry
# and icons (Linux), and the licences of everything it bundles in LICENSES/.
# Usage: tools/package.sh [linux-x64] [win-x64] [osx-arm64]
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
((${#rids[@]})) || rids=(linux-x64)

version=$(git describe --tags --always --dirty 2>/dev/null | sed -e 's/^v\([0-9]\)/\1/') || true
version=${version:-unknown}
packages=$(dotnet nuget locals global-packages --list | sed -e 's/^global-packages: *//')
mkdir -p dist

# The licence texts a NuGet package carries, else ours in packaging/licenses; a package with
# neither stops the build, since what is bundled must say under what terms.
copy_licences() {
  local stage=$1 deps=$2
  local name ver dir found family
  mkdir -p "$stage/LICENSES"
  cp src/Crease.Desktop/Assets/DejaVuFonts-LICENSE.txt "$stage/LICENSES/DejaVu-fonts.txt"
  cp packaging/licenses/raylib.txt "$stage/LICENSES/raylib.txt"
  while IFS=/ read -r name ver; do
    dir=$packages/${name,,}/$ver
    found=0
    for f in "$dir"/LICENSE* "$dir"/license* "$dir"/THIRD-PARTY-NOTICES*; do
      [ -f "$f" ] || continue
      cp "$f" "$stage/LICENSES/$name-$(basename "$f")"
      found=1
    done
    # Ours are kept by package or by family: SQLitePCLRaw.core finds SQLitePCLRaw.txt.
    family=$name
    while [ $found = 0 ] && [ -n "$family" ]; do
      if [ -f "packaging/licenses/$family.txt" ]; then cp "packaging/licenses/$family.txt" "$stage/LICENSES/$family.txt"; found=1; fi
      [[ $family == *.* ]] && family=${family%.*} || family=
    done
    if [ $found = 0 ]; then
      echo "package.sh: no licence text for the bundled package $name $ver: add packaging/licenses/$name.txt" >&2
      exit 1
    fi
  done < <(python3 - "$deps" <<'PY'
import json, sys
libs = json.load(open(sys.argv[1]))["libraries"]
for key, lib in sorted(libs.items()):
    if lib["type"] in ("package", "runtimepack"):
        print(key.removeprefix("runtimepack."))
PY
)
}

archive() {
  local rid=$1 name=$2
  rm -f "dist/$name.tar.gz" "dist/$name.zip"
  if [[ $rid == win-* ]]; then
    (cd dist && python3 -m zipfile -c "$name.zip" "$name")
    echo "dist/$name.zip"
  else
    tar -C dist -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz"
  fi
}

for rid in "${rids[@]}"; do
  name=crease-$version-$rid
  stage=dist/$name
  rm -rf "$stage"
  echo "package.sh: building $name"
  dotnet publish src/Crease.Desktop -c Release -r "$rid" --self-contained -nologo -v q \
    -p:RestoreLockedMode=true -p:CreaseReadyToRun=false -p:PublishReadyToRun=true -p:CreaseVersion="$version" \
    -p:DebugType=none -o "$stage/lib" >/dev/null
  copy_licences "$stage" "$stage/lib/Crease.deps.json"
  cp packaging/README.txt "$stage/README.txt"
  if [[ $rid == win-* ]]; then
    cp packaging/crease.cmd "$stage/"
  else
    cp packaging/crease "$stage/"
    chmod +x "$stage/crease"
    mkdir -p "$stage/icons"
    cp src/Crease.Desktop/Assets/icons/crease-{64,128,256}.png "$stage/icons/"
    [[ $rid == linux-* ]] && cp packaging/crease.desktop "$stage/"
  fi
  archive "$rid" "$name"
done
