# Sourced by ./play and ./test: makes sure that the machine has what they need.

# What Raylib opens a window and draws with, and the font that has the symbols and emoji that the game's own lacks.
WINDOW_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 fonts-symbola)

# What builds the small library by which the server's tests count and fault its writes to the data folder.
FAULT_PACKAGES=(gcc libc6-dev)

require_dotnet() {
    command -v dotnet >/dev/null && return
    echo "The .NET 10 SDK is missing. Get it from https://dotnet.microsoft.com/download" >&2
    exit 1
}

# Installs the Debian packages that are missing, or says how to. Other systems are left to their owners.
require_packages() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return

    local as_root=()
    if [ "$(id -u)" -ne 0 ]; then
        if ! sudo -n true 2>/dev/null; then
            echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
            exit 1
        fi
        as_root=(sudo)
    fi
    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
