# Shared by the scripts in the folder above, which set $root before they source this.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Each entry is a library or a command, and the Debian package that brings it.
window_libraries=(
    libGL.so.1:libgl1 libGLX_mesa.so.0:libglx-mesa0 libX11.so.6:libx11-6 libXcursor.so.1:libxcursor1
    libXi.so.6:libxi6 libXinerama.so.1:libxinerama1 libXrandr.so.2:libxrandr2
)
virtual_screen_tools=(Xvfb:xvfb xdotool:xdotool kill:procps)

game_folder=$root/artifacts/game
game=$game_folder/LittleLayers

if ! command -v dotnet >/dev/null; then
    echo "error The .NET 10 SDK is needed, and there is no dotnet command." >&2
    exit 1
fi

# The game's launcher looks for .NET only in the standard places unless it is told.
export DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}

install_missing() {
    [[ $OSTYPE == linux* ]] || return 0
    local entry libraries missing=() as_root=()
    libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p)
    for entry in "$@"; do
        [[ $libraries == *"${entry%:*} ("* ]] || type -P "${entry%:*}" >/dev/null || missing+=("${entry#*:}")
    done
    ((${#missing[@]})) || return 0

    echo "info Installing ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    # One unreachable source fails the update, though the packages may well come from another.
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Compiled ahead of time, the game starts in a fraction of the time that the just-in-time compiler would take.
publish() {
    dotnet publish "$1" --configuration Release --output "$2" --verbosity quiet --disable-build-servers -p:PublishReadyToRun=true >&2
}

publish_game() {
    local stamp=$game_folder/published
    if [[ -x $game && -e $stamp && -z $(find "$root/src" "$root"/Directory.*.props -newer "$stamp" -print -quit) ]]; then
        return
    fi

    echo "info Building Little Layers" >&2
    mkdir -p "$game_folder"
    # Dated before the build, so that a file changed meanwhile is built next time.
    touch "$stamp.next"
    publish "$root/src/desktop" "$game_folder"
    mv "$stamp.next" "$stamp"
}
