#!/usr/bin/env bash
# Builds and runs the game. Installs the fonts and window libraries where missing and allowed
# (root, or sudo without a password). With no display, says so and runs the game under Xvfb so
# that it still runs (use --frames N --screenshot FILE to see what it drew). Arguments go to the
# game; see --help.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/packages.sh

ensure_packages "${WINDOW_PACKAGES[@]}" "${FONT_PACKAGES[@]}" \
    || echo "warning: running with the libraries and fonts that are there" >&2

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
quietly dotnet build src/Stackbreak.Desktop/Stackbreak.Desktop.csproj --configuration Release --nologo \
    -p:TreatWarningsAsErrors=true
game="src/Stackbreak.Desktop/bin/Release/net10.0/Stackbreak"

run_headless() {
    ensure_packages xvfb xauth || { echo "cannot run without a display or Xvfb" >&2; exit 2; }
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$game" "$@"
}

if [ -z "${DISPLAY:-}" ]; then
    echo "no display (DISPLAY is not set); running the game under Xvfb" >&2
    run_headless "$@"
fi
set +e
"$game" "$@"
status=$?
set -e
if [ "$status" -eq 2 ]; then
    echo "the display $DISPLAY cannot be opened; running the game under Xvfb" >&2
    run_headless "$@"
fi
exit "$status"
