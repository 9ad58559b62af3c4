#!/usr/bin/env bash
# Restores, checks the formatting, builds and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The tests that open a real window need a screen. On a Linux machine without one they get a virtual screen.
screen=()
if [[ $(uname) == Linux && -z ${DISPLAY:-} ]]; then
    packages=(xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri)
    if command -v dpkg >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
        if [[ $EUID -ne 0 ]]; then
            echo "There is no display. Install a virtual one with: sudo apt-get install ${packages[*]}" >&2
            exit 1
        fi
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}"
    fi
    screen=(xvfb-run --auto-servernum --server-args="-screen 0 2560x1440x24")
fi

dotnet tool restore
dotnet restore --locked-mode
dotnet csharpier check .
dotnet build --no-restore
${screen[@]+"${screen[@]}"} dotnet test --no-build
