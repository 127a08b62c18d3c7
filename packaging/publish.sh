#!/usr/bin/env bash
# Self-contained builds of the game, one folder per platform: out/publish/<rid>/ (the executable is TidyRooms,
# TidyRooms.exe on Windows). Usage: packaging/publish.sh [RID...]   (default: linux-x64 win-x64 osx-arm64)
# linux-x64 built on a Linux x64 machine is NativeAOT (measured fastest to the first picture and smallest); the others,
# which NativeAOT cannot build from another operating system, are ReadyToRun. PUBLISH_MODE=r2r forces ReadyToRun.
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
host="$(uname -s)-$(uname -m)"
for rid in "${rids[@]}"; do
  out="out/publish/$rid"
  rm -rf "$out"
  if [ "$rid" = linux-x64 ] && [ "$host" = Linux-x86_64 ] && [ "${PUBLISH_MODE:-}" != r2r ]; then
    mode=(-p:PublishAot=true -p:StripSymbols=true
          # the SVG reader and SendMessage-style calls use reflection: keep every assembly whole (the framework is trimmed)
          -p:TrimMode=partial
          # the trimming analysis warns about that reflection in dependencies it cannot see through; the game's own
          # code keeps warnings as errors in every ordinary build
          -p:TreatWarningsAsErrors=false -p:NoWarn='IL2026%3BIL2057%3BIL2067%3BIL2070%3BIL2072%3BIL2075%3BIL2080%3BIL2104%3BIL3050%3BIL3053')
    what="NativeAOT"
  else
    mode=(--self-contained true -p:PublishReadyToRun=true)
    what="ReadyToRun"
  fi
  echo "Publishing $rid ($what) to $out"
  dotnet publish src/TidyRooms.Desktop/TidyRooms.Desktop.csproj -c Release -r "$rid" "${mode[@]}" \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$out" -v q -nologo
  find "$out" -maxdepth 1 \( -name '*.pdb' -o -name '*.dbg' \) -delete
done
