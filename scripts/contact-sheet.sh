#!/usr/bin/env bash
# Paints every ingredient of the shipped recipes, numbered and unnamed, at the size a round shows it, so that the art
# can be judged as a newcomer meets it. The key, number to item, is written beside the picture.
# Usage: contact-sheet.sh [PICTURE [ITEM...]]    By default docs/art/contact-sheet.png, with its key in
# contact-sheet.txt. Given items, it shows those, in that order, in place of the ingredients.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet run --file scripts/contact-sheet.cs --verbosity quiet -- content "${1:-docs/art/contact-sheet.png}" "${@:2}"
