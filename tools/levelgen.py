#!/usr/bin/env python3
"""Builds a level map (.tmj, the map editor's JSON) from a text plan, so levels can be drafted as
ASCII and then refined in the editor. Usage: tools/levelgen.py content/levels/src/Level_1.txt
writes content/levels/Level_1.tmj next to the src folder. With --report (before the files) it also
prints what a level author wants to know about each plan (see "Report" below); --report-only prints
that without writing anything.

Plan format: 'key: value' header lines, a blank line, then the grid (one character per unit cell,
row 0 at the top):
  #  wall            =  sight blocker (solid; hides what is behind it)
  .  floor           (space) outside the map, nothing
  S  start           W  win area centre (a 3x3 pad)
  B  box spot        a  ally waypoint    b  boss waypoint   c  both waypoints
  D  door (solid until the round starts; a run of D is one door)
  L  a door that opens on deliveries: shut until as many items as the header's 'locked doors: N'
     have been delivered (a run of L is one door)
  1-9 a monster, defined in the header as 'monster 1: kind=Blue isChase=true Speed=5'
  p  a pivot for monsters (referred to in the header as pivot1=p0 pivot2=p1, numbered in reading order)
  lower-case letters other than a, b, c, p: decor, defined as 'decor r: sprite=Props/rug w=2 h=1'
Header keys: name, floor (sprite, default Tiles/floor_wood), wall (sprite), blocker (sprite),
darkness (#RRGGBB), theme, zones: 'floor A: sprite=Tiles/floor_carpet x=3 y=4 w=6 h=5' paint floor areas.

Decor: w and h are the picture's size in units (default 1); 'order=N' sets its draw order. By default
the picture is centred on its cell; 'anchor=corner' (per decor, or 'decor anchor: corner' in the
header for all of them) makes the cell its top-left corner instead, so a w x h picture covers exactly
w x h cells. A picture whose art names a pivot (data-pivot) is shifted so that it still covers its
footprint.

Skins (optional): after the grid, a blank line and a second grid of the same size choose the look of
each cell. On floor cells an upper-case letter X picks 'floor X: sprite=...', on '#' cells
'wall X: sprite=...', on '=' cells 'blocker X: sprite=...'; '.', space and unknown letters keep the
default. A 'wall X' or 'blocker X' key with x, y, w, h is a zone, like a floor zone. Floors are painted
under sight blockers too (the floor of the nearest floor cell, or the floor key of the blocker's
skin letter when there is one), and cells of one look are merged into as few rectangles as possible.
Blocker pictures: 'piece=N' on a blocker key (or 'blocker piece: N' in the header for the default
blocker) draws the picture once per N cells along each row of the blocker, like tiles, instead of
stretching one picture over the whole block; the solid stays one rectangle.

Box spots: 'boxes: spread' in the header orders them so that consecutive spots lie far apart (each
next spot is the one farthest from those already taken). A round fills consecutive spots with a
mission's boxes, so this scatters every mission over the map; the default is reading order.

Report: counts; friends' reach from the start over ally waypoints that see each other (as the game's
level check does: walls and sight blockers block sight, doors count as open); whether the boss
waypoints form one connected graph; boss waypoints and monsters inside the start room (the cells the
start reaches without crossing a door); box spots against the ones the level's missions fill
(sum of missionNumber + 2 per mission, read from content/data/InitData.json); decor over walls;
doors that open on deliveries counted as walls, and their count against the missions;
the player's spawn cell (3 units left of the start); orange monsters' pivots in sight of each other;
box spots that no boss waypoint sees (a patrol aims at the boss waypoint nearest its box spot); doors
narrower than two cells; boss waypoints near the start room's doors (monsters that patrol start on a
random boss waypoint), and how near the start room's doors the nearest patrol leg passes.
"""
import json
import math
import re
import sys
from pathlib import Path

PPU = 32
# How far a boss waypoint stays from the start room's doors (a monster's sight of 4, and a step).
SPAWN_CLEARANCE = 5.0
ART = Path(__file__).resolve().parent.parent / "content" / "art"
_pivots = {}


def pivot_of(sprite):
    """The picture's pivot (x, y as fractions, 0 0 = bottom left) from its art, centre when none."""
    if sprite not in _pivots:
        _pivots[sprite] = (0.5, 0.5)
        path = ART / (sprite + ".svg")
        if path.exists():
            m = re.search(r'data-pivot="\s*([-\d.]+)[\s,]+([-\d.]+)\s*"', path.read_text(encoding="utf-8"))
            if m:
                _pivots[sprite] = (float(m.group(1)), float(m.group(2)))
    return _pivots[sprite]


def parse(text):
    head, _, body = text.partition("\n\n")
    grid, _, skin = body.strip("\n").partition("\n\n")
    header, monsters, decor = {}, {}, {}
    skins = {"floor": {}, "wall": {}, "blocker": {}}
    zones = {"floor": [], "wall": [], "blocker": []}
    for line in head.splitlines():
        line = line.strip()
        if not line or line.startswith("//"):
            continue
        key, _, value = line.partition(":")
        key, value = key.strip(), value.strip()
        m = re.fullmatch(r"monster (\d)", key)
        d = re.fullmatch(r"decor ([a-z])", key)
        z = re.fullmatch(r"(floor|wall|blocker) ([A-Z])", key)
        kv = dict(p.split("=", 1) for p in value.split()) if (m or d or z) else None
        if m:
            monsters[m.group(1)] = kv
        elif d:
            decor[d.group(1)] = kv
        elif z:
            if "x" in kv:
                zones[z.group(1)].append(kv)
            else:
                skins[z.group(1)][z.group(2)] = kv
        else:
            header[key] = value
    rows = grid.rstrip("\n").split("\n")
    width = max(len(r) for r in rows)
    rows = [r.ljust(width) for r in rows]
    skin_rows = [r.ljust(width) for r in skin.rstrip("\n").split("\n")] if skin.strip() else None
    if skin_rows is not None and (len(skin_rows) != len(rows) or max(len(r) for r in skin_rows) != width):
        raise ValueError(f"the skin grid is {max(len(r) for r in skin_rows)}x{len(skin_rows)}, the grid {width}x{len(rows)}")
    return header, monsters, decor, zones, skins, rows, skin_rows


def rectangles(rows, chars):
    """Greedy merge of cells into rectangles: horizontal runs, then stacked identical runs."""
    return merge(len(rows[0]), len(rows), lambda x, y: rows[y][x] in chars)


def merge(w, h, take):
    used = [[False] * w for _ in range(h)]
    free = lambda x, y: take(x, y) and not used[y][x]
    out = []
    for y in range(h):
        x = 0
        while x < w:
            if free(x, y):
                x2 = x
                while x2 + 1 < w and free(x2 + 1, y):
                    x2 += 1
                y2 = y
                while y2 + 1 < h and all(free(i, y2 + 1) for i in range(x, x2 + 1)):
                    y2 += 1
                for yy in range(y, y2 + 1):
                    for xx in range(x, x2 + 1):
                        used[yy][xx] = True
                out.append((x, y, x2 - x + 1, y2 - y + 1))
                x = x2 + 1
            else:
                x += 1
    return out


def looks(rows, skin_rows, zones, skins, header):
    """The look key of every cell: ('floor'|'wall'|'blocker', style dict) or None outside the map."""
    h, w = len(rows), len(rows[0])
    base = {
        "floor": {"sprite": header.get("floor", "Tiles/floor_wood")},
        "wall": {"sprite": header["wall"]} if "wall" in header else {},
        "blocker": {"sprite": header.get("blocker", "Props/bookshelf")} | ({"piece": header["blocker piece"]} if "blocker piece" in header else {}),
    }
    cells = {}
    for y in range(h):
        for x in range(w):
            c = rows[y][x]
            if c == " ":
                continue
            kind = "wall" if c == "#" else "blocker" if c == "=" else "floor"
            style = base[kind]
            for z in zones[kind]:
                if int(z["x"]) <= x < int(z["x"]) + int(z["w"]) and int(z["y"]) <= y < int(z["y"]) + int(z["h"]):
                    style = z
            if skin_rows is not None and skin_rows[y][x] in skins[kind]:
                style = skins[kind][skin_rows[y][x]]
            cells[(x, y)] = (kind, style)
    return cells


def spread(points):
    """Orders points so that each next one is the farthest from all taken so far (first stays first)."""
    if not points:
        return points
    left, out = list(points[1:]), [points[0]]
    while left:
        best = max(left, key=lambda p: (min((p[0] - q[0]) ** 2 + (p[1] - q[1]) ** 2 for q in out), -p[1], -p[0]))
        left.remove(best)
        out.append(best)
    return out


def build(text, name):
    header, monsters, decor, zones, skins, rows, skin_rows = parse(text)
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
    def picture(sprite, left, top, pw, ph, order=None):
        """A decor object whose picture covers the box (left, top, pw, ph) in cells, pivot allowed for."""
        px, py = pivot_of(sprite)
        cx, cy = left + px * pw, top + (1 - py) * ph
        props = [prop("sprite", "string", sprite)]
        if order is not None:
            props.append(prop("sortingOrder", "int", int(order)))
        return {"id": next(ids), "name": "", "x": (cx - pw / 2) * PPU, "y": (cy - ph / 2) * PPU,
                "width": pw * PPU, "height": ph * PPU, "rotation": 0, "visible": True, "properties": props}

    cell_look = looks(rows, skin_rows, zones, skins, header)
    def groups(kind):
        styles = []
        for k, s in cell_look.values():
            if k == kind and s not in styles:
                styles.append(s)
        return [(s, merge(w, h, lambda x, y, s=s: cell_look.get((x, y)) == (kind, s))) for s in styles]

    floors = []
    # Floor under every floor and blocker cell. A blocker cell takes the floor its skin letter names
    # when that letter is also a floor key, else the floor of the nearest floor cell.
    floor_look = {xy: style for xy, (kind, style) in cell_look.items() if kind == "floor"}
    for (x, y), (kind, style) in cell_look.items():
        if kind != "blocker":
            continue
        if skin_rows is not None and skin_rows[y][x] in skins["floor"]:
            floor_look[(x, y)] = skins["floor"][skin_rows[y][x]]
            continue
        seen, ring = {(x, y)}, [(x, y)]
        while ring and (x, y) not in floor_look:
            nxt = []
            for cx, cy in ring:
                for n in ((cx - 1, cy), (cx, cy - 1), (cx + 1, cy), (cx, cy + 1)):
                    if n in seen or n not in cell_look or cell_look[n][0] == "wall":
                        continue
                    seen.add(n)
                    if cell_look[n][0] == "floor":
                        floor_look[(x, y)] = cell_look[n][1]
                        break
                    nxt.append(n)
                if (x, y) in floor_look:
                    break
            ring = nxt
        floor_look.setdefault((x, y), {"sprite": header.get("floor", "Tiles/floor_wood")})
    floor_styles = []
    for s in floor_look.values():
        if s not in floor_styles:
            floor_styles.append(s)
    for s in floor_styles:
        for r in merge(w, h, lambda x, y, s=s: floor_look.get((x, y)) == s):
            props = [prop("sprite", "string", s["sprite"])]
            if "tile" in s:
                props.append(prop("tile", "float", float(s["tile"])))
            floors.append(rect(r, properties=props))
    walls = []
    for s, rs in groups("wall"):
        for r in rs:
            walls.append(rect(r, properties=[prop("sprite", "string", s["sprite"])] if "sprite" in s else []))
    blockers, blocker_pictures = [], []
    for s, rs in groups("blocker"):
        for r in rs:
            if "piece" not in s:
                blockers.append(rect(r, properties=[prop("sprite", "string", s["sprite"])]))
                continue
            blockers.append(rect(r))
            x0, y0, rw, rh = r
            n = max(1, int(s["piece"]))
            for yy in range(y0, y0 + rh):
                for xx in range(x0, x0 + rw, n):
                    blocker_pictures.append(picture(s["sprite"], xx, yy, min(n, x0 + rw - xx), 1, s.get("order", 0)))
    doors = [rect(r) for r in rectangles(rows, "D")]
    doors += [rect(r, properties=[prop("opensAfter", "int", int(header["locked doors"]))]) for r in rectangles(rows, "L")]
    cells = [(x, y, rows[y][x]) for y in range(h) for x in range(w)]
    ally = [point(x, y, f"a{i}", [prop("order", "int", i)]) for i, (x, y, c) in enumerate([c for c in cells if c[2] in "ac"])]
    boss = [point(x, y, f"b{i}", [prop("order", "int", i)]) for i, (x, y, c) in enumerate([c for c in cells if c[2] in "bc"])]
    box_cells = [(x, y) for x, y, c in cells if c == "B"]
    if header.get("boxes") == "spread":
        box_cells = spread(box_cells)
    boxes = [point(x, y, f"box{i}", [prop("order", "int", i)]) for i, (x, y) in enumerate(box_cells)]
    starts = [point(x, y, "Start") for x, y, c in cells if c == "S"]
    wins = [(x, y) for x, y, c in cells if c == "W"]
    win = [{"id": next(ids), "name": "WinArea", "x": (x - 1) * PPU, "y": (y - 1) * PPU, "width": 3 * PPU, "height": 3 * PPU, "ellipse": True, "rotation": 0, "visible": True} for x, y in wins]
    pivots = [point(x, y, f"p{i}") for i, (x, y, c) in enumerate([c for c in cells if c[2] == "p"])]
    pivot_ids = {p["name"]: p["id"] for p in pivots}
    bosses = []
    for x, y, c in cells:
        if c in monsters:
            style = dict(monsters[c])
            props = [prop("kind", "string", style.pop("kind"))]
            for k, v in style.items():
                if k.startswith("pivot"):
                    props.append(prop(k, "object", pivot_ids[v]))
                elif v in ("true", "false"):
                    props.append(prop(k, "bool", v == "true"))
                else:
                    props.append(prop(k, "float", float(v)))
            bosses.append(point(x, y, f"monster{c}", props))
    decor_objects = []
    corner_default = header.get("decor anchor") == "corner"
    for x, y, c in cells:
        if c in decor:
            d = decor[c]
            dw, dh = float(d.get("w", 1)), float(d.get("h", 1))
            corner = d.get("anchor", "corner" if corner_default else "centre") == "corner"
            left, top = (x, y) if corner else (x + 0.5 - dw / 2, y + 0.5 - dh / 2)
            decor_objects.append(picture(d["sprite"], left, top, dw, dh, d.get("order")))
    decor_objects += blocker_pictures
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


# ---- report ---------------------------------------------------------------------------------------

def _segments_cross(p, q, a, b):
    def orient(u, v, w):
        val = (v[0] - u[0]) * (w[1] - u[1]) - (v[1] - u[1]) * (w[0] - u[0])
        return 0 if abs(val) < 1e-9 else (1 if val > 0 else -1)
    def on(u, v, w):
        return min(u[0], v[0]) - 1e-9 <= w[0] <= max(u[0], v[0]) + 1e-9 and min(u[1], v[1]) - 1e-9 <= w[1] <= max(u[1], v[1]) + 1e-9
    o1, o2, o3, o4 = orient(p, q, a), orient(p, q, b), orient(a, b, p), orient(a, b, q)
    if o1 != o2 and o3 != o4:
        return True
    return (o1 == 0 and on(p, q, a)) or (o2 == 0 and on(p, q, b)) or (o3 == 0 and on(a, b, p)) or (o4 == 0 and on(a, b, q))


def _point_to_segment(p, a, b):
    dx, dy = b[0] - a[0], b[1] - a[1]
    t = max(0.0, min(1.0, ((p[0] - a[0]) * dx + (p[1] - a[1]) * dy) / ((dx * dx + dy * dy) or 1.0)))
    return math.dist(p, (a[0] + t * dx, a[1] + t * dy))


def _hits(r, p, q):
    x, y, w, h = r
    inside = lambda s: x <= s[0] <= x + w and y <= s[1] <= y + h
    if inside(p) or inside(q):
        return True
    c = [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]
    return any(_segments_cross(p, q, c[i - 1], c[i]) for i in range(4))


def report(text, name, init_data=None):
    header, monsters, decor, zones, skins, rows, skin_rows = parse(text)
    h, w = len(rows), len(rows[0])
    # Doors that open on deliveries count as walls: the level must play with them still shut.
    solid = rectangles(rows, "#=L")
    def sees(p, q):
        lo_x, hi_x, lo_y, hi_y = min(p[0], q[0]) - 1, max(p[0], q[0]) + 1, min(p[1], q[1]) - 1, max(p[1], q[1]) + 1
        return not any(_hits(r, p, q) for r in solid if r[0] <= hi_x and r[0] + r[2] >= lo_x and r[1] <= hi_y and r[1] + r[3] >= lo_y)
    cells = [(x, y, rows[y][x]) for y in range(h) for x in range(w)]
    centre = lambda x, y: (x + 0.5, y + 0.5)
    ally = [centre(x, y) for x, y, c in cells if c in "ac"]
    boss = [centre(x, y) for x, y, c in cells if c in "bc"]
    boxes = [centre(x, y) for x, y, c in cells if c == "B"]
    start = next((centre(x, y) for x, y, c in cells if c == "S"), None)
    win = next((centre(x, y) for x, y, c in cells if c == "W"), None)
    out = [f"{name}: {w}x{h}, {len(boxes)} box spots, {len(ally)} ally and {len(boss)} boss waypoints, "
           f"{len(decor and [1 for *_, c in cells if c in decor])} decor, monsters: "
           + (", ".join(f"{k}={v.get('kind')}" for k, v in sorted(monsters.items())) or "none")]
    problems = []
    def reach(nodes, src, is_node=False):
        got = {i for i, n in enumerate(nodes) if (n == src if is_node else sees(src, n))}
        if is_node:
            got = set(list(got)[:1])
        todo = list(got)
        while todo:
            i = todo.pop()
            for j, n in enumerate(nodes):
                if j not in got and sees(nodes[i], n):
                    got.add(j)
                    todo.append(j)
        return got
    if start:
        got = reach(ally, start)
        if not got:
            problems.append("the start sees no ally waypoint")
        seen = [ally[i] for i in got]
        for i, b in enumerate(boxes):
            if not any(sees(a, b) for a in seen):
                problems.append(f"box spot at {b[0] - .5:.0f},{b[1] - .5:.0f} is out of the friends' reach")
        if win and not any(sees(a, win) for a in seen):
            problems.append("the win area is out of the friends' reach")
        for i, a in enumerate(ally):
            if i not in got:
                problems.append(f"ally waypoint at {a[0] - .5:.0f},{a[1] - .5:.0f} is cut off from the start")
    if boss and any(v.get("kind") != "Orange" and v.get("isMoveWayPoint", "true") == "true" for v in monsters.values()):
        for b in boxes:
            if not any(sees(b, q) for q in boss):
                problems.append(f"box spot at {b[0] - .5:.0f},{b[1] - .5:.0f} sees no boss waypoint (a patrol aimed there falls back to the first one)")
    if boss:
        got = reach(boss, boss[0], is_node=True)
        for i, b in enumerate(boss):
            if i not in got:
                problems.append(f"boss waypoint at {b[0] - .5:.0f},{b[1] - .5:.0f} is cut off from the first one")
    # Doors: a character's body is 0.7 units across; a one-cell door caught it on the frame.
    for x, y, rw, rh in rectangles(rows, "D") + rectangles(rows, "L"):
        if max(rw, rh) < 2:
            problems.append(f"door at {x},{y} is {max(rw, rh)} unit wide; doors are at least 2")
    # Start room: flood from the start through cells that are not walls, blockers or doors.
    room = set()
    if start:
        todo = [(int(start[0]), int(start[1]))]
        while todo:
            x, y = todo.pop()
            if (x, y) in room or not (0 <= x < w and 0 <= y < h) or rows[y][x] in "#=DL ":
                continue
            room.add((x, y))
            todo += [(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)]
        sx, sy = int(start[0]), int(start[1])
        if (sx - 3, sy) not in room:
            problems.append("the player's spawn (3 left of the start) is not on the start room's floor")
        out.append(f"  start room: {len(room)} cells; win area {'in' if win and (int(win[0]), int(win[1])) in room else 'outside'} it")
        campers = [f"{x},{y}" for x, y, c in cells if c in "bc" and (x, y) in room]
        if campers:
            problems.append("boss waypoints in the start room: " + " ".join(campers))
        for x, y, c in cells:
            if c in monsters and (x, y) in room:
                problems.append(f"monster {c} stands in the start room")
        if any(rows[y][x] == "=" for x, y in [(x + dx, y + dy) for x, y in room for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1))] if 0 <= x < w and 0 <= y < h):
            out.append("  note: a sight blocker borders the start room (friends spawn one unit inside obstacles only)")
        if boss:
            d = min(math.dist(start, b) for b in boss)
            out.append(f"  nearest boss waypoint to the start: {d:.1f} units")
        # Patrolling monsters start on a random boss waypoint: one by the start room's door would meet
        # the friends on their way out (a monster sees 4 units round it).
        doors = [centre(x, y) for x, y, c in cells if c == "D"
                 and any((x + dx, y + dy) in room for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)))]
        if doors and any(v.get("kind") not in ("Orange", "Obuga") for v in monsters.values()):
            # A patrol walks straight between boss waypoints that see each other; a leg that passes a
            # start room's door takes the monster past the friends' way out as surely as a waypoint there.
            legs = [(min(_point_to_segment(d, boss[i], boss[j]) for d in doors), boss[i], boss[j])
                    for i in range(len(boss)) for j in range(i + 1, len(boss)) if sees(boss[i], boss[j])]
            if legs:
                near, a, b = min(legs)
                out.append(f"  nearest patrol leg to a start room door: {near:.1f} units "
                           f"({a[0] - .5:.0f},{a[1] - .5:.0f} to {b[0] - .5:.0f},{b[1] - .5:.0f}; {SPAWN_CLEARANCE:.0f} or more keeps the way out clear)")
            for b in boss:
                near = min(math.dist(b, d) for d in doors)
                if near < SPAWN_CLEARANCE:
                    problems.append(f"boss waypoint at {b[0] - .5:.0f},{b[1] - .5:.0f} is {near:.1f} units from a start room door: "
                                    "a monster may start its patrol there, in the friends' way out")
    # Missions.
    m = re.search(r"(\d+)$", name)
    if init_data and m:
        for world in init_data.get("WORLDS", []):
            for lv in world.get("ListOfLevels", []):
                if lv.get("level") == int(m.group(1)):
                    need = sum(i["missionNumber"] + 2 for i in lv["Items"])
                    out.append(f"  catalogue '{lv['name']}': {len(lv['Items'])} mission(s), {need} boxes a round, "
                               f"timeout {lv['timeout']}, light {lv['radiusLight']}, friends {lv['friendNumber']}")
                    if len(boxes) < need:
                        problems.append(f"{len(boxes)} box spots for {need} boxes: spots will be shared")
                    asked = sum(i["missionNumber"] for i in lv["Items"])
                    if any(c == "L" for *_, c in cells) and not 0 < int(header.get("locked doors", 0)) < asked:
                        problems.append(f"locked doors open after {header.get('locked doors', 0)} deliveries; "
                                        f"that must be at least 1 and below the {asked} the level asks for")
    # Decor over walls, and pivots.
    corner_default = header.get("decor anchor") == "corner"
    for x, y, c in cells:
        if c in decor:
            d = decor[c]
            dw, dh = float(d.get("w", 1)), float(d.get("h", 1))
            corner = d.get("anchor", "corner" if corner_default else "centre") == "corner"
            left, top = (x, y) if corner else (x + 0.5 - dw / 2, y + 0.5 - dh / 2)
            covered = {(int(math.floor(left + i + 1e-6)), int(math.floor(top + j + 1e-6)))
                       for i in range(int(math.ceil(dw - 1e-6))) for j in range(int(math.ceil(dh - 1e-6)))}
            bad = [(cx, cy) for cx, cy in covered if not (0 <= cx < w and 0 <= cy < h) or rows[cy][cx] in "#= DL"]
            if bad:
                problems.append(f"decor '{c}' at {x},{y} lies over a wall, door or blocker at " + " ".join(f"{a},{b}" for a, b in sorted(bad)))
    piv = [centre(x, y) for x, y, c in cells if c == "p"]
    for k, v in monsters.items():
        if v.get("kind") == "Orange":
            a, b = piv[int(v["pivot1"][1:])], piv[int(v["pivot2"][1:])]
            if not sees(a, b):
                problems.append(f"monster {k}'s pivots do not see each other")
    out += [f"  PROBLEM: {p}" for p in problems] or ["  no problems"]
    return "\n".join(out), len(problems)


def main():
    args = sys.argv[1:]
    want_report = "--report" in args or "--report-only" in args
    write = "--report-only" not in args
    files = [a for a in args if not a.startswith("--")]
    init = None
    catalogue = Path(__file__).resolve().parent.parent / "content" / "data" / "InitData.json"
    if want_report and catalogue.exists():
        init = json.loads(catalogue.read_text(encoding="utf-8"))
    total = 0
    for arg in files:
        src = Path(arg)
        text = src.read_text(encoding="utf-8")
        if write:
            out = src.parent.parent / (src.stem + ".tmj")
            out.write_text(json.dumps(build(text, src.stem), ensure_ascii=False, indent=1) + "\n", encoding="utf-8")
            print(f"wrote {out}")
        if want_report:
            lines, n = report(text, src.stem, init)
            print(lines)
            total += n
    return 1 if want_report and total else 0


if __name__ == "__main__":
    sys.exit(main())
