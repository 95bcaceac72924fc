#!/usr/bin/env bash
# The long soak: random play on every scene of the build list with fresh seeds, each run's memory and every
# failure's seed printed as they come, with the line that replays it.
#   scripts/soak.sh [SECONDS] [--jobs N] [--frames N]   an hour by default; N processes side by side
#   scripts/soak.sh --replay 'SCENE|SEED|FRAMES'        replays one seed frame by frame and shows its fault
set -euo pipefail
cd "$(dirname "$0")/.."

seconds=3600 jobs=1 frames=20000 replay=""
while [ $# -gt 0 ]; do
    case "$1" in
        --jobs) jobs="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        --replay) replay="$2"; shift 2 ;;
        *[!0-9]*) echo "usage: scripts/soak.sh [SECONDS] [--jobs N] [--frames N] | --replay 'SCENE|SEED|FRAMES'" >&2; exit 2 ;;
        *) seconds="$1"; shift ;;
    esac
done

test_filter() { echo "FullyQualifiedName=Game.Tests.Soak.SoakTests.$1"; }
dotnet build tests/Soak.Tests -v q -nologo >/dev/null
# The run plays a copy of the build with a copy of the content beside it (found before the repository's): rebuilding
# or regenerating the content while an hour's soak runs leaves it alone.
bin="tests/Soak.Tests/bin/soak-$$"
cp -r tests/Soak.Tests/bin/Debug/net10.0 "$bin"
cp -r content "$bin/content"
trap 'rm -rf "$bin"' EXIT

if [ -n "$replay" ]; then
    MW_SOAK_REPLAY="$replay" dotnet test "$bin/Soak.Tests.dll" --filter "$(test_filter Replay)" \
        --logger "console;verbosity=detailed"
    exit
fi

log="$(mktemp -t mw-soak.XXXXXX.log)"
base=$(( (RANDOM << 15 | RANDOM) % 1000000000 ))
echo "Soaking for ${seconds}s in ${jobs} process(es), ${frames} frames a run, seeds from ${base}; log ${log}"
pids=()
for ((j = 0; j < jobs; j++)); do
    MW_SOAK_SECONDS="$seconds" MW_SOAK_SEED=$((base + j * 10000000)) MW_SOAK_FRAMES="$frames" MW_SOAK_LOG="$log" \
        dotnet test "$bin/Soak.Tests.dll" --filter "$(test_filter Long_soak)" >/dev/null 2>&1 &
    pids+=($!)
done
tail -n +1 -f "$log" --pid "${pids[-1]}" &
tailer=$!
status=0
for p in "${pids[@]}"; do wait "$p" || status=1; done
wait "$tailer" 2>/dev/null || true
runs=$(grep -c '^ok\|^FAIL' "$log" || true)
fails=$(grep -c '^FAIL' "$log" || true)
echo "Done: ${runs} runs, ${fails} failed. Managed memory per starting scene (KiB after warm-up; growth to the end, least and most):"
awk '/^ok/ { match($0, /^ok +"[^"]*"/); scene = substr($0, RSTART + 6, RLENGTH - 7)
             match($0, /managed [0-9]+ KiB/); warm = substr($0, RSTART + 8, RLENGTH - 12) + 0
             match($0, /\([-+]?[0-9]+ KiB\)/); grow = substr($0, RSTART + 1, RLENGTH - 6) + 0
             n[scene]++; w[scene] = warm; if (!(scene in lo) || grow < lo[scene]) lo[scene] = grow; if (!(scene in hi) || grow > hi[scene]) hi[scene] = grow }
     END { for (s in n) printf "  %5d runs  %6d KiB  %+5d..%+d KiB  %s\n", n[s], w[s], lo[s], hi[s], s }' "$log"
[ "$fails" -eq 0 ] || { grep -A1 '^FAIL' "$log"; status=1; }
exit $status
