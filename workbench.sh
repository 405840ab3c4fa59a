#!/usr/bin/env bash
# The developers' tools. Run it without arguments to see what they are.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/setup.sh"

need "${WINDOW_PACKAGES[@]}"
build "$root/tools/Dustway.Workbench"
workbench=(dotnet "$root/artifacts/bin/Dustway.Workbench/release/Dustway.Workbench.dll" "$@")
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    on_virtual_screen "${workbench[@]}"
else
    exec "${workbench[@]}"
fi
