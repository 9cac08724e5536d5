#!/usr/bin/env bash
# Ends the X server under the real game (Release build) and checks that the game saved first: it must exit
# with status 1, say in its log that the display was lost, and leave a save.json holding the seconds played.
#   tools/display-loss-check.sh [SECONDS_BEFORE]
set -euo pipefail
cd "$(dirname "$0")/.."
wait_before=${1:-8}
dotnet build -c Release -v q src/Kelvaro.Desktop >/dev/null
game=src/Kelvaro.Desktop/bin/Release/net10.0/kelvaro
work=$(mktemp -d)
number=$(for n in $(seq 720 799); do [[ -e /tmp/.X11-unix/X$n || -e /tmp/.X$n-lock ]] || { echo "$n"; break; }; done)
Xvfb ":$number" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
server=$!
disown "$server"
trap 'kill "$server" 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
DISPLAY=":$number" LIBGL_ALWAYS_SOFTWARE=1 "$game" --data-dir "$work/data" >"$work/out" 2>&1 &
player=$!
sleep "$wait_before"
kill -KILL "$server"
status=0
wait "$player" || status=$?
played=$(python3 -c "
import json, struct, sys
values = json.load(open(sys.argv[1]))['values']
print(struct.unpack('>d', bytes.fromhex(values['statPlaySeconds']['value']))[0])" "$work/data/save.json" 2>/dev/null || echo 0)
if [[ $status -eq 1 ]] && grep -q "Lost the connection to the X display" "$work/out" \
   && python3 -c "import sys; sys.exit(0 if float(sys.argv[1]) >= float(sys.argv[2]) - 3 else 1)" "$played" "$wait_before"; then
  echo "X server ended after ${wait_before} s: exit 1, saved with ${played} s played"
else
  echo "X server ended after ${wait_before} s: FAILED (exit $status, ${played} s played in save.json)"
  grep -v ALSA "$work/out" | tail -5
  exit 1
fi
