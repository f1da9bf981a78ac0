#!/usr/bin/env bash
# Builds and starts the game in a window. Any options are passed on (see --help).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build src/Yearbook.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
exec dotnet src/Yearbook.Desktop/bin/Release/net10.0/Yearbook.dll "$@"
