#!/usr/bin/env bash
# Makes the window and desktop icons: the game's own 3D poop, rendered in the real window (1080 x 1920, twice
# the default size, for a sharp 512 px icon) on a fresh save under a virtual display, cropped out of the
# background and scaled. Writes assets/kelvaro-icon.png (256 px, the window's icon), the icon theme's sizes
# under packaging/icons/, macOS's packaging/macos/Kelvaro.icns and the icon built into the Windows program,
# packaging/windows/kelvaro.ico (the sizes Explorer and the taskbar ask for). Run once by hand; the files are
# committed. Needs xvfb-run and ImageMagick (apt-get install -y imagemagick).
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

mkdir -p "$work/data"
echo '{"x":0,"y":0,"width":1080,"height":1920,"fullscreen":false}' >"$work/data/window.json"
xvfb-run -a -s "-screen 0 1200x2000x24" dotnet run --project "$repo/src/Kelvaro.Desktop" -- \
  --frames 60 --screenshot "$work/shot.png" --data-dir "$work/data" >/dev/null
# In the 1080 x 1920 window the poop sits inside this square. The background around it is cleared from the
# corners; the square's top-right corner holds the edge of a side button, which is cleared as well. Then the
# poop is trimmed and centred with a small margin.
convert "$work/shot.png" -crop 725x725+204+448 +repage -alpha set -fuzz 6% -fill none \
  -draw "color 0,0 floodfill" -draw "color 724,0 floodfill" -draw "color 0,724 floodfill" -draw "color 724,724 floodfill" \
  -region 145x151+580+0 -alpha transparent +region \
  -trim +repage -resize 480x480 -background none -gravity center -extent 512x512 "png32:$work/icon-512.png"

mkdir -p "$repo/packaging/icons" "$repo/packaging/macos"
for size in 16 32 48 64 128 256 512; do
  convert "$work/icon-512.png" -resize "${size}x${size}" "png32:$work/icon-$size.png"
done
for size in 48 64 128 256 512; do
  cp "$work/icon-$size.png" "$repo/packaging/icons/kelvaro-$size.png"
done
cp "$work/icon-256.png" "$repo/assets/kelvaro-icon.png"
mkdir -p "$repo/packaging/windows"
convert "$work/icon-512.png" -background none -define icon:auto-resize=256,64,48,32,24,16 "$repo/packaging/windows/kelvaro.ico"

# An .icns file is "icns" and its length, then one entry per picture: a four-letter type, the entry's length
# (eight bytes of header included), and the PNG. Lengths are big-endian.
be32() { printf "\\x$(printf %02x $(($1 >> 24 & 255)))\\x$(printf %02x $(($1 >> 16 & 255)))\\x$(printf %02x $(($1 >> 8 & 255)))\\x$(printf %02x $(($1 & 255)))"; }
entries="$work/entries"
: >"$entries"
for pair in icp4:16 icp5:32 icp6:64 ic07:128 ic08:256 ic09:512; do
  type=${pair%%:*} size=${pair##*:}
  printf '%s' "$type" >>"$entries"
  be32 $(($(stat -c %s "$work/icon-$size.png") + 8)) >>"$entries"
  cat "$work/icon-$size.png" >>"$entries"
done
{ printf 'icns'; be32 $(($(stat -c %s "$entries") + 8)); cat "$entries"; } >"$repo/packaging/macos/Kelvaro.icns"
