#!/usr/bin/env bash
# Prints the pid of the game that the xvfb-run with pid $1 started, once it has started (at most 30 s).
for _ in $(seq 300); do
  if pid=$(pgrep -P "$1" -x kelvaro); then
    echo "$pid"
    exit 0
  fi
  sleep 0.1
done
echo "no game started under pid $1" >&2
exit 1
