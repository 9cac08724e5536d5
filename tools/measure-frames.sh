#!/usr/bin/env bash
# Measures frame times and CPU per frame in the real window, 540x960, under the software renderer: a bare raylib
# window that only clears, then the main screen with effects off (reduced motion, no taps), with effects on (a tap
# on the poop three times a second), and with effects on under each screen filter. Each game run starts from a
# save that holds only its screen choice and its reduced-motion setting. Prints one line per case.
#
#   tools/measure-frames.sh [FRAMES]        (default 900 frames, 15 s at 60 fps)
#
# Without a display it runs itself under xvfb-run.
set -euo pipefail

frames="${1:-900}"
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

dotnet build -c Release "$repo/src/Kelvaro.Desktop" >/dev/null
dotnet build -c Release "$repo/tools/BareWindow" >/dev/null
game="$repo/src/Kelvaro.Desktop/bin/Release/net10.0/kelvaro"
bare="$repo/tools/BareWindow/bin/Release/net10.0/BareWindow"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The poop's middle, in canvas units; one tap every 20 frames for the whole run.
taps=()
for ((i = 20; i + 20 < frames; i += 20)); do
    taps+=(--tap 540,1130)
done

# run NAME SCREEN REDUCED TAP...: SCREEN is 0 normal, 1 CRT, 2 handheld; REDUCED is true or false.
run() {
    local name="$1" screen="$2" reduced="$3"
    shift 3
    local data="$work/$name"
    mkdir -p "$data"
    printf '{"format": 1, "values": {"screenFilter": {"type": "int", "value": %s}, "isReducedMotion": {"type": "bool", "value": %s}}}\n' \
        "$screen" "$reduced" >"$data/save.json"
    printf '%-28s %s\n' "$name" "$("$game" --data-dir "$data" --frames "$frames" --stats "$@" 2>/dev/null | tail -1)"
}

printf '%-28s %s\n' "bare window" "$("$bare" clear "$frames" 2>/dev/null | tail -1)"
run "effects off" 0 true
run "effects on" 0 false "${taps[@]}"
run "effects on, CRT" 1 false "${taps[@]}"
run "effects on, handheld" 2 false "${taps[@]}"
