#!/usr/bin/env bash
# Makes the screenshots the software centres show (packaging/linux/screenshots/), from the real window under a
# virtual display on fresh saves: the main screen after five taps, and the Upgrade panel, in English and in
# Japanese. Run by hand after a visible change; the PNGs are committed.
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
out="$repo/packaging/linux/screenshots"
mkdir -p "$out"
dotnet build -c Release -v q --nologo "$repo/src/Kelvaro.Desktop" >/dev/null
game="$repo/src/Kelvaro.Desktop/bin/Release/net10.0/kelvaro"
poop=(--tap 540,1100 --tap 540,1100 --tap 540,1100 --tap 540,1100 --tap 540,1100)
for language in en ja; do
  locale=C.UTF-8
  [[ $language == ja ]] && locale=ja_JP.UTF-8
  shot() { LANG=$locale xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --data-dir "$work/$language-$1" "${@:2}" 2>/dev/null; }
  shot main --frames 140 "${poop[@]}" --screenshot "$out/main-$language.png"
  shot upgrade --frames 100 --tap 76,95 --screenshot "$out/upgrade-$language.png"
done
