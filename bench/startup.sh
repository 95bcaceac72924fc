#!/usr/bin/env bash
# Start-up and memory of the game against a raw Raylib-cs window, as whole processes, alternated so the
# machine's load hits both alike. Builds what scripts/play.sh runs (the ReadyToRun release publish) and the
# peer (bench/RawWindow), then:
#   start-up: from launch to the written picture of the first frame (--frames 1 --screenshot), RUNS times each;
#   memory:   peak resident memory over FRAMES frames of each level named (default: the shipped levels), and
#             of the peer over the same frames.
# The game starts as a returning player's does: on a copy of the data folder an earlier run wrote (its save and
# settings). Prints each median and the ratio. Usage: bash bench/startup.sh [RUNS] [FRAMES] [LEVEL...]
# BENCH_GAME=DIR times a game published there instead; BENCH_BEFORE=DIR times one published there as well, in
# the same alternation (an older build, for a before and after side by side).
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"; fi
runs=${1:-9}; frames=${2:-300}; shift $(( $# > 2 ? 2 : $# )) || true
levels=("$@")
[ ${#levels[@]} -gt 0 ] || levels=(8-交界)
game=${BENCH_GAME:-bin/bench-game}; peer=bin/bench-peer
[ -n "${BENCH_GAME:-}" ] || dotnet publish src/Game.Desktop -c Release -r linux-x64 --self-contained false -o "$game" -v quiet -nologo >/dev/null
dotnet publish bench/RawWindow -c Release -r linux-x64 --self-contained false -o "$peer" -v quiet -nologo >/dev/null
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
"$game/Game.Desktop" --data-dir "$tmp/seed" --frames 30 --screenshot "$tmp/seed.png" >/dev/null 2>&1
fresh_data() { rm -rf "$tmp/data"; cp -r "$tmp/seed" "$tmp/data"; }

median() { sort -g | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }

# Milliseconds from launch to the picture's last write; the process is left to end on its own first.
first_frame() {
  local shot="$tmp/shot.png"; rm -f "$shot"
  local t0; t0=$(date +%s%N)
  if ! "$@" "$shot" >/dev/null 2>&1 || [ ! -f "$shot" ]; then echo "a run of $1 failed; left out" >&2; return 0; fi
  awk -v a="$t0" -v b="$(stat -c %.9Y "$shot")" 'BEGIN {printf "%.1f\n", (b*1e9 - a)/1e6}'
}
game_shot() { fresh_data; "$game/Game.Desktop" --data-dir "$tmp/data" --frames 1 --screenshot "$1"; }
before_shot() { fresh_data; "$BENCH_BEFORE/Game.Desktop" --data-dir "$tmp/data" --frames 1 --screenshot "$1"; }
peer_shot() { "$peer/RawWindow" "$1" 1; }

: >"$tmp/g"; : >"$tmp/p"; : >"$tmp/b"
for ((i = 0; i < runs; i++)); do
  if ((i % 2)); then first_frame peer_shot >>"$tmp/p"; first_frame game_shot >>"$tmp/g"
  else first_frame game_shot >>"$tmp/g"; first_frame peer_shot >>"$tmp/p"; fi
  if [ -n "${BENCH_BEFORE:-}" ]; then first_frame before_shot >>"$tmp/b"; fi
done
g=$(median <"$tmp/g"); p=$(median <"$tmp/p")
printf 'first frame (ms, median of %d)  game %s  peer %s  ratio %.2f\n' "$runs" "$g" "$p" "$(awk -v g="$g" -v p="$p" 'BEGIN {print g/p}')"
if [ -n "${BENCH_BEFORE:-}" ]; then
  b=$(median <"$tmp/b")
  printf 'first frame before (ms, median of %d)  %s  peer %s  ratio %.2f\n' "$runs" "$b" "$p" "$(awk -v g="$b" -v p="$p" 'BEGIN {print g/p}')"
fi

# Peak resident set in MB over the frames.
peak() {
  if ! /usr/bin/time -f %M -o "$tmp/rss" "$@" >/dev/null 2>&1; then echo "a run of $1 failed; left out" >&2; return 0; fi
  awk '{printf "%.1f\n", $1/1024}' "$tmp/rss"; }
rss_runs=$(( runs < 5 ? runs : 5 ))
for level in "${levels[@]}"; do
  : >"$tmp/g"; : >"$tmp/p"
  for ((i = 0; i < rss_runs; i++)); do
    fresh_data
    peak "$game/Game.Desktop" --data-dir "$tmp/data" --scene "$level" --frames "$frames" --screenshot "$tmp/m.png" >>"$tmp/g"
    peak "$peer/RawWindow" "$tmp/m.png" "$frames" >>"$tmp/p"
  done
  g=$(median <"$tmp/g"); p=$(median <"$tmp/p")
  printf 'peak RSS %s (MB, median of %d, %d frames)  game %s  peer %s  ratio %.2f\n' "$level" "$rss_runs" "$frames" "$g" "$p" "$(awk -v g="$g" -v p="$p" 'BEGIN {print g/p}')"
done
