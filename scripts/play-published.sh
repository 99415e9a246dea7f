#!/usr/bin/env bash
# Plays the packages as players get them. The Linux one is unpacked in another folder and played with .NET hidden, the
# Windows one under Wine; each wins level 1 with the mouse, is heard, and quits on Escape. The macOS ones, which nothing
# here can run, are checked for their structure and their launchers' processor.
# Takes the folder that scripts/release.sh made, or makes one. Needs a display (.ci/run gives it one with xvfb-run),
# and root for the mount namespace that hides .NET.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/loudness.sh

scratch=$(mktemp -d)
game=
trap 'kill -KILL $game 2> /dev/null || true; rm -rf "$scratch"' EXIT
fail() { echo "$1" >&2; [[ ! -f $scratch/play/save/brenlo.log ]] || tail -n 40 "$scratch/play/save/brenlo.log" >&2; exit 1; }

packages=${1:-$scratch/packages}
[[ -n ${1:-} ]] || scripts/release.sh "$packages" > /dev/null
packages=$(cd "$packages" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)

# Unpacks a package into a fresh folder to play in, and gives its level 1 moves to spare, since the clicks below are
# blind: as many as its board leaves room for.
unpack() {
  rm -rf "$scratch/play" && mkdir "$scratch/play" && cd "$scratch/play"
  case $1 in
    *.tar.gz) tar -xzf "$packages/$1" ;;
    *.zip) unzip -q "$packages/$1" ;;
  esac
  [[ $(find . -path '*/fonts/*.ttf' | wc -l) == 2 && $(find . -path '*/fonts/*_LICENSE.txt' | wc -l) == 2 ]] ||
    fail "$1 lacks its fonts or their licences."
  ! find . -name '*.pdb' | grep -q . || fail "$1 holds debugging symbols."
  find . -path '*/content/Data/level/Level_1.json' -exec sed -i -E 's/"BallNumber":[0-9]+/"BallNumber":170/' {} +
  printf '[general]\ndrivers=wave\nsample-type=int16\ndither=false\n[wave]\nfile=%s\n' "${heard:-heard.wav}" > alsoft.conf
}

# Runs the command given, wins level 1, quits with Escape, and checks the log and the sound.
win_level_1() {
  local name=$1
  shift
  ALSOFT_CONF=alsoft.conf "$@" &
  game=$!
  local window
  window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Brenlo$') || fail "$name: no window appeared."

  # Angles across the whole width, bank shots among them, each round a little to one side of the last, so that no pocket
  # of the board stays out of reach: with the same nine points every round, two elves stayed in place for 170 shots.
  local aims=(270 240 300 210 330 180 360 120 420) shifts=(0 -12 12 -24 24 -6 6) click
  for ((click = 0; ; click++)); do
    grep -qs LevelScore_1 save/Record/LevelData.json && break
    ((click < 800)) || fail "$name: level 1 was not won."
    kill -0 $game || fail "$name: the game ended by itself."
    local round=$((click / ${#aims[@]}))
    xdotool mousemove --window "$window" $((aims[click % ${#aims[@]}] + shifts[round % ${#shifts[@]}])) 500 click 1 sleep 0.3
  done

  xdotool key --window "$window" Escape
  timeout 30 tail --pid=$game -f /dev/null || fail "$name: Escape did not end the game."
  wait $game || fail "$name: the game did not quit cleanly."
  game=
  ! grep -q ' error: ' save/brenlo.log || fail "$name: the game logged an error."
  (($(tr -d '\0' < heard.wav | wc -c) > 100000)) || fail "$name: the game was silent."

  # The whole recording, from the first note to the won level: its loudness is gated, so the silence before the music
  # counts for nothing, and the music under every stretch without a pop keeps it from sagging.
  local loudness peak
  read -r loudness peak < <(loudness_of heard.wav)
  { within "$loudness" -18 -14 && within "$peak" -99 -1; } ||
    fail "$name: the game played at $loudness LUFS with a true peak of $peak dBTP, not at -16 LUFS (plus or minus 2) under -1 dBTP."
  echo "$name won level 1 after $click clicks, at $loudness LUFS with a true peak of $peak dBTP."
}

linux=Brenlo-$version-linux-x64
unpack "$linux.tar.gz"
for file in brenlo.desktop brenlo.png brenlo.svg; do [[ -f $linux/$file ]] || fail "$linux lacks $file."; done
desktop-file-validate "$linux/brenlo.desktop" || fail "$linux/brenlo.desktop is not a valid desktop entry."
# A tmpfs over the SDK's folder, in a mount namespace of the game's own, leaves it no .NET but its own.
dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
hide_dotnet=(unshare --mount -- sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$dotnet_root" env -u DOTNET_ROOT)
"${hide_dotnet[@]}" sh -c '! command -v dotnet > /dev/null && ! ls "$0"/* > /dev/null 2>&1' "$dotnet_root" ||
  fail "The namespace does not hide .NET."
win_level_1 "The Linux package" "${hide_dotnet[@]}" "$linux/Brenlo" --data-dir save --size 540x960 --plain

# Wine reads the recording's place as a Windows path. Debian's Wine 8 needs the runtime's write-xor-execute off.
windows=Brenlo-$version-win-x64
heard=Z:${scratch//\//\\}\\play\\heard.wav unpack "$windows.zip"
export WINEPREFIX=$scratch/wine WINEDEBUG=-all WINEDLLOVERRIDES='mshtml=;winealsa.drv,winepulse.drv='
wineboot --init 2> /dev/null
wine reg add 'HKCU\Environment' /v DOTNET_EnableWriteXorExecute /d 0 /f > /dev/null 2>&1
wineserver --wait
win_level_1 "The Windows package" wine "$windows/Brenlo.exe" --data-dir save --size 540x960 --plain
wineserver --kill || true

for processor in arm64 x64; do
  mac=Brenlo-$version-osx-$processor
  unpack "$mac.zip"
  contents=Brenlo.app/Contents
  grep -q "<string>$version</string>" $contents/Info.plist || fail "$mac: its Info.plist lacks the version."
  [[ $(file -b $contents/Resources/brenlo.icns) == "Mac OS X icon"* ]] || fail "$mac: its icon is not an icns file."
  [[ -f $contents/MacOS/Brenlo.Desktop.dll && -d $contents/MacOS/content ]] || fail "$mac: the game is missing from it."
  expected=$([[ $processor == arm64 ]] && echo arm64 || echo x86_64)
  [[ $(file -b $contents/MacOS/Brenlo) == "Mach-O 64-bit $expected executable"* ]] ||
    fail "$mac: its launcher is $(file -b $contents/MacOS/Brenlo)."
  [[ -x $contents/MacOS/Brenlo ]] || fail "$mac: its launcher may not be run."
  LC_ALL=C grep -qaP '\xfa\xde\x0c\xc0' $contents/MacOS/Brenlo || fail "$mac: its launcher is not signed."
  echo "The macOS package for $processor holds Brenlo.app with a signed $expected launcher."
done
