#!/usr/bin/env bash
# Makes the build a player installs: a self-contained linux-x64 Stackbreak (the .NET runtime is
# inside the executable, so playing needs no .NET SDK or runtime) in
# dist/stackbreak-<version>-linux-x64/, with the tables, language files and the window library
# beside the executable, the icons in their theme folders and install.sh, and the same folder as
# dist/stackbreak-<version>-linux-x64.tar.gz. The version is the one in Directory.Build.props.
#
# Prints the folder and then the archive, one line each, on standard output; progress and
# failures go to standard error.
#
# The build is not trimmed: the tables are read into their record types by reflection and the
# engine finds each component's frame callbacks by reflection too, both of which trimming breaks
# (it warns about exactly those places), and the archive is compressed anyway.
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"
source scripts/lib/packages.sh

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0

game_project="src/Stackbreak.Desktop/Stackbreak.Desktop.csproj"
version="$(dotnet msbuild "$game_project" -getProperty:Version -nologo)"
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]]; then
    echo "publish: no version in Directory.Build.props (read \"$version\")" >&2
    exit 1
fi
name="stackbreak-$version-linux-x64"
folder="dist/$name"
archive="dist/$name.tar.gz"
rm -rf "$folder" "$archive"
mkdir -p dist

# Built apart from the developer's bin/ and obj/ folders, so a publish never disturbs them.
# Compiled ahead of time (ReadyToRun): the game's own code then needs no compiling as it starts,
# which brings its first frame from about 0.85 s to 0.45 s and its main screen from 2.95 s to
# 2.47 s (measured with --bench-startup under Xvfb).
echo "publishing Stackbreak $version for linux-x64 ..." >&2
quietly dotnet publish "$game_project" --configuration Release --runtime linux-x64 --self-contained true \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:TreatWarningsAsErrors=true \
    --artifacts-path "$root/artifacts/publish" --output "$folder"

echo "drawing the icons ..." >&2
icon_tool="tools/Stackbreak.IconExport/Stackbreak.IconExport.csproj"
quietly dotnet build "$icon_tool" --configuration Release -p:TreatWarningsAsErrors=true \
    --artifacts-path "$root/artifacts/icons"
quietly "$root/artifacts/icons/bin/Stackbreak.IconExport/release/Stackbreak.IconExport" "$folder/icons/hicolor"

cp scripts/install.sh "$folder/install.sh"
# What a player unpacks is theirs to run and read, whatever the packages' own modes were.
chmod -R u=rwX,go=rX "$folder"
chmod 755 "$folder/Stackbreak" "$folder/install.sh"

for needed in Stackbreak libraylib.so Resources/Config Resources/Language install.sh "icons/hicolor/512x512/apps/stackbreak.png"; do
    if [ ! -e "$folder/$needed" ]; then
        echo "publish: $folder/$needed is missing" >&2
        exit 1
    fi
done

tar -C dist --sort=name --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
echo "$root/$folder"
echo "$root/$archive"
