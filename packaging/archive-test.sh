#!/usr/bin/env bash
# The Linux release archive, as a player gets it: built by package.sh, extracted into an empty folder, started
# with no `dotnet` on PATH, it draws one frame and exits 0; install.sh adds the menu entry, uninstall.sh takes it
# away. Prints one closing line: "archive test: passed", "archive test: skipped: WHY" or "archive test: failed: WHY".
# Needs a display (test.sh runs it under Xvfb).
set -uo pipefail
cd "$(dirname "$0")/.."

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fail() { echo "archive test: failed: $*"; exit 1; }

./package.sh linux-x64 >"$tmp/package.log" 2>&1
rc=$?
if [ "$rc" = 3 ]; then
  echo "archive test: skipped: the Linux archive cannot be built here ($(grep -m1 'skipped' "$tmp/package.log" | sed 's/^package.sh: //'))"
  exit 0
fi
[ "$rc" = 0 ] || { cat "$tmp/package.log"; fail "package.sh exited $rc"; }

mkdir "$tmp/player"
tar -xzf dist/Yearbook-linux-x64.tar.gz -C "$tmp/player" || fail "the archive does not extract"
app=$tmp/player/Yearbook
for f in Yearbook libraylib.so icon.png README.md install.sh uninstall.sh yearbook.desktop.in \
  licences/dotnet-LICENSE.txt licences/raylib-LICENSE.txt licences/DejaVu-fonts-LICENSE.txt assets/DejaVuSans.ttf; do
  [ -e "$app/$f" ] || fail "the archive lacks $f"
done

# The same PATH without every folder that holds a dotnet, and no hint where a runtime lives.
clean=""
IFS=: read -ra dirs <<<"$PATH"
for d in "${dirs[@]}"; do
  [ -n "$d" ] && [ ! -e "$d/dotnet" ] && clean="${clean:+$clean:}$d"
done
[ -n "$clean" ] || clean=/nonexistent
if env PATH="$clean" /bin/sh -c 'command -v dotnet' >/dev/null 2>&1; then fail "dotnet is still on the test's PATH"; fi
mkdir "$tmp/home"
env -u DOTNET_ROOT -u DOTNET_HOST_PATH -u DOTNET_ROOT_X64 PATH="$clean" HOME="$tmp/home" \
  XDG_DATA_HOME="$tmp/home/data" XDG_CONFIG_HOME="$tmp/home/config" \
  "$app/Yearbook" --frames 1 --screenshot "$tmp/frame.png" >"$tmp/run.log" 2>&1
rc=$?
[ "$rc" = 0 ] || { cat "$tmp/run.log"; fail "the extracted game exited $rc"; }
[ -s "$tmp/frame.png" ] || fail "the extracted game drew no frame"

XDG_DATA_HOME="$tmp/home/data" "$app/install.sh" >/dev/null || fail "install.sh failed"
entry=$tmp/home/data/applications/yearbook.desktop
[ -f "$entry" ] || fail "install.sh made no menu entry"
grep -qxF "Exec=\"$app/Yearbook\"" "$entry" || fail "the menu entry does not start $app/Yearbook: $(grep Exec "$entry")"
[ -f "$tmp/home/data/icons/hicolor/256x256/apps/yearbook.png" ] || fail "install.sh put no icon"
if command -v desktop-file-validate >/dev/null 2>&1; then desktop-file-validate "$entry" || fail "the menu entry is not valid"; fi
XDG_DATA_HOME="$tmp/home/data" "$app/uninstall.sh" >/dev/null || fail "uninstall.sh failed"
[ ! -e "$entry" ] || fail "uninstall.sh left the menu entry"
[ ! -e "$tmp/home/data/icons/hicolor/256x256/apps/yearbook.png" ] || fail "uninstall.sh left the icon"
echo "archive test: passed"
