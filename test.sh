#!/usr/bin/env bash
# The one test command: restores, builds and runs every test, then tests the Linux release archive.
# Desktop tests need a display; without one they run under Xvfb (installed with apt when missing).
set -euo pipefail
cd "$(dirname "$0")"

need_xvfb=0
if [ -z "${DISPLAY:-}" ]; then need_xvfb=1; fi
if [ "$need_xvfb" = 1 ] && ! command -v xvfb-run >/dev/null 2>&1; then
  echo "test.sh: installing Xvfb for the window tests"
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  # The window tests draw with Mesa's software OpenGL inside Xvfb.
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq >/dev/null && $SUDO apt-get install -y -qq xvfb xauth libx11-6 libgl1-mesa-dri libglx-mesa0 >/dev/null
fi

dotnet build Yearbook.sln -c Release -nologo -v quiet -clp:ErrorsOnly

run_tests() {
  dotnet test Yearbook.sln -c Release --no-build -nologo -v quiet "$@"
}

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
if [ "$need_xvfb" = 1 ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f run_tests); run_tests" 2>&1 | tee "$log" || status=$?
else
  run_tests 2>&1 | tee "$log" || status=$?
fi

# The release archive as a player gets it (skipped, with the reason, where it cannot be built).
archive_status=0
if [ "$need_xvfb" = 1 ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" packaging/archive-test.sh 2>&1 | tee -a "$log" || archive_status=$?
else
  packaging/archive-test.sh 2>&1 | tee -a "$log" || archive_status=$?
fi
if [ "$archive_status" != 0 ]; then status=$archive_status; fi

# One closing line over the three test projects and the archive test.
count() {
  awk -v word="$1" '{ while (match($0, word ": +[0-9]+")) { n = substr($0, RSTART, RLENGTH); gsub(/[^0-9]/, "", n); total += n;
    $0 = substr($0, RSTART + RLENGTH) } } END { print total + 0 }' "$log"
}
archive_passed=$(grep -c '^archive test: passed' "$log" || true)
archive_failed=$(grep -c '^archive test: failed' "$log" || true)
echo "tests: $(( $(count Passed) + archive_passed )) passed, $(( $(count Failed) + archive_failed )) failed"
exit "$status"
