#!/usr/bin/env bash
# Installs what the tests and the window smoke test need on Debian or Ubuntu, beside the .NET SDK.
set -euo pipefail

packages=(
    # A desktop to open the window on, and the libraries that SDL loads for it.
    xvfb xauth xdotool openbox libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    # What Skia is linked against.
    libfontconfig1 libstdc++6
    # The sound libraries of a desktop, without their servers: a start must still be quiet on the console.
    libpipewire-0.3-0 libpulse0
    # Japanese, Korean, Chinese and Thai text. Without these fonts, the tests of those scripts are skipped.
    fonts-noto-cjk fonts-tlwg-loma-otf
    # What .NET takes from the system: hashes, trust in the package feed, and time zones.
    openssl ca-certificates tzdata
)

missing=()
for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
done
# .NET also needs ICU, for its cultures, and Thai and Japanese lines break by it. Its package has another number in
# every release of the system.
[[ $(dpkg-query -W -f='${db:Status-Status}\n' 'libicu[0-9]*' 2>/dev/null | grep -cx installed) != 0 ]] ||
    missing+=('^libicu[0-9]+$')
((${#missing[@]} > 0)) || exit 0

as_root=()
((EUID == 0)) || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}"
