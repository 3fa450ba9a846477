"""The clan screens' role icons, trophy and speech-bubble tail."""

from shapes import BRASS, GOLD, circle, line, linear, path, place, rect, star, write

CANVAS = "-50 -50 100 100"
SILVER = linear("silver", "#ffffff", "#d3e2ea", "#86a0ae")


def raised(d, metal="gold", edge=BRASS):
    outline = {"stroke": edge, "stroke_width": 3, "stroke_linejoin": "round"}
    return place(path(d, "#000", opacity=0.3), y=4) + path(d, f"url(#{metal})", **outline)


def jewel(x, y, radius, color):
    return circle(x, y, radius, color, stroke=BRASS, stroke_width=2) + circle(x - radius / 3, y - radius / 3, radius / 3, "#fff", opacity=0.7)


def write_clan_art():
    write("clans/leader", CANVAS,
          raised("M-33 24L-41-20L-18-2L0-32L18-2L41-20L33 24Z"), raised("M-35 22H35V36H-35Z"),
          *(jewel(x, y, 6.5, "#fff0b8") for x, y in [(-41, -22), (0, -35), (41, -22)]),
          jewel(0, 7, 8, "#d8382b"), jewel(-21, 12, 4.5, "#2f9fc0"), jewel(21, 12, 4.5, "#2f9fc0"), defs=GOLD)
    write("clans/co-leader", CANVAS,
          path("M-20 8L-30 46L-15 40L-6 48L0 16L6 48L15 40L30 46L20 8Z", "#2f9fc0", stroke="#14556a", stroke_width=2.5),
          place(raised(star(8, 38, 27), "silver", "#4c6674") + jewel(0, 0, 13, "#2f9fc0"), y=-8), defs=SILVER)
    handles = "M-24-28H-40Q-40 2-16 4M24-28H40Q40 2 16 4"
    write("clans/trophy", CANVAS,
          line(handles, BRASS, 10), line(handles, "#facc6d", 5),
          raised("M-27-40H27V-16Q27 10 6 15V25L17 32H-17L-6 25V15Q-27 10-27-16Z"),
          rect(-25, 32, 50, 11, "#facc6d", rx=3, stroke=BRASS, stroke_width=3),
          place(path(star(5, 14, 6), BRASS, opacity=0.75), y=-16), defs=GOLD)
    write("clans/tail", "0 0 56 44", path("M26 0Q26 30 0 42Q14 44 56 44V0Z", "#fff"))


if __name__ == "__main__":
    write_clan_art()
