#!/usr/bin/env bash
# Rasterises the game's icons from Iconify JSON sets into white-on-transparent 128x128 PNGs
# under assets/icons/ (the game tints them when it draws). Run once by hand; the PNGs are
# committed, and nothing here is needed when the game runs.
#
# Expects these exact package versions (other versions may have moved or redrawn icons):
#   npm:    @iconify-json/fluent-emoji-high-contrast@1.2.6
#           @iconify-json/game-icons@1.2.4
#           @iconify-json/mdi@1.2.3
#   Debian: librsvg2-bin (rsvg-convert), imagemagick (convert), nodejs
#
# To run (the npm folder stays outside the repo):
#   apt-get update && apt-get install -y librsvg2-bin imagemagick nodejs npm
#   mkdir -p /tmp/icons && cd /tmp/icons && npm init -y && npm install \
#       @iconify-json/fluent-emoji-high-contrast@1.2.6 @iconify-json/game-icons@1.2.4 @iconify-json/mdi@1.2.3
#   bash tools/rasterize-icons.sh /tmp/icons/node_modules
set -euo pipefail

modules="${1:?usage: rasterize-icons.sh NODE_MODULES_DIR}"
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$repo/assets/icons"
size=128

command -v rsvg-convert >/dev/null || { echo "rsvg-convert missing: apt-get install -y librsvg2-bin" >&2; exit 1; }
convert -version 2>/dev/null | grep -q '^Version: ImageMagick' || { echo "convert missing: apt-get install -y imagemagick" >&2; exit 1; }
command -v node >/dev/null || { echo "node missing: apt-get install -y nodejs" >&2; exit 1; }

expect_version() {
    local found
    found="$(node -p "require('$modules/@iconify-json/$1/package.json').version")"
    [[ "$found" == "$2" ]] || { echo "@iconify-json/$1 is $found, expected $2" >&2; exit 1; }
}
expect_version fluent-emoji-high-contrast 1.2.6
expect_version game-icons 1.2.4
expect_version mdi 1.2.3

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One line per PNG: set, icon name, file under assets/icons/.
fe=fluent-emoji-high-contrast
gi=game-icons
jobs=(
    # Factory silhouettes, in factory order.
    "$fe mouse factories/factory00.png"
    "$fe dog factories/factory01.png"
    "$fe cat factories/factory02.png"
    "$fe chicken factories/factory03.png"
    "$fe bird factories/factory04.png"
    "$fe lion factories/factory05.png"
    "$fe gorilla factories/factory06.png"
    "$fe elephant factories/factory07.png"
    "$fe horse factories/factory08.png"
    "$fe giraffe factories/factory09.png"
    "$fe dolphin factories/factory10.png"
    "$fe shark factories/factory11.png"
    "$fe unicorn factories/factory12.png"
    "$fe sauropod factories/factory13.png"
    "$gi pterodactylus factories/factory14.png"
    "$gi triceratops-head factories/factory15.png"
    "$gi stegosaurus-scales factories/factory16.png"
    "$fe t-rex factories/factory17.png"
    "$gi pegasus factories/factory18.png"
    "$fe dragon factories/factory19.png"
    "$fe alien factories/factory20.png"
)
for name in pile-of-poo gem-stone crown top-hat womans-hat billed-cap sunglasses ribbon necktie \
    ring sparkles rainbow glowing-star musical-note speaker-high-volume bell trophy party-popper \
    soft-ice-cream chocolate-bar doughnut snowflake fire ghost robot rock moai cherry-blossom \
    locked hammer-and-wrench scroll shopping-bags factory high-voltage backhand-index-pointing-up snail television; do
    jobs+=("$fe $name $name.png")
done
jobs+=("$fe red-question-mark question.png")
for name in cog translate volume-high music lock motion-pause format-size; do
    jobs+=("mdi $name mdi-$name.png")
done

mkdir -p "$out/factories"
: >"$work/jobs"
for job in "${jobs[@]}"; do
    read -r set name png <<<"$job"
    echo "$set $name $work/${png//\//_}.svg" >>"$work/jobs"
done
node "$repo/tools/iconify-svg.mjs" "$modules" <"$work/jobs"

for job in "${jobs[@]}"; do
    read -r set name png <<<"$job"
    rsvg-convert -w "$size" -h "$size" "$work/${png//\//_}.svg" -o "$work/raw.png"
    # rsvg leaves fully transparent pixels black; make every pixel white so filtering at the
    # edges of a tinted icon blends towards the tint and not towards a dark fringe.
    convert "$work/raw.png" -channel RGB -evaluate set 100% +channel -strip "PNG32:$out/$png"
    echo "$set:$name -> assets/icons/$png"
done
