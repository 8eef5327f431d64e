#!/usr/bin/env bash
# Takes a screenshot of every screen a player meets at the window shapes the game supports, each
# through the real flows (--tour) in a scratch data directory, under a virtual display.
#   tools/screenshots.sh [OUT_DIR]      (default: screenshots/)
# Needs xvfb-run (Debian: xvfb, xauth); with ImageMagick's montage it also makes one sheet per size.
set -euo pipefail
cd "$(dirname "$0")/.."

out=${1:-screenshots}
sizes=(1280x720 1920x1080 1366x768 2560x1080 540x960)
screens=(home settings pause shop camp cashmachine match victory defeat newrank experience)
jobs=${JOBS:-3}

mkdir -p "$out"
dotnet build src/App --nologo -v q
app=$(dirname "$(find src/App/bin -name Tundrels.dll -path '*Debug*' | head -1)")/Tundrels.dll

shoot() {
  local size=$1 screen=$2 display=$3 data
  data=$(mktemp -d)
  # A display number of its own: parallel xvfb-run -a calls race for the same free one.
  # The virtual screen is larger than any window so none is shrunk to fit.
  # A virtual display sometimes fails to come up on a busy machine; three chances, as in CI.
  for attempt in 1 2 3; do
    rm -rf "$data"/*
    if xvfb-run -n "$((display + attempt * 1000))" -s "-screen 0 2800x1600x24" dotnet "$app" --tour "$screen" --window "$size" \
        --frames 3600 --screenshot "$out/$size-$screen.png" --data-dir "$data" >/dev/null 2>"$data/stderr.txt"; then
      echo "$size $screen"
      rm -rf "$data"
      return
    fi
    sleep 1
  done
  echo "$size $screen FAILED:" >&2
  cat "$data/stderr.txt" >&2
  rm -rf "$data"
}

running=0
display=$((200 + RANDOM % 500))
for size in "${sizes[@]}"; do
  for screen in "${screens[@]}"; do
    display=$((display + 1))
    shoot "$size" "$screen" "$display" &
    running=$((running + 1))
    if ((running >= jobs)); then
      wait -n
      running=$((running - 1))
    fi
  done
done
wait

if command -v montage >/dev/null; then
  for size in "${sizes[@]}"; do
    files=()
    for screen in "${screens[@]}"; do
      [ -f "$out/$size-$screen.png" ] && files+=("$out/$size-$screen.png")
    done
    montage "${files[@]}" -tile 3x -geometry 640x640\>+6+6 -background '#222' "$out/sheet-$size.png" 2>/dev/null || true
  done
fi
echo "Screenshots in $out/"
