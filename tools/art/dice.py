"""Writes assets/art/dice: run `python3 tools/art/dice.py`.

A skin is one sheet of six faces (1 2 3 above 4 5 6) and one row of skins.json.
"""

import json
from dataclasses import dataclass
from typing import Callable

from dice_parts import (badge, border, button, checks, citrus, corners, cracks, digit, dot, facets, fill, flower, glow, jewel,
                        lamp, laurel, medal_star, melon_slice, pomegranate, rings, rose, scatter, sheen, skull, specks, step_cut,
                        stripes, stud, walnut, waves)
from emblems import BOLT, DROP, SPARKLE, snowflake, sun
from shapes import ART, around, circle, group, line, path, place, polygon, radial, rect, star, write

PIP_PLACES = [
    [(0, 0)],
    [(-1, 1), (1, -1)],
    [(-1, 1), (0, 0), (1, -1)],
    [(-1, -1), (1, -1), (-1, 1), (1, 1)],
    [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
    [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
]

BAT = "M0-8L5-15L7-6Q18-8 22-18Q34-8 33 10Q25 3 20 12Q11 6 0 20Q-11 6-20 12Q-25 3-33 10Q-34-8-22-18Q-18-8-7-6L-5-15Z"
LIPS = "M-32 0Q-14-24 0-14Q14-24 32 0Q18 22 0 22Q-18 22-32 0ZM-22 0Q0 9 22 0Q0-4-22 0Z"
SHIELD = "M-23-26H23V2Q23 20 0 30Q-23 20-23 2Z"
AXE = "M-3-22L0-36L3-22V-13Q14-13 20-25Q36-3 20 18Q14 5 3 5V32H-3V3L-24-4L-3-11Z"
WING = "M0 0Q14-24 46-28Q42-18 34-15L41-14Q36-6 27-5L32-3Q22 6 0 0Z"
FLAMES = "M-50 50V8Q-42 18-38 28Q-38 8-26-4Q-27 16-16 26Q-14 4 2-12Q0 12 12 24Q16 10 27 2Q25 20 35 28Q40 14 50 8V50Z"
DRIPS = "M-50-50H50V-38H44V-24a4 4 0 0 1-8 0V-38H14V-30a3 3 0 0 1-6 0V-38H-4V-18a4 4 0 0 1-8 0V-38H-36V-12a4 4 0 0 1-8 0V-38H-50Z"
RUNES = "M-27-45v9l4-3l-4-3M-13-36v-9l4 3M0-36v-9m-3 3l3-3l3 3M14-45l-4 4l4 5M24-36v-9m0 3l4-3"
TOY_COLORS = ["#e3221b", "#1166d6", "#f7b900", "#149b3f", "#f26d0c", "#8a3fd1"]
PUZZLE_COLORS = ["#ff4136", "#2ecc57", "#3d8bff", "#ffdc1e", "#ff8c1a", "#ffffff"]


@dataclass
class Skin:
    body: str
    surface: str = ""
    pip: str = ""
    roundness: float = 0.24
    motion: str = "cubic"
    glow: str = ""
    spark: str = "#facc6d"
    face: Callable[[int], str] | None = None  # for skins whose faces differ by more than their pips
    flag: str = ""


def pips(value, pip, reach=24):
    return "".join(place(pip, x * reach, y * reach, 1.3 if value == 1 else 1) for x, y in PIP_PLACES[value - 1])


def toy_face(value):
    color = TOY_COLORS[value - 1]
    return fill(color) + pips(value, stud(color), 26)


def puzzle_face(value):
    def color(y):
        return PUZZLE_COLORS[(value - 1 + (2 if y == -1 else 0)) % 6]

    tiles = "".join(rect(x * 31 - 14, y * 31 - 14, 28, 28, color(y), rx=4) for x in (-1, 0, 1) for y in (-1, 0, 1))
    return tiles + "".join(circle(x * 31, y * 31, 9, "#15151a") for x, y in PIP_PLACES[value - 1])


def medal(body, light, dark):
    return Skin(body, sheen(0.35) + group(laurel(dark), opacity=0.3) + border(light, 3, 1.5),
                place(medal_star(dark, light), scale=0.92), 0.14)


SHARP = "cubicSharpEdged"
BURSTS = "cubicWithThrowParticle"

SKINS = {
    "classic": Skin("#f7efdc", pip=dot("#54311b")),
    "golden-cube": Skin("#f3bd45", glow(), dot("#6b3d0c"), 0.12, SHARP, "#fff0b8"),
    "dark-soul": Skin("#170d26", glow() + waves("#8a4dff", 5, 24, 20, opacity=0.16), lamp("#f0dcff", "#a24dff"), glow="#45207a"),
    "cobalt": Skin("#1f5fe0", glow(), dot("#ffffff"), glow="#5b9bff"),
    "rosin": Skin("#c9660a", glow() + specks(16, "#fff2b0", 2.6, 0.55), dot("#4d2103"), 0.36, glow="#ffc43d"),
    "firebolt": Skin("#7d0d0d", path(FLAMES, "#e8400c") + place(path(FLAMES, "#ff9417"), y=22),
                     badge(BOLT, "#fff27a", "#5c0808", 0.42), motion="cubicOnFire", spark="#ff8a1e"),
    "ivar": Skin("#3d5566", stripes("#000", 1, 19, 0, opacity=0.25) + around(4, line(RUNES, "#bfe6f5", 1.5)),
                 circle(0, 0, 10, "#fff3d6") + around(2, path("M0 0V-8A8 8 0 0 1 8 0Z", "#e0584a"))
                 + circle(0, 0, 3, "#59636b"), 0.14),
    "nardon": Skin("#6b3418", around(2, "".join(path(f"M{x}-50h20l-10 44Z", "#a8682f" if x % 40 == 10 else "#2e150a")
                                                for x in range(-50, 50, 20))) + border("#e8c27a", 2.5, 5), dot("#fff6e0"), 0.16),
    "dracula": Skin("#e6e1ea", path(DRIPS, "#b80718") + path("M-50 50V42H50V50Z", "#b80718"), badge(BAT, "#1a0d1f", scale=0.42)),
    "quartz": Skin("#f3b9d2", facets("#ffffff", "#cf7aa8", seed=4), dot("#8c2f63"), 0.08, SHARP),
    "gallardo": Skin("#ffd000", rect(-9, -50, 7, 100, "#1b1b1f") + rect(2, -50, 7, 100, "#1b1b1f")
                     + around(2, rect(-50, -50, 100, 12, "#fff") + checks("#1b1b1f", 6, -50, 2)),
                     circle(0, 0, 11.5, "#ffd000") + circle(0, 0, 10, "#1b1b1f") + path(star(5, 6.5, 2.4), "#dfe3e8"), 0.2),
    "onyx": Skin("#25272e", place(waves("#8b90a0", 2, 17, 7, opacity=0.25), scale=1.3, turn=-30), dot("#facc6d")),
    "lava": Skin("#261615", line(cracks(4, 3), "#d92b04", 5.5, opacity=0.6) + line(cracks(4, 3), "#ff7b1c", 1.8),
                 lamp("#ffe97a", "#ff6a00"), 0.3, "cubicOnFire", spark="#ff5a14"),
    "agrin": Skin("#d6371c", glow() + path(star(12, 90, 10), "#ffb03a", opacity=0.3), place(sun("#fffbe0"), scale=0.4),
                  glow="#ff8f2b"),
    "rohina": Skin("#9fb0bd", waves("#39485a", 2.2, 8, 11, opacity=0.45) + sheen(), dot("#15202e"), 0.1, SHARP),
    "sequoia": Skin("#d08a4e", rings("#8a4219", 8, -4, 3, stroke_width=1.8, opacity=0.6) + border("#5a2a12", 12, 1),
                    dot("#3b1a09"), 0.2),
    "emerald": Skin("#12b065", step_cut("#b0ffd6", "#03522c") + sheen(0.14), dot("#f2fff8", 8.8), 0.08, SHARP),
    "lumina": Skin("#00a3cc", glow() + border("#fff", 7, 9, 12, opacity=0.2) + border("#fff", 2, 9, 12), lamp("#fff", "#fff"),
                   motion="changeColor", glow="#ffffff 0.5"),
    "lego": Skin("#c21a14", roundness=0.06, motion=SHARP, face=toy_face),
    "antique": Skin("#c9ab74", glow() + line(cracks(3, 8), "#6b4a22", 0.7, opacity=0.6) + border("#6b4a22", 1.4, 10, 1)
                    + corners(line("M-3 12Q-4-4 12-3M3 8a4 4 0 1 1 5-5", "#6b4a22", 1.8)),
                    circle(0, 0, 8.5, "none", stroke="#40260d", stroke_width=2.6) + circle(0, 0, 4.4, "#40260d"), 0.34,
                    glow="#efdfb4"),
    "matique": Skin("#c2127a", glow() + border("#ffd9a0", 2), badge(LIPS, "#ffe6f1", scale=0.42), 0.3, glow="#f53d9e"),
    "valkyrie": Skin("#5f9fdc",
                     glow() + "".join(group(place(path(WING, "#fff", opacity=0.75), 2, y), transform=f"scale({side} 1)")
                                                 for side in (1, -1) for y in (-8, 36)),
                     path(polygon(4, 12), "#f2b01e", stroke="#173a6b", stroke_width=2), glow="#bfe2ff"),
    "cavalier": Skin("#1c3c96", path("M0-50H50V0H-50V50H0Z", "#b3191f") + border("#facc6d", 3, 5),
                     badge(SHIELD, "#f4f1e8", "#2a1c08") + line("M0-7V8M-6-2H6", "#c98f2b", 2), 0.16),
    "bronze": Skin("#a8672f", glow() + specks(22, "#3fb39a", 7, 0.35, 5), dot("#33190a"), glow="#dc9f5e"),
    "candy": Skin("#fff5f7", stripes("#ff6f9d", 12, 12), circle(0, 0, 11, "#fff") + circle(0, 0, 9.4, "#0aa89a")
                  + circle(-3, -3.4, 2.4, "#fff", opacity=0.8), 0.42),
    "halberd": Skin("#474d57", sheen(0.08) + border("#23262c", 13, 3) + corners(circle(0, 0, 2.8, "#c9ced6"), 43),
                    badge(AXE, "#f0f4f8", scale=0.37), 0.08, SHARP),
    "crystal": Skin("#a5e6f7", facets("#ffffff", "#4aa8e0", 4, 2) + border("#fff", 3, 1.5, 0),
                    badge(SPARKLE, "#14508f", "#14508f", 0.4), 0.05, SHARP),
    "blizzard": Skin("#2b6fb5", glow() + specks(40, "#fff", 1.5, 0.7) + border("#f2fbff", 10, 1, 18),
                     place(snowflake("#fff"), scale=0.38),
                     motion=BURSTS, glow="#4a9be0", spark="#ffffff"),
    "watermelon": Skin("#1f8f3a", stripes("#0c5a22", 7, 9, 0) + rect(-42, -42, 84, 84, "#effcd2", rx=16)
                       + rect(-38, -38, 76, 76, "#f8455a", rx=13), badge(DROP, "#2a0d10", scale=0.32), 0.34),
    "rose-petal": Skin("#ffdbe2", scatter(14, lambda _: path("M0-9C9-9 8 5 0 9C-8 5-9-9 0-9Z", "#ff9fb5", opacity=0.6), 6),
                       rose(), 0.32,
                       BURSTS, spark="#f0386b"),
    "jewel": Skin("#43126b", border("#facc6d", 8, 2, 8) + corners(path(polygon(4, 5), "#facc6d"), 39), roundness=0.14,
                  face=lambda value: pips(value, jewel(["#ff2d4d", "#18d17a", "#2f8cff"][value % 3]))),
    "button": Skin("#3f659e", stripes("#fff", 1, 3, opacity=0.14) + border("#f5c063", 1.8, 9, 8, stroke_dasharray="5 4"),
                   roundness=0.34,
                   face=lambda value: pips(value, button(["#ffd23e", "#ff8a7a", "#fff4e0"][value % 3])), motion="other"),
    "gouda": Skin("#ffd75e", specks(13, "#e8a927", 4, seed=9) + around(4, circle(8, -50, 8, "#e09a1a")),
                  circle(0, 0, 10.5, "#a8620a") + circle(1.3, 1.8, 8, "#cf8614"), 0.18),
    "rubik": Skin("#15151a", roundness=0.1, motion=SHARP, face=puzzle_face),
    "skull": Skin("#1f1f24",
        around(2, line("M-36-36L36 36", "#3a3a44", 7) + circle(-40, -34, 5, "#3a3a44") + circle(-34, -40, 5, "#3a3a44"))
                  + line("M36-36L-36 36", "#3a3a44", 7), skull("#f4eedd", "#1f1f24")),
    "box": Skin("#c8965a",
                stripes("#000", 1, 4, 90, opacity=0.06) + rect(-10, -50, 20, 100, "#ecd3a0") + line("M0-50V50", "#8f6330", 1)
                + border("#8f6330", 2, 0.5, 0), rect(-8, -8, 16, 16, "#3d2710", rx=2), 0.04, SHARP),
    "gold-medal": medal("#f7c531", "#fff3b0", "#8a5406"),
    "silver-medal": medal("#ccd3dc", "#ffffff", "#46505f"),
    "bronze-medal": medal("#cd7f45", "#ffd2a8", "#57280c"),
    "pomegranate": Skin("#a80f26", glow() + specks(30, "#5e0412", 1.2, 0.5), pomegranate(), 0.44, BURSTS, "#e83345", "#e0183a"),
    "baslogh": Skin("#f3e2bf", scatter(110, lambda _: line("M-2.5 0h5", "#fff", 1.7)) + specks(12, "#7fb53a", 1.7, seed=3),
                    walnut(), 0.4,
                    BURSTS, spark="#fffaf0", flag="isBaslogh"),
    "bloom": Skin("#4fb85c", glow() + scatter(16, lambda _: path("M0-7Q5 0 0 7Q-5 0 0-7Z", "#1f8a3d", opacity=0.55), 2),
                  flower("#fff0f6", "#ff5c9a"), 0.3, BURSTS, "#8fdb72", "#ffc2dc"),
    "orange": Skin("#ff8a0d", specks(90, "#d65f00", 1, 0.6) + place(path("M0 0Q6-14 24-8Q16 6 0 0Z", "#2f9e3c"), -8, -39, 0.8),
                   citrus(), 0.5,
                   BURSTS, spark="#ffa126", flag="isOrange"),
    "yalda": Skin("#141a4d", specks(26, "#ffe9a0", 1.2, 0.9, 4) + border("#d42540", 7, 2, 10) + border("#facc6d", 1.2, 8),
                  place(melon_slice(), y=1, turn=-20), motion=BURSTS, spark="#f5384e"),
    "digital": Skin("#0a1512", border("#1bd97b", 1.6, 7, 5, opacity=0.7), roundness=0.1, motion=SHARP,
                    face=lambda value: digit(value, "#3dff9e")),
}


def write_sheet(name, skin):
    # A colour-changing die has no ground of its own: the cube's body colour shows through.
    ground = "" if skin.motion == "changeColor" else fill(skin.body)
    defs = '<clipPath id="cell"><rect x="-50" y="-50" width="100" height="100"/></clipPath>'
    defs += radial("glow", skin.glow, skin.glow.split()[0] + " 0") if skin.glow else ""
    defs += group(ground, skin.surface, id="surface") + (group(skin.pip, id="pip") if skin.pip else "")

    def cell(value):
        marks = skin.face(value) if skin.face else pips(value, '<use href="#pip"/>')
        return place(group('<use href="#surface"/>', marks, clip_path="url(#cell)"), (value - 1) % 3 * 100 + 50,
                     (value - 1) // 3 * 100 + 50)

    write(f"dice/{name}", "0 0 300 200", *map(cell, range(1, 7)), defs=defs)


def row(skin):
    values = {"body": skin.body, "roundness": skin.roundness, "motion": skin.motion, "spark": skin.spark}
    return json.dumps(values | ({skin.flag: True} if skin.flag else {}))


if __name__ == "__main__":
    for skin_name, each in SKINS.items():
        write_sheet(skin_name, each)
    rows = ",\n".join(f'  "dice/{name}": {row(skin)}' for name, skin in SKINS.items())
    (ART / "dice" / "skins.json").write_text(f"{{\n{rows}\n}}\n")
