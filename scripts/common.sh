# Shared by play.sh, test.sh and dev.sh: where things are and how to build them.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
CONFIG="${VELMORA_CONFIG:-Release}"
OUT_DESKTOP="$ROOT/src/desktop/bin/$CONFIG/net10.0/linux-x64"
OUT_TOOLS="$ROOT/src/tools/bin/$CONFIG/net10.0/linux-x64"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

need_dotnet() {
  command -v dotnet >/dev/null || { echo "The .NET SDK 10 is needed: https://dot.net (then run this again)." >&2; exit 1; }
}

# Builds the solution quietly; prints the errors only when it fails.
build_all() {
  need_dotnet
  local log started
  log="$(mktemp)"
  # Made before the build, so that a file changed while it runs is newer than its stamp.
  started="$(mktemp)"
  if ! dotnet build "$ROOT/Velmora.slnx" -c "$CONFIG" -nologo -v q >"$log" 2>&1; then
    grep -E "error|warning" "$log" | sort -u >&2 || cat "$log" >&2
    rm -f "$log" "$started"
    echo "build failed" >&2
    exit 1
  fi
  touch -r "$started" "$OUT_DESKTOP/.built"
  rm -f "$log" "$started"
}

# Rebuilds only when a source or content file is newer than the last build, or a content folder is (a file
# removed or renamed there changes its folder).
build_if_needed() {
  local stamp="$OUT_DESKTOP/.built"
  if [[ -x $OUT_DESKTOP/velmora && -e $stamp ]] &&
    [[ -z $(find "$ROOT/src" "$ROOT/Directory.Packages.props" "$ROOT/build" -newer "$stamp" -type f \
      -not -path "*/bin/*" -not -path "*/obj/*" -print -quit) ]] &&
    [[ -z $(find "$ROOT/content" -newer "$stamp" -print -quit) ]]; then
    return
  fi
  build_all
}

# The packages the window and the tests need on a bare Debian machine.
SYSTEM_PACKAGES=(xvfb xauth xdotool x11-utils imagemagick libgl1 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxi6
  libxcursor1 libxfixes3 libasound2)

install_system_packages() {
  local missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb xauth)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v xwininfo >/dev/null || missing+=(x11-utils)
  command -v convert >/dev/null && convert -version >/dev/null 2>&1 || missing+=(imagemagick)
  [[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so || -e /usr/lib/x86_64-linux-gnu/dri/llvmpipe_dri.so ]] ||
    missing+=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxi6 libxcursor1 libxfixes3 libasound2)
  ((${#missing[@]} == 0)) && return
  if command -v apt-get >/dev/null && [[ $(id -u) == 0 ]]; then
    echo "Installing ${missing[*]}"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${SYSTEM_PACKAGES[@]}" >/dev/null
  else
    echo "Please install: ${missing[*]} (Debian package names; the virtual screen is xvfb)." >&2
    exit 1
  fi
}

# Starts a virtual screen when there is no display, for the window tests. Sets DISPLAY.
ensure_display() {
  if [[ -n ${DISPLAY:-} ]] && xdpyinfo >/dev/null 2>&1; then
    return
  fi
  local n
  for n in $(seq 90 120); do
    [[ -e /tmp/.X$n-lock ]] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    XVFB_PID=$!
    export DISPLAY=":$n"
    for _ in $(seq 50); do
      xdpyinfo >/dev/null 2>&1 && return
      sleep 0.1
    done
  done
  echo "could not start a virtual screen" >&2
  exit 1
}
