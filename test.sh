#!/usr/bin/env bash
# Runs every test project. The desktop tests open a real window: under Xvfb when there is no display.
# Extra arguments go to `dotnet test` (for example --filter).
set -uo pipefail
cd "$(dirname "$0")"
exec dotnet test PlonkyTown.sln "$@"
