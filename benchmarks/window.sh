#!/usr/bin/env bash
# Measures the game beside the bare window, on a virtual display: the time from the start to a table on screen (the
# median of several starts, taken in turns), then memory and processor use at rest. Last, the published program's
# development log of one more start shows where the time goes, step by step.
# Usage: benchmarks/window.sh DATA_DIR [OPTION...]
# DATA_DIR holds a game to resume, and is only copied. The options go to the game.
# SCENE is a pattern for the name of the scene to wait for.
set -euo pipefail
data=$(realpath "${1:?usage: $0 DATA_DIR [OPTION...]}")
shift
cd "$(dirname "$0")/.."
scene=${SCENE:-SpiderScene|FreeCellScene} starts=9 rest_seconds=10

dotnet build -c Release -v quiet benchmarks/BareWindow -o artifacts/bare >&2
dotnet build -c Release -v quiet src/Solitaire.Desktop -o artifacts/built >&2
dotnet publish -v quiet src/Solitaire.Desktop -o artifacts/quenrake >&2
source .ci/display.sh

names=(bare built published)
declare -A programs=([bare]=artifacts/bare/BareWindow [built]=artifacts/built/quenrake [published]=artifacts/quenrake/quenrake)

# start NAME [OPTION...]: sets $pid and $started. The output can be read from descriptor 4.
start() {
  rm -rf "$scratch/data" "$scratch/output"
  cp -r "$data" "$scratch/data"
  mkfifo "$scratch/output"
  started=${EPOCHREALTIME/[.,]/}
  "${programs[$1]}" --data-dir "$scratch/data" --size 1280x800 "${@:2}" >"$scratch/output" 2>/dev/null &
  pid=$!
  exec 4<"$scratch/output"
}

stop() { kill "$pid"; cat <&4 >/dev/null; wait "$pid" || true; }

ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }

# Under --dev the game logs each scene's first picture once it is on screen.
for ((i = 0; i < starts; i++)); do
  for name in "${names[@]}"; do
    start "$name" --dev "$@"
    timeout 30 grep -qE "On screen: (Table|$scene)" <&4 || fail "$name did not show a scene matching '$scene'"
    echo $(((${EPOCHREALTIME/[.,]/} - started) / 1000)) >>"$scratch/$name.ms"
    stop
  done
done

for name in "${names[@]}"; do
  start "$name" "$@"
  sleep 5
  before=$(ticks)
  sleep $rest_seconds
  echo "$name $(sort -n "$scratch/$name.ms" | sed -n "$((starts / 2 + 1))p")" \
    "$(awk '/VmRSS|RssFile|RssAnon/ { printf "%s ", $2 }' "/proc/$pid/status") $(($(ticks) - before))" >>"$scratch/results"
  stop
done

# Memory is what is mapped from files (the libraries) and what is not (heaps, stacks, compiled code).
awk -v ticks=$(($(getconf CLK_TCK) * rest_seconds)) '
  NR == 1 { ms = $2; kb = $3; printf "%-10s %17s %17s %12s %12s %12s\n", "", "to the table", "memory", "of files", "the rest", "CPU at rest" }
  { printf "%-10s %6d ms (%.2fx) %6d MB (%.2fx) %9d MB %9d MB %10.1f %%\n", $1, $2, $2 / ms, $3 / 1024, $3 / kb, $5 / 1024, $4 / 1024, 100 * $6 / ticks }
' "$scratch/results"

echo
echo "One start of the published program, in seconds on its clock, which starts once the window is open:"
start published --dev "$@"
timeout 30 grep -m1 -B1000 -E "On screen: ($scene)" <&4 >"$scratch/log" ||
  fail "the published program did not show a scene matching '$scene'"
grep -E 'Window open|Finish .*Job|Load Game|On screen' "$scratch/log"
stop

