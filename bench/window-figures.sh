#!/usr/bin/env bash
# Window figures under Xvfb: cold start of the app to its first frame, and frame work of the app against the plain
# raylib peer and of automatic fire against idle, capped and uncapped. Prints one JSON object on standard output.
# Extra arguments go to the bench (e.g. --repeats 5).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if ! command -v xvfb-run >/dev/null 2>&1; then
  echo "xvfb-run is missing: apt-get install -y xvfb xauth libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6 libasound2" >&2
  exit 1
fi

for project in src/Slidelock.App bench/Slidelock.Peer bench/Slidelock.Bench; do
  dotnet build "$project" -c Release -v quiet -nologo >&2
done

# A home of its own: ALSA's null sink (the sound code runs, nothing is heard) and no settings of the user's.
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT
printf 'pcm.!default { type null }\nctl.!default { type null }\n' > "$home/.asoundrc"

# The app is measured as it is shipped: the README's release build (self-contained, ReadyToRun); the bench's own
# window runs (the app's start-up in the bench's process) are built the same way, inside the repository so they find it.
dotnet publish src/Slidelock.App -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o "$home/release" -v quiet -nologo >&2
dotnet publish bench/Slidelock.Bench -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o bench/Slidelock.Bench/bin/release -v quiet -nologo >&2

HOME="$home" XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/data" \
  xvfb-run -a -s "-screen 0 1920x1080x24" \
  bench/Slidelock.Bench/bin/release/Slidelock.Bench window-figures --app "$home/release/Slidelock.App" "$@"
