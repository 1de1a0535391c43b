#!/usr/bin/env bash
# Measures the game and prints one `name value` line per figure; fails if one misses its target.
# Usage: ./bench.sh [speed] [durability] [pace]    (all three if none is named)
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/prepare.sh"

install_missing "${window_libraries[@]}" "${virtual_screen_tools[@]}"
publish_game
publish "$root/bench" "$root/artifacts/bench"
exec "$root/artifacts/bench/LittleLayers.Bench" "$game" "$@"
