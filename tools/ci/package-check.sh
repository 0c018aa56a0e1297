#!/usr/bin/env bash
# Starts the packaged game (tools/package.sh) in the real window for the scenes given, with the machine's .NET
# hidden where that can be done (as root, in a mount namespace of its own), so the folder must bring its own.
set -euo pipefail
cd "$(dirname "$0")/../.."
program=$(realpath "${PACKAGE_DIR:-artifacts/package/mossgate-$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')}/Mossgate")
[ -x "$program" ] || { echo "package: no program at $program (run tools/package.sh)"; exit 1; }
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
empty=$(mktemp -d)
if [ "$(id -u)" -eq 0 ] && unshare -m mount --bind "$empty" "$dotnet_home" 2>/dev/null; then
    WINDOW_CHECK_PROGRAM=$program exec unshare -m bash -c \
        'mount --bind "$0" "$1" && ! "$1/dotnet" --version >/dev/null 2>&1 && echo "package: .NET hidden" && shift && exec bash tools/ci/window-check.sh "$@"
          echo "package: .NET could not be hidden"; exit 1' \
        "$empty" "$dotnet_home" "$@"
fi
echo "package: .NET could not be hidden here; the program runs beside it"
WINDOW_CHECK_PROGRAM=$program exec bash tools/ci/window-check.sh "$@"
