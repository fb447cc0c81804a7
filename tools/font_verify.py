#!/usr/bin/python3
"""Check a subset UI font before it is committed.

Why: a subset that lost a common character shows as a box in the middle of
a menu, and a file that is still a collection will not load at all in
FontStashSharp. Both are cheap to catch here and annoying to catch in game.

Also checks that every character of the string tables given after --texts has
a glyph: the Chinese and the English screens must both draw.

Usage: font_verify.py FONT.otf [FONT.otf ...] [--texts TEXTS.json ...]
(exit 1 on any failure)
"""

import json
import sys

from fontTools.pens.boundsPen import BoundsPen
from fontTools.ttLib import TTFont

# Words and marks the game UI is known to use: menus, currencies, results,
# daily rewards, shop, power-ups, level labels.
UI_TEXT = ("开始游戏设置关卡金币红宝石胜利失败复活即将来临每日奖励幸运转盘"
           "皮肤商店确定取消你活下来了时间到加速隐身照明更多道具第关")
ASCII = ("0123456789"
         "ABCDEFGHIJKLMNOPQRSTUVWXYZ"
         "abcdefghijklmnopqrstuvwxyz")
PUNCT = "×！？，。：（）“”…"
SAMPLE = UI_TEXT + ASCII + PUNCT


def table_chars(paths):
    """Every character of the string tables, by table, newlines aside."""
    found = {}
    for p in paths:
        with open(p, encoding="utf-8") as fh:
            found[p] = {c for text in json.load(fh).values() for c in text if c not in "\n\t"}
    return found


def check(path, tables):
    problems = []
    with open(path, "rb") as fh:
        tag = fh.read(4)
    # A collection starts with 'ttcf'; a single OpenType face with 'OTTO'
    # (CFF outlines) or 0x00010000 / 'true' (TrueType outlines).
    if tag == b"ttcf":
        return [f"{path}: is a font collection, not a single face"]
    if tag not in (b"OTTO", b"\x00\x01\x00\x00", b"true"):
        return [f"{path}: not an OpenType font (starts with {tag!r})"]

    font = TTFont(path)  # raises if the file is damaged
    name = font["name"]
    family, style = name.getDebugName(1), name.getDebugName(2)
    cmap = font.getBestCmap()
    glyphs = font.getGlyphSet()

    missing = [c for c in dict.fromkeys(SAMPLE) if ord(c) not in cmap]
    # A cmap entry pointing at an empty outline would still render as
    # nothing, so also check that the sample glyphs really have ink:
    # every sampled character here is visible (no spaces in SAMPLE).
    blank = []
    for c in dict.fromkeys(SAMPLE):
        if ord(c) in cmap:
            pen = BoundsPen(glyphs)
            glyphs[cmap[ord(c)]].draw(pen)
            if pen.bounds is None:
                blank.append(c)

    gb = set()
    for row in range(0xA1, 0xF8):
        for col in range(0xA1, 0xFF):
            try:
                gb.add(ord(bytes((row, col)).decode("gb2312")))
            except UnicodeDecodeError:
                pass
    gb_missing = sorted(cp for cp in gb if cp not in cmap)

    print(f"{path}: one face, {family} {style}, "
          f"{len(cmap)} characters mapped, {len(font.getGlyphOrder())} glyphs, "
          f"tables {' '.join(sorted(t.strip() for t in font.keys() if t != 'GlyphOrder'))}")
    print(f"  sample: {len(dict.fromkeys(SAMPLE))} distinct characters, "
          f"missing: {''.join(missing) or 'none'}, blank: {''.join(blank) or 'none'}")
    print(f"  GB2312: {len(gb) - len(gb_missing)} of {len(gb)} present")

    if family != "Noto Sans CJK SC":
        problems.append(f"{path}: family is {family!r}, expected 'Noto Sans CJK SC'")
    if missing:
        problems.append(f"{path}: no glyph for {''.join(missing)}")
    if blank:
        problems.append(f"{path}: empty outline for {''.join(blank)}")
    if gb_missing:
        problems.append(f"{path}: {len(gb_missing)} GB2312 characters missing, "
                        f"first {' '.join(f'U+{cp:04X}' for cp in gb_missing[:10])}")
    for table, chars in tables.items():
        lacking = sorted(c for c in chars if ord(c) not in cmap)
        print(f"  {table}: {len(chars)} distinct characters, missing: {''.join(lacking) or 'none'}")
        if lacking:
            problems.append(f"{path}: no glyph for {''.join(lacking)} of {table}")
    return problems


def main():
    args = sys.argv[1:]
    fonts, texts = (args[:args.index("--texts")], args[args.index("--texts") + 1:]) if "--texts" in args else (args, [])
    if not fonts:
        raise SystemExit(__doc__)
    tables = table_chars(texts)
    problems = []
    for path in fonts:
        problems += check(path, tables)
    for p in problems:
        print("FAIL " + p)
    sys.exit(1 if problems else 0)


if __name__ == "__main__":
    main()
