# Sourced by scripts that need a desktop. Gives them a virtual display with a window manager and a $scratch folder,
# and when they exit ends whatever they left running in the background.
scratch=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT

fail() { echo "$0: $*" >&2; exit 1; }

# await WHAT COMMAND...: repeats the command until it succeeds, for at most 30 seconds.
await() {
  local what=$1 deadline=$((SECONDS + 30))
  shift
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up waiting for $what"
    sleep 0.1
  done
}

Xvfb -displayfd 3 -screen 0 1920x1080x24 -noreset 3>"$scratch/display" 2>/dev/null &
await "the display" test -s "$scratch/display"
export DISPLAY=:$(<"$scratch/display") SDL_VIDEO_DRIVER=x11
openbox >/dev/null 2>&1 &
await "the window manager" wmctrl -m
