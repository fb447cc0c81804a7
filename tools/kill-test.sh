#!/usr/bin/env bash
# The save's crash test, on demand (not part of `dotnet test`): starts the game headless saving as
# fast as it can, kills it with SIGKILL at a random moment, checks what the next start would find,
# and repeats. Usage: tools/kill-test.sh [kills (default 300)] [seed]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Hushland.Bench -v quiet -nologo > /dev/null
exec dotnet bench/Hushland.Bench/bin/Release/net10.0/Hushland.Bench.dll kill "${1:-300}" ${2:+"$2"}
