#!/usr/bin/env bash
# Installs the Debian packages the game needs to open a window, draw and find a font, and (with
# --headless-display) the virtual display used by the tests and CI, and python3 for the checks of the
# generated art. Only what is missing is installed.
set -euo pipefail

packages=(libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6 fontconfig fonts-dejavu-core)
if [[ "${1:-}" == "--headless-display" ]]; then
  packages+=(xvfb xauth python3)
fi

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[[ ${#missing[@]} -eq 0 ]] && exit 0

echo "Installing: ${missing[*]}" >&2
sudo=""
[[ $(id -u) -ne 0 ]] && sudo="sudo"
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq
$sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
