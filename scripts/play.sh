#!/usr/bin/env bash
# Builds and runs Korvessa. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/packages.sh
ensure_packages $KORVESSA_PACKAGES_PLAY || exit 1
exec dotnet run --project src/Korvessa.Desktop -c Release -- "$@"
