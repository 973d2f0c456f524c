#!/usr/bin/env bash
# Installs Stackbreak for the current user, the freedesktop way:
#   ~/.local/lib/stackbreak/                      the game: executable, tables, texts, window library
#   ~/.local/bin/stackbreak                       the launcher
#   $XDG_DATA_HOME/applications/stackbreak.desktop the menu entry
#   $XDG_DATA_HOME/icons/hicolor/NxN/apps/stackbreak.png   the icon, 16 to 512 pixels
# ($XDG_DATA_HOME is ~/.local/share when it is not set.)
#
#   install.sh              install, replacing an earlier install of the game
#   install.sh --uninstall  remove exactly what the install wrote; the saves stay
#
# Run from an unpacked archive, it installs the build it sits in. Run from a clone of the
# repository as scripts/install.sh, it publishes the build first (scripts/publish.sh).
#
# The install keeps a list of every file and folder it made in ~/.local/lib/stackbreak/, and
# the uninstall removes those and nothing else: never the saves in $XDG_DATA_HOME/stackbreak.
set -euo pipefail

usage() {
    echo "Usage: install.sh [--uninstall]"
}

mode=install
case "${1:-}" in
    "") ;;
    --uninstall) mode=uninstall ;;
    -h | --help) usage; exit 0 ;;
    *) usage >&2; exit 1 ;;
esac
[ "$#" -le 1 ] || { usage >&2; exit 1; }

if [ -z "${HOME:-}" ] || [ ! -d "$HOME" ]; then
    echo "install.sh: HOME is not set to a folder" >&2
    exit 1
fi
data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
lib_dir="$HOME/.local/lib/stackbreak"
bin_dir="$HOME/.local/bin"
apps_dir="$data_home/applications"
icons_dir="$data_home/icons/hicolor"
saves_dir="$data_home/stackbreak"
launcher="$bin_dir/stackbreak"
entry="$apps_dir/stackbreak.desktop"
manifest="$lib_dir/installed-files"
# The first line of the launcher and the menu entry's marker, so that a reinstall knows them as
# its own and never writes over someone else's file of the same name.
launcher_mark="# Stackbreak launcher, written by install.sh"
entry_mark="X-Stackbreak-Installer=install.sh"

# Only paths in the places the install writes to may be removed, whatever the list says.
ours() {
    local path="$1" place
    case "$path" in
        *..*) return 1 ;;
        "$saves_dir" | "$saves_dir"/*) return 1 ;;
    esac
    for place in "$lib_dir" "$bin_dir" "$apps_dir" "$icons_dir"; do
        case "$path" in
            "$place" | "$place"/*) return 0 ;;
        esac
    done
    return 1
}

uninstall() {
    if [ ! -f "$manifest" ]; then
        echo "Stackbreak is not installed for $(id -un) (there is no $manifest)"
        return 0
    fi
    local kind path folders=()
    while IFS=' ' read -r kind path; do
        case "$kind" in
            file)
                if ours "$path"; then
                    rm -f -- "$path"
                else
                    echo "install.sh: leaving $path alone: not a place the install writes to" >&2
                fi
                ;;
            folder)
                case "$path" in
                    "$HOME"/*) folders+=("$path") ;;
                esac
                ;;
        esac
    done <"$manifest"
    rm -f -- "$manifest"
    # Folders the install made go too, deepest first, but only when nothing else has come into them.
    local i
    for ((i = ${#folders[@]} - 1; i >= 0; i--)); do
        rmdir -- "${folders[i]}" 2>/dev/null || true
    done
    if [ -d "$saves_dir" ]; then
        echo "Stackbreak is uninstalled; the saves in $saves_dir are kept"
    else
        echo "Stackbreak is uninstalled"
    fi
}

# The build to install: the folder this script sits in, when it holds one; else, in a clone,
# a fresh publish.
find_build() {
    local here published
    here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
    if [ -x "$here/Stackbreak" ] && [ -d "$here/Resources" ]; then
        printf '%s\n' "$here"
    elif [ -x "$here/publish.sh" ] && [ -f "$here/../Stackbreak.slnx" ]; then
        # publish.sh names the folder on its first line and the archive on its second.
        published="$("$here/publish.sh")"
        printf '%s\n' "${published%%$'\n'*}"
    else
        echo "install.sh: no build of Stackbreak beside $here; run it from an unpacked archive or as scripts/install.sh in a clone" >&2
        return 1
    fi
}

# What the install has made so far, for its list.
notes=()
note() {
    notes+=("$1 $2")
}

# The list is written however the install ends, so that --uninstall can clear up after a
# failed install too.
finish() {
    [ -n "${scratch:-}" ] && rm -rf -- "$scratch"
    if [ "${#notes[@]}" -gt 0 ] && [ -d "$lib_dir" ]; then
        printf '%s\n' "${notes[@]}" >"$manifest"
    fi
}

# mkdir -p that notes each folder it makes, outermost first.
make_folder() {
    local target="$1" missing=() at
    at="$target"
    while [ ! -d "$at" ]; do
        missing=("$at" "${missing[@]}")
        at="$(dirname "$at")"
    done
    for at in "${missing[@]}"; do
        mkdir -- "$at"
        note folder "$at"
    done
}

install_file() {
    local source="$1" target="$2" mode="$3"
    make_folder "$(dirname "$target")"
    install -m "$mode" -- "$source" "$target"
    note file "$target"
}

# A file of this name that the install did not write is the user's: stop rather than replace it.
refuse_foreign() {
    local path="$1" mark="$2"
    if [ -e "$path" ] && ! grep -qxF -- "$mark" "$path" 2>/dev/null; then
        echo "install.sh: $path exists and is not Stackbreak's; move it away and run install.sh again" >&2
        exit 1
    fi
}

# A value of the menu entry's Exec key: quoted when it holds anything but plain path characters.
exec_value() {
    local path="$1"
    if [[ "$path" =~ ^[A-Za-z0-9/._+-]+$ ]]; then
        printf '%s' "$path"
        return
    fi
    path="${path//\\/\\\\}"
    path="${path//\"/\\\"}"
    path="${path//\`/\\\`}"
    path="${path//\$/\\\$}"
    path="${path//%/%%}"
    # The entry's string escapes come on top of the quoting.
    path="${path//\\/\\\\}"
    printf '"%s"' "$path"
}

# A plain string value of the menu entry.
string_value() {
    local text="${1//\\/\\\\}"
    printf '%s' "$text"
}

install_game() {
    local build
    build="$(find_build)"
    [ -n "$build" ] || exit 1
    # The copy of install.sh the install leaves in the game's folder can only uninstall: the
    # install would clear the very files it copies from.
    if [ "$build" -ef "$lib_dir" ]; then
        echo "install.sh: this is the installed game; to install another build, run the install.sh of its archive" >&2
        exit 1
    fi
    local version
    version="$("$build/Stackbreak" --version)"

    refuse_foreign "$launcher" "$launcher_mark"
    refuse_foreign "$entry" "$entry_mark"
    if [ -f "$manifest" ]; then
        uninstall >/dev/null
    fi

    trap finish EXIT
    scratch="$(mktemp -d)"
    make_folder "$lib_dir"

    local file relative
    while IFS= read -r -d '' file; do
        relative="${file#"$build"/}"
        case "$relative" in
            icons/*) continue ;;
        esac
        install_file "$file" "$lib_dir/$relative" "$([ -x "$file" ] && echo 755 || echo 644)"
    done < <(find "$build" -type f -print0 | sort -z)

    local size_folder
    for size_folder in "$build"/icons/hicolor/*/; do
        size_folder="${size_folder%/}"
        install_file "$size_folder/apps/stackbreak.png" "$icons_dir/$(basename "$size_folder")/apps/stackbreak.png" 644
    done

    cat >"$scratch/stackbreak" <<EOF
#!/bin/sh
$launcher_mark
exec $(printf '%q' "$lib_dir/Stackbreak") "\$@"
EOF
    install_file "$scratch/stackbreak" "$launcher" 755

    cat >"$scratch/stackbreak.desktop" <<EOF
[Desktop Entry]
Type=Application
Version=1.4
Name=Stackbreak
GenericName=Tower Defence Game
Comment=Merge turrets and break the stacks of cubes walking down the lane
Exec=$(exec_value "$launcher")
TryExec=$(string_value "$launcher")
Icon=stackbreak
Terminal=false
Categories=Game;StrategyGame;
Keywords=tower;defence;merge;idle;turret;
StartupNotify=true
StartupWMClass=Stackbreak
$entry_mark
EOF
    install_file "$scratch/stackbreak.desktop" "$entry" 644
    # Icon theme readers look again when the theme folder changes.
    touch "$icons_dir"

    echo "$version is installed: start it from the menu, or run $launcher"
    case ":$PATH:" in
        *":$bin_dir:"*) ;;
        *) echo "($bin_dir is not on your PATH; the menu entry works all the same)" ;;
    esac
}

case "$mode" in
    install) install_game ;;
    uninstall) uninstall ;;
esac
