#!/usr/bin/env bash
# Plays the game as a player would: the real window under a private Xvfb display, driven with OS-level mouse and key
# presses (xdotool), a screenshot of the screen (ffmpeg's x11grab) at each step.
#
#   bash tools/playtest/playtest.sh [FOLDER]      pictures go to FOLDER (default: playtest-shots), one PNG a step
#
# Three sessions, each a fresh game on its own display:
#   1. a returning player: the menu, a tap to run, the HUD, coins taken down a line of coins (sparkles);
#   2. trains beside the middle lane: swipes into them stumble (shake and dust), the second catches the hero, and the
#      pages after the run follow (save-me, new high score, results with the figure over the lit scene);
#   3. the autopilot on a long run: power-ups as they come, and the light going from day through dusk to night.
# Needs xvfb, xdotool and ffmpeg (bash .ci/install-deps installs them) and the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=$(realpath -m "${1:-playtest-shots}")
mkdir -p "$out"
dotnet build src/Zorvan.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Zorvan.Desktop/bin/Release/net10.0/Zorvan.Desktop.dll
data=$(mktemp -d)
pids=()
finish() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$data"
}
trap finish EXIT

# A returning player's saved data: the tutorial played through once, headless, by the autopilot.
XDG_DATA_HOME=$data timeout 120 dotnet "$game" --headless --offline --autopilot --profile player --runs 1 --dodge-seconds 40 --seed 4 >/dev/null

display=""
start_game() { # start_game NAME ARGS...: a fresh display and the game in a window on it
  local number=$((90 + RANDOM % 400))
  while [ -e "/tmp/.X11-unix/X$number" ]; do number=$((number + 1)); done
  display=":$number"
  Xvfb "$display" -screen 0 480x800x24 -nolisten tcp >/dev/null 2>&1 &
  pids+=($!)
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$number" ] && break; sleep 0.1; done
  cp -r "$data/Zorvan/player" "$data/Zorvan/$1" 2>/dev/null || true
  DISPLAY=$display XDG_DATA_HOME=$data dotnet "$game" --offline --profile "$1" "${@:2}" >"$out/$1.log" 2>&1 &
  pids+=($!)
  DISPLAY=$display timeout 60 xdotool search --sync --name Zorvan >/dev/null
}
shot() { # shot NAME: the whole screen as NAME.png
  ffmpeg -loglevel error -y -f x11grab -video_size 480x800 -i "$display" -frames:v 1 "$out/$1.png"
  echo "wrote $out/$1.png"
}
tap() { DISPLAY=$display xdotool mousemove "$1" "$2" mousedown 1 sleep 0.08 mouseup 1; }
key() { DISPLAY=$display xdotool keydown "$1" sleep 0.08 keyup "$1"; }
stop_game() { for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done; pids=(); sleep 1; }

# 1. Menu, a run down a line of coins, the HUD.
start_game coins --chunk A00 --seed 7
sleep 6; shot 01-menu
tap 240 520; sleep 2.5; shot 02-run
for i in 1 2 3 4; do sleep 0.35; shot "03-coin-sparkle-$i"; done
sleep 4; shot 04-hud
stop_game

# 2. Swipes into the trains beside the lane: stumbles, then the catch and the pages after the run.
start_game trains --chunk A25 --seed 7
sleep 6; tap 240 520; sleep 4
# A quick Right and back: into a train beside it is a stumble, past an empty stretch only a short swerve.
for i in 1 2 3 4 5 6 7 8; do
  key Right; sleep 0.05; key Left; shot "05-swipe-right-$i"; sleep 0.15; shot "05-swipe-right-$i-after"
  sleep 0.7
done
for i in 1 2 3 4 5 6; do sleep 1.5; shot "06-after-run-$i"; done
tap 240 600; sleep 2.5; shot 07-after-tap-1
tap 240 600; sleep 2.5; shot 07-after-tap-2
stop_game

# 3. The autopilot on a long run: power-ups as they come, the light turning to dusk and night.
start_game long --autopilot --seed 7 --seconds 170
for t in 20 40 60 80 100 120 140 160; do
  sleep 20; shot "08-long-run-${t}s"
done
stop_game
