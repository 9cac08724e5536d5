#!/usr/bin/env bash
# Makes the window and desktop icon, assets/kelvaro-icon.png: the game's own 3D poop, rendered in the real
# window on a fresh save under a virtual display, cropped out of the background and scaled to 256x256.
# Run once by hand; the PNG is committed. Needs xvfb-run and ImageMagick (apt-get install -y imagemagick).
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project "$repo/src/Kelvaro.Desktop" -- \
  --frames 60 --screenshot "$work/shot.png" --data-dir "$work/data" >/dev/null
# In the 540 x 960 window the poop sits inside this square; the background around it is cleared from the
# corners, then the poop is trimmed and centred with a small margin.
convert "$work/shot.png" -crop 370x370+83+210 +repage -alpha set -fuzz 6% -fill none \
  -draw "color 0,0 floodfill" -draw "color 369,0 floodfill" -draw "color 0,369 floodfill" -draw "color 369,369 floodfill" \
  -trim +repage -resize 240x240 -background none -gravity center -extent 256x256 "$repo/assets/kelvaro-icon.png"
