#!/usr/bin/env bash
# Measures what drawing costs in the real window, beside bare raylib windows measured in the same run:
# Mesa's software renderer under Xvfb, 540 x 960, 60 fps, a fresh save each run.
#   tools/measure-drawing.sh [FRAMES] [REPEATS]     the frame table (default 900 frames, 2 repeats)
#   tools/measure-drawing.sh start [REPEATS]        launch to first frame, the game beside a bare window
#                                                  (the whole process: start, one frame, exit)
#   tools/measure-drawing.sh fragments [FRAMES...]  fragments shaded per window pixel in the last of FRAMES
#                                                  frames, the main screen and every tab's panel beside the bare
#                                                  window (default 240 and 900: the poops fall thicker later on)
# CPU per frame is the process's CPU time over its frames (all threads, the rasteriser's included);
# cores is that CPU time over the wall time. Fragments are Mesa's own count of the pixel-shader runs, the same
# on every run whatever the machine's load; 1.0 means every pixel of the window shaded once a frame.
set -euo pipefail
cd "$(dirname "$0")/.."

export LIBGL_ALWAYS_SOFTWARE=1
xvfb=(xvfb-run -a -s "-screen 0 1280x1024x24")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Published as a player gets it (tools/publish.sh): self-contained, ReadyToRun in one composite image with the
# runtime's libraries, so start-up compiles little, the generic code over the game's own types included.
publish() { dotnet publish -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true "$1" -o "$2" >/dev/null; }
publish src/Kelvaro.Desktop "$work/game"
publish tools/BareWindow "$work/bare"
game() { "${xvfb[@]}" "$work/game/kelvaro" --data-dir "$work/data-$RANDOM$RANDOM" "$@"; }
bare() { "${xvfb[@]}" "$work/bare/BareWindow" "$@"; }

# Canvas points of the footer's tabs (1080 x 1920 canvas, origin bottom-left).
tabs=(Upgrade:77,95 Factory:231,95 Material:385,95 Wear:540,95 Scene:694,95 Quest:848,95 Settings:1003,95)

if [[ "${1:-}" == fragments ]]; then
    shift
    counts=("$@")
    ((${#counts[@]})) || counts=(240 900)
    # The count of the last frames, written every 50 ms, over the window's 540 x 960 pixels.
    per_pixel() {
        local dump
        dump=$(mktemp -d -p "$work")
        GALLIUM_HUD=ps-invocations GALLIUM_HUD_PERIOD=0.05 GALLIUM_HUD_DUMP_DIR=$dump "$@" >/dev/null 2>&1
        awk '{ last = $1 } END { printf "%.2f", last / (540 * 960) }' "$dump/ps_invocations"
    }
    row() {
        local name=$1 line frames
        shift
        line=$(printf '| %-34s |' "$name")
        for frames in "${counts[@]}"; do
            line+=$(printf ' %6s |' "$("$@" "$frames")")
        done
        echo "$line"
    }
    game_after() { local frames=${*: -1}; per_pixel game --frames "$frames" "${@:1:$#-1}"; }
    bare_after() { per_pixel bare text "$1"; }
    header=$(printf '| %-34s |' "fragments per pixel, after frames")
    for frames in "${counts[@]}"; do header+=$(printf ' %6s |' "$frames"); done
    echo "$header"
    echo "|---|$(printf -- '---|%.0s' "${counts[@]}")"
    row "game, main screen" game_after
    for tab in "${tabs[@]}"; do
        row "game, ${tab%%:*} tab open" game_after --tap "${tab#*:}"
    done
    row "bare window, 40 texts + 6 spheres" bare_after
    exit 0
fi

if [[ "${1:-}" == start ]]; then
    repeats=${2:-5}
    # Wall time of the whole process: start, one frame, exit.
    wall() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo $(((t1 - t0) / 1000000)); }
    printf '%-28s %s\n' "launch to first frame" "wall ms, each run"
    for ((r = 0; r < repeats; r++)); do
        g=$(wall game --frames 1)
        b=$(wall bare start)
        printf '%-28s %6s   %-14s %6s\n' "game" "$g" "bare window" "$b"
    done
    exit 0
fi

frames=${1:-900}
repeats=${2:-2}
row() {
    local name=$1 line cpu fps p50 p99
    shift
    line=$("$@" 2>/dev/null | grep '^frames ')
    fps=$(sed -E 's/.*, ([0-9.]+) fps.*/\1/' <<<"$line")
    p50=$(sed -E 's/.*p50 ([0-9.]+) ms.*/\1/' <<<"$line")
    p99=$(sed -E 's/.*p99 ([0-9.]+) ms.*/\1/' <<<"$line")
    cpu=$(sed -E 's/.*CPU ([0-9.]+) ms per frame.*/\1/' <<<"$line")
    printf '| %-34s | %8s | %5s | %6s | %6s | %5s |\n' "$name" "$cpu" "$(awk "BEGIN{printf \"%.2f\", $cpu * $fps / 1000}")" "$p50" "$p99" "$fps"
}
echo "| screen                             | CPU/frame ms | cores | p50 ms | p99 ms | fps |"
echo "|---|---|---|---|---|---|"
for ((r = 0; r < repeats; r++)); do
    row "game, main screen" game --stats --frames "$frames"
    for tab in "${tabs[@]}"; do
        row "game, ${tab%%:*} tab open" game --stats --frames "$frames" --tap "${tab#*:}"
    done
    row "bare window, 40 texts + 6 spheres" bare text "$frames"
    row "bare window, clear only" bare clear "$frames"
done
