#!/usr/bin/env bash
# Builds everything in Release and runs every test project, the window smoke test included.
# Ends with one line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/packages.sh
ensure_packages $KORVESSA_PACKAGES_TEST || exit 1
export ALSOFT_DRIVERS=null
log=$(mktemp)
dotnet build Korvessa.slnx -c Release -nologo -v quiet > "$log" 2>&1
if [ $? -ne 0 ]; then
    grep -E 'error' "$log" | sort -u
    echo "0 passed, 1 failed"
    exit 1
fi
dotnet test --solution Korvessa.slnx -c Release --no-build 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
# The runner prints a summary per project; add them up.
passed=$(grep -E '^\s*succeeded: [0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -E '^\s*failed: [0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
    failed=1
fi
rm -f "$log"
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
