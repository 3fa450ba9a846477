"""Writes assets/art/awards: run `python3 tools/art/awards.py`."""

from emblems import CROWN, SPARKLE
from shapes import blur, circle, ellipse, group, line, linear, path, place, polar, rect, scallops, star, write

BOX = "-100 -100 200 200"

# By rank: light, body, shade and outline of the metal, then light and shade of the cloth and the gems.
METALS = {
    1: ("#fff6cf", "#facc6d", "#c98f2b", "#8a5a14", "#ec4a3c", "#93110a"),
    2: ("#ffffff", "#d3dee4", "#8a9ea9", "#4f626d", "#4b9bf5", "#143c8c"),
    3: ("#ffdcb8", "#e39a5c", "#a65a26", "#66330f", "#36c26d", "#0b5a2b"),
}
PEWTER = ("#e4eef1", "#a9c0c7", "#647f88", "#364b53", "#3fa3b5", "#114a57")


def paints(metal):
    light, body, shade, _, cloth, fold = metal
    return (linear("metal", light, body, shade) + linear("round", shade, light, body, body, shade, x2=1, y2=0)
            + linear("cloth", cloth, fold) + linear("wood", "#9a5f33", "#4a2a16") + blur("soft", 4))


def sparkles(*places):
    return "".join(place(path(SPARKLE, "#fffbe6"), x, y, size) for x, y, size in places)


def mirrored(part):
    return part + group(part, transform="scale(-1 1)")


def gem(x, y, radius, edge):
    return (circle(x, y, radius, "url(#cloth)", stroke=edge, stroke_width=1.2)
            + circle(x - radius / 3, y - radius / 3, radius / 3.5, "#fff", opacity=0.75))


def medal(metal):
    """Its face is left bare and sits in the middle, for the rank to be written on."""
    light, _, shade, edge, *_ = metal
    tail = place(path("M-19 0V92L0 78 19 92V0Z", "url(#cloth)") + line("M0 0V76", light, 5, opacity=0.8), -4, 0, turn=26)
    return (mirrored(tail) + circle(0, 5, 64, "#000", opacity=0.35, filter="url(#soft)")
            + path(scallops(16, 61, 14), "url(#metal)", stroke=edge, stroke_width=2.5)
            + circle(0, 0, 51, shade) + circle(0, 1.5, 48, "url(#metal)")
            + line("M-38-16A41 41 0 0 1-8-40", "#fff", 4, opacity=0.7))


def plinth(metal):
    edge = metal[3]
    return (ellipse(0, 91, 56, 6, "#000", opacity=0.4, filter="url(#soft)")
            + rect(-38, 60, 76, 26, "url(#wood)", rx=4, stroke="#2f190c", stroke_width=1.5)
            + rect(-46, 82, 92, 10, "url(#metal)", rx=4, stroke=edge, stroke_width=1.5)
            + rect(-20, 66, 40, 11, "url(#metal)", rx=2))


def cup(metal, emblem):
    light, body, _, edge, *_ = metal
    handle = "M-46-58C-96-70-86-6-30 4"
    outlined = {"stroke": edge, "stroke_width": 2}
    return (mirrored(line(handle, edge, 12) + line(handle, body, 8) + line("M-54-61C-72-62-77-52-76-42", light, 2.5))
            + plinth(metal)
            + path("M-8 18C-6 40-14 48-28 54V61H28V54C14 48 6 40 8 18Z", "url(#round)", **outlined)
            + ellipse(0, 29, 15, 6, "url(#round)", **outlined)
            + path("M-52-74C-54-16-34 16 0 22 34 16 54-16 52-74Z", "url(#round)", **outlined)
            + path("M-51.6-62H51.6L50.4-49H-50.4Z", "url(#cloth)")
            + "".join(place(path(star(4, 4.6, 2.4), light), x, -55.5) for x in range(-39, 40, 13))
            + rect(-58, -82, 116, 12, "url(#round)", rx=6, **outlined)
            + place(emblem, 0, -17) + line("M-38-40C-36-22-30-8-22 0", "#fff", 4, opacity=0.55))


def star_emblem(metal):
    return path(star(8, 23, 16.5), metal[2], stroke=metal[3], stroke_width=1.5) + gem(0, 0, 10, metal[3])


SHIELD = "M0-84C20-70 44-66 66-66 70 10 50 60 0 88-50 60-70 10-66-66-44-66-20-70 0-84Z"


def shield(metal, face):
    return (path(SHIELD, "url(#metal)", stroke=metal[3], stroke_width=3) + place(path(SHIELD, "url(#cloth)"), scale=0.82)
            + path("M0-69C-16-57-36-54-54-54-57 8-41 49 0 72Z", "#fff", opacity=0.13) + face)


def battered_shield():
    """For the matches that were lost: dented, and still standing."""
    light, _, shade, edge, *_ = PEWTER
    sword = (path("M-5 44V-84L0-96 5-84V44Z", "url(#round)", stroke=edge, stroke_width=1.5)
             + rect(-4, 48, 8, 22, "url(#wood)") + rect(-17, 42, 34, 7, "url(#metal)", rx=3, stroke=edge, stroke_width=1.5)
             + circle(0, 73, 6, "url(#metal)", stroke=edge, stroke_width=1.5))
    face = path(star(8, 34, 24), shade, stroke=light, stroke_width=3) + line("M24-62 8-26 22-10-4 22 4 40", "#0d2a32", 5)
    return (plinth(PEWTER) + rect(-7, 30, 14, 31, "url(#round)", stroke=edge, stroke_width=1.5)
            + mirrored(place(sword, 0, -18, turn=42)) + place(shield(PEWTER, face), 0, -16, 0.7))


def chest(rank):
    metal = METALS[rank]
    edge = metal[3]
    outlined = {"stroke": edge, "stroke_width": 1.8}
    lid = "M-82 4V-14C-82-42-66-54-48-54H48C66-54 82-42 82-14V4Z"
    strap = (path("M-62 74V-14C-62-36-56-50-48-55H-32C-40-48-44-34-44-14V74Z", "url(#metal)", **outlined)
             + "".join(circle(-53, y, 2.8, edge) for y in (-18, 26, 44)))
    corner = path("M-80 50Q-58 52-56 76H-80Z", "url(#metal)", **outlined)
    return (ellipse(0, 78, 90, 11, "#000", opacity=0.4, filter="url(#soft)")
            + rect(-78, 0, 156, 74, "url(#wood)", rx=5, stroke="#2f190c", stroke_width=2)
            + line("M-76 30H76M-76 50H76", "#2f190c", 1.6, opacity=0.6)
            + path(lid, "url(#cloth)" if rank < 3 else "url(#wood)", stroke="#2f190c", stroke_width=2)
            + line("M-26-43H26", "#fff", 5, opacity=0.3) + mirrored(strap + corner)
            + rect(-85, -3, 170, 14, "url(#metal)", rx=5, **outlined) + rect(-82, 68, 164, 10, "url(#metal)", rx=4, **outlined)
            + place(path(star(8, 27, 20), "url(#metal)", **outlined) + gem(0, 0, 12, edge), 0, 8)
            + (place(path(CROWN, "url(#metal)", stroke=edge, stroke_width=2), 0, -70, 0.9) if rank == 1 else "")
            + sparkles(*[(-80, -58, 0.5), (84, -46, 0.36), (62, -78, 0.26)][:4 - rank]))


def laurel():
    leaf = (path("M0 0C-9-8-8-22 0-31 8-22 9-8 0 0Z", "url(#metal)", stroke="#8a5a14", stroke_width=0.9)
            + line("M0-3V-22", "#c98f2b", 0.9))
    leaves = []
    for i in range(9):
        angle, size = 192 + 14.5 * i, 0.92 - 0.03 * i
        leaves.append("".join(place(leaf, *polar(74, angle), size, angle + 90 + lean) for lean in (-38, 26)))
    tip = place(leaf, *polar(74, 316), 0.68, 46)
    stem = line("M12 84Q0 76-15.4 72.4A74 74 0 0 1-51.4-53.2", "#c98f2b", 2.6)
    return mirrored(stem + tip + "".join(reversed(leaves))) + gem(0, 77, 6, "#facc6d")


def cushion():
    tassel = line("M-84 8V20", "#facc6d", 2.5) + path("M-84 17-91 38H-77Z", "url(#metal)") + circle(-84, 8, 5, "url(#metal)")
    return (ellipse(0, 36, 80, 8, "#000", opacity=0.4, filter="url(#soft)")
            + path("M-84 8Q-70 40 0 38 70 40 84 8Z", "#7a0d07")
            + path("M-84 8Q-66-6-60-26 0-36 60-26 66-6 84 8 0 32-84 8Z", "url(#cloth)", stroke="#facc6d", stroke_width=2.5)
            + ellipse(0, -4, 40, 13, "#4a0502", opacity=0.55, filter="url(#soft)") + mirrored(tassel))


GOLD = METALS[1]
JADE, AMBER = GOLD[:4] + METALS[3][4:], GOLD[:4] + ("#f28f1f", "#9e4204")

for rank, metal in METALS.items():
    write(f"awards/medal-{rank}", BOX, medal(metal), defs=paints(metal))
    write(f"awards/cup-{rank}", BOX, cup(metal, star_emblem(metal)), defs=paints(metal))
    write(f"awards/chest-{rank}", BOX, chest(rank), defs=paints(metal))

write("awards/trophy-win", BOX, cup(GOLD, star_emblem(GOLD)), sparkles((-76, -82, 0.4), (72, 26, 0.32)), defs=paints(GOLD))
write("awards/trophy-loss", BOX, battered_shield(), defs=paints(PEWTER))
write("awards/shield-safe", BOX, shield(JADE, line("M-27 0-8 21 29-24", "#fff", 14)), defs=paints(JADE))
write("awards/shield-open", BOX, shield(AMBER, line("M0-36V8M0 36v.1", "#fff", 16)), defs=paints(AMBER))
write("awards/laurel", BOX, laurel(), defs=paints(GOLD))
write("awards/cushion", "-100 -50 200 100", cushion(), defs=paints(GOLD))
write("awards/step", BOX, circle(0, 0, 48, "#0d2a32", stroke="#c98f2b", stroke_width=14))
write("awards/step-current", BOX, path(star(8, 96, 70), "url(#metal)"), defs=paints(GOLD))
