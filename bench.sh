#!/usr/bin/env bash
# Measures the game and prints one `name value` line per figure; fails if one misses its target.
# Usage: ./bench.sh [speed] [durability] [pace]    (all three if none is named)
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prepare.sh"

install_missing "${window_libraries[@]}" "${virtual_screen_tools[@]}"
publish_game
dotnet build "$root/bench" --configuration Release --verbosity quiet >&2
exec "$root/artifacts/bin/LittleLayers.Bench/release/LittleLayers.Bench" "$game" "$@"
