#!/usr/bin/env bash
# Runs the real window under a virtual display for each scene given (or the default start), and fails on
# an error line, a non-zero exit or a blank picture.
set -euo pipefail
cd "$(dirname "$0")/../.."
game=src/Mossgate.Desktop/bin/Release/net10.0/Mossgate.dll
out=$(mktemp -d)
scenes=("$@")
[ "${#scenes[@]}" -gt 0 ] || scenes=("")
status=0
for scene in "${scenes[@]}"; do
    name=${scene:-start}
    args=(--frames 180 --screenshot "$out/$name.png" --data-dir "$out/data-$name" --seed 1)
    [ -n "$scene" ] && args+=(--scene "$scene")
    if ! xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" "${args[@]}" >"$out/$name.out" 2>"$out/$name.err"; then
        echo "window ($name): exit code non-zero"; cat "$out/$name.err"; status=1; continue
    fi
    if [ -s "$out/$name.err" ]; then
        echo "window ($name): error lines"; cat "$out/$name.err"; status=1; continue
    fi
    if ! python3 tools/ci/not-blank.py "$out/$name.png"; then
        echo "window ($name): blank picture"; status=1; continue
    fi
    echo "window ($name): ok"
done
exit $status
