#!/usr/bin/env bash
# Plays the published game as a player meets it, with its compiled code set aside, and writes the methods that it ran
# and the platform calls that they make into src/Ferrowick.Desktop/start-up.mibc: the publish compiles ahead of time
# those methods and leaves the rest to the runtime's compiler. Run it again after a change to what a start, a round or
# a drag runs.
# Takes about a minute. Needs Xvfb and xdotool, which scripts/install-dependencies.sh installs.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/figures-window.bash

build_figures
run_figures --record-profile src/Ferrowick.Desktop/start-up.mibc
