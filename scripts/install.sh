#!/usr/bin/env bash
# Installs whatever the build and the tests need and this machine lacks. Expects the .NET 10 SDK.
set -euo pipefail

command -v dotnet > /dev/null || { echo "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download" >&2; exit 1; }
[[ $(uname) == Linux ]] || exit 0

missing=()
need_command() { command -v "$1" > /dev/null || missing+=("${@:2}"); }
need_library() { compgen -G "/usr/lib*/$1" > /dev/null || compgen -G "/usr/lib/*/$1" > /dev/null || missing+=("${@:2}"); }

need_command Xvfb xvfb
need_command xauth xauth
need_command xdotool xdotool
need_command ffmpeg ffmpeg
# For the packages, and for playing them as players get them.
need_command zip zip
need_command unzip unzip
need_command file file
need_command unshare util-linux
need_command desktop-file-validate desktop-file-utils
need_command wine wine wine64
need_library libfontconfig.so.1 libfontconfig1
need_library libGL.so.1 libgl1
need_library libGLX_mesa.so.0 libglx-mesa0
need_library dri/swrast_dri.so libgl1-mesa-dri
((${#missing[@]})) || exit 0

command -v apt-get > /dev/null || { echo "Install your system's equivalents of: ${missing[*]}" >&2; exit 1; }
as_root=(env DEBIAN_FRONTEND=noninteractive)
((EUID == 0)) || as_root=(sudo "${as_root[@]}")
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
