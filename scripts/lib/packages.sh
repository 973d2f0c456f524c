# Shared by the scripts: install Debian packages that are missing, quietly, when allowed, and run
# a command quietly.
# ensure_packages PKG... returns 0 when all are installed afterwards, 1 otherwise (after
# saying which are missing and how to install them). Silent when nothing is missing.

# What the window needs on a bare machine: the X client libraries the window library opens and
# Mesa's software OpenGL.
WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
FONT_PACKAGES=(fonts-dejavu-core fonts-wqy-microhei)

missing_packages() {
    local pkg
    for pkg in "$@"; do
        if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
            printf '%s\n' "$pkg"
        fi
    done
}

ensure_packages() {
    local missing
    mapfile -t missing < <(missing_packages "$@")
    [ "${#missing[@]}" -eq 0 ] && return 0

    local runner=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
            runner=(sudo -n)
        else
            echo "missing packages: ${missing[*]} (install them with: sudo apt-get install ${missing[*]})" >&2
            return 1
        fi
    fi

    echo "installing ${missing[*]} ..." >&2
    local log
    log="$(mktemp)"
    # A fresh machine has empty package lists (some fonts are found only after an update).
    if ! "${runner[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq >"$log" 2>&1 \
        || ! "${runner[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >>"$log" 2>&1; then
        cat "$log" >&2
        rm -f "$log"
        echo "could not install: ${missing[*]}" >&2
        return 1
    fi
    rm -f "$log"
    return 0
}

# quietly COMMAND...: runs the command with its output kept aside, shown only when it fails.
quietly() {
    local log status=0
    log="$(mktemp)"
    "$@" >"$log" 2>&1 || status=$?
    [ "$status" -eq 0 ] || cat "$log" >&2
    rm -f "$log"
    return "$status"
}
