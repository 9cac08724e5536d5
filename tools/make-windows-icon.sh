#!/usr/bin/env bash
# Makes the icon built into the Windows program, packaging/windows/kelvaro.ico, from the window icon
# assets/kelvaro-icon.png: the sizes Explorer and the taskbar ask for, 16 to 256 pixels. Run once by hand after
# the PNG changes; the .ico is committed. Needs ImageMagick (apt-get install -y imagemagick).
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
/usr/bin/convert "$repo/assets/kelvaro-icon.png" -background none -define icon:auto-resize=256,64,48,32,24,16 \
  "$repo/packaging/windows/kelvaro.ico"
