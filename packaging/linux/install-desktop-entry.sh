#!/bin/sh
# Lists Hushland among this user's applications, with its icon, pointing at this folder.
# ./install-desktop-entry.sh --remove takes the entry and the icon away again.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/hushland.desktop"
icon="$data/icons/hicolor/512x512/apps/hushland.png"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$icon"
    echo "Hushland removed from the applications list"
    exit 0
fi

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/hushland.png" "$icon"
# The Exec value is quoted as desktop entries want it: inside the quotes a backslash, a double
# quote, a backquote and a dollar sign are escaped (and each backslash doubled once more for the
# entry's own string escapes); a percent sign is doubled so it is not read as a field code.
program=$(printf '%s' "$here/Hushland" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
{
    grep -v -e '^Exec=' -e '^Icon=' "$here/hushland.desktop"
    printf 'Exec="%s"\nIcon=hushland\n' "$program"
} >"$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Hushland added to the applications list ($entry)"
