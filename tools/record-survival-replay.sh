#!/usr/bin/env bash
# Plays every survival level with the bot over seeds 1-5 and writes the round lines to
# tests/Hushland.Desktop.Tests/SurvivalReplay.txt, the record the replay test holds the game to.
# Run it only when a change is meant to change how survival rounds play (a level retuned, the bot
# taught something); any other change must leave the file as it is.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/Hushland.Desktop >/dev/null
game=src/Hushland.Desktop/bin/Release/net10.0/Hushland
out=tests/Hushland.Desktop.Tests/SurvivalReplay.txt
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
levels=$(ls content/levels/Level_*.tmj | sed 's/.*Level_\([0-9]*\)\.tmj/\1/' | sort -n)
for level in $levels; do
  for seed in 1 2 3 4 5; do
    "$game" --headless --autoplay --level "$level" --seed "$seed" --data-dir "$work/$level-$seed" 2>/dev/null | grep '^round:' > "$work/out-$level-$seed" &
  done
done
wait
{
  echo "# Survival rounds played by the bot (tools/record-survival-replay.sh); the replay test holds the game to them."
  for level in $levels; do for seed in 1 2 3 4 5; do cat "$work/out-$level-$seed"; done; done
} > "$out"
echo "wrote $out"
