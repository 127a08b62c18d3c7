#!/usr/bin/env bash
# The start-up benchmark: publishes the game (packaging/publish.sh linux-x64) and the bare window the same way, then
# runs both on a private Xvfb, interleaved, timed from outside. Usage: bench/startup.sh [--runs N] [--display :N] …
# (the options go to bench/TidyRooms.StartupBench; see its Program.cs). PUBLISH_MODE=r2r measures ReadyToRun builds.
set -euo pipefail
cd "$(dirname "$0")/.."
packaging/publish.sh linux-x64 >/dev/null
if [ "${PUBLISH_MODE:-}" = r2r ]; then
  mode=(--self-contained true -p:PublishReadyToRun=true)
else
  mode=(-p:PublishAot=true -p:StripSymbols=true -p:TreatWarningsAsErrors=false)
fi
rm -rf out/bare
dotnet publish bench/TidyRooms.BareWindow/TidyRooms.BareWindow.csproj -c Release -r linux-x64 "${mode[@]}" \
  -p:DebugType=none -o out/bare -v q -nologo >/dev/null
dotnet run -c Release --project bench/TidyRooms.StartupBench -v q -- \
  --game out/publish/linux-x64/TidyRooms --bare out/bare/TidyRooms.BareWindow "$@"
