#!/usr/bin/env bash
# Plays the game: installs what a fresh Debian machine lacks, then runs the desktop program with the given options.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet run --project src/Game.Desktop -- "$@"
