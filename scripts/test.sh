#!/usr/bin/env bash
# Runs every test of the solution on a Debian machine with the .NET SDK: installs what the window
# and install tests need where it is missing (Xvfb, xauth, xdotool, xprop, desktop-file-validate,
# OpenGL and X libraries, fonts), restores, builds with warnings as errors, runs each test project
# (the install tests publish the game with scripts/publish.sh, install it into a home of their
# own and start it from there), and fails when any test fails.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/packages.sh

ensure_packages xvfb xauth xdotool x11-utils desktop-file-utils "${WINDOW_PACKAGES[@]}" "${FONT_PACKAGES[@]}" \
    || echo "warning: without these packages the window and install tests are skipped or the CJK texts fall back" >&2

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
# No build processes are left running once the tests are done.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0

echo "restoring and building ..."
quietly dotnet restore Stackbreak.slnx
quietly dotnet build Stackbreak.slnx --no-restore --configuration Release --nologo \
    -warnaserror -p:TreatWarningsAsErrors=true

results="TestResults"
mkdir -p "$results"
log="$results/test-output.txt"
: >"$log"
status=0
# One run per project, so that each project's failures are reported even when another fails.
for project in tests/*/*.Tests.csproj; do
    echo "testing $(basename "$project" .csproj) ..."
    if ! dotnet test "$project" --no-build --configuration Release --nologo \
        --blame-hang-timeout 15m --results-directory "$results" 2>&1 | tee -a "$log"; then
        status=1
    fi
done

# dotnet test prints one "Passed!/Failed!  - Failed: F, Passed: P, Skipped: S" line per project.
read -r passed failed skipped < <(
    grep -Eo 'Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+' "$log" \
        | awk -F'[:,]' '{ f += $2; p += $4; s += $6 } END { printf "%d %d %d\n", p, f, s }')
echo "Tests: $passed passed, $failed failed, $skipped skipped"
if [ "$passed" -eq 0 ]; then
    echo "no test ran" >&2
    status=1
fi
[ "$failed" -eq 0 ] || status=1
exit "$status"
