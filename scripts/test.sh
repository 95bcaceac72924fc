#!/usr/bin/env bash
# Tests the game: installs what a fresh Debian machine lacks, then runs every test project.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet test Mindwalk.slnx "$@"
