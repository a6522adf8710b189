#!/usr/bin/env bash
# Runs every test project. The desktop tests open a real window: under Xvfb when there is no display.
# Extra arguments go to `dotnet test` (for example --filter). `--quick` (or PLONKY_QUICK_TESTS=1) leaves out the
# tests tagged Speed=Slow (soaks, long walks, restarts, real windows): the developer's fast set. CI runs everything.
set -uo pipefail
cd "$(dirname "$0")"

quick=${PLONKY_QUICK_TESTS:-0}
args=()
filter=""
while [ $# -gt 0 ]; do
  case "$1" in
    --quick) quick=1 ;;
    --filter) filter="$2"; shift ;;
    --filter=*) filter="${1#--filter=}" ;;
    *) args+=("$1") ;;
  esac
  shift
done

if [ "$quick" = "1" ]; then
  filter=${filter:+($filter)&}"Speed!=Slow"
fi
[ -n "$filter" ] && args+=(--filter "$filter")
exec dotnet test PlonkyTown.sln "${args[@]}"
