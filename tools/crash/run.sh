#!/bin/bash
# Kills the real game with SIGKILL at random moments and checks every next start's save.
# usage: tools/crash/run.sh [--rounds N] [--seed N]
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release tools/crash -v q -nologo >/dev/null
exec dotnet tools/crash/bin/Release/net10.0/crash.dll --game src/Desktop/bin/Release/net10.0/MergeLegion.dll "$@"
