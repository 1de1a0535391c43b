#!/usr/bin/env bash
# Checks the formatting and runs all tests. Arguments go to `dotnet test`, for instance --filter.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prepare.sh"
cd "$root"

install_missing "${window_libraries[@]}" "${virtual_screen_tools[@]}"
dotnet build --configuration Release --verbosity quiet

status=0
dotnet format --verify-no-changes --no-restore || {
    echo "The formatting is off; \`dotnet format\` mends it."
    status=1
}

results=artifacts/test-results
rm -rf "$results"
dotnet test tests --configuration Release --no-build --results-directory "$results" --logger "trx;LogFileName=all.trx" "$@" ||
    status=1

count() { sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" "$results/all.trx" 2>/dev/null || true; }
passed=$(count passed) failed=$(count failed)
((${passed:-0} > 0)) || status=1
echo "${passed:-0} passed, ${failed:-0} failed"
exit $status
