#!/usr/bin/env bash
# Checks every level map in content/levels (names, shapes, reachability for friends and monsters) and
# prints one line per problem, naming the file and the object. Exits non-zero when anything is wrong.
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run --project src/Hushland.Desktop -- --check-levels
