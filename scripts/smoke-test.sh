#!/usr/bin/env bash
# Starts the built game on a display of its own, plays a round in it, and ends it in each way a player can.
# Needs Xvfb, xdotool and openbox; scripts/install-dependencies.sh installs them.
set -euo pipefail

if [[ -z ${FERROWICK_SMOKE_DISPLAY:-} ]]; then
    FERROWICK_SMOKE_DISPLAY=1 exec xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24' bash "$0" "$@"
fi

game=${1:-$(dirname "$0")/../artifacts/bin/Ferrowick.Desktop/debug/Ferrowick.Desktop}
scratch=$(mktemp -d)
export XDG_DATA_HOME=$scratch
data=$scratch/Ferrowick/default
log=$data/game.log
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
# The dialogs grow with their texts, so the places to click hold for English.
export LANGUAGE=en

clean_up() {
    for job in $(jobs -p); do kill -KILL "$job" 2>/dev/null && wait "$job" 2>/dev/null || true; done
    rm -rf "$scratch"
}
trap clean_up EXIT

fail() {
    echo "Smoke test failed: $1" >&2
    cat "$log" "$scratch/output" >&2 2>/dev/null || true
    exit 1
}

# wait_for DESCRIPTION COMMAND...
wait_for() {
    local deadline=$((SECONDS + 30))
    until "${@:2}" >/dev/null 2>&1; do
        ((SECONDS < deadline)) || fail "gave up waiting for $1"
        sleep 0.1
    done
}

find_window() { xdotool search --onlyvisible --name '^Ferrowick$'; }
has_ended() { ! kill -0 "$pid"; }

# Whether the window is wider than $1 and still lower than the screen's 1200 lines.
has_grown_within_screen() {
    local width height
    read -r width height < <(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x([0-9]+)/\1 \2/p')
    ((width > $1 && height < 1200))
}

# has_logged TEXT [TIMES]
has_logged() { (($(grep -cF "$1" "$log") >= ${2:-1})); }

# start_game OPTION...
start_game() {
    rm -f "$log"
    # A shell makes its background jobs ignore Ctrl+C.
    env --default-signal=INT "$game" "$@" >"$scratch/output" 2>&1 &
    pid=$!
    wait_for 'a window titled "Ferrowick"' find_window
    window=$(find_window)
}

start_at_menu() {
    start_game --data-dir "$data" "$@"
    wait_for "the menu" has_logged "main menu screen start"
}

# click X Y, in the 540x960 units of the layout
click() {
    local width height
    read -r width height < <(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x([0-9]+)/\1 \2/p')
    xdotool mousemove --window "$window" $(($1 * width / 540)) $(($2 * height / 960)) click 1
}

expect_orderly_exit() {
    wait_for "the game to end after $1" has_ended
    wait "$pid" || fail "exit code $? after $1"
    has_logged "has shut down" || fail "no orderly shutdown after $1"
    if grep -qE '\[(Error|Exception)\]' "$log"; then fail "errors in the log"; fi
    # Such as a sound library's, on a machine without a sound server.
    if grep -qiE '\[E\]|error|fail' "$scratch/output"; then fail "what reads as an error on the console"; fi
    echo "ok: $1"
}

# expect_refusal DESCRIPTION NAMED COMMAND...
expect_refusal() {
    local answer
    if answer=$(timeout 30 "${@:3}" 2>&1); then fail "exit code 0 with $1"; fi
    [[ $answer == *"$2"* && $answer != *$'\n'* ]] || fail "not one line that names $2 with $1: $answer"
    echo "ok: $1 ($answer)"
}

# Without a window manager a window has no close button.
openbox --sm-disable --startup "touch $scratch/desktop-ready" >/dev/null 2>&1 &
wait_for "the window manager" test -e "$scratch/desktop-ready"

# The first start, without options: agree, play, move the first stack into the grid and hand that in.
start_game
wait_for "the terms" has_logged "Waiting for the player to accept the terms."
click 270 750
wait_for "the menu" has_logged "main menu screen start"
click 270 368
wait_for "the first round" has_logged "resourceTypes: "
click 78 618
click 185 371
wait_for "the stack to be moved" has_logged "Set new item to slot"
click 270 837
wait_for "the verdict and the second round" has_logged "resourceTypes: " 2
xdotool windowactivate --sync "$window" key Escape
wait_for "the menu after Escape" has_logged "main menu screen start" 2
! has_logged "takes development commands" || fail "the server takes development commands without --dev"
echo "ok: a round"

expect_refusal "a second start on the same data folder" "$data" "$game"
has_logged "resourceTypes: " 2 || fail "the second start has overwritten the log"
xdotool key alt+F4
expect_orderly_exit "closing the window"

start_at_menu --dev
has_logged "takes development commands" || fail "the server does not take development commands with --dev"
# Widened, a window that keeps its proportions grows downwards; the screen must still hold all of it.
first_width=$(xdotool getwindowgeometry "$window" | sed -nE 's/.*Geometry: ([0-9]+)x.*/\1/p')
xdotool windowsize "$window" 1900 600
wait_for "the widened window to fit the screen" has_grown_within_screen "$first_width"
echo "ok: widening the window"
xdotool windowclose "$window"
expect_orderly_exit "losing the window"

"$(dirname "$game")/Ferrowick.Server" --urls http://127.0.0.1:0 --data-dir "$scratch/server" >"$scratch/served" &
wait_for "the server" grep -F "Listening on" "$scratch/served"
start_at_menu --server "$(sed -nE 's|.*Listening on (.*)/api|\1|p' "$scratch/served")"
kill -INT "$pid"
expect_orderly_exit "Ctrl+C, on a server of its own"

start_at_menu --local
xdotool windowminimize --sync "$window"
kill -TERM "$pid"
expect_orderly_exit "SIGTERM while minimised, without a server"

# Local-state mode chosen by a configuration file has the folder of --local, for all that the game writes there.
echo '{ "UseLocalState": true }' >"$scratch/local.json"
log=$scratch/Ferrowick/local/game.log
start_game --config "$scratch/local.json"
wait_for "the terms" has_logged "Waiting for the player to accept the terms."
kill -TERM "$pid"
expect_orderly_exit "local-state mode from a configuration file"
[[ -s $scratch/Ferrowick/local/start-up.profile ]] || fail "the start-up profile is not beside the log"
log=$data/game.log

# A run that the game records, replayed by the benchmark scene in the same folder.
echo '{ "DebugWriteRequestsOnDisk": true }' >"$scratch/recording.json"
start_at_menu --config "$scratch/recording.json"
kill -TERM "$pid"
expect_orderly_exit "recording requests"
start_game --data-dir "$data" --scene RequestQueueBenchmark
wait_for "the benchmark's ten passes" has_logged "Spent time: "
kill -TERM "$pid"
expect_orderly_exit "a sample scene"

echo '{ "CommandsBatchSize": "many" }' >"$scratch/broken.json"
expect_refusal "no display" "display" env -u DISPLAY "$game"
expect_refusal "an unknown option" "--no-such-option" "$game" --no-such-option
expect_refusal "a bad server address" "--server" "$game" --server nowhere
expect_refusal "two modes at once" "--local" "$game" --local --server http://127.0.0.1:1
expect_refusal "a broken configuration" "broken.json" "$game" --config "$scratch/broken.json"
expect_refusal "an unknown scene" "PremiumShopExample" "$game" --scene Nowhere
expect_refusal "a sample's own folder, without a recording" "samples/default" "$game" --scene RequestQueueBenchmark
