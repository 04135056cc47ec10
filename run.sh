#!/usr/bin/env bash
# Installs what is missing, builds what has changed and starts Tenaday. Options go to the app (try --help).
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")

(
  cd "$root"
  source scripts/setup.sh
  install_packages "${app_packages[@]}"
  publish
)
exec "$root/dist/tenaday" "$@"
