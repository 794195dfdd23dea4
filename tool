#!/usr/bin/env bash
# Developer tools; ./tool --help lists them. ZANDREL_NO_BUILD=1 uses the last build as it is.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

case "${1:-}" in
  lint | art | map | clip) project=Zandrel.Content ;;
  *) project=Zandrel.Playtest ;;
esac

build "tools/$project"

# The benchmark draws in a real window; a machine with no display gets a virtual one.
if [[ "${1:-}" == bench && -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]] && command -v xvfb-run >/dev/null; then
  exec xvfb-run --auto-servernum --server-args "-screen 0 1600x1400x24" dotnet "$(built $project)" "$@"
fi
exec dotnet "$(built $project)" "$@"
