#!/usr/bin/env bash
# Sends each quit signal to the real game (Release build, under xvfb-run) and checks that it exits with
# status 0 and leaves a save.json written after the signal.
#   tools/signal-check.sh [SECONDS_BEFORE_SIGNAL]
set -euo pipefail
cd "$(dirname "$0")/.."
wait_before=${1:-3}
dotnet build -c Release -v q src/Kelvaro.Desktop >/dev/null
game=src/Kelvaro.Desktop/bin/Release/net10.0/kelvaro
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
failed=0
for signal in ${SIGNALS:-HUP INT TERM QUIT}; do
  data="$work/$signal"
  # A shell starts background jobs with SIGINT and SIGQUIT ignored, and the game keeps what it inherits.
  env --default-signal=HUP,INT,QUIT,TERM xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --data-dir "$data" >"$work/$signal.out" 2>&1 &
  runner=$!
  pid=$(tools/game-pid.sh "$runner")
  sleep "$wait_before"
  sent=$(date +%s.%N)
  kill -s "$signal" "$pid"
  status=0
  wait "$runner" || status=$?
  saved=$(stat -c %.9Y "$data/save.json" 2>/dev/null || echo 0)
  if [[ $status -eq 0 ]] && python3 -c "import json,sys; json.load(open(sys.argv[1]))" "$data/save.json" 2>/dev/null \
     && python3 -c "import sys; sys.exit(0 if float(sys.argv[1]) > float(sys.argv[2]) else 1)" "$saved" "$sent"; then
    echo "SIG$signal: exit 0, save.json written after the signal"
  else
    echo "SIG$signal: FAILED (exit $status, save.json mtime $saved, signal at $sent)"
    cat "$work/$signal.out"
    failed=1
  fi
done
exit $failed
