# Debian packages the game and its tests need beyond the .NET SDK. Sourced by play.sh and test.sh.
KORVESSA_PACKAGES_PLAY="fonts-dejavu-core"
KORVESSA_PACKAGES_TEST="xvfb xauth xdotool fonts-dejavu-core"

# ensure_packages PKG...: installs what is missing when run as root, otherwise says what to install.
ensure_packages() {
    local missing=()
    for p in "$@"; do
        dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
        echo "Installing ${missing[*]} ..."
        export DEBIAN_FRONTEND=noninteractive
        apt-get update -qq >/dev/null && apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
    else
        echo "Missing Debian packages: ${missing[*]}"
        echo "Install them with: sudo apt-get install --no-install-recommends ${missing[*]}"
        return 1
    fi
}
