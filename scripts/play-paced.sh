#!/usr/bin/env bash
# Plays levels 1 to 3 in the real window as a new player would, a shot every 2.5 s, and measures what the game sounds:
# each level, its win included, at -16 LUFS (plus or minus 2), the map's music alone at least 3 LU under the quietest
# level, and no true peak over -1 dBTP in the whole session.
# Needs a display; .ci/run gives it one with xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/loudness.sh

tools=$PWD/tools/Brenlo.Tools/bin/Release/net10.0/Brenlo.Tools
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
fail() { echo "$1" >&2; exit 1; }

printf '[general]\ndrivers=wave\nsample-type=int16\ndither=false\n[wave]\nfile=%s\n' "$scratch/heard.wav" > "$scratch/alsoft.conf"
coproc game {
  ALSOFT_CONF=$scratch/alsoft.conf exec "$tools" drive --window --real-time --plain --seed 1 --size 540x960 \
    --data-dir "$scratch/save" -
}
at=()
play() { printf '%s\n' "$@" >&"${game[1]}"; }
# Marks the moment at which the game has done all that it was told, and reads what it shows then.
mark() {
  play state
  IFS= read -r shows <&"${game[0]}" || fail "The session could not be played."
  at+=("$(date +%s.%N)")
}

mark
play "autoplay 2.5"
mark
for level in 2 3; do
  [[ $shows == *'"ObtainButton"'* ]] && play "tap ObtainButton" settle
  play "tap CloseButton" settle
  mark
  play "wait 20"
  mark
  play "tap PlayLevelButton" settle "tap StartBtn"
  mark
  play "autoplay 2.5"
  mark
done
exec {game[1]}>&-
wait "$game_PID" || fail "The session could not be played."
ended=$(date +%s.%N)

# The recording runs in real time from the moment the sound device opens to the moment it closes.
length=$(ffprobe -v error -show_entries format=duration -of csv=p=0 "$scratch/heard.wav")
start=$(awk -v end="$ended" -v seconds="$length" 'BEGIN { printf "%.3f", end - seconds }')
mapfile -t at < <(printf '%s\n' "${at[@]}" | awk -v start="$start" '{ printf "%.3f\n", $1 - start }')

# The loudness and true peak of the recording, or of a stretch of it: from A, for D seconds.
measure() { loudness_of "$scratch/heard.wav" "$@"; }
span() { awk -v from="$1" -v to="$2" 'BEGIN { printf "%.3f %.3f", from, to - from }'; }

quietest=0
for level in 1 2 3; do
  first=$((level == 1 ? 0 : 4 * level - 4))
  read -r loudness peak < <(measure $(span "${at[first]}" "${at[first + 1]}"))
  echo "Level $level at a shot every 2.5 s: $loudness LUFS, true peak $peak dBTP."
  within "$loudness" -18 -14 || fail "Level $level played at $loudness LUFS, not at -16 LUFS (plus or minus 2)."
  within "$loudness" -99 "$quietest" && quietest=$loudness
done
for stay in 1 2; do
  # The first seconds on the map still hear the level's music fading out.
  read -r loudness peak < <(measure $(span "$(awk -v at="${at[4 * stay - 2]}" 'BEGIN { print at + 3 }')" "${at[4 * stay - 1]}"))
  echo "The map's music alone: $loudness LUFS, true peak $peak dBTP."
  within "$loudness" -99 "$(awk -v quietest="$quietest" 'BEGIN { print quietest - 3 }')" ||
    fail "The map's music alone played at $loudness LUFS, less than 3 LU under the quietest level ($quietest LUFS)."
done
read -r loudness peak < <(measure)
echo "The whole session: $loudness LUFS, true peak $peak dBTP."
within "$peak" -99 -1 || fail "The session peaked at $peak dBTP, over -1 dBTP."
