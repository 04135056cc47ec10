#!/usr/bin/env bash
# Measures the app and the server on a virtual screen, in about fifteen minutes. docs/performance.md has the last figures.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")/.."
source scripts/setup.sh

if [ "${1:-}" != --inside ]; then
  install_packages "${app_packages[@]}" xvfb xauth openbox xdotool dbus
  publish
  for project in empty app; do dotnet publish bench/$project --output artifacts/bench/$project --verbosity quiet; done
  exec xvfb-run --auto-servernum --server-args='-screen 0 1920x1080x24' dbus-run-session bench/run.sh --inside
fi

scratch=$(mktemp -d)
openbox 2>/dev/null &
trap "kill $!; rm -rf $scratch" EXIT
sleep 1
export SDL_AUDIO_DRIVER=dummy

# Prints the milliseconds from starting a program until its window is on the screen.
time_to_window() {
  local start=$(date +%s%N)
  "$@" &
  until xdotool search --onlyvisible --name '^(Tenaday|Empty)$' >/dev/null 2>&1; do :; done
  echo $((($(date +%s%N) - start) / 1000000))
  kill $! && wait $! || true
  sleep 0.3
}

for _ in {1..15}; do
  time_to_window artifacts/bench/empty/empty-window >>"$scratch/empty"
  time_to_window dist/tenaday --data-dir "$scratch/data" >>"$scratch/app"
done
echo "window, median of 15: $(sort -n "$scratch/app" | sed -n 8p) ms; an empty one: $(sort -n "$scratch/empty" | sed -n 8p) ms"

artifacts/bench/app/Tenaday.App.Bench
dotnet run --configuration Release --project bench/server
