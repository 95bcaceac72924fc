#!/usr/bin/env bash
# A steady frame of each level named (default: the shipped levels) in the window, as the release build runs it:
# RUNS runs of FRAMES uncapped frames each (--report-frame-time), printing the medians of the whole frame, of the
# engine's step without the backend's drawing, and of that drawing; then the managed heap, the textures the
# window keeps uploaded and those alive in the engine (count and KiB) at the last frame, and the run's peak
# resident memory. Usage: bash bench/levelframe.sh [RUNS] [FRAMES] [LEVEL...]
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"; fi
runs=${1:-3}; frames=${2:-2000}; shift $(( $# > 2 ? 2 : $# )) || true
levels=("$@")
[ ${#levels[@]} -gt 0 ] || levels=(8-交界 13-当前0-调查阿绣 15-记忆关卡-劝说阿绣 38-交界右侧 三生石 DLC-柳家村-砍树 DLC-柳家村-记忆 DLC-元素之战)
game=${BENCH_GAME:-bin/bench-game}
[ -n "${BENCH_GAME:-}" ] || dotnet publish src/Game.Desktop -c Release -r linux-x64 --self-contained false -o "$game" -v quiet -nologo >/dev/null
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
median() { sort -g | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
for level in "${levels[@]}"; do
  : >"$tmp/f"; : >"$tmp/e"; : >"$tmp/p"; : >"$tmp/h"; : >"$tmp/n"; : >"$tmp/k"; : >"$tmp/l"; : >"$tmp/lk"; : >"$tmp/r"
  for ((i = 0; i < runs; i++)); do
    rm -rf "$tmp/data"
    out=$(/usr/bin/time -f %M -o "$tmp/rss" "$game/Game.Desktop" --data-dir "$tmp/data" --scene "$level" --frames "$frames" --report-frame-time 2>/dev/null) || { echo "a run of $level failed; left out" >&2; continue; }
    awk '{printf "%.1f\n", $1/1024}' "$tmp/rss" >>"$tmp/r"
    awk '$1 == "frame-time-ms" {print $2}' <<<"$out" >>"$tmp/f"
    awk '$1 == "engine-ms" {print $2}' <<<"$out" >>"$tmp/e"
    awk '$1 == "engine-ms" {print $4}' <<<"$out" >>"$tmp/p"
    awk '$1 == "managed-heap-kib" {print $2 > "'"$tmp/h"'"; print $4 > "'"$tmp/n"'"; print $6 > "'"$tmp/k"'"; print $8 > "'"$tmp/l"'"; print $10 > "'"$tmp/lk"'"}' <<<"$out"
  done
  printf '%s (ms, median of %d, last %d of %d frames)  frame %s  engine %s  present %s  managed heap %s KiB  uploaded textures %s (%s KiB)  engine textures %s (%s KiB)  peak RSS %s MB\n' "$level" "$runs" $((frames / 2)) "$frames" "$(median <"$tmp/f")" "$(median <"$tmp/e")" "$(median <"$tmp/p")" "$(median <"$tmp/h")" "$(median <"$tmp/n")" "$(median <"$tmp/k")" "$(median <"$tmp/l")" "$(median <"$tmp/lk")" "$(median <"$tmp/r")"
done
