#!/usr/bin/env bash
# Checks the format and runs every test, the window tests on a virtual screen. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
. tools/setup.sh

need "${WINDOW_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check .
build Dustway.slnx

rm -rf artifacts/test-results
tests=(dotnet test Dustway.slnx --configuration Release --no-build --blame-hang-timeout 10m --blame-hang-dump-type none
    --logger trx --results-directory artifacts/test-results "$@")
if [ "$(uname)" = Linux ]; then
    on_virtual_screen "${tests[@]}"
else
    "${tests[@]}"
fi
