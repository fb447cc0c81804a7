#!/usr/bin/env python3
"""Builds a level map (.tmj, the map editor's JSON) from a text plan, so levels can be drafted as
ASCII and then refined in the editor. Usage: tools/levelgen.py content/levels/src/Level_1.txt
writes content/levels/Level_1.tmj next to the src folder.

Plan format: 'key: value' header lines, a blank line, then the grid (one character per unit cell,
row 0 at the top):
  #  wall            =  sight blocker (solid; hides what is behind it)
  .  floor           (space) outside the map, nothing
  S  start           W  win area centre (a 3x3 pad)
  B  box spot        a  ally waypoint    b  boss waypoint   c  both waypoints
  D  door (solid until the round starts; a run of D is one door)
  1-9 a monster, defined in the header as 'monster 1: kind=Blue isChase=true Speed=5'
  p  a pivot for monsters (referred to in the header as pivot1=p0 pivot2=p1, numbered in reading order)
  lower-case letters other than a, b, c, p: decor, defined as 'decor r: sprite=Props/rug w=2 h=1'
Header keys: name, floor (sprite, default Tiles/floor_wood), wall (sprite), blocker (sprite),
darkness (#RRGGBB), zones: 'floor A: sprite=Tiles/floor_carpet x=3 y=4 w=6 h=5' paint floor areas.
"""
import json
import re
import sys
from pathlib import Path

PPU = 32


def parse(text):
    head, _, grid = text.partition("\n\n")
    header, monsters, decor, zones = {}, {}, {}, []
    for line in head.splitlines():
        line = line.strip()
        if not line or line.startswith("//"):
            continue
        key, _, value = line.partition(":")
        key, value = key.strip(), value.strip()
        m = re.fullmatch(r"monster (\d)", key)
        d = re.fullmatch(r"decor ([a-z])", key)
        z = re.fullmatch(r"floor ([A-Z])", key)
        kv = dict(p.split("=", 1) for p in value.split()) if (m or d or z) else None
        if m:
            monsters[m.group(1)] = kv
        elif d:
            decor[d.group(1)] = kv
        elif z:
            zones.append(kv)
        else:
            header[key] = value
    rows = grid.rstrip("\n").split("\n")
    width = max(len(r) for r in rows)
    rows = [r.ljust(width) for r in rows]
    return header, monsters, decor, zones, rows


def rectangles(rows, chars):
    """Greedy merge of cells into rectangles: horizontal runs, then stacked identical runs."""
    h, w = len(rows), len(rows[0])
    used = [[False] * w for _ in range(h)]
    out = []
    for y in range(h):
        x = 0
        while x < w:
            if rows[y][x] in chars and not used[y][x]:
                x2 = x
                while x2 + 1 < w and rows[y][x2 + 1] in chars and not used[y][x2 + 1]:
                    x2 += 1
                y2 = y
                while y2 + 1 < h and all(rows[y2 + 1][i] in chars and not used[y2 + 1][i] for i in range(x, x2 + 1)):
                    y2 += 1
                for yy in range(y, y2 + 1):
                    for xx in range(x, x2 + 1):
                        used[yy][xx] = True
                out.append((x, y, x2 - x + 1, y2 - y + 1))
                x = x2 + 1
            else:
                x += 1
    return out


def build(text, name):
    header, monsters, decor, zones, rows = parse(text)
    h, w = len(rows), len(rows[0])
    ids = iter(range(1, 100000))
    def prop(n, t, v):
        return {"name": n, "type": t, "value": v}
    def rect(r, **extra):
        x, y, rw, rh = r
        o = {"id": next(ids), "name": "", "x": x * PPU, "y": y * PPU, "width": rw * PPU, "height": rh * PPU, "rotation": 0, "visible": True}
        o.update(extra)
        return o
    def point(x, y, name="", props=None):
        o = {"id": next(ids), "name": name, "x": (x + 0.5) * PPU, "y": (y + 0.5) * PPU, "point": True, "width": 0, "height": 0, "rotation": 0, "visible": True}
        if props:
            o["properties"] = props
        return o
    def layer(n, objects):
        return {"type": "objectgroup", "name": n, "objects": objects, "visible": True, "opacity": 1, "x": 0, "y": 0}

    inside = set(".SWBabcDp#=123456789" + "".join(decor))
    floors = [rect(r, properties=[prop("sprite", "string", header.get("floor", "Tiles/floor_wood"))]) for r in rectangles(rows, inside - set("#="))]
    for z in zones:
        floors.append(rect((int(z["x"]), int(z["y"]), int(z["w"]), int(z["h"])), properties=[prop("sprite", "string", z["sprite"])]))
    walls = [rect(r, properties=[prop("sprite", "string", header["wall"])] if "wall" in header else []) for r in rectangles(rows, "#")]
    blockers = [rect(r, properties=[prop("sprite", "string", header.get("blocker", "Props/bookshelf"))]) for r in rectangles(rows, "=")]
    doors = [rect(r) for r in rectangles(rows, "D")]
    cells = [(x, y, rows[y][x]) for y in range(h) for x in range(w)]
    ally = [point(x, y, f"a{i}", [prop("order", "int", i)]) for i, (x, y, c) in enumerate([c for c in cells if c[2] in "ac"])]
    boss = [point(x, y, f"b{i}", [prop("order", "int", i)]) for i, (x, y, c) in enumerate([c for c in cells if c[2] in "bc"])]
    boxes = [point(x, y, f"box{i}", [prop("order", "int", i)]) for i, (x, y, c) in enumerate([c for c in cells if c[2] == "B"])]
    starts = [point(x, y, "Start") for x, y, c in cells if c == "S"]
    wins = [(x, y) for x, y, c in cells if c == "W"]
    win = [{"id": next(ids), "name": "WinArea", "x": (x - 1) * PPU, "y": (y - 1) * PPU, "width": 3 * PPU, "height": 3 * PPU, "ellipse": True, "rotation": 0, "visible": True} for x, y in wins]
    pivots = [point(x, y, f"p{i}") for i, (x, y, c) in enumerate([c for c in cells if c[2] == "p"])]
    pivot_ids = {p["name"]: p["id"] for p in pivots}
    bosses = []
    for x, y, c in cells:
        if c in monsters:
            spec = dict(monsters[c])
            props = [prop("kind", "string", spec.pop("kind"))]
            for k, v in spec.items():
                if k.startswith("pivot"):
                    props.append(prop(k, "object", pivot_ids[v]))
                elif v in ("true", "false"):
                    props.append(prop(k, "bool", v == "true"))
                else:
                    props.append(prop(k, "float", float(v)))
            bosses.append(point(x, y, f"monster{c}", props))
    decor_objects = []
    for x, y, c in cells:
        if c in decor:
            d = decor[c]
            dw, dh = float(d.get("w", 1)), float(d.get("h", 1))
            props = [prop("sprite", "string", d["sprite"])]
            if "order" in d:
                props.append(prop("sortingOrder", "int", int(d["order"])))
            decor_objects.append({"id": next(ids), "name": "", "x": (x + 0.5 - dw / 2) * PPU, "y": (y + 0.5 - dh / 2) * PPU,
                                  "width": dw * PPU, "height": dh * PPU, "rotation": 0, "visible": True, "properties": props})
    map_props = [prop("pixelsPerUnit", "float", PPU)]
    for k in ("name", "darkness", "theme"):
        if k in header:
            map_props.append(prop(k, "string", header[k]))
    return {
        "type": "map", "version": "1.10", "orientation": "orthogonal", "renderorder": "right-down", "infinite": False,
        "width": w, "height": h, "tilewidth": PPU, "tileheight": PPU, "nextobjectid": next(ids), "nextlayerid": 20,
        "properties": map_props, "tilesets": [],
        "layers": [layer("Floor", floors), layer("Decor", decor_objects), layer("Walls", walls), layer("SightBlockers", blockers),
                   layer("Doors", doors), layer("AllyPoints", ally), layer("BossPoints", boss), layer("BoxPoints", boxes),
                   layer("Start", starts), layer("WinArea", win), layer("Pivots", pivots), layer("Bosses", bosses)],
    }


def main():
    for arg in sys.argv[1:]:
        src = Path(arg)
        out = src.parent.parent / (src.stem + ".tmj")
        out.write_text(json.dumps(build(src.read_text(encoding="utf-8"), src.stem), ensure_ascii=False, indent=1) + "\n", encoding="utf-8")
        print(f"wrote {out}")


if __name__ == "__main__":
    main()
