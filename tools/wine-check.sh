#!/usr/bin/env bash
# Runs the Windows build under Wine on a virtual display of its own and checks it as a player would meet it:
#   1. 30 frames with --screenshot exit 0, and the picture is the Linux build's of the same frames (motion off,
#      the spinning poop and the moving gift left out) within a small tolerance;
#   2. 50 quick clicks on the poop are 50 taps in the save after Alt+F4 closed the window;
#   3. ending the Wine session (wineboot --end-session) with the game running saves it: 5 more clicks, 55 taps.
#   tools/wine-check.sh WINDOWS_PROGRAM LINUX_PROGRAM WORK_DIR     (the .exe and the Linux program of unpacked builds)
# Needs wine (8 or later, 64-bit), Xvfb, xdotool and the .NET SDK. Prints one line per check; exit 1 when any fails.
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
game="$1" linux_game="$2" work="$3"
mkdir -p "$work"

# A prefix of its own; the build is self-contained, so Wine's Mono and Gecko (which it cannot download here) are
# declined, and without an ALSA driver Wine's sound stack prints nothing (the game runs silent, as on Linux).
export WINEPREFIX="$work/prefix" WINEDLLOVERRIDES="mscoree,mshtml=;winealsa.drv=d" WINEDEBUG=-all LIBGL_ALWAYS_SOFTWARE=1
# In the 540 x 960 window: the poop's box, and the box in which the golden gift, which crosses the screen in
# real time, comes in from the left in the first frames; and where a click lands on the poop.
poop_box=83,210,370,370
gift_box=0,560,80,140
poop_x=270 poop_y=420

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.txt" &
xvfb=$!
stop() {
  wineserver -k 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
}
trap stop EXIT
for _ in $(seq 100); do [[ -s $work/display ]] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

failed=0
fail() {
  echo "Windows build: $1"
  failed=1
}

# The taps counted in a save: a double kept as the hex of its bits, whole here.
taps_in() {
  local bits
  bits=$((16#$(grep -A2 '"statTaps"' "$1" | grep -o '[0-9A-Fa-f]\{16\}')))
  ((bits == 0)) && { echo 0; return; }
  echo $(((bits & 0xFFFFFFFFFFFFF | 1 << 52) >> (1075 - (bits >> 52 & 0x7FF))))
}

# A folder as Wine's programs name it.
windows_path() { echo "Z:${1//\//\\}"; }

# Starts the game on DATA, waits for its window and its first frames, then clicks the poop COUNT times.
start_and_click() {
  local data="$1" count="$2" window=""
  # In a subshell of its own, whose report of a program that Wine ended goes nowhere.
  (wine "$game" --data-dir "$(windows_path "$data")" >"$data.out" 2>&1; exit $?) 2>/dev/null &
  running=$!
  # Up to a minute, unless the game ends first.
  for _ in $(seq 300); do
    window=$(xdotool search --name '^Kelvaro$' 2>/dev/null | head -n 1) || true
    [[ -n $window ]] && break
    kill -0 "$running" 2>/dev/null || break
    sleep 0.2
  done
  if [[ -z $window ]]; then
    cat "$data.out"
    return 1
  fi
  sleep 3
  xdotool mousemove --window "$window" "$poop_x" "$poop_y" click --repeat "$count" --delay 5 1
  sleep 1
}

# Waits up to a minute for the game started last to end, else ends it (and all of Wine); gives its exit status.
wait_for_game() {
  timeout 60 tail --pid="$running" -f /dev/null || wineserver -k 2>/dev/null || true
  { wait "$running"; } 2>/dev/null
}

reduced_motion_save() {
  mkdir -p "$1"
  printf '{"format": 1, "values": {"isReducedMotion": {"type": "bool", "value": true}}}\n' >"$1/save.json"
}

started=$SECONDS
wineboot --init >"$work/wineboot.txt" 2>&1 || { cat "$work/wineboot.txt"; fail "the Wine prefix could not be made"; }

# 1. The same picture as the Linux build's.
reduced_motion_save "$work/linux-shot"
reduced_motion_save "$work/windows-shot"
status=0
wine "$game" --frames 30 --data-dir "$(windows_path "$work/windows-shot")" --screenshot "$(windows_path "$work/windows.png")" \
  >"$work/windows-shot.out" 2>&1 || status=$?
if ((status != 0)) || [[ ! -s $work/windows.png ]]; then
  cat "$work/windows-shot.out"
  fail "30 frames with --screenshot exited with status $status"
elif ! "$linux_game" --frames 30 --data-dir "$work/linux-shot" --screenshot "$work/linux.png" >"$work/linux-shot.out" 2>&1; then
  cat "$work/linux-shot.out"
  fail "the Linux build's screenshot for the comparison failed"
elif ! difference=$(dotnet run --project "$repo/tools/CompareScreenshots" -- "$work/linux.png" "$work/windows.png" --ignore "$poop_box" --ignore "$gift_box"); then
  fail "its picture is not the Linux build's: $difference"
else
  echo "Windows build: 30 frames, exit 0; against the Linux build outside the poop and the gift: $difference"
fi

# 2. Every quick click counts, and Alt+F4 closes and saves.
status=0
if ! start_and_click "$work/clicks" 50; then
  fail "no window for the clicks"
else
  xdotool key alt+F4
  wait_for_game || status=$?
  taps=$(taps_in "$work/clicks/save.json" 2>/dev/null || echo none)
  if ((status != 0)) || [[ $taps != 50 ]]; then
    cat "$work/clicks.out"
    fail "50 clicks and Alt+F4: exit $status, $taps taps in the save"
  else
    echo "Windows build: 50 clicks, Alt+F4, exit 0, 50 taps in the save"
  fi
fi

# 3. The session's end saves.
if ! start_and_click "$work/clicks" 5; then
  fail "no window for the session's end"
else
  wineboot --end-session >"$work/end-session.txt" 2>&1 || true
  # Wine ends the program once it has answered; its status is Wine's, not the game's.
  wait_for_game || true
  taps=$(taps_in "$work/clicks/save.json" 2>/dev/null || echo none)
  if [[ $taps != 55 ]]; then
    cat "$work/clicks.out" "$work/end-session.txt"
    fail "5 more clicks and wineboot --end-session: $taps taps in the save, not 55"
  else
    echo "Windows build: 5 more clicks, wineboot --end-session, 55 taps in the save"
  fi
fi
echo "Windows build: checked under $(wine --version) in $((SECONDS - started)) s"
exit "$failed"
