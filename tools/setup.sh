# Sourced by the scripts in the project's root: makes sure that the machine has what they need.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
    echo "Dustway needs the .NET 10 SDK, and there is no dotnet command on this machine." >&2
    exit 1
fi

# Installs whichever of these Debian packages are missing, or else says how to.
need() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" = 0 ] || as_root=(sudo -n)
    if "${as_root[@]}" true 2>/dev/null; then
        echo "Installing ${missing[*]}" >&2
        "${as_root[@]}" apt-get update -qq >&2 || true
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null && return 0
    fi
    echo "Some system packages are missing. Run this, then try again:" >&2
    echo "    sudo apt-get install ${missing[*]}" >&2
    exit 1
}

# Builds in Release, and shows the output only if that fails.
build() {
    local output
    output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) && return 0
    echo "$output" >&2
    exit 1
}

on_virtual_screen() {
    need "${VIRTUAL_SCREEN_PACKAGES[@]}"
    env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 1280x720x24 -noreset' "$@"
}
