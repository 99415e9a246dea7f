#!/usr/bin/env bash
# Publishes the game and plays it from another folder as a player would: wins level 1 with the mouse, hears it, and quits.
# Needs a display; .ci/run gives it one with xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

scratch=$(mktemp -d)
game=
trap 'kill -KILL $game 2> /dev/null || true; rm -rf "$scratch"' EXIT
fail() { echo "$1" >&2; tail -n 40 "$scratch/save/brenlo.log" >&2; exit 1; }

dotnet publish src/Brenlo.Desktop -c Release -o "$scratch/game" --nologo -v quiet
cd "$scratch"
[[ $(find game/fonts -name '*.ttf' | wc -l) == 2 ]] || fail "The published game lacks its fonts."

# The clicks below are blind, so this copy of the level gets moves to spare: as many as its board leaves room for.
sed -i -E 's/"BallNumber":[0-9]+/"BallNumber":170/' game/content/Data/level/Level_1.json

printf '[general]\ndrivers=wave\nsample-type=int16\ndither=false\n[wave]\nfile=%s\n' "$scratch/heard.wav" > alsoft.conf
ALSOFT_CONF=$scratch/alsoft.conf game/Brenlo.Desktop --data-dir save --size 540x960 --plain &
game=$!
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Brenlo$') || fail "No window appeared."

# Angles across the whole width, bank shots among them, so that no pocket of the board stays out of reach.
aims=(270 240 300 210 330 180 360 120 420)
for ((click = 0; ; click++)); do
  grep -qs LevelScore_1 save/Record/LevelData.json && break
  ((click < 800)) || fail "Level 1 was not won."
  kill -0 $game || fail "The game ended by itself."
  xdotool mousemove --window "$window" "${aims[click % ${#aims[@]}]}" 500 click 1 sleep 0.3
done

kill -TERM $game
wait $game || fail "The game did not quit cleanly."
game=
! grep -q ' error: ' save/brenlo.log || fail "The game logged an error."
(($(tr -d '\0' < heard.wav | wc -c) > 100000)) || fail "The game was silent."

# The whole recording, from the first note to the won level: its loudness is gated, so the silence before the music
# counts for nothing, and the music under every stretch without a pop keeps it from sagging.
read -r loudness peak < <(ffmpeg -hide_banner -nostats -i heard.wav -af ebur128=peak=true -f null - 2>&1 |
  awk '/^ +I:/ { loudness = $2 } /^ +Peak:/ { peak = $2 } END { print loudness, peak }')
awk -v loudness="$loudness" -v peak="$peak" 'BEGIN { exit !(loudness >= -18 && loudness <= -14 && peak <= -1) }' ||
  fail "The game played at $loudness LUFS with a true peak of $peak dBTP, not at -16 LUFS (plus or minus 2) under -1 dBTP."
echo "The published game won level 1 after $click clicks, at $loudness LUFS with a true peak of $peak dBTP."
