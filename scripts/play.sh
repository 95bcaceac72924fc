#!/usr/bin/env bash
# Plays the game: installs what a fresh Debian machine lacks, builds the release build (compiled ahead of
# time, as players get it) and runs it with the given options. `--dev` first runs the development build
# instead, with the developer tools.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
if [ "${1:-}" = "--dev" ]; then
  shift
  exec dotnet run --project src/Game.Desktop -- "$@"
fi
out=bin/play
dotnet publish src/Game.Desktop -c Release -r linux-x64 --self-contained false -o "$out" -v quiet -nologo >/dev/null
exec "$out/Game.Desktop" "$@"
