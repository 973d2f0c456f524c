#!/usr/bin/env bash
# Runs the balance lab: both balance players on fresh profiles for simulated hours, writing
# balance.csv, the PNG plots and summary.md (see README, "The balance lab"). Installs the font
# library and a font for the plots' labels where missing and allowed. Arguments go to the lab;
# see --help. Example: scripts/balance-lab.sh --hours 5 --seeds 7,11 --out docs/balance
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib/packages.sh

ensure_packages libfontconfig1 fonts-dejavu-core \
    || echo "warning: without a font the plots are drawn without their labels" >&2

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0
quietly dotnet build tools/Stackbreak.BalanceLab/Stackbreak.BalanceLab.csproj --configuration Release --nologo \
    -p:TreatWarningsAsErrors=true
exec dotnet tools/Stackbreak.BalanceLab/bin/Release/net10.0/Stackbreak.BalanceLab.dll "$@"
