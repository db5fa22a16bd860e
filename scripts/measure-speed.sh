#!/usr/bin/env bash
# Measures the game against the floor, a bare window, and prints the table. Fails if a figure is missed.
# Usage: measure-speed.sh [--before PUBLISH_FOLDER] [starts|idle|drawing|picture|frames|runs]...
#   --before measures an earlier build alongside, published as this script publishes: into PUBLISH_FOLDER/
#   Ferrowick.Desktop/release, which "dotnet publish src/Ferrowick.Desktop" makes in its artifacts/publish.
# All the sections take about six minutes, or nine with --before. Needs Xvfb and xdotool, which
# scripts/install-dependencies.sh installs.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/figures-window.bash

build_figures
dotnet publish benchmarks/Ferrowick.Floor --nologo --verbosity quiet

echo "$(nproc) cores, load average $(cut -d ' ' -f 1-3 /proc/loadavg) before"
status=0
run_figures "$@" || status=$?
echo
echo "load average $(cut -d ' ' -f 1-3 /proc/loadavg) after"
exit $status
