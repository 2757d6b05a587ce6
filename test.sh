#!/usr/bin/env bash
# Installs what the tests need, checks the format, builds and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests play the real game on a virtual screen with Mesa's software renderer.
packages=(xvfb xdotool libgl1 libegl1 libglx-mesa0 libgl1-mesa-dri libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
# The console's browser test drives Chromium through its driver.
packages+=(chromium chromium-driver)

install_missing() {
  if ! command -v dpkg-query >/dev/null; then
    if ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; then
      echo "Please install Xvfb, xdotool and Mesa's OpenGL drivers (on Debian: ${packages[*]})." >&2
      exit 1
    fi
    return
  fi

  local missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# publish.sh, after the tests, plays the Windows build under Wine: its 64-bit half is enough.
packages+=(wine wine64)

install_missing
dotnet tool restore
dotnet csharpier check .
dotnet build -c Release
dotnet test -c Release --no-build
