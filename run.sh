#!/usr/bin/env bash
# Plays the game: installs what the window needs, builds and starts it. Extra arguments go to the game
# (try --help).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/install-deps.sh
if ! out=$(dotnet build src/Makeover.App -c Release -v quiet -nologo 2>&1); then
  echo "$out" >&2
  exit 1
fi
exec dotnet run --project src/Makeover.App -c Release --no-build -- "$@"
