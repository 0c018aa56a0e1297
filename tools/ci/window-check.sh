#!/usr/bin/env bash
# Runs the real window under a virtual display for each scene given (or the default start), and fails on
# an error line of the game, a non-zero exit or a blank picture. Each run starts from a saved game, so the
# first-start notice about a missing save does not count. WINDOW_CHECK_PROGRAM runs that program (a packaged
# game) in place of the built one.
set -euo pipefail
cd "$(dirname "$0")/../.."
game=(dotnet src/Mossgate.Desktop/bin/Release/net10.0/Mossgate.dll)
[ -n "${WINDOW_CHECK_PROGRAM:-}" ] && game=("$WINDOW_CHECK_PROGRAM")
save=tests/Mossgate.Tests/Fixtures/Saves/mid-game.save
out=${WINDOW_CHECK_OUT:-$(mktemp -d)}
mkdir -p "$out"
export XDG_RUNTIME_DIR=${XDG_RUNTIME_DIR:-$(mktemp -d)}
scenes=("$@")
[ "${#scenes[@]}" -gt 0 ] || scenes=("")
status=0
for scene in "${scenes[@]}"; do
    name=${scene:-start}
    data="$out/data-$name"
    mkdir -p "$data"
    cp "$save" "$data/Save.save"
    args=(--frames 240 --screenshot "$out/$name.png" --data-dir "$data" --seed 1)
    [ -n "$scene" ] && args+=(--scene "$scene")
    if ! xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "${args[@]}" >"$out/$name.out" 2>"$out/$name.err"; then
        echo "window ($name): exit code non-zero"; cat "$out/$name.err"; status=1; continue
    fi
    if grep -q '^error: ' "$out/$name.err"; then
        echo "window ($name): error lines"; grep '^error: ' "$out/$name.err"; status=1; continue
    fi
    if ! python3 tools/ci/not-blank.py "$out/$name.png"; then
        echo "window ($name): blank picture"; status=1; continue
    fi
    echo "window ($name): ok"
done
exit $status
