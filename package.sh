#!/usr/bin/env bash
# Makes the release archives a player can run without the .NET SDK: dist/Yearbook-RID.tar.gz (Linux, macOS)
# and dist/Yearbook-win-x64.zip, each one folder "Yearbook" with the program, the .NET runtime, raylib, the
# icon, the README and the licences (Linux: also install.sh / uninstall.sh for the menu entry).
#   ./package.sh                 every target: linux-x64 win-x64 osx-arm64
#   ./package.sh linux-x64 ...   only those
# Exit codes: 0 made, 1 a build or packing step failed, 2 a bad target, 3 the runtime packs for a target
# cannot be restored here (no archive was made for it).
set -euo pipefail
cd "$(dirname "$0")"
root=$PWD
dist=$root/dist
work=$dist/.build

targets=("$@")
if [ ${#targets[@]} = 0 ]; then targets=(linux-x64 win-x64 osx-arm64); fi
for rid in "${targets[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-arm64) ;;
    *) echo "package.sh: unknown target '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
done

mkdir -p "$dist" "$work"
# The icon is painted by the game itself, so the framework-dependent build is made first.
dotnet build src/Yearbook.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
dotnet exec src/Yearbook.Desktop/bin/Release/net10.0/Yearbook.dll --write-icon "$work/icon.png"

packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: *//')

status=0
for rid in "${targets[@]}"; do
  # Each target builds in its own folder, away from the developer's bin/ and obj/.
  artifacts=$work/$rid
  if ! dotnet restore src/Yearbook.Desktop -r "$rid" --artifacts-path "$artifacts" -nologo -v quiet >"$work/$rid-restore.log" 2>&1; then
    echo "package.sh: $rid skipped: its runtime packs cannot be restored here (see dist/.build/$rid-restore.log)" >&2
    status=3
    continue
  fi
  stage=$work/$rid-stage
  app=$stage/Yearbook
  rm -rf "$stage"
  mkdir -p "$app"
  dotnet publish src/Yearbook.Desktop -c Release -r "$rid" --self-contained --no-restore --artifacts-path "$artifacts" \
    -p:DebugType=None -nologo -v quiet -clp:ErrorsOnly -o "$app"
  # No debugging symbols or API docs in the player's copy.
  find "$app" -maxdepth 1 \( -name '*.pdb' -o -name '*.xml' \) -delete

  case "$rid" in
    linux-x64) native=libraylib.so ;;
    win-x64) native=raylib.dll ;;
    osx-arm64) native=libraylib.dylib ;;
  esac
  if [ ! -f "$app/$native" ]; then
    echo "package.sh: $rid skipped: the raylib package carries no $native for it" >&2
    rm -rf "$stage"
    continue
  fi

  cp "$work/icon.png" "$app/icon.png"
  cp README.md "$app/README.md"
  mkdir -p "$app/licences"
  cp packaging/licences/* "$app/licences/"
  runtime_pack=$(find "$packages" -maxdepth 2 -ipath "*microsoft.netcore.app.runtime.$rid/*" -type d | sort -V | tail -1)
  cp "$runtime_pack/LICENSE.TXT" "$app/licences/dotnet-LICENSE.txt"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$app/licences/dotnet-THIRD-PARTY-NOTICES.txt"
  cp assets/DejaVu-LICENSE.txt "$app/licences/DejaVu-fonts-LICENSE.txt"

  case "$rid" in
    linux-x64)
      cp packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/yearbook.desktop.in "$app/"
      chmod +x "$app/install.sh" "$app/uninstall.sh" "$app/Yearbook"
      tar -C "$stage" -czf "$dist/Yearbook-$rid.tar.gz" Yearbook
      echo "package.sh: dist/Yearbook-$rid.tar.gz"
      ;;
    osx-arm64)
      chmod +x "$app/Yearbook"
      tar -C "$stage" -czf "$dist/Yearbook-$rid.tar.gz" Yearbook
      echo "package.sh: dist/Yearbook-$rid.tar.gz"
      ;;
    win-x64)
      dotnet run packaging/zip.cs -- "$app" "$dist/Yearbook-$rid.zip"
      echo "package.sh: dist/Yearbook-$rid.zip"
      ;;
  esac
  rm -rf "$stage"
done
exit "$status"
