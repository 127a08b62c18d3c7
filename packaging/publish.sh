#!/usr/bin/env bash
# Self-contained builds of the game, ReadyToRun, one folder per platform: out/publish/<rid>/ (the executable is
# TidyRooms, TidyRooms.exe on Windows). Usage: packaging/publish.sh [RID...]   (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
  out="out/publish/$rid"
  rm -rf "$out"
  echo "Publishing $rid to $out"
  dotnet publish src/TidyRooms.Desktop/TidyRooms.Desktop.csproj -c Release -r "$rid" --self-contained true \
    -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -o "$out" -v q -nologo
  # SkiaSharp's package carries natives for every platform; the folder keeps its own
  find "$out" -maxdepth 1 -name '*.pdb' -delete
done
