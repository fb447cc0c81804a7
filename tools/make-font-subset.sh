#!/usr/bin/env bash
# Rebuild the bundled UI fonts in content/fonts/ from the system Noto CJK.
#
# Why: the game's text is Chinese, and FontStashSharp needs a single-face
# .otf/.ttf, while Debian ships Noto Sans CJK only as .ttc collections of ten
# faces (~19 MB each). We take the Simplified Chinese face, Regular and Bold,
# and cut it down to GB2312, the Latin letters of European names, UI
# punctuation and symbols and every character of the string tables
# (content/text/*.json: the Chinese and the English screens), about 1.6 MB a
# face, so the game carries no system font dependency. Rerun it after adding
# texts with characters beyond those.
#
# Needs the Debian packages fonts-noto-cjk (the source faces) and
# python3-fonttools (the subsetter):
#   apt-get update && apt-get install -y fonts-noto-cjk python3-fonttools
#
# Usage: tools/make-font-subset.sh [OUTPUT_DIR]   (default: content/fonts)
# Running it again on the same package versions gives byte-identical files.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
out_dir="${1:-$root/content/fonts}"

# Debian's python3-fonttools installs into the system interpreter only. A
# `python3` found first on PATH (pyenv, a venv) usually lacks it, so call the
# system one by its full path.
py=/usr/bin/python3
if ! "$py" -c 'import fontTools' 2>/dev/null; then
    echo "error: $py cannot import fontTools; apt-get install -y python3-fonttools" >&2
    exit 1
fi

# The Debian package puts the collections here. Look them up directly rather
# than through fc-match, which could hand back some other installed CJK font.
noto_dir=/usr/share/fonts/opentype/noto
family="Noto Sans CJK SC"

mkdir -p "$out_dir"
# Build and check everything in a scratch folder inside the output folder,
# and move the results in only once they pass, so a failed run never leaves
# a broken font where the game would load it. Same folder, so mv is a rename.
work="$(mktemp -d "$out_dir/.font-build.XXXXXX")"
trap 'rm -rf "$work"' EXIT

tables=("$root"/content/text/*.json)
if [[ ! -f ${tables[0]} ]]; then
    echo "error: no string tables in $root/content/text" >&2
    exit 1
fi

made=()
for style in Regular Bold; do
    src="$noto_dir/NotoSansCJK-$style.ttc"
    if [[ ! -f "$src" ]]; then
        # Regular carries all UI text, so without it there is nothing to
        # ship; Bold is an extra, made whenever the package provides it.
        if [[ $style == Regular ]]; then
            echo "error: $src not found; apt-get install -y fonts-noto-cjk" >&2
            exit 1
        fi
        echo "note: $src not found, no Bold face made" >&2
        continue
    fi
    echo "making NotoSansSC-$style.otf"
    "$py" "$here/font_subset.py" "$src" "$family" "$style" "$work/NotoSansSC-$style.otf" "${tables[@]}"
    made+=("$work/NotoSansSC-$style.otf")
done

# The OFL lets us ship modified fonts only with the copyright notice and the
# licence text beside them. Debian ships no separate OFL file for Noto CJK,
# only the licence inside its machine-readable copyright file, so cut that
# stanza out (dropping the one-space indent and the " ." blank-line marks)
# and put the notices from the font and from Debian on top.
copyright_file=/usr/share/doc/fonts-noto-cjk/copyright
if [[ ! -f $copyright_file ]]; then
    echo "error: $copyright_file not found; apt-get install -y fonts-noto-cjk" >&2
    exit 1
fi
ofl_text="$(awk '
    # The standalone licence stanza starts a paragraph; the other
    # "License: SIL-1.1" line sits inside the "Files: *" stanza.
    prev == "" && /^License: SIL-1.1$/ { in_text = 1; prev = $0; next }
    in_text && /^[^ ]/ { exit }
    in_text { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }
    { prev = $0 }
' "$copyright_file")"
if [[ $ofl_text != *"SIL OPEN FONT LICENSE Version 1.1"* ]]; then
    echo "error: no OFL text found in $copyright_file" >&2
    exit 1
fi
font_notice="$("$py" -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(0))' "${made[0]}")"
debian_notice="$(awk '/^Files: \*$/ { f = 1; next } f && /^Copyright:/ { sub(/^Copyright: */, ""); print; exit }' "$copyright_file")"
{
    echo "Noto Sans CJK SC, subset for Hushland by tools/make-font-subset.sh"
    echo "Copyright $font_notice"
    echo "Copyright $debian_notice"
    echo "Noto is a trademark of Google Inc."
    echo
    echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
    echo "The licence text below is as shipped in $copyright_file."
    echo
    printf '%s\n' "$ofl_text"
} > "$work/OFL.txt"

# Check the results before they replace anything: one face each, and glyphs
# for the characters the UI is known to use and every text of the tables.
"$py" "$here/font_verify.py" "${made[@]}" --texts "${tables[@]}"

# mktemp -d made the folder private; game content should be world-readable.
chmod 644 "$work"/*
for f in "${made[@]}" "$work/OFL.txt"; do
    dest="$out_dir/$(basename "$f")"
    mv -f "$f" "$dest"
    printf '%s: %s bytes\n' "$dest" "$(stat -c %s "$dest")"
done
