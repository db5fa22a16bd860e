#!/usr/bin/env bash
# Measures the game against the floor, a bare window, and prints the table. Fails if a figure is missed.
# Usage: measure-speed.sh [--before PUBLISH_FOLDER] [starts|idle|drawing|picture|frames|runs]...
#   --before measures an earlier build alongside, published as this script publishes: into PUBLISH_FOLDER/
#   Ferrowick.Desktop/release, which "dotnet publish src/Ferrowick.Desktop" makes in its artifacts/publish.
# All the sections take about six minutes, or nine with --before. Needs Xvfb and xdotool, which
# scripts/install-dependencies.sh installs.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet publish src/Ferrowick.Desktop --nologo --verbosity quiet
dotnet publish benchmarks/Ferrowick.Floor --nologo --verbosity quiet
dotnet build benchmarks/Ferrowick.Figures --configuration Release --nologo --verbosity quiet

screen=$(mktemp -d)
trap 'rm -rf "$screen"' EXIT
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
export LANGUAGE=en

# The display draws into a file, so that a window's first picture can be timed from outside.
echo "$(nproc) cores, load average $(cut -d ' ' -f 1-3 /proc/loadavg) before"
status=0
xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24 -noreset -fbdir $screen" \
    artifacts/bin/Ferrowick.Figures/release/Ferrowick.Figures "$screen/Xvfb_screen0" artifacts/publish "$@" || status=$?
echo
echo "load average $(cut -d ' ' -f 1-3 /proc/loadavg) after"
exit $status
