#!/usr/bin/env bash
# colour-blind.sh PNG... : writes beside each screenshot how a player with red-green colour
# blindness sees it: NAME-deutan.png (deuteranopia, no green cones) and NAME-protan.png
# (protanopia, no red cones), with the full-severity matrices of Machado, Oliveira and Fernandes
# (2009) applied by ImageMagick in linear light. Installs Debian's imagemagick when it is missing.
set -euo pipefail
[ $# -gt 0 ] || { echo "usage: $0 SCREENSHOT.png..." >&2; exit 2; }
command -v convert >/dev/null || { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq imagemagick >/dev/null; }
deutan="0.367322 0.860646 -0.227968  0.280085 0.672501 0.047413  -0.011820 0.042940 0.968881"
protan="0.152286 1.052583 -0.204868  0.114503 0.786281 0.099216  -0.003882 -0.048116 1.051998"
for png in "$@"; do
  base=${png%.png}
  convert "$png" -colorspace RGB -color-matrix "$deutan" -colorspace sRGB "$base-deutan.png"
  convert "$png" -colorspace RGB -color-matrix "$protan" -colorspace sRGB "$base-protan.png"
  echo "$base-deutan.png $base-protan.png"
done
