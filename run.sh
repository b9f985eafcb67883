#!/usr/bin/env bash
# Plays the game: installs what the window needs, publishes it with precompiled (ReadyToRun) code, which
# starts faster than a plain build, and starts it. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/install-deps.sh
# Inside the ignored build output; publishing again only redoes what changed.
out_dir=src/Makeover.App/bin/publish
if ! out=$(dotnet publish src/Makeover.App -c Release -o "$out_dir" -v quiet -nologo 2>&1); then
  echo "$out" >&2
  exit 1
fi
exec dotnet "$out_dir/makeover.dll" "$@"
