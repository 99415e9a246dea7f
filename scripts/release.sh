#!/usr/bin/env bash
# Builds one package a desktop into DIR, each self-contained and named with the version and its runtime:
#   Brenlo-VERSION-linux-x64.tar.gz  a folder with the launcher, a .desktop file and the icon
#   Brenlo-VERSION-win-x64.zip       a folder with Brenlo.exe
#   Brenlo-VERSION-osx-arm64.zip     Brenlo.app for Apple silicon
#   Brenlo-VERSION-osx-x64.zip       Brenlo.app for Intel processors
set -euo pipefail
(($# == 1)) || { echo "usage: scripts/release.sh DIR" >&2; exit 2; }
mkdir -p "$1"
out=$(cd "$1" && pwd)
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
scratch=$(mktemp -d)
rm -f "$out"/Brenlo-"$version"-*
trap 'rm -rf "$scratch"' EXIT

# Publishes the game for a runtime into a folder, with its launcher named after the game.
publish() {
  local runtime=$1 folder=$2 launcher=Brenlo.Desktop
  dotnet publish src/Brenlo.Desktop -c Release -r "$runtime" --self-contained -o "$folder" --nologo -v quiet -m:4
  [[ $runtime == win-* ]] && launcher+=.exe
  mv "$folder/$launcher" "$folder/${launcher/.Desktop/}"
  if find "$folder" -name '*.pdb' | grep -q .; then echo "The $runtime build holds debugging symbols." >&2; exit 1; fi
}

linux=Brenlo-$version-linux-x64
publish linux-x64 "$scratch/$linux"
cp packaging/brenlo.desktop packaging/brenlo.png "$scratch/$linux/"
cp content/Icon/app.svg "$scratch/$linux/brenlo.svg"
tar -C "$scratch" -czf "$out/$linux.tar.gz" "$linux"

windows=Brenlo-$version-win-x64
publish win-x64 "$scratch/$windows"
(cd "$scratch" && zip -qr9 "$out/$windows.zip" "$windows")

# A bundle keeps the launcher and everything that it loads beside it in MacOS/; the SDK signs the launcher ad hoc.
for processor in arm64 x64; do
  mac=Brenlo-$version-osx-$processor
  app=$scratch/$mac/Brenlo.app/Contents
  publish "osx-$processor" "$app/MacOS"
  mkdir -p "$app/Resources"
  sed "s/@VERSION@/$version/g" packaging/Info.plist > "$app/Info.plist"
  cp packaging/brenlo.icns "$app/Resources/"
  printf 'APPL????' > "$app/PkgInfo"
  (cd "$scratch/$mac" && zip -qry9 "$out/$mac.zip" Brenlo.app)
done

cd "$out"
for package in "$linux.tar.gz" "$windows.zip" Brenlo-"$version"-osx-{arm64,x64}.zip; do
  printf '%-36s %4d MB\n' "$package" $(($(stat -c %s "$package") / 1000000))
done
