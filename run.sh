#!/usr/bin/env bash
# Plays the game: installs what the window needs, builds and starts it. Extra arguments go to the game
# (try --help).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/install-deps.sh
dotnet build src/Makeover.App -c Release -v quiet -nologo
exec dotnet run --project src/Makeover.App -c Release --no-build -- "$@"
