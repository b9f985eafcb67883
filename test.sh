#!/usr/bin/env bash
# Runs every test. Backend tests need a display: without one they run under a virtual X server.
set -euo pipefail
cd "$(dirname "$0")"
bash tools/install-deps.sh --headless-display
dotnet build Makeover.slnx -c Release -v quiet -nologo
if [[ -z "${DISPLAY:-}" ]]; then
  exec xvfb-run -a -s "-screen 0 1280x1400x24" dotnet test Makeover.slnx -c Release --no-build "$@"
fi
exec dotnet test Makeover.slnx -c Release --no-build "$@"
