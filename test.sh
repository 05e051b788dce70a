#!/usr/bin/env bash
# Runs every test of the solution. Window tests need a display: without one, and with xvfb-run
# installed, the whole run goes under a virtual X server; with neither, window tests skip themselves
# and say why.
set -euo pipefail
cd "$(dirname "$0")"

args=(test Kerbside.sln -c Release --nologo "$@")

if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    # -noreset: the server would otherwise reset each time its last client leaves, refusing
    # connections meanwhile, and windows opened one after another would now and then miss it.
    exec xvfb-run -a -s "-screen 0 1280x720x24 -noreset" dotnet "${args[@]}"
fi

if [ -z "${DISPLAY:-}" ]; then
    echo "test.sh: no display and no xvfb-run: window tests will be skipped" >&2
fi
exec dotnet "${args[@]}"
