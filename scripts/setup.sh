#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need (python3 runs the content generators the tests
# check, vorbis-tools' oggenc encodes their music and ambience; the listening test plays into a PulseAudio
# server of its own and records it with parec), only where missing. The window tests take
# their pictures through the game's own --screenshot.
set -euo pipefail
need=()
for p in python3 vorbis-tools pulseaudio pulseaudio-utils xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6; do
  dpkg -s "$p" >/dev/null 2>&1 || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi
