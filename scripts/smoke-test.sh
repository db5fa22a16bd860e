#!/usr/bin/env bash
# Starts the built game on a display of its own, clicks in it, and ends it in each way a player can.
# Needs Xvfb, xdotool and openbox; scripts/install-dependencies.sh installs them.
set -euo pipefail

if [[ -z ${FERROWICK_SMOKE_DISPLAY:-} ]]; then
    FERROWICK_SMOKE_DISPLAY=1 exec xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24' bash "$0" "$@"
fi

game=${1:-$(dirname "$0")/../artifacts/bin/Ferrowick.Desktop/debug/Ferrowick.Desktop}
scratch=$(mktemp -d)
log=$scratch/data/game.log
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER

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
has_logged() { grep -qF "$1" "$log"; }

start_game() {
    rm -f "$log"
    # A shell makes its background jobs ignore Ctrl+C.
    env --default-signal=INT "$game" --data-dir "$scratch/data" >"$scratch/output" 2>&1 &
    pid=$!
    wait_for 'a window titled "Ferrowick"' find_window
    window=$(find_window)
    wait_for "the first scene" has_logged "The first scene has started."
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
    has_logged "The first scene is quitting." || fail "no quit callback after $1"
    has_logged "The first scene was destroyed." || fail "objects were not destroyed after $1"
    if grep -qE '\[(Error|Exception)\]' "$log"; then fail "errors in the log"; fi
    echo "ok: $1"
}

# expect_refusal DESCRIPTION COMMAND...
expect_refusal() {
    if timeout 30 "${@:2}" >"$scratch/output" 2>&1; then fail "exit code 0 with $1"; fi
    [[ $(wc -l <"$scratch/output") -eq 1 ]] || fail "not exactly one line with $1"
    echo "ok: $1 ($(cat "$scratch/output"))"
}

# Without a window manager a window has no close button.
openbox --sm-disable --startup "touch $scratch/desktop-ready" >/dev/null 2>&1 &
wait_for "the window manager" test -e "$scratch/desktop-ready"

start_game
click 270 850
wait_for "the click" has_logged "Crafted."
xdotool windowactivate --sync "$window" key alt+F4
expect_orderly_exit "closing the window"
[[ $(grep -cF "Crafted." "$log") -eq 1 ]] || fail "one click counted more than once"
echo "ok: a click"

start_game
xdotool windowclose "$window"
expect_orderly_exit "losing the window"

start_game
kill -INT "$pid"
expect_orderly_exit "Ctrl+C"

start_game
xdotool windowminimize --sync "$window"
kill -TERM "$pid"
expect_orderly_exit "SIGTERM while minimised"

expect_refusal "no display" env -u DISPLAY "$game" --data-dir "$scratch/data"
expect_refusal "an unknown option" "$game" --no-such-option
