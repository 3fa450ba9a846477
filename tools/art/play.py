"""Writes assets/art/play, the pictures of the tables and the event games: run `python3 tools/art/play.py`."""

import random

from shapes import (BRASS, CREAM, GOLD, around, blur, circle, clip, ellipse, group, line, linear, outline, path, place, polygon,
                    radial, rect, star, write)
from shop import coin, sparkles, stack

TEAMS = {"blue": ("#56d0f5", "#00667f"), "green": ("#3eed80", "#116a00"), "purple": ("#f15aff", "#6f0d7b"),
         "red": ("#ff6c7b", "#b9190b")}
PIPS = {2: [(-1, -1), (1, 1)], 3: [(-1, -1), (0, 0), (1, 1)], 6: [(x, y) for x in (-1, 1) for y in (-1, 0, 1)]}
ARCH = "M-196 200V-40C-196-130-70-128 0-186C70-128 196-130 196-40V200Z"
DEFS = "".join([
    GOLD,
    blur("soft", 5),
    radial("halo", "#ffe9a8 0.75", "#ffd070 0.22", "#ffd070 0"),
    linear("wood", "#a8683a", "#54311b"),
    *(radial(team, light, dark, cx=0.35, cy=0.25, r=0.7) for team, (light, dark) in TEAMS.items()),
])


def halo(x, y, radius):
    return circle(x, y, radius, "url(#halo)")


def shadow(x, y, width):
    return ellipse(x, y, width, width / 5, "#000", opacity=0.4, filter="url(#soft)")


def gilded(d):
    return path(d, "url(#gold)", stroke=BRASS, stroke_width=2, stroke_linejoin="round")


def token(team, x, y, size=1.0, points=8):
    face = circle(0, 6, 44, BRASS) + circle(0, 0, 44, "url(#gold)") + circle(0, 0, 36, f"url(#{team})")
    return place(shadow(0, 48, 42) + face + path(star(points, 25, 12), CREAM) + circle(0, 0, 6, TEAMS[team][1]), x, y, size)


def die(x, y, size=1.0, turn=0):
    def face(matrix, color, value):
        pips = "".join(circle(22 + 12 * column, 22 + 12 * row, 4.2, "#54311b") for column, row in PIPS[value])
        return group(rect(0, 0, 44, 44, color, rx=4), pips, transform=f"matrix({matrix})")

    body = path(polygon(6, 42), "#d5c5a0", stroke="#d5c5a0", stroke_width=3, stroke_linejoin="round")
    faces = (face(".866 .5 -.866 .5 0 -44", "#fffdf2", 6) + face("-.866 -.5 0 1 0 0", "#efe3c4", 2)
             + face(".866 -.5 0 1 0 0", "#c9b78e", 3))
    return place(body + faces, x, y, size, turn)


def crown(x, y, size=1.0, turn=0):
    tips = [(-66, -34), (-34, -46), (0, -62), (34, -46), (66, -34)]
    jewels = circle(-30, 29, 5, "url(#blue)") + circle(30, 29, 5, "url(#blue)") + place(path(polygon(4, 15), "url(#red)"), y=-2)
    return place(gilded("M-54 24L-66-34-42-8-34-46-16-12 0-62 16-12 34-46 42-8 66-34 54 24Z")
                 + "".join(circle(tip_x, tip_y, 7, CREAM) for tip_x, tip_y in tips)
                 + gilded("M-58 18Q0 28 58 18V36Q0 48-58 36Z") + jewels + circle(0, 32, 5, "url(#green)"), x, y, size, turn)


def lantern(x, y, size=1.0):
    cage = (line("M0-220V-34", BRASS, 2) + path("M-15-16H15L19 14 10 26H-10L-19 14Z", "#ffe9a8")
            + line("M-6-16-7 26M6-16 7 26", BRASS, 1.5))
    return place(halo(0, 4, 58) + cage + gilded("M-18-16Q-14-30 0-38Q14-30 18-16Z") + gilded("M-13 25H13L0 38Z"), x, y, size)


def cypress(x, y, size, color):
    return place(path("M0-150C14-110 34-50 20-8Q0 6-20-8C-34-50-14-110 0-150Z", color), x, y, size)


def dome(x, y, size, color, light):
    windows = "".join(path(f"M{left} 42V22q0-8 6-12q6 4 6 12V42Z", light) for left in (-28, -6, 16))
    roof = path("M-40 0C-66-50-16-68 0-92C16-68 66-50 40 0Z", color) + line("M0-90V-112", color, 3)
    return place(roof + rect(-44, -1, 88, 200, color) + windows, x, y, size)


def minaret(x, y, size, color, light):
    tower = path("M-13 220-9 0H-17V-10H-9V-32H-13Q-12-48 0-60Q12-48 13-32H9V-10H17V0H9L13 220Z", color)
    return place(tower + rect(-3, -29, 6, 15, light, rx=3), x, y, size)


def flag(team, x, y, turn, side):
    cloth = path("M0-168q24-14 46 0t44 2l-18 22 18 24q-22 12-44-2T0-120Z", f"url(#{team})", stroke="#facc6d", stroke_width=2,
                 transform=f"scale({side} 1)")
    return place(cloth + line("M0 0V-174", "#facc6d", 5) + circle(0, -178, 7, "url(#gold)"), x, y, turn=turn)


def tea(x, y, size=1.0):
    glass = "M-22-62C-20-42-10-38-16-22C-24-4-12 0 0 0S24-4 16-22C10-38 20-42 22-62Z"
    drink = "M-19-50C-15-38-11-36-16-22C-24-4-12 0 0 0S24-4 16-22C11-36 15-38 19-50Z"
    steam = line("M-6-72q-9-10 0-20t0-20M8-70q-8-9 0-18", "#fff", 3, opacity=0.45)
    return place(ellipse(0, 0, 36, 8, "url(#gold)") + path(drink, "#c2410c") + path(glass, "#fff", opacity=0.25)
                 + line("M-22-62H22", "#facc6d", 3) + steam, x, y, size)


def night_sky(seed):
    chance = random.Random(seed)
    return "".join(circle(chance.uniform(-210, 210), chance.uniform(-190, 10), chance.uniform(0.8, 2), "#fff",
                          opacity=0.7) for _ in range(44))


def table(cloth):
    top = ellipse(0, 128, 168, 46, "url(#gold)") + ellipse(0, 128, 158, 40, cloth)
    inlay = group(path(star(8, 132, 104), stroke="#facc6d", stroke_width=3, opacity=0.5),
                  transform="translate(0 128) scale(1 .26)")
    return path("M-168 128V150A168 46 0 0 0 168 150V128Z", "url(#wood)") + top + inlay


def rays(color):
    return group(around(16, path("M0 0-26-300H26Z", color)), opacity=0.1)


def rookie_garden():
    moon = halo(62, -84, 80) + path("M70-116A33 33 0 1 0 94-70A27 27 0 0 1 70-116Z", CREAM)
    hills = path("M-220 50Q-120-6-20 44T220 26V200H-220Z", "#1b6a6c") + path("M-220 92Q0 44 220 92V200H-220Z", "#0f474d")
    trees = cypress(-160, 104, 1.1, "#0a3a36") + cypress(-116, 92, 0.7, "#0f4d44") + cypress(164, 104, 1, "#0a3a36")
    return [night_sky(1), moon, hills, trees, lantern(-72, -62), table("#1b6f5a"), token("blue", -92, 96, 0.85),
            token("green", 94, 98, 0.85, 6),
            shadow(0, 136, 52), die(0, 82, 1.35)]


def pro_dunes():
    dunes = (path("M-220 44Q-130-14-30 36T220 10V200H-220Z", "#c96a2c")
             + path("M-220 70Q-60 120 60 62T220 84V200H-220Z", "#8f4420"))
    inn = dome(-142, 2, 0.5, "#7c3420", "#ffd98a") + minaret(150, -20, 0.7, "#7c3420", "#ffd98a")
    cup = (line("M-48-28C-98-34-86 34-30 38M48-28C98-34 86 34 30 38", "#e2ac48", 9)
           + gilded("M-56-46H56C56 20 36 50 10 60Q6 96 30 104H-30Q-6 96-10 60C-36 50-56 20-56-46Z")
           + gilded("M-62-54H62V-42H-62Z")
           + gilded("M-42 104H42V126H-42Z") + path(star(8, 27, 20), "#b9190b") + path(star(8, 14, 7), CREAM))
    return [halo(0, -30, 190), circle(0, -30, 92, "#ffe9a8", opacity=0.55), inn, dunes, table("#8e1f14"), shadow(0, 136, 56),
            place(cup, y=8),
            token("red", -102, 106, 0.72, 5), die(104, 104, 0.85)]


def vip_palace():
    stone, light = "#1a0b2e", "#facc6d"
    palace = dome(0, -32, 1.05, "#35175a", "#35175a") + "".join(
        dome(side * 108, 14, 0.62, stone, light) + minaret(side * 168, -14, 0.9, stone, light) for side in (-1, 1))
    cushion = path("M-92 92Q0 70 92 92Q80 114 96 138Q0 158-96 138Q-80 114-92 92Z", "url(#red)", stroke="#facc6d", stroke_width=3)
    return [night_sky(3), halo(0, -40, 190), palace, table("#191423"), halo(0, 40, 130), cushion, crown(0, 62, 1.15),
            stack(-124, 146, 4), stack(124, 146, 5), sparkles((-70, -10, 0.5), (78, 6, 0.36), (30, -36, 0.26))]


def coop_bridge():
    spans = "".join(path(f"M{left} 84V54q0-14 14-22q14 8 14 22V84Z", "#ffd98a", opacity=0.85) for left in range(-214, 220, 40))
    river = rect(-220, 84, 440, 120, "#12306e") + line("M-190 98h40M150 100h44M-200 116h24M176 118h30", "#ffd98a", 3, opacity=0.5)
    return [night_sky(4), halo(0, 0, 170), rect(-220, 18, 440, 70, "#16286a"), spans, river, table("#1d3f9a"),
            flag("purple", -18, 96, 15, 1), flag("blue", 18, 96, -15, -1), token("blue", -50, 90, 1.08),
            token("purple", 50, 90, 1.08, 12)]


def score_hourglass():
    glass = "M-44-76H44C44-26 8-18 8 0S44 26 44 76H-44C-44 26-8 18-8 0S-44-26-44-76Z"
    sand = path("M-34-42H34C24-22 5-16 2 0V46Q30 52 41 76H-41Q-30 52-2 46V0C-5-16-24-22-34-42Z", "#facc6d")
    hourglass = (path(glass, "#fff", fill_opacity=0.2, stroke=CREAM, stroke_width=3) + sand
                 + line("M-54-76V76M54-76V76", "#c98f2b", 6)
                 + gilded("M-64-92H64V-76H-64Z") + gilded("M-64 76H64V92H-64Z"))
    bars = "".join(rect(x, top, 52, 150 - top, f"url(#{team})", rx=8, stroke="#facc6d", stroke_width=3)
                   for team, x, top in (("green", -8, 50), ("blue", 52, -8), ("red", 112, 76)))
    return [rays("#fff"), halo(78, -50, 100), place(hourglass, -104, 6, 1.05, -9), bars, crown(78, -48, 0.72),
            sparkles((6, -64, 0.45), (150, 10, 0.36))]


def vip_pair():
    bubble = path("M-24-24H24A16 16 0 0 1 40-8V6A16 16 0 0 1 24 22H14L26 40-6 22H-24A16 16 0 0 1-40 6V-8A16 16 0 0 1-24-24Z",
                  CREAM)
    bubble += "".join(circle(x, -1, 5, "#6f0d7b") for x in (-17, 0, 17))
    return [rays("#facc6d"), halo(0, -20, 160), stack(-152, 124, 4), stack(152, 124, 6), token("purple", -54, 58, 1.2, 12),
            token("blue", 54, 58, 1.2), crown(0, -52, 0.95), place(bubble, -142, -22), coin(140, 6, 0.8, 20),
            sparkles((88, -72, 0.45))]


def quick_bolt():
    streaks = line("M-200-60h90M-180-24h110M-206 14h70M-170 100h70M110 96h80M140 56h60", "#fff", 7, opacity=0.35)
    bolt = gilded(outline([(44, -124), (-62, 18), (-6, 18), (-36, 126), (74, -26), (14, -26)]))
    return [rays("#fff"), streaks, halo(0, 0, 160), bolt, token("red", -122, 48, 0.72, 5), token("red", -78, -52, 0.72, 5),
            die(112, 26, 1.15, 22)]


def safe_shield():
    cells = "".join(place(path(polygon(6, 38), stroke="#b8ffd6", stroke_width=2), column * 69 + row % 2 * 34.5, row * 60)
                    for row in range(-3, 4) for column in range(-4, 4))
    shield = "M0-112Q44-84 92-82C96 20 62 84 0 116C-62 84-96 20-92-82Q-44-84 0-112Z"
    blows = line("M-112-6l-16-14M-106 22h-18M112-6l16-14M106 22h18", CREAM, 5)
    return [group(cells, opacity=0.2), halo(0, 0, 180), gilded(shield), place(path(shield, "#0b4a34"), scale=0.86),
            token("green", 0, -8, 1.15, 6),
            blows, token("red", -162, 48, 0.68, 5), token("purple", 162, 48, 0.68, 12)]


def backgammon_board():
    def checker(x, y, face, ring):
        return (circle(x, y + 4, 25, "#000", opacity=0.4) + circle(x, y, 25, face)
                + circle(x, y, 16, "none", stroke=ring, stroke_width=3))

    points = "".join(path(f"M{x - 27} {side * 140}h54L{x} {side * 16}Z", "#ecd7a6" if (i + (side > 0)) % 2 else "#8e1f14")
                     for i, x in enumerate(range(-192, 200, 55)) for side in (-1, 1))
    checkers = "".join(checker(x, y, "url(#blue)", "#a8e9ff") for x, y in ((-137, 112), (-137, 62), (-137, 12), (83, -112)))
    checkers += "".join(checker(x, y, "url(#red)", "#ffb9c0") for x, y in ((138, 112), (138, 62), (-82, -112), (-82, -62)))
    return [points, checkers, halo(6, 10, 130), shadow(-26, 56, 48), die(-28, 12, 1.15, -12), shadow(56, 46, 40),
            die(56, 6, 0.98, 16)]


def friendly_tea():
    heart = path("M0 34C-64-8-34-56 0-22C34-56 64-8 0 34Z", "url(#red)", stroke="#facc6d", stroke_width=4)
    tray = place(table("#17505e"), y=-30, scale=1.1)
    return [rays("#fff"), lantern(-160, -70, 0.9), halo(0, -60, 100), tray, tea(-138, 112), tea(138, 112),
            token("blue", -48, 54, 1.05),
            token("green", 48, 54, 1.05, 6), place(heart, y=-52), sparkles((62, -78, 0.4), (-58, -40, 0.3))]


# Each picture with the colours of its sky, from the top down.
TABLES = {
    "rookie": (rookie_garden, "#0b2447", "#1c6f8a", "#57c2b4"),
    "pro": (pro_dunes, "#7a2748", "#f0893a", "#ffd98a"),
    "vip": (vip_palace, "#12071f", "#55208a", "#b455b8"),
    "coop": (coop_bridge, "#0a1444", "#2a56c0", "#7fb4f0"),
}
EVENTS = {
    "score": (score_hourglass, "#2a62c4", "#101f5c"),
    "vip": (vip_pair, "#6a249a", "#1c0a30"),
    "quick": (quick_bolt, "#f0782a", "#8e1f14"),
    "safe": (safe_shield, "#1f9a62", "#083826"),
    "backgammon": (backgammon_board, "#3d2212", "#24130a"),
    "friendly": (friendly_tea, "#2a9aa8", "#0d3a48"),
}


def window(half_height):
    side = 2 * half_height - 48
    return f"M-196-{half_height}H196a24 24 0 0 1 24 24v{side}a24 24 0 0 1-24 24H-196a24 24 0 0 1-24-24v-{side}a24 24 0 0 1 24-24Z"


def write_picture(name, half_height, sky, *parts):
    ground = rect(-220, -half_height, 440, 2 * half_height, "url(#sky)")
    write(f"play/{name}", f"-220 -{half_height} 440 {2 * half_height}", group(ground, *parts, clip_path="url(#window)"),
          defs=DEFS + linear("sky", *sky) + clip("window", window(half_height)))


def arch():
    """The tiled gateway through which each table is seen."""
    rosette = path(star(8, 27, 20), stroke="#facc6d", stroke_width=2) + path(star(8, 13, 7), "#facc6d")
    wall = path("M-220-200H220V200H-220Z" + ARCH, "#0d2a32", fill_rule="evenodd")
    return wall + line(ARCH[:-1], "url(#gold)", 7) + place(rosette, -176, -158) + place(rosette, 176, -158)


def write_door():
    """A latticed leaf, pale enough to take a tint."""
    lattice = "".join(place(path(star(8, 32, 24.5), stroke="#c9a877", stroke_width=3) + path(star(8, 11, 6), "#c9a877"), x, y)
                      for x in (36, 100, 164) for y in (34, 98, 162))
    write("play/door", "0 0 200 196", rect(0, 0, 200, 196, "#6b5668", opacity=0.3), group(lattice, opacity=0.55),
          rect(2, 2, 196, 192, "none", stroke="#c9a877", stroke_width=4))


if __name__ == "__main__":
    for table_name, (scene, *colors) in TABLES.items():
        write_picture(f"table-{table_name}", 200, colors, *scene(), arch())
    for event_name, (scene, *colors) in EVENTS.items():
        write_picture(f"event-{event_name}", 140, colors, *scene())
    write_door()
