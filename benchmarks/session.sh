#!/usr/bin/env bash
# Measures memory over a session of the published program, beside the bare window, on a virtual display: on the resumed
# table; after a tour of the menu, every page, the ladder, both games and a solution replay; and then after each minute
# of a long session of play (new deals, moves, hints, undo, deals from the stock, themes and trips through the menu).
# Each figure is taken at rest, a few seconds after the last input. Spider's pages on how to play, which open before a
# player's first deal only, are not among the pages.
# Usage: benchmarks/session.sh DATA_DIR [MINUTES]
# DATA_DIR holds a winnable Spider game to resume with winnable deals chosen, and is only copied. MINUTES defaults to 20.
set -euo pipefail
data=$(realpath "${1:?usage: $0 DATA_DIR [MINUTES]}")
minutes=${2:-20}
cd "$(dirname "$0")/.."
rest_seconds=5

dotnet build -c Release -v quiet benchmarks/BareWindow -o artifacts/bare >&2
dotnet publish -v quiet src/Solitaire.Desktop -o artifacts/quenrake >&2
source .ci/display.sh

# start PROGRAM: sets $pid and $window.
start() {
  rm -rf "$scratch/data"
  cp -r "$data" "$scratch/data"
  "$1" --data-dir "$scratch/data" --size 1280x800 >/dev/null 2>&1 &
  pid=$!
  await "the window" find_window
}

find_window() { window=$(xdotool search --onlyvisible --pid "$pid" --name '^(Quenrake Solitaire|Bare window)$' | head -1) && [[ $window ]]; }

# note WHAT: after a rest, notes the memory in MB: all of it, what is not mapped from files, and what is.
note() {
  sleep $rest_seconds
  kill -0 "$pid" || fail "the program ended before: $1"
  echo "$1|$(awk '/VmRSS|RssAnon|RssFile/ { printf "%d ", $2 / 1024 }' "/proc/$pid/status")" >>"$scratch/results"
}

# The mouse and keys, at places of a 1280x800 window.
point() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.05; }
click() { point "$@"; xdotool click 1 sleep 0.35; }
escape() { xdotool key --window "$window" Escape sleep 0.35; }
shows() { [[ $(import -window "$window" -crop 1x1+"$1"+"$2" -depth 8 txt:-) == *"$3"* ]]; }
# The menu's gold play button; the tables' dark bar of buttons, undimmed by a dialog.
shows_menu() { shows 220 615 E8B64C; }
shows_table() { shows 640 795 132B23; }
# A deal that runs out of moves says so in a dialog, which Escape closes; one that is won, in one that deals anew.
dismiss() { shows_table || { escape && sleep 0.5 && { shows_table || click 811 603; } && false; }; }
close_dialogs() { await "the table, clear of dialogs" dismiss; }

# The bar's buttons from the right, 76 pixels apart: Settings, Theme, then Solution where the deal has one (Spider),
# Undo, Hint, Restart, New game (not on the ladder), Menu.
bar=772
to_menu() { close_dialogs && click "$1" $bar && click 640 477 && await "the menu" shows_menu; }
# open TAB: plays the menu's tab (Spider, FreeCell, Spider King) from its big button.
open() { click "$1" 92 && click 364 635 && await "the table" shows_table && sleep 1; }
pages() { # pages THEME SETTINGS: the theme's three tabs and two of its tables, then the settings' three tabs.
  close_dialogs && click "$1" $bar && click 640 544 && click 865 544 && click 470 664 && sleep 1 && click 356 664 && click 967 496
  click "$2" $bar && click 640 160 && click 865 160 && click 414 160 && click 967 112
}

# tap N COLUMNS LEFT STEP: taps N cards at random in the columns, each of which moves to the best place for it.
tap() { for ((t = 0; t < $1; t++)); do click $(($3 + $4 * (RANDOM % $2))) $((120 + RANDOM % 260)); done; }
spider_minute() { # Spider on a winnable deal: Menu 706, New game 782, Hint 934, Undo 1010.
  for ((r = 0; r < 6; r++)); do
    close_dialogs && tap 12 10 71 112
    click 934 $bar && click 1208 640 && tap 4 10 71 112 && click 1010 $bar && click 1010 $bar
  done
}

start artifacts/bare/BareWindow
note "the bare window"
kill "$pid"
wait "$pid" || true

start artifacts/quenrake/quenrake
await "the table" shows_table
note "the resumed table"

# Spider's pages, a hint and an undo, and its deal's solution played for a while.
pages 1162 1238
click 934 $bar && click 1010 $bar
click 1086 $bar && click 740 484 && sleep 15 && escape && await "the table after the solution" shows_table
# The menu's pages, the ladder and its dialogs, a ladder deal, FreeCell and back to Spider.
to_menu 706
click 1104 296 && click 1104 296 && click 889 92 && click 1047 92
click 828 437 && escape && click 1015 437 && escape && click 1103 295 && click 1103 295
open 1047 && pages 1162 1238 && click 1010 $bar && to_menu 858
open 889 && pages 1162 1238 && tap 10 8 217 120 && click 1010 $bar && to_menu 782
open 758
note "after every page, both games and a solution"

for ((minute = 1; minute <= minutes; minute++)); do
  ((minute % 5)) || { to_menu 706 && open 889 && tap 30 8 217 120 && click 858 $bar && click 740 456 && to_menu 782 && open 758; }
  ((minute % 2)) || { close_dialogs && click 782 $bar && click 740 456 && await "a new deal" shows_table; }
  ((minute % 3)) || pages 1162 1238
  spider_minute
  note "after $minute min of play"
done

awk -F'|' '
  NR == 1 { split($2, bare, " ") }
  { split($2, m, " "); printf "%-46s %5d MB (%.2fx) %5d MB of files %5d MB the rest\n", $1, m[1], m[1] / bare[1], m[3], m[2] }
' "$scratch/results"
