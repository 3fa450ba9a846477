#!/usr/bin/env python3
"""Draws the race boards with their centres and extensions, and writes the cell positions that the game reads."""
import json
import math
from dataclasses import dataclass
from typing import Callable

from race_shapes import *


def turned(point, quarters):
    x, y = point
    for _ in range(quarters):
        x, y = -y, x
    return x, y


def spots(centre, gap):
    """A base's four places. The first two lie diagonally, so that a match of two pieces looks balanced."""
    return [(centre[0] + x * gap, centre[1] + y * gap) for x, y in [(-1, -1), (1, 1), (1, -1), (-1, 1)]]


def cross_layout(pitch=88):
    arm = [(-1, y) for y in range(5, 0, -1)] + [(x, 1) for x in range(-2, -6, -1)] + [(-5, 0)]
    homes = [turned((-320, 320), team) for team in range(4)]
    return {
        "PieceSize": 86,
        "Cells": [turned((x * pitch, y * pitch), team) for team in range(4) for x, y in arm],
        "Ends": [[turned((0, y * pitch), team) for y in range(4, 0, -1)] for team in range(4)],
        "Bases": [spots(home, 48) for home in homes],
    }


def hexagon_layout(pitch=76):
    cells, x, y = [], 0, 6.5 * pitch
    for bearing, steps in [(300, 7), (0, 6), (60, 7), (120, 7), (180, 6), (240, 7)]:
        for _ in range(steps):
            dx, dy = around(pitch, bearing)
            x, y = x + dx, y + dy
            cells.append((round(x, 1) + 0, round(y, 1) + 0))
    gates = [cells[10 * team - 1] for team in range(4)]
    lanes = [[(gx - (gx and math.copysign(step * pitch + 4, gx)), gy - (gy and math.copysign(step * pitch + 4, gy)))
              for step in range(1, 5)] for gx, gy in gates]
    return {
        "PieceSize": 76,
        "Cells": cells,
        "Ends": [[(round(x, 1), round(y, 1)) for x, y in lane] for lane in lanes],
        "Bases": [spots((x * 206, y * 168), 41) for x, y in [(-1, 1), (-1, -1), (1, -1), (1, 1)]],
    }


CROSS, HEXAGON = cross_layout(), hexagon_layout()


@dataclass
class Theme:
    frame: tuple
    field: tuple
    stone: tuple
    ink: str
    weave: str
    tile: str
    cell: Callable
    mark: str
    end: Callable
    base: Callable
    emblem: Callable
    studs: str = ""
    metal: tuple = GOLD
    track: str = "#c98f2b"


STAR_TILE = path(star(90)) + path(star(44, .59, turn=22.5))
SCALE_TILE = "".join(at(x, y, path("M-45,0a45,45 0 0 1 90,0M-28,0a28,28 0 0 1 56,0M-11,0a11,11 0 0 1 22,0"))
                     for y in range(-90, 136, 45) for x in range(-135 + (y // 45 % 2) * 45, 136, 90))
VINE_TILE = path(flower(62, 4, 1)) + path(flower(24, 8)) + "".join(at(x, y, path(star(46, .4, 4))) for x in (-90, 90) for y in (-90, 90))
RAY_TILE = path("M-90,0 0,-90 90,0 0,90zM-54,0 0,-54 54,0 0,54zM-18,0 0,-18 18,0 0,18zM-90,-54-54,-90M90,54 54,90M-90,54-54,90M90,-54 54,-90")
COMB_TILE = path("M-90,-30l45-30 45,30 45-30 45,30v60l-45,30-45-30-45,30-45-30zM0,-30v60M-45,-60v-30M45,-60v-30M-45,60v30M45,60v30")

THEMES = {
    # The courtyard at night.
    0: Theme(WOOD, ("#1b4854", "#0d2a32"), ("#fbf0d4", "#ecd7a6"), "#54311b", "#facc6d", STAR_TILE,
             disc, star(20), lambda r: star(r * 1.05), lambda r: star(r), star),
    # The onyx table.
    1: Theme(("#3a3a44", "#17171d"), ("#2b2b35", "#0e0e13"), ("#ffffff", "#d9d6cf"), "#17171d", "#facc6d", RAY_TILE,
             lambda r: regular(r * 1.06, 8, 22.5), star(21, .45, 4), lambda r: regular(r * 1.1, 4),
             lambda r: regular(r * .96, 8, 22.5), lambda r: star(r, .5, 4), studs=regular(6, 4)),
    # The caravan's dunes.
    5: Theme(("#b4562c", "#7c3018"), ("#f0cf8f", "#c8914b"), ("#fffaf0", "#f3e2bd"), "#9a4520", "#7c3018", SCALE_TILE,
             lambda r: square(r * .97, 12), star(21, .55, 12), lambda r: square(r * .92, 12), lambda r: star(r * .97, .86, 16),
             lambda r: star(r, .72, 12), studs=regular(7, 3), track="#7c3018"),
    # The lapis palace.
    6: Theme(("#1b8f96", "#0d5560"), ("#243f94", "#0f1a4a"), ("#ffffff", "#cfe3f2"), "#243f94", "#bfe6ff", VINE_TILE,
             lambda r: flower(r * 1.04, 12), flower(19, 6), lambda r: flower(r * 1.02, 4, 1), lambda r: flower(r * .97, 8),
             lambda r: flower(r, 8), studs=disc(4.5), metal=("#ffffff", "#d5e2ec", "#8296ab"), track="#8fb4d9"),
    # The honeycomb.
    8: Theme(WOOD, ("#4b2f16", "#1f1208"), ("#fff3cf", "#f3c969"), "#7a4a28", "#facc6d", COMB_TILE,
             lambda r: regular(r * 1.08, 6, 30), regular(17, 6, 30), lambda r: regular(r * 1.02, 6, 30),
             lambda r: regular(r, 6, 30), lambda r: regular(r, 6)),
}


def definitions(theme):
    return [
        linear("metal", theme.metal), linear("frame", theme.frame), linear("stone", theme.stone), radial("field", theme.field, r=.75),
        fade("shade", "#000", (.62, .45), (1, 0)),
        f'<pattern id="tile" x="-90" y="-90" width="180" height="180" patternUnits="userSpaceOnUse">'
        f'<g stroke="{theme.weave}" stroke-opacity=".12" stroke-width="3">{at(90, 90, theme.tile)}</g></pattern>',
        *(radial(f"start{t}", (TEAM_LIGHT[t], TEAM[t]), .38, .25, .75) for t in range(4)),
        *(radial(f"home{t}", (blend(TEAM[t], TEAM_LIGHT[t], .3), TEAM[t]), .5, .3, .6) for t in range(4)),
    ]


def blend(a, b, share):
    return "#" + "".join(f"{round(int(a[i:i + 2], 16) * (1 - share) + int(b[i:i + 2], 16) * share):02x}" for i in (1, 3, 5))


def raised(shape, fill, edge, width=3, drop=4):
    return at(0, drop, path(shape, "#000", "#000", width, .4)) + path(shape, fill, edge, width)


def frame(theme, border):
    """The rim and the field; border(inset) gives the board's outline that far in."""
    yield from (at(0, 9, path(border(-spread), "#000", opacity=.09)) for spread in (10, 7, 4, 1))
    yield path(border(0), "url(#metal)")
    yield path(border(7), "url(#frame)")
    yield path(border(28), "url(#field)")
    yield path(border(28), "url(#tile)")
    yield path(border(32), stroke="#000", width=8, opacity=.18)
    yield path(border(27), stroke=theme.metal[2], width=2)
    if theme.studs:
        side = "".join(at(x, -508.5, path(theme.studs, theme.metal[1], opacity=.8)) for x in range(-462, 463, 44))
        yield ring_of(4, 0, side)
    else:
        yield path(border(18), stroke=theme.metal[1], width=2, opacity=.28)


def track(theme, layout):
    cells, radius = layout["Cells"], layout["PieceSize"] * .442
    yield path(outline(cells), stroke=theme.track, width=10)
    for team, lane in enumerate(layout["Ends"]):
        (x0, y0), (x1, y1) = cells[10 * team - 1], lane[-1]
        yield path(f"M{x0},{y0} {x1},{y1}", stroke=TEAM_LIGHT[team], width=7, opacity=.7)
        yield from (at(x, y, raised(theme.end(radius), f"url(#home{team})", TEAM_LIGHT[team], 2.5)) for x, y in lane)
    for index, (x, y) in enumerate(cells):
        if index % 10:
            stone = raised(theme.cell(radius), "url(#stone)", theme.metal[2])
            yield at(x, y, stone, path(theme.mark, theme.ink, opacity=.13))
        else:
            heading = math.degrees(math.atan2(cells[index + 1][0] - x, y - cells[index + 1][1]))
            arrow = at(0, 0, path("M-15,8 0,-10 15,8", stroke="#fff", width=8), turn=heading)
            yield at(x, y, raised(theme.cell(radius), f"url(#start{index // 10})", theme.metal[2]), arrow)


def bases(theme, layout):
    for team, places in enumerate(layout["Bases"]):
        x, y = (sum(axis) / 4 for axis in zip(*places))
        yield at(x, y, raised(theme.base(160 if layout is CROSS else 130), f"url(#home{team})", "url(#metal)", 7, 8),
                 path(theme.base(146 if layout is CROSS else 118), stroke=TEAM_LIGHT[team], width=2, opacity=.4))
        well = disc(layout["PieceSize"] * .46)
        yield from (at(px, py, path(well, "#000", opacity=.38), path(well, stroke=TEAM_LIGHT[team], width=2, opacity=.3))
                    for px, py in places)


def hexagon_border(inset):
    half_width, top = 534 - inset, 578 - inset * 1.155
    shoulder = top - half_width * math.tan(math.radians(30))
    return outline([(0, -top), (half_width, -shoulder), (half_width, shoulder), (0, top), (-half_width, shoulder), (-half_width, -shoulder)])


def centre(theme):
    return (path(disc(60), "url(#shade)"), path(theme.emblem(48), "url(#metal)", theme.metal[2], 2),
            path(theme.emblem(32), "url(#frame)"), path(star(19, .5), "url(#metal)"))


def scroll(theme):
    """A tendril that runs outwards along the board's edge."""
    return path("M0,0c40,0 46,-30 78,-30c22,0 24,24 6,24M40,-2c50,6 80,4 110,-8c20,-8 34,4 22,10", stroke=theme.metal[1], width=4, opacity=.55)


def crest(theme):
    """The arch that crowns the board; its foot is hidden behind the frame."""
    arch = "M-96,150V92C-96,40 -36,44 0,0C36,44 96,40 96,92V150z"
    return (mirrored(at(92, 112, scroll(theme))), path(arch, "url(#frame)", "url(#metal)", 7),
            at(0, 24, path(arch, "url(#field)", theme.metal[2], 3), scale=.78),
            at(0, 80, path(theme.emblem(26), "url(#metal)"), path(theme.emblem(12), "url(#frame)")))


def tray(theme):
    """The mat that the die is thrown on."""
    return (at(0, 30, at(0, 8, path(disc(128), "url(#shade)")), path(theme.base(122), "url(#frame)", "url(#metal)", 5),
               path(disc(86), "url(#field)", theme.metal[2], 3), path(disc(76), stroke=theme.weave, width=2, opacity=.25)),)


def main():
    for map_id, theme in THEMES.items():
        layout, defs = HEXAGON if map_id == 8 else CROSS, definitions(theme)
        border = hexagon_border if layout is HEXAGON else lambda inset: square(526 - inset, 56 - inset * .8)
        save(f"boards/{map_id}", 1080, 1200, defs, *frame(theme, border), *bases(theme, layout), *track(theme, layout))
        save(f"boards/{map_id}-centre", 120, 120, defs, *centre(theme))
        save(f"boards/{map_id}-top", 600, 320, defs, *crest(theme))
        save(f"boards/{map_id}-bottom", 600, 320, defs, *tray(theme))
    for name, layout in [("cross", CROSS), ("hexagon", HEXAGON)]:
        members = ",\n".join(f'  "{key}": {json.dumps(value)}' for key, value in layout.items())
        (OUT / "boards" / f"{name}.json").write_text("{\n" + members + "\n}\n")


if __name__ == "__main__":
    main()
