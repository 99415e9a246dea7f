#!/usr/bin/env bash
# Installs what is missing and runs the tests. Arguments go to `dotnet test`, for example: --filter TextLayout
set -euo pipefail
cd "$(dirname "$0")/.."

scripts/install.sh
dotnet build -c Release --nologo -v quiet

# A few tests open the real window; they get a screen of their own where there can be one.
screen=()
command -v xvfb-run > /dev/null && screen=(xvfb-run -a -s '-screen 0 1280x1400x24')
${screen[@]+"${screen[@]}"} dotnet test -c Release --no-build --nologo "$@"
