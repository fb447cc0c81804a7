#!/usr/bin/env bash
# Plays the Linux player package the way a player's machine runs it: unpacked into a fresh folder,
# started from another working directory, with a bare environment (no .NET SDK or runtime on the
# PATH, no DOTNET_ variables). One headless bot round must end with its result line, and the home
# screen must draw in a window (under xvfb-run when there is no display) from the bundled libraries.
#
# Usage: tools/check-package.sh ARCHIVE    (hushland-<version>-linux-x64.tar.gz from tools/publish.sh)
set -euo pipefail

archive="$(realpath "$1")"
version="$(basename "$archive" | sed -n 's/^hushland-\(.*\)-linux-x64\.tar\.gz$/\1/p')"
[[ -n $version ]] || { echo "not a Linux player package: $archive" >&2; exit 2; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "$archive"
game="$work/hushland-$version-linux-x64/Hushland"

# Nothing on the PATH at all: a self-contained game needs no program from it.
bare=(env -i HOME="$work/home" PATH="$work/no-programs" ALSOFT_DRIVERS=null)
cd /

printed="$("${bare[@]}" "$game" --version)"
[[ $printed == "Hushland $version" ]] || { echo "--version printed '$printed', not 'Hushland $version'" >&2; exit 1; }

"${bare[@]}" "$game" --headless --autoplay --level 1 --seed 1 --data-dir "$work/data" >"$work/round.log" 2>&1 \
  || { cat "$work/round.log" >&2; echo "the headless round failed" >&2; exit 1; }
round="$(grep '^round: .* result=' "$work/round.log")" || { cat "$work/round.log" >&2; echo "the headless round printed no result" >&2; exit 1; }
echo "package $round"

shot="$work/home.png"
run_windowed=("$game" --frames 30 --screenshot "$shot" --data-dir "$work/data")
if [[ -z ${DISPLAY:-} && -z ${WAYLAND_DISPLAY:-} ]]; then
  # xvfb-run needs its own programs; the game itself still gets the bare environment.
  xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'home=$0 path=$1; shift; exec env -i DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" HOME="$home" PATH="$path" ALSOFT_DRIVERS=null "$@"' \
    "$work/home" "$work/no-programs" "${run_windowed[@]}" >"$work/window.log" 2>&1
else
  "${bare[@]}" DISPLAY="${DISPLAY:-}" WAYLAND_DISPLAY="${WAYLAND_DISPLAY:-}" XAUTHORITY="${XAUTHORITY:-}" "${run_windowed[@]}" >"$work/window.log" 2>&1
fi || { cat "$work/window.log" >&2; echo "the windowed run failed" >&2; exit 1; }
[[ -s $shot ]] || { cat "$work/window.log" >&2; echo "the windowed run saved no picture" >&2; exit 1; }
echo "package window: $(grep '^frames:' "$work/window.log" || echo 'home screen drawn')"
