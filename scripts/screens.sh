#!/usr/bin/env bash
# Draws every screen, by day and by night, into artifacts/screens. Takes language codes, as in "en,ar" (default: en).
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")/.."

rm -rf artifacts/screens
TOUR_LANGUAGES=${1:-en} TOUR_PICTURES=$PWD/artifacts/screens dotnet test tests/app --filter TourTests
