#!/usr/bin/env bash
# Kills a run that saves in the pattern of a game at random moments, and checks after each kill that the files stand
# as they stood at some moment of the run: each one whole, none ahead of another. The writer beside the frames must
# never leave anything else behind, nor fall more than one turn behind.
# Usage: benchmarks/kills.sh [KILLS] [FOLDER]   (200 kills; the folder defaults to a new one under /tmp)
set -euo pipefail
kills=${1:-200}
folder=${2:-$(mktemp -d)}
cd "$(dirname "$0")/.."
dotnet build -c Release -v quiet benchmarks/Solitaire.Benchmarks >&2
program=benchmarks/Solitaire.Benchmarks/bin/Release/net10.0/Solitaire.Benchmarks
behind=0 most_behind=0
for ((kill = 1; kill <= kills; kill++)); do
  rm -rf "$folder/data" && mkdir -p "$folder/data"
  "$program" --kill-run "$folder/data" >"$folder/told" &
  pid=$!
  # From before the first save to about a hundred turns in.
  sleep "$((RANDOM % 3)).$(printf '%03d' $((RANDOM % 1000)))"
  kill -KILL "$pid"
  wait "$pid" 2>/dev/null || true
  told=$(tail -n 1 "$folder/told" 2>/dev/null || true)
  result=$("$program" --kill-check "$folder/data" "${told:-0}") || { echo "kill $kill: $result" >&2; exit 1; }
  turn=${result#the files stood as after turn }
  turn=${turn%%;*}
  lag=$((${told:-0} - turn))
  ((lag <= 1)) || { echo "kill $kill: the disk was $lag turns behind what had been handed over" >&2; exit 1; }
  ((lag > most_behind)) && most_behind=$lag
  behind=$((behind + lag))
  echo "kill $kill: $result"
done
echo "$kills kills, each leaving a state the run passed through; the disk was on average $((behind / kills)) turns and at most $most_behind turns behind what had been handed over"
