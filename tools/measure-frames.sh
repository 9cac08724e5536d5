#!/usr/bin/env bash
# Measures frame times and CPU per frame in the real window, 540x960, under the software renderer: a bare raylib
# window that only clears, then the main screen with effects off, with effects on (a tap on the poop three times
# a second), and with effects on under each screen filter. Each game run starts from a save that holds only its
# screen choice. Prints one line per case.
#
#   tools/measure-frames.sh [FRAMES]        (default 900 frames, 15 s at 60 fps)
#
# Without a display it runs itself under xvfb-run. REDUCED_MOTION_KEY, when set, names a bool save key that
# the effects-off case saves as true, so that case also stills whatever moves by itself.
set -euo pipefail

frames="${1:-900}"
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

dotnet build -c Release "$repo/src/Kelvaro.Desktop" >/dev/null
dotnet build -c Release "$repo/bench/Kelvaro.BareWindow" >/dev/null
game="$repo/src/Kelvaro.Desktop/bin/Release/net10.0/Kelvaro.Desktop"
bare="$repo/bench/Kelvaro.BareWindow/bin/Release/net10.0/Kelvaro.BareWindow"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The poop's middle, in canvas units; one tap every 20 frames for the whole run.
taps=()
for ((i = 20; i + 20 < frames; i += 20)); do
    taps+=(--tap 540,1130)
done

# run NAME SCREEN REDUCED_MOTION TAP...: SCREEN is 0 normal, 1 CRT, 2 handheld.
run() {
    local name="$1" screen="$2" still="$3"
    shift 3
    local data="$work/$name"
    mkdir -p "$data"
    local values="\"screenFilter\": {\"type\": \"int\", \"value\": $screen}"
    if [[ "$still" == yes && -n "${REDUCED_MOTION_KEY:-}" ]]; then
        values+=", \"$REDUCED_MOTION_KEY\": {\"type\": \"bool\", \"value\": true}"
    fi
    printf '{"format": 1, "values": {%s}}\n' "$values" >"$data/save.json"
    printf '%-28s %s\n' "$name" "$("$game" --data-dir "$data" --frames "$frames" --stats "$@" 2>/dev/null | tail -1)"
}

printf '%-28s %s\n' "bare window" "$("$bare" "$frames" 2>/dev/null | tail -1)"
run "effects off" 0 yes
run "effects on" 0 no "${taps[@]}"
run "effects on, CRT" 1 no "${taps[@]}"
run "effects on, handheld" 2 no "${taps[@]}"
