#!/usr/bin/env bash
# Builds the game if its sources have changed, and plays it. See ./run.sh --help for the options.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prepare.sh"

install_missing "${window_libraries[@]}" || echo "warning The window may not open without them." >&2
publish_game
exec "$game" "$@"
