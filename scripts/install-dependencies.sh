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
# .NET also needs ICU, for its cultures, and Thai and Japanese lines break by it: Japanese between phrases only from
# ICU 72 on, the version of Debian 12. Its package has another number in every release of the system, and the newest
# that the system offers is taken.
icu_first=72
installed_icu=$({ dpkg-query -W -f='${db:Status-Status} ${Package}\n' 'libicu[0-9]*' 2>/dev/null || true; } |
    sed -n 's/^installed libicu\([0-9]\+\)$/\1/p' | sort -n | tail -n 1)

as_root=()
((EUID == 0)) || as_root=(sudo)
if [[ -z $installed_icu ]] || ((installed_icu < icu_first)) || ((${#missing[@]} > 0)); then
    "${as_root[@]}" apt-get update -qq
fi
if [[ -z $installed_icu ]] || ((installed_icu < icu_first)); then
    offered_icu=$(apt-cache pkgnames libicu | sed -n 's/^libicu\([0-9]\+\)$/\1/p' | sort -n | tail -n 1)
    if [[ -z $offered_icu ]] || ((offered_icu < icu_first)); then
        echo "This system offers ICU ${offered_icu:-in no version}: Japanese lines break between phrases only with" \
            "ICU $icu_first or newer, so their tests are skipped." >&2
    fi
    [[ -z $offered_icu ]] || ((${installed_icu:-0} >= offered_icu)) || missing+=("libicu$offered_icu")
fi
((${#missing[@]} > 0)) || exit 0

"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}"
