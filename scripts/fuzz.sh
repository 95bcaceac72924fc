#!/usr/bin/env bash
# Coverage-guided fuzzing of the save or scene reader with SharpFuzz and afl++, for long runs by hand (not CI).
#   scripts/fuzz.sh save|scene [SECONDS]      (default 600 s; findings land in fuzz-out/TARGET/default/crashes)
#   scripts/fuzz.sh save|scene --replay FILE  (runs one input through the reader and shows what escaped)
set -euo pipefail
cd "$(dirname "$0")/.."
target="${1:?usage: scripts/fuzz.sh save|scene [SECONDS | --replay FILE]}"
work="fuzz-out/$target"
bin="$work/bin"

if ! command -v afl-fuzz >/dev/null; then
    echo "afl++ is missing; installing the Debian package." >&2
    apt-get install -y afl++ >/dev/null
fi
tools="$work/tools"
if [ ! -x "$tools/sharpfuzz" ]; then
    dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$tools" >/dev/null
fi

# A plain build writes the seeds and replays findings; a copy with the readers' own assemblies instrumented
# (instrumented code runs only under afl++) is what afl++ drives.
dotnet publish scripts/fuzz/ReaderFuzz.csproj -c Release -o "$work/plain" >/dev/null
if [ "${2:-}" = "--replay" ]; then
    exec dotnet "$work/plain/ReaderFuzz.dll" "$target" --replay "${3:?a file to replay}"
fi
rm -rf "$work/seeds" "$bin" && dotnet "$work/plain/ReaderFuzz.dll" "$target" --seeds "$work/seeds"
cp -r "$work/plain" "$bin"
for dll in Engine.dll Game.dll; do "$tools/sharpfuzz" "$bin/$dll" >/dev/null; done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
afl-fuzz -V "${2:-600}" -t 10000 -m none -i "$work/seeds" -o "$work" -- dotnet "$bin/ReaderFuzz.dll" "$target" || true
crashes=$(find "$work/default/crashes" -type f -name 'id:*' 2>/dev/null | wc -l)
echo "afl++ finished: $crashes input(s) that escaped the $target reader are in $work/default/crashes"
