#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
. tools/setup.sh

need "${WINDOW_PACKAGES[@]}"
build src/Dustway
exec dotnet artifacts/bin/Dustway/release/Dustway.dll
