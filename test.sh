#!/usr/bin/env bash
# The one test command: restores, builds and runs every test.
# Desktop tests need a display; without one they run under Xvfb (installed with apt when missing).
set -euo pipefail
cd "$(dirname "$0")"

need_xvfb=0
if [ -z "${DISPLAY:-}" ]; then need_xvfb=1; fi
if [ "$need_xvfb" = 1 ] && ! command -v xvfb-run >/dev/null 2>&1; then
  echo "test.sh: installing Xvfb for the window tests"
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq >/dev/null && $SUDO apt-get install -y -qq xvfb xauth >/dev/null
fi

dotnet build Yearbook.sln -c Release -nologo -v quiet -clp:ErrorsOnly

run_tests() {
  dotnet test Yearbook.sln -c Release --no-build -nologo -v quiet "$@"
}

if [ "$need_xvfb" = 1 ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f run_tests); run_tests"
else
  run_tests
fi
