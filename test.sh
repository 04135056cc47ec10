#!/usr/bin/env bash
# Installs what is missing, publishes the native build and runs every test. Options go to "dotnet test".
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"
source scripts/setup.sh

install_packages "${app_packages[@]}" xvfb openbox xdotool dbus at-spi2-core dunst
publish
dotnet test Tenaday.slnx "$@"
