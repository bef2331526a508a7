#!/usr/bin/env bash
# Publishes the release folders: a self-contained build per platform with precompiled code (ReadyToRun), the
# content, the fonts and the icon inside, so the program runs without the .NET SDK or a clone of the repository.
#   packaging/publish.sh [OUT] [RID ...]     default OUT artifacts/release, RIDs linux-x64 win-x64 osx-arm64
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-artifacts/release}")
shift || true
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild app/Zeltor.Game.csproj -nologo -getProperty:Version)
fonts=/usr/share/fonts/truetype/dejavu
[ -f "$fonts/DejaVuSans.ttf" ] || { echo "publish: the DejaVu fonts are needed ($fonts; Debian: fonts-dejavu-core)" >&2; exit 1; }

for rid in "${rids[@]}"; do
  dir="$out/zeltor-$version-$rid"
  rm -rf "$dir"
  echo "publishing $rid -> $dir"
  dotnet publish app/Zeltor.Game.csproj -nologo -v q -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$dir"
  mkdir -p "$dir/fonts"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$dir/fonts/"
  cp /usr/share/doc/fonts-dejavu-core/copyright "$dir/fonts/LICENSE" 2>/dev/null || true
  cp CHANGELOG.md packaging/CREDITS.md "$dir/"
  case "$rid" in
    linux-*)
      cp packaging/zeltor.desktop "$dir/"
      cp app/Assets/zeltor.png "$dir/zeltor.png"
      ;;
  esac
done
echo "release folders in $out"
