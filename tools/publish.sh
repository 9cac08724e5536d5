#!/usr/bin/env bash
# Makes the builds a player installs: self-contained (no .NET needed), with raylib's native library, the assets,
# the licence and the notices of everything bundled, one folder and one archive per platform under out/publish/,
# named after the version in Directory.Build.props. Linux builds also carry the menu entry, the software
# centre's metadata, the icons and the script that installs them; macOS builds are a Kelvaro.app.
#   tools/publish.sh                 linux-x64, win-x64, osx-arm64 and osx-x64
#   tools/publish.sh linux-x64 ...   only the platforms named
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$repo/out/publish"
targets=("$@")
((${#targets[@]})) || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$repo/Directory.Build.props")
id=com.example.Kelvaro
metainfo="$repo/packaging/linux/$id.metainfo.xml"
if ! grep -q "<release version=\"$version\"" "$metainfo"; then
  echo "publish.sh: $metainfo has no release $version; add it before publishing" >&2
  exit 1
fi

for rid in "${targets[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "publish.sh: unknown platform \"$rid\" (linux-x64, win-x64, osx-arm64 or osx-x64)" >&2; exit 2 ;;
  esac
  name="kelvaro-$version-$rid"
  folder="$out/$name"
  program="$folder"
  [[ $rid == osx-* ]] && program="$folder/Kelvaro.app/Contents/MacOS"
  rm -rf "$folder"
  # Ahead-of-time compiled for a quicker start, the runtime's libraries with the game in one composite image so
  # that generic code over the game's types is compiled too; not trimmed. The symbol files are left out of the
  # build afterwards rather than not made, since a build without them would reuse libraries made with them (by a
  # benchmark's build, say), which name their symbol file, and two builds of one commit would differ.
  dotnet publish "$repo/src/Kelvaro.Desktop" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$program" --nologo -v quiet
  rm -f "$program"/*.pdb
  case "$rid" in
    linux-*)
      cp "$repo/packaging/linux/$id.desktop" "$metainfo" "$repo/packaging/linux/install-desktop-entry.sh" "$folder/"
      for icon in "$repo"/packaging/icons/kelvaro-*.png; do
        size=$(basename "$icon" .png)
        size=${size#kelvaro-}
        mkdir -p "$folder/icons/hicolor/${size}x$size/apps"
        cp "$icon" "$folder/icons/hicolor/${size}x$size/apps/$id.png"
      done
      ;;
    osx-*)
      mkdir -p "$folder/Kelvaro.app/Contents/Resources"
      sed "s/@VERSION@/$version/g" "$repo/packaging/macos/Info.plist" >"$folder/Kelvaro.app/Contents/Info.plist"
      cp "$repo/packaging/macos/Kelvaro.icns" "$folder/Kelvaro.app/Contents/Resources/"
      # The licence and notices also lie beside the app, where a player unpacking the archive sees them.
      cp "$program/LICENSE.txt" "$program/THIRD-PARTY-NOTICES.txt" "$folder/"
      ;;
  esac
  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  if [[ $rid == win-* ]]; then
    (cd "$out" && zip -qr "$name.zip" "$name")
    echo "$out/$name.zip"
  else
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
  fi
done
