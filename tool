#!/usr/bin/env bash
# Developer tools; ./tool --help lists them. ZANDREL_NO_BUILD=1 uses the last build as it is.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

case "${1:-}" in
  lint | art | clip | sound) project=Zandrel.Content ;;
  *) project=Zandrel.Playtest ;;
esac

build "tools/$project"
exec dotnet "$(built $project)" "$@"
