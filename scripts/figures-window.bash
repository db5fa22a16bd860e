# Sourced by the scripts that drive the published game through Ferrowick.Figures. Needs Xvfb and xdotool, which
# scripts/install-dependencies.sh installs.

# Publishes the game as its README says, and builds the figures.
build_figures() {
    dotnet publish src/Ferrowick.Desktop --nologo --verbosity quiet
    dotnet build benchmarks/Ferrowick.Figures --configuration Release --nologo --verbosity quiet
}

# Runs the figures with the given arguments on a virtual display, which draws into a file, so that a window's first
# picture can be timed from outside.
run_figures() (
    screen=$(mktemp -d)
    trap 'rm -rf "$screen"' EXIT
    unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
    export LANGUAGE=en
    xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24 -noreset -fbdir $screen" \
        artifacts/bin/Ferrowick.Figures/release/Ferrowick.Figures "$screen/Xvfb_screen0" artifacts/publish "$@"
)
