#!/usr/bin/python3
"""Pull one face out of a Noto Sans CJK .ttc collection and subset it.

Why this exists: Debian ships Noto CJK only as .ttc collections (ten faces in
one file: JP, KR, SC, TC, HK and their Mono variants). FontStashSharp loads a
single face from a byte array and cannot pick a face out of a collection, and
the full SC face is ~16 MB, far more than a game needs to ship. So we take the
SC face, keep only the characters the game's Chinese and English screens can
reasonably show (all of GB2312, the Latin letters of European names, punctuation
and a few symbols, and every character of the string tables given), and drop
everything our renderer never reads.

Usage: font_subset.py SRC.ttc FAMILY SUBFAMILY OUT.otf [TEXTS.json ...]
"""

import json
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont


def gb2312_chars():
    """Every character of GB2312, found by decoding each valid two-byte code.

    Rows 0xA1-0xF7 and columns 0xA1-0xFE cover the whole EUC-CN double-byte
    area; rows 0xAA-0xAF are unassigned and a handful of cells in the symbol
    rows are empty, so the codec rejects those and we skip them. This gives
    the 6763 hanzi plus the 682 symbols (kana, Greek, Cyrillic, box drawing,
    full-width forms...) without shipping a table of our own.
    """
    chars = set()
    for row in range(0xA1, 0xF8):
        for col in range(0xA1, 0xFF):
            try:
                chars.add(ord(bytes((row, col)).decode("gb2312")))
            except UnicodeDecodeError:
                pass
    return chars


# Blocks of symbols the UI may use besides GB2312. A block is taken whole
# where the face has it; gaps (bidi controls, odd spaces, rare arrows) are
# simply not in Noto CJK and are counted, not listed, in the report.
EXTRA_RANGES = [
    (0x0020, 0x007E),  # printable ASCII: numbers, Latin names, HUD text
    (0x00A0, 0x00BF),  # Latin-1 punctuation and signs: nbsp ¡ © ® ° ± · ¿
    (0x00C0, 0x017F),  # Latin-1 and Extended-A letters: names a player types (Zoë, José, Łukasz)
    (0x2000, 0x206F),  # general punctuation: … “ ” ‘ ’ — ‰ and the spaces
    (0x2190, 0x21FF),  # arrows, for hints and tutorials
    (0x3000, 0x303F),  # CJK symbols and punctuation: 、。〈〉《》「」【】
    (0xFF01, 0xFF5E),  # full-width ASCII forms: ！（），：；？
]

# Single characters asked for by name; each one the face lacks is listed.
EXTRA_SINGLES = [
    0x00D7, 0x00F7,    # × (multipliers like "×3") and ÷
    0x2605, 0x2606,    # ★ ☆ level ratings
    0x2665, 0x2661,    # ♥ ♡ lives, full and empty
    0x2713, 0x2717,    # ✓ ✗ done / failed (Noto CJK has no ✗: use ×)
    0xFFE5,            # ￥ full-width yuan sign, for shop prices
]


def extra_chars():
    """Non-GB2312 code points the UI may use: ASCII, punctuation, symbols."""
    cps = set(EXTRA_SINGLES)
    for lo, hi in EXTRA_RANGES:
        cps.update(range(lo, hi + 1))
    return cps


def table_chars(paths):
    """Every character of the string tables (JSON objects of key to text)."""
    cps = set()
    for path in paths:
        with open(path, encoding="utf-8") as fh:
            for text in json.load(fh).values():
                cps.update(ord(c) for c in text if c not in "\n\t")
    return cps


def find_face(ttc_path, family, subfamily):
    """Return the index of the face whose name table says FAMILY/SUBFAMILY.

    We match on names, not on a fixed index, because the order of faces in
    the collection is an upstream packaging detail that could change.
    """
    coll = TTCollection(ttc_path, lazy=True)
    for i, face in enumerate(coll.fonts):
        name = face["name"]
        if name.getDebugName(1) == family and name.getDebugName(2) == subfamily:
            return i
    found = [f"{f['name'].getDebugName(1)} / {f['name'].getDebugName(2)}" for f in coll.fonts]
    raise SystemExit(f"no face {family!r} / {subfamily!r} in {ttc_path}; it has: {found}")


def main():
    if len(sys.argv) < 5:
        raise SystemExit(__doc__)
    src, family, subfamily, out = sys.argv[1:5]
    texts = table_chars(sys.argv[5:])

    index = find_face(src, family, subfamily)
    # recalcTimestamp=False keeps head.modified from the source, so running
    # the script twice gives byte-identical files and git sees no change.
    font = TTFont(src, fontNumber=index, recalcTimestamp=False)

    wanted = gb2312_chars() | extra_chars() | texts
    # Only ask for what the face really has; anything else would be silently
    # dropped by the subsetter anyway, and listing it helps spot surprises.
    cmap = font.getBestCmap()
    unicodes = sorted(cp for cp in wanted if cp in cmap)
    gb_gap = sorted(cp for cp in gb2312_chars() if cp not in cmap)
    if gb_gap:
        # Should never happen with Noto CJK SC; fail loudly rather than ship
        # a font that shows boxes for ordinary text.
        listing = " ".join(f"U+{cp:04X}" for cp in gb_gap)
        raise SystemExit(f"GB2312 characters missing from the source face: {listing}")
    text_gap = sorted(cp for cp in texts if cp not in cmap)
    if text_gap:
        # A text the game shows would draw a box: say which, rather than ship it.
        listing = " ".join(f"U+{cp:04X} {chr(cp)}" for cp in text_gap)
        raise SystemExit(f"characters of the string tables missing from the source face: {listing}")

    opts = subset.Options()
    # FontStashSharp draws glyph by glyph through stb_truetype: no shaping,
    # no vertical text, no hinting. So we drop:
    #  - hints: stb_truetype ignores them and they are a good share of CFF size;
    opts.hinting = False
    #  - OpenType layout (GSUB/GPOS/GDEF/BASE): never read by our renderer, and
    #    keeping GSUB would also pull in vertical and locale-variant glyphs;
    opts.layout_features = []
    opts.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "JSTF",
    #  - vertical metrics (vhea/vmtx/VORG): only for vertical writing;
                         "vhea", "vmtx", "VORG",
    #  - 'kern': Noto CJK has none (its few Latin kerning pairs were in GPOS),
    #    and CJK glyphs are all one advance wide anyway;
                         "kern",
    #  - digital signature: invalid once the font is modified.
                         "DSIG"]
    # Keep the standard name records (family, copyright, licence URL) so the
    # file still says what it is and under which licence.
    opts.name_IDs = ["*"]
    opts.name_languages = ["*"]
    opts.notdef_outline = True   # a visible box for characters we left out
    opts.glyph_names = False     # CID-keyed CFF has none worth keeping
    # Inline the CFF subroutines so each glyph's charstring stands alone.
    # stb_truetype can follow subroutines, but flat charstrings leave it less
    # to get wrong, and on this subset it costs only ~20 KB (about 1%).
    opts.desubroutinize = True

    subsetter = subset.Subsetter(options=opts)
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)
    font.save(out)

    print(f"face #{index} of {src}: {family} {subfamily}, "
          f"{len(unicodes)} characters, {len(font.getGlyphOrder())} glyphs")
    missing_singles = [cp for cp in EXTRA_SINGLES if cp not in cmap]
    for cp in missing_singles:
        print(f"  not in the source face, left out: U+{cp:04X} {chr(cp)}")
    for lo, hi in EXTRA_RANGES:
        gap = sum(1 for cp in range(lo, hi + 1) if cp not in cmap)
        if gap:
            print(f"  U+{lo:04X}-U+{hi:04X}: {gap} of {hi - lo + 1} code points not in the face")


if __name__ == "__main__":
    main()
