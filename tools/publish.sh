#!/usr/bin/env bash
# Makes the builds a player installs: self-contained (no .NET needed), with raylib's native library and the
# assets beside the program, one folder and one archive per platform under out/publish/. Linux builds also
# carry the menu entry, its icon and the script that installs them.
#   tools/publish.sh                 linux-x64, win-x64 and osx-arm64
#   tools/publish.sh linux-x64 ...   only the platforms named
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$repo/out/publish"
targets=("$@")
((${#targets[@]})) || targets=(linux-x64 win-x64 osx-arm64)

for rid in "${targets[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "publish.sh: unknown platform \"$rid\" (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
  name="kelvaro-$rid"
  folder="$out/$name"
  rm -rf "$folder"
  # Ahead-of-time compiled for a quicker start, the runtime's libraries with the game in one composite image so
  # that generic code over the game's types is compiled too; not trimmed.
  dotnet publish "$repo/src/Kelvaro.Desktop" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none -o "$folder" --nologo -v quiet
  if [[ $rid == linux-* ]]; then
    cp "$repo/packaging/linux/kelvaro.desktop" "$repo/packaging/linux/install-desktop-entry.sh" "$folder/"
    cp "$repo/assets/kelvaro-icon.png" "$folder/kelvaro.png"
  fi
  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  if [[ $rid == win-* ]]; then
    (cd "$out" && zip -qr "$name.zip" "$name")
    echo "$out/$name.zip"
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
  fi
done
