#!/usr/bin/env bash
# Builds and starts the game in a desktop window.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
dotnet run --project src/Velmara.Desktop -c Release -- "$@"
