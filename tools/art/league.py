"""Writes assets/art/league and the league pictures that the backend serves: run `python3 tools/art/league.py`."""

from awards import BOX, GOLD, PEWTER, SHIELD, cup, laurel, medal, mirrored, paints, sparkles, star_emblem
from emblems import EMBLEMS
from shapes import (BRASS, CREAM, circle, clip, ellipse, group, line, linear, outline, path, place, polar, radial, rect, star,
                    write)

DUSK = "#0a2229"

# Each group's emblem, and the light and the shade of its enamel.
GROUPS = {
    "falcons": ("falcon", "#4b9bf5", "#143c8c"),
    "leopards": ("paw", "#ec4a3c", "#860e08"),
    "suns": ("sun", "#f7a23a", "#a84604"),
    "cypresses": ("cypress", "#36c26d", "#0b5a2b"),
    "summits": ("mountain", "#c060e0", "#4f1275"),
}

LESSER_MEDALS = {4: ("#e2fbff", "#8fdde6", "#3f9dab", "#175560") + ("#c060e0", "#4f1275"), 5: PEWTER}

RAYS = radial("rays", "#ffe9a8 0.5", "#facc6d 0.2", "#facc6d 0")


def emblem(name):
    return group(place(EMBLEMS[name]("#000"), y=2), opacity=0.3) + EMBLEMS[name](CREAM)


def crest(name):
    studs = "".join(circle(x, y, 2.6, BRASS) for x, y in [(0, -76), (-60, -60), (60, -60), (0, 80)])
    return (place(path(SHIELD, "#000", opacity=0.4, filter="url(#soft)"), y=4)
            + path(SHIELD, "url(#metal)", stroke=BRASS, stroke_width=2.5)
            + place(path(SHIELD, "url(#cloth)", stroke=BRASS, stroke_width=2), scale=0.84)
            + place(path(SHIELD, stroke="#facc6d", stroke_width=1.6, opacity=0.6), scale=0.75)
            + path("M0-70C-17-59-37-55-55-55-58 8-42 50 0 73Z", "#fff", opacity=0.12)
            + studs + place(emblem(name), 0, -5, 1.3))


def rays():
    """Beams that fade towards the edge. They are cut from one disc, so that they share its gradient."""
    beams = "".join(outline([(0, 0), polar(110, turn - 5), polar(110, turn + 5)]) for turn in range(0, 360, 20))
    return circle(0, 0, 62, "url(#rays)") + group(circle(0, 0, 100, "url(#rays)"), clip_path="url(#beams)"), clip("beams", beams)


def icon():
    return (place(path(star(8, 92, 72), "#000", opacity=0.4, filter="url(#soft)"), y=4)
            + path(star(8, 94, 73), "url(#metal)", stroke=BRASS, stroke_width=2)
            + path(star(8, 83, 64), "url(#cloth)", stroke=BRASS, stroke_width=1.5)
            + place(cup(GOLD, star_emblem(GOLD)), 0, -2, 0.56) + sparkles((52, -54, 0.4)))


def pennant(key):
    cloth = "M-42 0H42V112L0 142-42 112Z"
    return (place(path(cloth, "#000", opacity=0.35, filter="url(#soft)"), y=6)
            + path(cloth, f"url(#{key})", stroke="#facc6d", stroke_width=3.5)
            + line("M-33 8V107L0 131 33 107V8", CREAM, 1.2, opacity=0.5)
            + place(emblem(GROUPS[key][0]), 0, 66, 0.86) + rect(-49, -5, 98, 9, "url(#metal)", rx=4.5))


def skyline():
    dome = "M-34 0V-30C-46-62-12-72 0-96 12-72 46-62 34-30V0Z"
    minaret = "M-7 0V-96H-11V-104H-6V-120L0-136 6-120V-104H11V-96H7V0Z"
    buildings = [(dome, 300, 1), (minaret, 238, 1), (minaret, 366, 0.85), (dome, 180, 0.62)]
    return mirrored("".join(place(path(d, DUSK), x, 0, size) for d, x, size in buildings)) + rect(-414, -22, 828, 60, DUSK)


def banner():
    """The cup in a wreath under a night sky, between the pennants of the groups."""
    frame = "M24 0H804Q828 0 828 24V436Q828 460 804 460H24Q0 460 0 436V24Q0 0 24 0Z"
    # One pennant for each group that the league's texts speak of, the middle one small enough to clear the cup.
    hung = [("falcons", 74, 30, 1), ("leopards", 184, 56, 1), ("suns", 414, 13, 0.8), ("cypresses", 644, 56, 1),
            ("summits", 754, 30, 1)]
    cords = line("M0 2Q120 62 250 52M828 2Q708 62 578 52M250 52Q340 38 414 8M578 52Q488 38 414 8", "#c98f2b", 2.5)
    stars = sparkles((40, 250, 0.3), (236, 250, 0.22), (300, 110, 0.42), (540, 124, 0.34), (600, 270, 0.26), (790, 236, 0.32))
    scene = (rect(0, 0, 828, 460, "url(#sky)") + place(rays()[0], 414, 254, 4.2) + stars + place(skyline(), 414, 440)
             + cords + "".join(place(pennant(key), x, y, size) for key, x, y, size in hung)
             + ellipse(414, 428, 172, 15, "#facc6d", opacity=0.18)
             + place(laurel(), 414, 268, 1.94) + place(cup(GOLD, place(EMBLEMS["sun"](BRASS), scale=0.72)), 414, 252, 1.35))
    defs = (paints(GOLD) + RAYS + rays()[1] + clip("frame", frame) + linear("sky", "#0d2a32", "#1d5c6b", "#2f7f8f")
            + "".join(linear(key, *GROUPS[key][1:]) for key, *_ in hung))
    return group(scene, clip_path="url(#frame)") + place(path(frame, stroke="url(#metal)", stroke_width=5), 2.5, 1.5, 0.994), defs


def write_served_square(name, picture, defs):
    """The backend draws a served picture at its own size, so this is large enough for any window."""
    write(f"served/league/{name}", "0 0 400 400", place(picture, 200, 200, 2), defs=defs)


def write_league_art():
    for name, (sign, *enamel) in GROUPS.items():
        write_served_square(name, place(crest(sign), scale=1.04), paints(GOLD[:4] + tuple(enamel)))
    write_served_square("icon", icon(), paints(GOLD))
    picture, defs = banner()
    write("served/league/banner", "0 0 828 460", picture, defs=defs)
    picture, beams = rays()
    write("league/rays", BOX, picture, defs=RAYS + beams)
    for rank, metal in LESSER_MEDALS.items():
        write(f"league/medal-{rank}", BOX, medal(metal), defs=paints(metal))


if __name__ == "__main__":
    write_league_art()
