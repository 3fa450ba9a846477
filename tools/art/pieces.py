"""Writes assets/art/pieces and assets/art/clan-badges: run `python3 tools/art/pieces.py`.

All layers of a piece share one canvas, so any shape, sigil and gem stack without further placing.
"""

from emblems import CROWN, DROP, EMBLEMS, HEART, SPARKLE
from shapes import (BRASS, CREAM, GOLD, around, blur, circle, clip, disc, ellipse, group, line, linear, outline, path, place,
                    polar, polygon, radial, rect, scallops, star, write)

CANVAS = "-68 -68 136 136"
WINDOW = 41
GEM_ORBIT = 47


def gear(teeth, root, tip):
    step = 360 / teeth
    profile = [(root, -0.3), (tip, -0.18), (tip, 0.18), (root, 0.3)]
    return outline(polar(radius, (i + shift) * step) for i in range(teeth) for radius, shift in profile)


def whirl(blades):
    step = 360 / blades
    curves = "".join("Q{:.1f} {:.1f} {:.1f} {:.1f}L{:.1f} {:.1f}".format(
        *polar(58, (i + 0.3) * step), *polar(63, (i + 1.1) * step), *polar(48, (i + 1) * step)) for i in range(blades))
    return f"M0-48{curves}Z"


SHAPES = {
    "round": disc(52),
    "hexagon": polygon(6, 60, 30),
    "square": "M-36-50H36Q50-50 50-36V36Q50 50 36 50H-36Q-50 50-50 36V-36Q-50-50-36-50Z",
    "blossom": scallops(8, 47, 20, turn=22.5),
    "star": star(8, 62, 47.5),
    "gear": gear(10, 49, 59),
    "shield": "M0-58Q24-47 50-50V0C50 32 28 51 0 61C-28 51-50 32-50 0V-50Q-24-47 0-58Z",
    "sun": star(18, 62, 48),
    "lozenge": "M0-64Q42-40 64 0Q42 40 0 62Q-42 40-64 0Q-42-40 0-64Z",
    "cat": "M-51-10Q-56-38-47-60Q-30-57-18-49Q0-55 18-49Q30-57 47-60Q56-38 51-10A52 52 0 1 1-51-10Z",
    "whirl": whirl(8),
    "royal": "M-48-20L-55-54L-31-44L-26-63L-11-51L0-67L11-51L26-63L31-44L55-54L48-20A52 52 0 1 1-48-20Z",
}

SIGILS = ["star", "crescent", "crown", "heart", "bolt", "flame", "tulip", "snowflake", "paw", "swords", "anchor", "eye"]

BRILLIANT = polygon(8, 10, 22.5)
CUSHION = "M-5-9H5L8-6V6L5 9H-5L-8 6V-6Z"

# name: (cut, its scale, light colour, dark colour, how many, the angle of the first)
GEMS = {
    "ruby": (BRILLIANT, 1.1, "#ff8a94", "#c1121f", 4, 0),
    "emerald": (CUSHION, 1.15, "#7dffb6", "#078a45", 4, 45),
    "sapphire": (polygon(3, 12), 1.05, "#8fc1ff", "#1746c9", 3, 0),
    "pearl": (disc(6), 1, "#ffffff", "#cfc6dd", 12, 0),
    "amethyst": ("M0-12L8 0L0 10L-8 0Z", 1.1, "#e2a8ff", "#7420c4", 6, 0),
    "turquoise": (disc(7.5), 1, "#a5fff4", "#0fb0ae", 8, 22.5),
    "amber": (DROP, 0.42, "#ffc65c", "#e05a00", 5, 0),
    "rose-quartz": (HEART, 0.42, "#ffd3e8", "#f0509b", 4, 45),
    "onyx": (polygon(4, 9, 45), 1, "#737a8c", "#0c0d12", 8, 0),
    "peridot": (star(5, 12, 6), 1.05, "#f1ff8a", "#74b800", 5, 36),
    "diamond": ("M-6-8H6L11-2L0 11L-11-2Z", 1.1, "#ffffff", "#8fd8f5", 6, 30),
}


def frame(d):
    """A gold rim with its thickness and shadow, open where the team colour shows."""
    return group(
        place(path(d, "#000", opacity=0.45, filter="url(#soft)"), y=6),
        place(path(d, BRASS, stroke=BRASS, stroke_width=2, stroke_linejoin="round"), y=4.5),
        path(d, "url(#gold)", stroke="url(#gold)", stroke_width=2, stroke_linejoin="round"),
        circle(0, 0, WINDOW + 1, "none", stroke="url(#groove)", stroke_width=2.4),
        clip_path="url(#rim)")


def stones(cut, scale, count, turn):
    facets = place(path(cut, "#fff", opacity=0.3), y=-0.8 / scale, scale=0.55)
    stone = place(path(cut, "url(#stone)", stroke="#6b420c", stroke_width=1.5 / scale, stroke_linejoin="round") + facets,
                  scale=scale)
    glints = (place(circle(-2, -3, 1.6, "#fff", opacity=0.9), *polar(GEM_ORBIT, turn + 360 * i / count)) for i in range(count))
    return around(count, place(stone, y=-GEM_ORBIT), turn) + "".join(glints)


def embossed(emblem):
    return place(group(emblem("#000"), opacity=0.28), y=2.2) + emblem(CREAM)


def robot(color):
    head = "M-14-15H14Q23-15 23-6V14Q23 23 14 23H-14Q-23 23-23 14V-6Q-23-15-14-15Z"
    face = disc(5.5, -10, -1) + disc(5.5, 10, -1) + "M-10 11H10V16H-10Z"
    return (path(head + face, color, fill_rule="evenodd") + rect(-2, -24, 4, 10, color) + circle(0, -26, 4.5, color)
            + rect(-30, -3, 5, 14, color, rx=2) + rect(25, -3, 5, 14, color, rx=2))


def write_pieces():
    write("pieces/ground", CANVAS, circle(0, 0, WINDOW + 1.5, "#fff"))
    write("pieces/gloss", CANVAS, circle(0, 0, WINDOW + 1.5, "url(#gloss)"),
          defs=radial("gloss", "#fff 1", "#fff 0", cx=0.38, cy=0.25, r=0.72))
    write("pieces/cpu", CANVAS, embossed(robot))
    rim = clip("rim", "M-68-68H68V68H-68Z" + disc(WINDOW))
    for name, d in SHAPES.items():
        write(f"pieces/shapes/{name}", CANVAS, frame(d),
              defs=GOLD + linear("groove", "#a9701c", "#fff0b8") + blur("soft", 2.2) + rim)
    for name in SIGILS:
        write(f"pieces/sigils/{name}", CANVAS, embossed(EMBLEMS[name]))
    write("pieces/gems/rivets", CANVAS, around(4, circle(0, -GEM_ORBIT - 0.5, 1.8, "#b57d22"), 45))
    for name, (cut, scale, light, dark, count, turn) in GEMS.items():
        write(f"pieces/gems/{name}", CANVAS, stones(cut, scale, count, turn), defs=radial("stone", light, dark, cy=0.4, r=0.6))


HEATER = "M0-52Q22-43 46-46V2C46 32 24 50 0 60C-24 50-46 32-46 2V-46Q-22-43 0-52Z"
BANNER = "M-42-50H42V58L0 40L-42 58Z"
ARCH = "M0-56C12-44 45-42 45-12V54H-45V-12C-45-42-12-44 0-56Z"
KITE = "M-30-50H30L50-26L38 30L0 60L-38 30L-50-26Z"

FIELDS = {
    "half": "M0-68H68V68H0Z",
    "quarters": "M0-68H68V0H-68V68H0Z",
    "chevron": "M-68 56L0 0L68 56V68H-68Z",
    "bend": "M-68-68L68 68H-68Z",
    "rays": star(8, 90, 12),
}

# emblem: (outline, field pattern, light colour, dark colour)
CLAN_SHAPES = {
    "swords": (HEATER, "quarters", "#e8483c", "#8c130b"),
    "falcon": (BANNER, "half", "#3f8cf0", "#123f94"),
    "tower": (ARCH, "chevron", "#8e99a8", "#39424f"),
    "sun": (star(8, 60, 47), "rays", "#f79a2b", "#b04a05"),
    "cypress": (KITE, "bend", "#3fc46d", "#0d6330"),
    "crescent": (disc(53), "half", "#4a4fb8", "#171a54"),
    "crown": (HEATER, "chevron", "#b84fd6", "#591070"),
    "flame": (BANNER, "rays", "#55484a", "#1b1416"),
    "anchor": (polygon(6, 58), "bend", "#28c3cf", "#08636e"),
    "paw": (KITE, "quarters", "#b0723c", "#573016"),
    "tulip": (ARCH, "rays", "#f76fa6", "#a3174f"),
    "mountain": (scallops(10, 49, 19, turn=18), "chevron", "#7cc8f7", "#2a6fa8"),
}

# Crests sit on a badge's top edge, clear of its emblem.
CLAN_SIGILS = {"star": star(8, 30, 19), "crown": CROWN, "spark": SPARKLE, "heart": HEART}


def write_clan_badges():
    for name, (d, field, light, dark) in CLAN_SHAPES.items():
        write(f"clan-badges/shapes/{name}", CANVAS,
              place(path(d, BRASS, stroke=BRASS, stroke_width=7, stroke_linejoin="round"), y=4),
              path(d, "url(#field)"),
              group(path(FIELDS[field], "#000", opacity=0.17), ellipse(-14, -52, 62, 34, "#fff", opacity=0.12),
                    clip_path="url(#edge)"),
              line(d, "url(#gold)", 7),
              place(embossed(EMBLEMS[name]), scale=0.98),
              defs=GOLD + linear("field", light, dark) + clip("edge", d))
    for name, d in CLAN_SIGILS.items():
        crest = path(d, "url(#gold)", stroke=BRASS, stroke_width=4, stroke_linejoin="round")
        write(f"clan-badges/sigils/{name}", CANVAS, place(crest, y=-52, scale=0.48), defs=GOLD)


if __name__ == "__main__":
    write_pieces()
    write_clan_badges()
