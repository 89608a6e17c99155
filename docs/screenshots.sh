#!/usr/bin/env bash
# Takes the pictures of docs/screenshots in the real window under Xvfb: each from a fresh data folder holding the
# saved game the picture needs, pointer steps from an input file, and the last frame of a fixed run saved as PNG.
# Every frame advances the game 50 ms (--frame-ms), so a frame number is the same moment on any machine.
# Usage: docs/screenshots.sh [NAME...]   (no names: all of them)
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
dotnet build src/Burrow -v q -nologo >/dev/null
dotnet build tools/Burrow.Scenes -v q -nologo >/dev/null

# save DIR LEVEL SOFT "C0 C1 ... C9" [MAX_MERGED [HOURS_SINCE_REWARD [TUTORIAL_COMPLETE [BOARD_ROWS_SEEN]]]]: a saved
# game, past the tutorial unless TUTORIAL_COMPLETE is 0.
save() {
    local dir=$1 level=$2 soft=$3 cells=($4) max=${5:-5} hours=${6:-0} tutorial=${7:-1} rows=${8:-3}
    local now reward keys values
    now=$(date -u '+%Y-%m-%d %H:%M:%S')
    reward=$(date -u -d "-$hours hours" '+%Y-%m-%d %H:%M:%S')
    keys='' values=''
    for i in "${!cells[@]}"; do
        keys+="\\\"CellContent$i\\\","
        values+="${cells[$i]},"
    done
    keys+='\"PurchasedShovelsNumber\",\"CurrentShovelLevel\",\"MaxMergedShovelLevel\",\"IsMusicPlaying\",\"IsTutorialComplete\",\"VideoAdShownCount\",\"IsAdShowing\",\"BadAttemptsNumber\",\"BoardRowsSeen\"'
    values+="0,1,$max,1,$tutorial,0,0,0,$rows"
    mkdir -p "$dir"
    cat >"$dir/settings.json" <<JSON
{ "Ints": { "IsAdShowing": 0 }, "Floats": {}, "Strings": { "GameName": "{\"LevelNumber\":$level,\"DisplayedLevelNumber\":$level,\"SessionCount\":3,\"Soft\":$soft,\"SaveTime\":\"$now\",\"RegistrationDate\":\"$now\",\"LastLoginDate\":\"$now\",\"TimeSinceLastLogin\":\"00:00:01\",\"LastRewardTakingTime\":\"$reward\",\"Floats\":{\"_keys\":[],\"_values\":[]},\"Ints\":{\"_keys\":[$keys],\"_values\":[$values]},\"Strings\":{\"_keys\":[],\"_values\":[]},\"Vectors\":{\"_keys\":[],\"_values\":[]},\"Quaternions\":{\"_keys\":[],\"_values\":[]}}" } }
JSON
}

# shot NAME FRAMES [DATA_DIR] [INPUT_FILE] [more options]: one picture of the game; with --scene NAME among the
# options, of that developer scene (tools/Burrow.Scenes); on a 1280x1024 screen, or the size in $screen.
shot() {
    local name=$1 frames=$2 dir=${3:-$work/$1} input=${4:-}
    shift 4 || shift $#
    local args=(--frames "$frames" --frame-ms 50 --screenshot "$out/$name.png" --data-dir "$dir")
    [[ -n "$input" ]] && args+=(--input "$input")
    local project=src/Burrow
    [[ " $* " == *" --scene "* ]] && project=tools/Burrow.Scenes
    xvfb-run -a -s "-screen 0 ${screen:-1280x1024}x24 -noreset" dotnet run --no-build --project "$project" -- "${args[@]}" "$@" >/dev/null
    echo "$out/$name.png"
}


names=("$@")
want() { [[ ${#names[@]} -eq 0 ]] || [[ " ${names[*]} " == *" $1 "* ]]; }

# Window pixels of the 540x960 window: board cells by column and row, the merge menu's buttons.
col=(81 175 270 364 458)
row=(258 352)
drop='460 862'

steps() { local name=$1; shift; printf '%s\n' "$@" >"$work/$name.input"; }

if want loading; then shot 01-loading 3; fi
if want goal-preview; then shot 02-goal-preview 48; fi
if want tutorial; then shot 03-tutorial 300; fi
if want merge; then
    save "$work/merge" 3 500 "1 1 2 0 3 0 2 4 0 0"
    shot 04-merge 400 "$work/merge"
fi
if want drag; then
    save "$work/drag" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps drag "380 down ${col[0]} ${row[0]}" "384 move 110 ${row[0]}" "388 move 150 ${row[0]}" "392 move ${col[1]} $((row[0] + 6))"
    shot 05-drag-target-lit 400 "$work/drag" "$work/drag.input"
fi
if want merge-pop; then
    save "$work/pop" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps pop "380 down ${col[0]} ${row[0]}" "384 move 110 ${row[0]}" "388 move 150 ${row[0]}" "392 move ${col[1]} $((row[0] + 6))" "394 up ${col[1]} $((row[0] + 6))"
    shot 06-merge-pop 399 "$work/pop" "$work/pop.input"
fi
if want dig; then
    save "$work/dig" 3 500 "3 2 4 3 3 2 4 3 2 4"
    steps dig "380 down $drop" "381 up $drop"
    shot 07-dig 425 "$work/dig" "$work/dig.input"
fi
if want chests; then
    save "$work/chests" 1 500 "6 6 6 6 6 0 0 0 0 0"
    steps chests "380 down $drop" "381 up $drop"
    shot 08-chest-opening 409 "$work/chests" "$work/chests.input"
fi
if want boss; then
    save "$work/boss" 5 500 "6 6 6 6 6 5 5 5 5 5"
    steps boss "420 down $drop" "421 up $drop"
    shot 09-boss-fight 470 "$work/boss" "$work/boss.input"
fi
if want boss-preview; then
    save "$work/boss-preview" 5 500 "6 6 6 6 6 5 5 5 5 5"
    shot 10-boss-goal-preview 75 "$work/boss-preview"
fi
if want level-complete; then
    # The test scene opens the menu as soon as the merge phase starts, so the save is past the tutorial.
    save "$work/level-complete" 1 120 "2 1 0 0 0 0 0 0 0 0"
    shot 11-level-complete 300 "$work/level-complete" "" --scene level-complete
fi
if want shovel-reward; then
    save "$work/reward" 3 500 "2 2 0 0 0 0 0 0 0 0" 2
    steps reward "380 down ${col[0]} ${row[0]}" "384 move 110 ${row[0]}" "388 move 150 ${row[0]}" "392 move ${col[1]} $((row[0] + 6))" "394 up ${col[1]} $((row[0] + 6))"
    shot 12-shovel-reward 430 "$work/reward" "$work/reward.input"
fi
if want offline-reward; then
    save "$work/offline" 3 500 "1 0 0 0 0 0 0 0 0 0" 5 4
    shot 13-offline-reward 200 "$work/offline"
fi
if want shovels; then shot 14-shovel-levels 60 "$work/shovels" "" --scene shovels; fi
if want blocks; then shot 15-block-kinds 20 "$work/blocks" "" --scene blocks; fi
if want shovel-icons; then shot 17-shovel-icons 10 "$work/shovel-icons" "" --scene shovel-icons; fi
if want fail-verdict; then
    # One wooden shovel against the third level's shaft: it stops in the clay, and the verdict says what was missed.
    save "$work/fail" 3 500 "1 0 0 0 0 0 0 0 0 0"
    steps fail "380 down $drop" "381 up $drop"
    shot 22-fail-verdict 500 "$work/fail" "$work/fail.input"
fi
if want goal-preview-deep; then
    save "$work/goal-preview-deep" 4 500 "1 1 0 0 0 0 0 0 0 0"
    shot 18-goal-preview-deep 48 "$work/goal-preview-deep"
fi
if want tutorial-drop; then
    # A saved board with nothing to merge: the first step's purchase leads straight to the third step.
    save "$work/tutorial-drop" 1 0 "0 0 2 0 0 0 0 0 0 0" 2 0 0
    steps tutorial-drop "300 down 270 865" "301 up 270 865"
    shot 19-tutorial-drop 330 "$work/tutorial-drop" "$work/tutorial-drop.input"
fi
if want rewards-fly; then
    save "$work/rewards-fly" 1 500 "6 6 6 6 6 0 0 0 0 0"
    steps rewards-fly "380 down $drop" "381 up $drop"
    shot 20-rewards-fly 436 "$work/rewards-fly" "$work/rewards-fly.input"
fi
if want coin-shower; then
    save "$work/coin-shower" 1 500 "6 6 6 6 6 0 0 0 0 0"
    steps coin-shower "380 down $drop" "381 up $drop" "486 down 270 815" "487 up 270 815"
    shot 21-coin-shower 500 "$work/coin-shower" "$work/coin-shower.input"
fi
if want leaderboard; then
    save "$work/leaderboard" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps leaderboard "380 down 404 152" "381 up 404 152"
    shot 16-leaderboard 420 "$work/leaderboard" "$work/leaderboard.input"
fi
# A three-row board (level entry 7): at 540x960 with the gift and the offers in the sky band under it, the first
# time such a board opens (the note that it grew), in a landscape window, and a bottom-row shovel held by the pointer.
three="1 2 3 4 5 6 1 2 3 4 5 6 1 2 0"
if want three-rows; then
    save "$work/three" 7 500 "$three" 6
    shot 23-three-rows 420 "$work/three"
fi
if want board-grew; then
    save "$work/grew" 7 500 "$three" 6 0 1 2
    shot 24-board-grew 100 "$work/grew"
fi
if want landscape; then
    save "$work/landscape" 7 500 "$three" 6
    shot 25-three-rows-landscape 420 "$work/landscape" "" --window 1280x720
fi
if want bottom-row; then
    save "$work/bottom" 7 500 "$three" 6
    steps bottom "400 down 175 448" "404 move 178 452"
    shot 26-bottom-row-held 406 "$work/bottom" "$work/bottom.input"
fi
if want full-screen; then
    # Full screen remembered in the settings file: the window fills a 1920x1080 screen, the game letterboxed in it.
    save "$work/full" 3 500 "1 1 2 0 3 0 2 4 0 0"
    printf '{"Version": 1, "Window": {"Width": 540, "Height": 960, "Monitor": 0, "FullScreen": true}}' >"$work/full/preferences.json"
    screen=1920x1080 shot 27-full-screen 400 "$work/full"
fi
if want settings; then
    # Esc opens the settings; Enter and the arrows then act on their rows.
    save "$work/settings" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps settings "380 key Escape"
    shot 28-settings 400 "$work/settings" "$work/settings.input"
fi
if want settings-russian; then
    save "$work/settings-ru" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps settings-ru "380 key Escape" "384 key Down" "386 key Down"
    shot 29-settings-russian 400 "$work/settings-ru" "$work/settings-ru.input" --lang ru
fi
if want focus-ring; then
    save "$work/focus" 3 500 "1 1 2 0 3 0 2 4 0 0"
    steps focus "380 key Right" "384 key Enter" "388 key Right"
    shot 30-focus-ring 400 "$work/focus" "$work/focus.input"
fi

# name DIR NAME: the player's name setting, under which the boards show the player's rows and digs.
name() { sed -i "s/\"Strings\": { /\"Strings\": { \"PlayerName\": \"$2\", /" "$1/settings.json"; }

# The leaderboard panel filled from the local board: the player's own daily results of today in the data folder.
if want leaderboard-local; then
    save "$work/local" 3 500 "1 1 2 0 3 0 2 4 0 0"
    today=$(date -u +%F)
    cat >"$work/local/daily.json" <<JSON
{"Results":[{"Day":"$today","Score":412,"Frames":1900},{"Day":"$today","Score":655,"Frames":2210},{"Day":"$today","Score":655,"Frames":2480},{"Day":"$today","Score":208,"Frames":1500}]}
JSON
    name "$work/local" Mole
    steps local "380 down 417 152" "381 up 417 152"
    shot 31-leaderboard-local 420 "$work/local" "$work/local.input"
fi

# The real leaderboard service on the loopback address, fed by today's daily dig played headless by three diggers
# (each moves its first shovel to another cell before DROP, so that the digs differ), then the panel filled from it
# and a daily dig's result screen with the rank the service gave.
if want leaderboard-service || want daily-result; then
    dotnet build src/Burrow.Leaderboard -v q -nologo >/dev/null
    port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
    url="http://127.0.0.1:$port"
    dotnet run --no-build --project src/Burrow.Leaderboard -- --urls "$url" --database "$work/board.db" >"$work/service.log" 2>&1 &
    service=$!
    trap 'kill "$service" 2>/dev/null || true; rm -rf "$work"' EXIT
    for _ in $(seq 100); do curl -sf "$url/challenges/$(date -u +%F)/top" >/dev/null && break; sleep 0.2; done
    # Today's challenge and its merge screen's cells at 540x960.
    probe="$work/probe"
    dotnet run --no-build --project src/Burrow -- --daily --headless --frames 2 --data-dir "$probe" >/dev/null
    read -r level board < <(sed -n 's/.*daily dig of [0-9-]*: level entry \([0-9]*\), board \([0-9,]*\), seed.*/\1 \2/p' "$probe/burrow.log" | tail -1)
    cells=$(dotnet run --no-build --project src/Burrow -- --level "$level" --board "$board" --layout --data-dir "$probe" | tail -1 |
        python3 -c 'import json,sys; print(" ".join("%d,%d" % (round(c["x"] + c["w"] / 2), round(c["y"] + c["h"] / 2)) for c in json.load(sys.stdin)["cells"]))')
    read -ra cell <<<"$cells"
    dig() {
        local who=$1 to=$2 dir="$work/dig-$1"
        save "$dir" 3 500 "1 1 2 0 3 0 2 4 0 0"
        name "$dir" "$who"
        steps "dig-$who" "300 down ${cell[0]/,/ }" "306 move ${cell[$to]/,/ }" "310 up ${cell[$to]/,/ }" "340 down $drop" "342 up $drop"
        dotnet run --no-build --project src/Burrow -- --daily --headless --frames 2400 --input "$work/dig-$who.input" \
            --leaderboard "$url" --data-dir "$dir" >/dev/null
    }
    dig Mole $((${#cell[@]} - 1))
    dig Vole $((${#cell[@]} - 3))
    dig Shrew $((${#cell[@]} / 2))
    if want leaderboard-service; then
        save "$work/service" 3 500 "1 1 2 0 3 0 2 4 0 0"
        name "$work/service" Vole
        steps service "380 down 417 152" "381 up 417 152"
        shot 32-leaderboard-service 440 "$work/service" "$work/service.input" --leaderboard "$url"
    fi
    if want daily-result; then
        save "$work/result" 3 500 "1 1 2 0 3 0 2 4 0 0"
        name "$work/result" Badger
        steps result "200 down $drop" "202 up $drop"
        shot 33-daily-result 560 "$work/result" "$work/result.input" --daily --leaderboard "$url"
    fi
fi
