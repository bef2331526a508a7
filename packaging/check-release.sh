#!/usr/bin/env bash
# Builds the Linux release folder and runs it from outside the repository, headless: it must list the games and
# let one game's bot win. The release must not need the SDK's build output, the clone or a display.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d /tmp/zeltor-release-XXXXXX)
trap 'rm -rf "$work"' EXIT
packaging/publish.sh "$work/out" linux-x64 >/dev/null
dir=$(ls -d "$work"/out/zeltor-*-linux-x64)
cd "$work"
app="$dir/Zeltor.Game"
"$app" --version
games=$("$app" list | wc -l)
[ "$games" -ge 3 ] || { echo "release check: only $games games listed" >&2; exit 1; }
summary=$(env -u DISPLAY "$app" run MergePush --headless --bot --seed 1 | tail -n 1)
case "$summary" in
  *'"state":"WIN"'*) echo "release check: $games games listed; MergePush bot run ended in WIN" ;;
  *) echo "release check: the bot run did not win: $summary" >&2; exit 1 ;;
esac
