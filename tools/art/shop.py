"""Writes assets/art/shop: run `python3 tools/art/shop.py`."""

from emblems import SPARKLE
from shapes import (BRASS, CREAM, GOLD, around, blur, circle, clip, disc, ellipse, group, line, linear, outline, path, place,
                    polar, radial, rect, star, write)

ICON = "-100 -100 200 200"
WOOD = linear("wood", "#9a5f33", "#54311b")
RED = linear("red", "#ec4a3c", "#a3130a")

# The colours that the server picks by number for card backgrounds, badges and sale ribbons.
ACCENTS = {
    "red": ("#e8483c", "#93110a"),
    "blue": ("#3f8cf0", "#143c8c"),
    "green": ("#2fb562", "#0b5a2b"),
    "purple": ("#ad4ccc", "#4f0f66"),
    "orange": ("#f28f1f", "#9e4204"),
    "teal": ("#22b3c2", "#075661"),
}


def coin(x, y, size=1.0, turn=0):
    face = circle(0, 3, 24, BRASS) + circle(0, 0, 24, "url(#gold)") + circle(0, 0, 19.5, "none", stroke="#c98f2b",
        stroke_width=1.2)
    return place(face + path(star(8, 15.5, 11.8), "#c98f2b"), x, y, size, turn)


def stack(x, y, height):
    def flat(level):
        top = y - level * 11
        return (path(f"M{x - 28} {top - 9}v9a28 11 0 0 0 56 0v-9Z", "#c98f2b", stroke=BRASS, stroke_width=1.4)
                + ellipse(x, top - 9, 28, 11, "#ffe08a") + ellipse(x, top - 9, 20, 7, "none", stroke="#d9a23a", stroke_width=1.6))

    return "".join(map(flat, range(height)))


def heap(y, *rows):
    """Rows of coins from the top down, each centred."""
    return "".join(coin((i - (count - 1) / 2) * 27, y + row * 17, 0.72, 20 * i) for row, count in enumerate(rows)
                   for i in range(count))


def sparkles(*places):
    return "".join(place(path(SPARKLE, "#fffbe6"), x, y, size) for x, y, size in places)


def ground(width=80):
    return ellipse(0, 74, width, 13, "#000", opacity=0.35, filter="url(#soft)")


def pouch():
    return (path("M-20-34C-66-8-74 74-26 74H26C74 74 66-8 20-34L34-66Q18-56 10-68Q0-56-12-68Q-18-56-34-66Z", "url(#red)")
            + line("M-23-33Q0-25 23-33M14-30Q30-20 32-4", "#facc6d", 6)
            + place(path(star(8, 24, 18) + disc(8), "url(#gold)", fill_rule="evenodd"), y=26))


def pot():
    return (heap(-50, 2, 3, 4) + path("M-52-8C-86 30-58 74-30 74H30C58 74 86 30 52-8Z", "url(#glaze)")
            + rect(-60, -18, 120, 16, "url(#gold)", rx=8)
            + line("M-58 32L-44 20L-29 34L-15 20L0 34L15 20L29 34L44 20L58 32", CREAM, 4))


def chest():
    return (path("M-68 4L-60-56Q0-82 60-56L68 4Z", "#3d2210", stroke="url(#gold)", stroke_width=7, stroke_linejoin="round")
            + heap(-38, 3, 4, 5) + rect(-74, 4, 148, 68, "url(#wood)", rx=8, stroke="url(#gold)", stroke_width=7)
            + rect(-48, 4, 11, 68, "url(#gold)") + rect(37, 4, 11, 68, "url(#gold)")
            + place(path(star(8, 20, 15), "url(#gold)"), y=30)
            + path("M-3 30a5 5 0 1 1 6 0l2 9h-10Z", "#3d2210"))


def gift():
    bow = path("M0-32C-20-78-68-62-46-38Q-34-28 0-32Z", "none", stroke="url(#gold)", stroke_width=11, stroke_linejoin="round")
    return (rect(-56, -6, 112, 80, "url(#red)", rx=8) + rect(-56, -6, 112, 12, "#000", opacity=0.25) + bow
            + group(bow, transform="scale(-1 1)")
            + rect(-66, -32, 132, 30, "url(#red)", rx=8) + rect(-11, -34, 22, 108, "url(#gold)"))


def ticket():
    d = "M-84-48H84V-14A14 14 0 0 0 84 14V48H-84V14A14 14 0 0 0-84-14Z"
    return place(path(d, "url(#red)", stroke="url(#gold)", stroke_width=7, stroke_linejoin="round")
                 + line("M44-36V36", CREAM, 3, stroke_dasharray="3 9")
                 + place(path(star(8, 32, 24) + disc(11), CREAM, fill_rule="evenodd"), -14), turn=-14)


def wheel_disc():
    colors = ["#b9190b", "#00667f", "#6f0d7b", "#116a00"]

    def slot(i):
        (x1, y1), (x2, y2) = polar(100, 45 * i), polar(100, 45 * i + 45)
        return path(f"M0 0L{x1:.2f} {y1:.2f}A100 100 0 0 1 {x2:.2f} {y2:.2f}Z", colors[i % 4])

    return ("".join(map(slot, range(8))) + circle(0, 0, 100, "url(#dome)") + around(8, line("M0 0V-99", "#facc6d", 1.6))
            + around(8, circle(0, -94, 3.2, CREAM, stroke=BRASS, stroke_width=0.8)))


def wheel_frame():
    """The ring and the hub. The disc fills 84% of this canvas."""
    ring = {"fill_rule": "evenodd"}
    bulb = circle(0, -90.5, 4.6, "#ffe9a0", opacity=0.3) + circle(0, -90.5, 2.5, "#fffbe6")
    return (path(disc(99) + disc(82), "url(#gold)", **ring) + path(disc(96.5) + disc(84.5), "url(#wood)", **ring)
            + around(24, bulb, 7.5)
            + circle(0, 2, 19, "#000", opacity=0.4, filter="url(#soft)") + path(star(8, 21, 16), "url(#gold)")
            + circle(0, 0, 11, "url(#red)", stroke=BRASS, stroke_width=1) + circle(-3, -4, 3, "#fff", opacity=0.5))


def wheel_arrow():
    d = "M0 92L-36 20A42 42 0 1 1 36 20Z"
    return (place(path(d, "#000", opacity=0.5, filter="url(#soft)"), y=4)
            + path(d, "url(#red)", stroke="url(#gold)", stroke_width=9, stroke_linejoin="round")
            + circle(0, 0, 15, "url(#gold)"))


def medallion(light, dark, *marks):
    enamel = radial("enamel", light, dark, cx=0.38, cy=0.25, r=0.8)
    return enamel + circle(0, 6, 90, BRASS) + circle(0, 0, 90, "url(#gold)") + circle(0, 0, 80, "url(#enamel)") + "".join(marks)


def figure(x, y, size):
    return place(circle(0, -22, 17, CREAM) + path("M-30 32Q-30 0 0 0T30 32Z", CREAM), x, y, size)


BALLOON = "M-30-42H30Q50-42 50-22V10Q50 30 30 30H-6L-30 50V30Q-50 30-50 10V-22Q-50-42-30-42Z"

PICTURES = {
    "coins-1": ground(60) + stack(-20, 62, 3) + coin(26, 38, 1.35) + sparkles((-34, -6, 0.4)),
    "coins-2": ground() + stack(4, 44, 8) + stack(-44, 60, 4) + stack(46, 58, 5) + coin(0, 48, 1.15) + sparkles((52, -40, 0.5)),
    "coins-3": ground() + pouch() + stack(-58, 68, 3) + coin(58, 54, 0.95) + sparkles((-58, -30, 0.5), (60, -10, 0.35)),
    "coins-4": ground() + pot() + coin(-66, 58, 0.8) + stack(62, 72, 2) + sparkles((-60, -54, 0.55), (58, -62, 0.4)),
    "coins-5": ground(88) + chest() + coin(-76, 62, 0.75) + coin(72, 64, 0.7)
    + sparkles((-78, -58, 0.55), (76, -66, 0.6), (18, -52, 0.35)),
    "gift": ground(66) + gift() + coin(62, 56, 0.9) + sparkles((-74, -52, 0.45), (76, -48, 0.35)),
    "clan-ticket": ticket(),
    "sparkle": place(path(SPARKLE, "#fff"), scale=3.2),
    "wheel-disc": wheel_disc(),
    "wheel-frame": wheel_frame(),
    "wheel-arrow": wheel_arrow(),
    "wheel": place(wheel_disc(), y=6, scale=0.76) + place(wheel_frame(), y=6, scale=0.9)
    + place(wheel_arrow(), y=-80, scale=0.36),
    "gem-setting": place(path(disc(52) + disc(41), "url(#gold)", fill_rule="evenodd"), scale=200 / 136),
    "camera": medallion("#f0508a", "#8a1f9e", rect(-48, -30, 96, 68, CREAM, rx=14), rect(-20, -42, 40, 20, CREAM, rx=7),
                        circle(0, 4, 22, "#a62a98"), circle(0, 4, 12, CREAM)),
    "hashtag": medallion("#56c2f5", "#146fb3", path(BALLOON, CREAM),
                         line("M-6-27L-12 15M13-27L7 15M-20-14H23M-23 2H20", "#1a7cc0", 6)),
    "paper-plane": medallion("#35c9d6", "#0a6c8a", path("M44-40L-54 0L-20 12L26-22L-8 18L-8 44L6 26L28 40Z", CREAM)),
    "video": medallion("#ec4a3c", "#93110a",
                       path("M-20-34L38 0L-20 34Z", CREAM, stroke=CREAM, stroke_width=10, stroke_linejoin="round")),
    "friends": medallion("#3fc46d", "#0d6330", group(figure(26, -4, 0.9), opacity=0.7), figure(-16, 4, 1.15)),
    "referral": medallion("#ad4ccc", "#4f0f66", figure(-14, 2, 1.15), line("M38-32V0M22-16H54", CREAM, 9)),
}

PAINTS = {
    "gold": GOLD, "wood": WOOD, "red": RED, "soft": blur("soft", 4), "glaze": linear("glaze", "#2cc0cf", "#075661"),
    "dome": radial("dome", "#000 0.35", "#fff 0.04", "#fff 0.26"),
}


def write_backing(name, width, light, dark):
    card = f"M24 0H{width - 24}q24 0 24 24V276q0 24-24 24H24Q0 300 0 276V24Q0 0 24 0Z"
    rays = place(around(12, path(outline([(0, 0), polar(width, -7), polar(width, 7)]), "#fff", opacity=0.09)), width / 2, 150)
    write(name, f"0 0 {width} 300", path(card, "url(#back)"), group(rays, clip_path="url(#card)"),
          defs=radial("back", light, dark, r=0.7) + clip("card", card))


def write_grain(name, light, dark):
    """The wooden lintel behind the shop's title."""
    board = "M4-10H1076V140q0 36-36 36H40Q4 176 4 140Z"
    grain = "".join(f"M0 {y}q135 {y % 7 * 3 - 9} 270 0t270 0t270 0t270 0" for y in range(8, 176, 19))
    write(f"shop/{name}", "0 0 1080 190", place(path(board, "#000", opacity=0.35), y=8), path(board, "url(#wood)"),
          group(line(grain, "#000", 3), opacity=0.12, clip_path="url(#board)"), line(board, "url(#gold)", 5),
          defs=GOLD + linear("wood", light, dark) + clip("board", board))


def write_furniture():
    edge = {"stroke": "url(#gold)", "stroke_width": 5, "stroke_linejoin": "round"}
    tail = path("M-260-26H-354L-326 14L-354 54H-260Z", "#8c130b", **edge)
    write("shop/ribbon", "-360 -64 720 128", tail, group(tail, transform="scale(-1 1)"),
          rect(-284, -54, 568, 92, "url(#red)", rx=10, **edge),
          defs=GOLD + RED)
    write("shop/wheel-stand", "-310 -150 620 300", ellipse(0, 120, 290, 18, "#000", opacity=0.4, filter="url(#soft)"),
          path("M-90-140H90Q100 30 200 76H-200Q-100 30-90-140Z", "url(#wood)", **edge),
          rect(-250, 70, 500, 50, "url(#wood)", rx=18, **edge),
          defs=GOLD + WOOD + blur("soft", 5))
    write_backing("shop/special-backing", 900, *ACCENTS["purple"])
    write_grain("wood-brown", "#6b3f20", "#472815")
    write_grain("wood-blue", "#1d4f86", "#102c55")


def write_accents(name, light, dark):
    write_backing(f"shop/backgrounds/{name}", 300, light, dark)
    paint = GOLD + linear("paint", light, dark)
    edge = {"stroke": "url(#gold)", "stroke_width": 4, "stroke_linejoin": "round"}
    write(f"shop/badges/{name}", "0 0 240 60", path("M22 3H218L237 30L218 57H22L3 30Z", "url(#paint)", **edge), defs=paint)
    write(f"shop/banners/{name}", "0 0 240 60", path("M3 3H237L223 30L237 57H3L17 30Z", "url(#paint)", **edge), defs=paint)
    write(f"shop/price-tags/{name}", "0 0 240 48", rect(0, 0, 240, 48, dark, rx=24))


if __name__ == "__main__":
    for picture, body in PICTURES.items():
        write(f"shop/{picture}", ICON, body, defs="".join(paint for key, paint in PAINTS.items() if f"url(#{key})" in body))
    for accent, shades in ACCENTS.items():
        write_accents(accent, *shades)
    write_furniture()
