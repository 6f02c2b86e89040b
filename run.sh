#!/usr/bin/env bash
# Builds Vantri and opens it. See ./run.sh --help.
set -euo pipefail
source "$(dirname "$0")/scripts/prepare.sh"

if [[ ${1:-} == serve ]]; then install libfontconfig1; else install "${text_packages[@]}" "${window_packages[@]}"; fi
build src/Vantri.Desktop
exec dotnet "$root/artifacts/bin/Vantri.Desktop/Release/vantri.dll" "$@"
