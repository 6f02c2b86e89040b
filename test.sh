#!/usr/bin/env bash
# With no arguments: checks the formatting, builds and runs every test. With some: runs that command of the harness.
set -euo pipefail
source "$(dirname "$0")/scripts/prepare.sh"

install "${text_packages[@]}" "${window_packages[@]}" xvfb xdotool

if (($#)); then
  build tests/Vantri.Harness
  exec dotnet "$root/artifacts/bin/Vantri.Harness/Release/Vantri.Harness.dll" "$@"
fi

cd "$root"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
build Vantri.slnx

status=0
results=artifacts/test-results.xml
rm -f "$results"
dotnet artifacts/bin/Vantri.Tests/Release/Vantri.Tests.dll -noLogo -noColor -xml "$results" || status=$?
count() { grep -o "<test [^>]*result=\"$1\"" "$results" | wc -l || true; }
echo "$(count Pass) passed, $(count Fail) failed"
exit $status
