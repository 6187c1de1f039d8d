# shellcheck shell=bash
# Shared by ./play, ./test, ./lab and .ci/run: installs what the machine lacks, and builds.

set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# purpose, Debian package, how to tell that it is there, and what to look for
requirements='
text    libfontconfig1           has_library  libfontconfig.so.1
text    fonts-motoya-l-maruberi  has_font     MTLmr3m.ttf
window  libx11-6                 has_library  libX11.so.6
window  libxext6                 has_library  libXext.so.6
window  libxcursor1              has_library  libXcursor.so.1
window  libxfixes3               has_library  libXfixes.so.3
window  libxi6                   has_library  libXi.so.6
window  libxrandr2               has_library  libXrandr.so.2
window  libxss1                  has_library  libXss.so.1
window  libgl1                   has_library  libGL.so.1
xvfb    xvfb                     has_command  Xvfb
robot   xdotool                  has_command  xdotool
robot   x11-apps                 has_command  xwd
robot   sqlite3                  has_command  sqlite3
browser chromium                 has_command  chromium
wine    wine                     has_command  wine
wine    python3-fonttools        has_module   fontTools
'

reason() {
    case $1 in
        text) echo "to draw Japanese text" ;;
        window) echo "to open a window" ;;
        xvfb) echo "to have a display without a screen" ;;
        robot) echo "to press in the window and to see what that did" ;;
        browser) echo "to test that the server refuses what a web page sends it" ;;
        wine) echo "to start the Windows folder, with a stand-in for its font" ;;
    esac
}

fail() {
    echo "mizube: $*" >&2
    exit 1
}

has_command() { command -v "$1" >/dev/null; }
has_library() { [[ $(PATH=$PATH:/sbin:/usr/sbin ldconfig -p) == *"$1 "* ]]; }
has_module() { [[ -x /usr/bin/python3 ]] && /usr/bin/python3 -c "import $1" 2>/dev/null; }
has_font() { [[ -n $(find /usr/share/fonts /usr/local/share/fonts ~/.local/share/fonts ~/.fonts -name "$1" 2>/dev/null) ]]; }

as_root() {
    if ((EUID == 0)); then "$@"; else sudo "$@"; fi
}

# need PURPOSE...: installs the missing packages for those purposes. With none missing, the package manager is left alone.
need() {
    has_command dotnet || fail "the .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
    has_command apt-get || return 0 # Other systems: see the README.

    local purpose package check sign missing=()
    while read -r purpose package check sign; do
        if [[ -n $purpose && " $* " == *" $purpose "* ]] && ! "$check" "$sign"; then
            echo "Installing $package, $(reason "$purpose")." >&2
            missing+=("$package")
        fi
    done <<<"$requirements"
    ((${#missing[@]})) || return 0

    local by_hand="as root, run: apt-get install ${missing[*]}"
    if ((EUID != 0)); then
        has_command sudo || fail "there is no sudo here; $by_hand"
        echo "That takes root, so sudo may ask for your password." >&2
    fi
    as_root apt-get update -qq >&2 || true # One broken source need not stop the install.
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
        fail "the install failed; $by_hand"
}

# build FOLDER: builds that project, silently unless it fails, and prints the path of its program.
build() {
    local program output
    program=$root/$1/bin/Release/net10.0/$(basename "$1").dll
    [[ -f $program ]] || echo "Building for the first time; this takes a minute." >&2
    if ! output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
        echo "$output" >&2
        fail "the build failed"
    fi
    echo "$program"
}

# start_display: points DISPLAY at a new Xvfb, which ends with this script, as does whatever else it left in the background.
start_display() {
    scratch=$(mktemp -d)
    trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT
    mkfifo "$scratch/display"
    Xvfb -displayfd 3 -screen 0 1280x1080x24 -nolisten tcp -noreset 3>"$scratch/display" 2>"$scratch/xvfb.log" &

    local number
    read -r number <"$scratch/display" || fail "Xvfb did not start: $(cat "$scratch/xvfb.log")"
    export DISPLAY=:$number
    unset WAYLAND_DISPLAY
}
