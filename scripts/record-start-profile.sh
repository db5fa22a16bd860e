#!/usr/bin/env bash
# Plays the published game as a player meets it, with its compiled code set aside, and writes the methods that it ran
# into src/Ferrowick.Desktop/start-up.mibc: the publish compiles ahead of time those methods and leaves the rest to
# the runtime's compiler. Run it again after a change to what a start, a round or a drag runs.
# Takes about a minute. Needs Xvfb and xdotool, which scripts/install-dependencies.sh installs.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet publish src/Ferrowick.Desktop --nologo --verbosity quiet
dotnet build benchmarks/Ferrowick.Figures --configuration Release --nologo --verbosity quiet

screen=$(mktemp -d)
trap 'rm -rf "$screen"' EXIT
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
export LANGUAGE=en
xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24 -noreset -fbdir $screen" \
    artifacts/bin/Ferrowick.Figures/release/Ferrowick.Figures "$screen/Xvfb_screen0" artifacts/publish \
    --record-profile src/Ferrowick.Desktop/start-up.mibc
