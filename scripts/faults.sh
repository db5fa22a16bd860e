#!/usr/bin/env bash
# Runs the fault scenarios at full length: a monkey at the controls, SIGKILL at random moments, and a faulty proxy.
# "dotnet test" runs short versions of the same. A failure prints the command that replays it.
#
#   scripts/faults.sh [monkey] [kills] [proxy] [--seed N] [--frames N] [--kills N] [--runs N]
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build tests/Ferrowick.Game.Tests --configuration Release --nologo --verbosity quiet
exec artifacts/bin/Ferrowick.Game.Tests/release/Ferrowick.Game.Tests "$@"
