#!/usr/bin/env bash
# Records a dig in the real window under Xvfb, at the window's own varying frame times, and replays it headless and
# in the window: all three runs must print the same record and report hashes, and leave byte-identical saved records.
# The saved game is the one the bot leaves after the first level; DROP is pressed now and then until a dig runs.
# Usage: docs/replay-check.sh [FRAMES [COPY]]   (FRAMES default 2400, about 40 s of window; COPY keeps the window's replay)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-2400}
copy=${2:-}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Burrow -v q -nologo >/dev/null
dotnet build tools/Burrow.Autoplay -v q -nologo >/dev/null

dotnet run --no-build --project tools/Burrow.Autoplay -- --headless --autoplay --levels 1 --seed 1 --data-dir "$work/start" >/dev/null 2>&1
rm -rf "$work/start/replays"
cp -r "$work/start" "$work/window"
for f in $(seq 300 60 1500); do printf '%s down 460 862\n%s up 460 862\n' "$f" "$((f + 2))"; done >"$work/drop.input"

start=$(date +%s)
recorded=$(xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run --no-build --project src/Burrow -- \
    --data-dir "$work/window" --frames "$frames" --input "$work/drop.input" --record "$work/window.replay" 2>/dev/null | grep '^record:')
echo "$recorded"
mkdir "$work/replayed"
replayed=$(dotnet run --no-build --project src/Burrow -- --replay "$work/window.replay" --headless --data-dir "$work/replayed" 2>/dev/null | grep '^replay')
echo "$replayed"
hashes() { grep -o 'score [0-9]*, frames [0-9]*, record [0-9a-f]*, report [0-9a-f]*' <<<"$1" | head -n 1; }
[[ "$(hashes "$recorded")" == "$(hashes "$replayed")" ]] || { echo "the replay ended elsewhere than the window run" >&2; exit 1; }
grep -q '"digs":\[{' <<<"$replayed" || { echo "the window run dug nothing" >&2; exit 1; }
cmp "$work/window/settings.json" "$work/replayed/settings.json"
mkdir "$work/watched"
watched=$(xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run --no-build --project src/Burrow -- \
    --replay "$work/window.replay" --data-dir "$work/watched" --frames "$((frames + 5))" 2>/dev/null | grep '^replay:')
echo "$watched (in the window)"
[[ "$(hashes "$recorded")" == "$(hashes "$watched")" ]] || { echo "the replay in the window ended elsewhere than the window run" >&2; exit 1; }
cmp "$work/window/settings.json" "$work/watched/settings.json"
[[ -n "$copy" ]] && cp "$work/window.replay" "$copy"
echo "same record on disk; $(( $(date +%s) - start )) s"
