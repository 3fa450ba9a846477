"""Writes assets/art/stickers: run `python3 tools/art/stickers.py`. Most of them are moods of one small die."""

from shapes import GOLD, circle, clip, ellipse, group, line, linear, path, place, rect, star, write

INK = "#3b1f10"
BODY = "M-30-56H30Q60-56 60-26V34Q60 64 30 64H-30Q-60 64-60 34V-26Q-60-56-30-56Z"
HEART = "M0 17C-30-2-17-24 0-10C17-24 30-2 0 17Z"
DROP = "M0-14C6-4 10 1 10 6A10 10 0 0 1-10 6C-10 1-6-4 0-14Z"
WATER, RED, LEAF = "#4fc3f7", "#e8332a", "#3aa655"

# The lit and the shaded colour of a body.
SKINS = {
    "sun": ("#ffe680", "#f7b12c"),
    "ivory": ("#ffffff", "#e6d9bd"),
    "sky": ("#c3e6ff", "#6aa9e8"),
    "fire": ("#ff8a5c", "#d92a1c"),
    "mint": ("#a8f0d0", "#35bd9a"),
    "rose": ("#ffd0dc", "#f78aa8"),
    "dusk": ("#d9d2ff", "#9489e0"),
    "plum": ("#d487f5", "#8d35c4"),
    "lime": ("#e2f79a", "#94cc3e"),
    "peach": ("#ffdcb0", "#f7a058"),
}


def inked(d, fill, width=4.5):
    return path(d, fill, stroke=INK, stroke_width=width, stroke_linejoin="round")


def stroke(d, width=5.5):
    return line(d, INK, width)


def both(part):
    """A part and its mirror image."""
    return part + group(part, transform="scale(-1 1)")


def eye(x, y=-6):
    return ellipse(x, y, 8.5, 11, INK) + circle(x - 2.5, y - 4.5, 3.4, "#fff")


def wide_eye(x, look_x=0, look_y=0, radius=16):
    return circle(x, -10, radius, "#fff", stroke=INK, stroke_width=4) + circle(x + look_x, look_y - 10, 6, INK)


def sparkle(x, y, size=12, color="#ffb300"):
    return place(path(star(4, size, size * 0.34), color), x, y)


def grin(width=24, top=16, depth=44):
    mouth = f"M{-width} {top}H{width}C{width} {top + depth} {-width} {top + depth} {-width} {top}Z"
    tongue = ellipse(0, top + depth * 0.6, width * 0.48, depth * 0.14, "#ff7a80")
    return inked(mouth, "#7a1616") + tongue


def die(skin, *face, behind="", turn=0, y=8):
    body = path(BODY, f"url(#{skin})") + rect(-60, 52, 120, 14, INK, opacity=0.13, clip_path="url(#body)")
    shine = line("M-48-24Q-48-44-28-44", "#fff", 6, opacity=0.75)
    return place(behind + body + shine + inked(BODY, "none", 5) + "".join(face), y=y, turn=turn, scale=1.1)


EYES = eye(-24) + eye(24)
GLAD_EYES = both(stroke("M13-3Q24-20 35-3"))
CHEEKS = both(ellipse(41, 15, 10, 6.5, "#ff5f6d", opacity=0.55))


def thumbs_up():
    hand = inked("M-16-6C-6-14-8-36 2-36C12-36 12-22 8-10H22Q32-10 30 0L26 20Q24 27 16 27H-16Z", "#fff")
    hand += stroke("M16 2H29M15 14H27", 3) + inked("M-27-8H-15V29H-27Z", "#1d8fa8")
    face = eye(-27) + stroke("M8-5Q19-16 30-5") + stroke("M-26 22Q-6 42 14 22")
    return place(die("mint", face, turn=-7), -16, -6, 0.92) + place(hand, 56, 40, 1.2, -6) + sparkle(74, -44, 16)


def crying():
    streams = both(line("M27 2V60", WATER, 15) + line("M24 12V34", "#fff", 3.5, opacity=0.8))
    wail = inked("M-13 42C-15 12 15 12 13 42Q0 36-13 42Z", "#7a1616")
    face = streams + both(stroke("M13-4Q27 6 41-4") + stroke("M13-28Q22-18 38-18", 4.5)) + wail
    return ellipse(0, 78, 90, 13, WATER) + die("sky", face, y=2)


def laughing():
    tears = both(place(inked(DROP, WATER, 3), 64, 8, 1.3, -55))
    return die("sun", both(stroke("M36-24L15-13L36-4")), grin(32, 9, 56), path("M-28 11H28L26 19H-26Z", "#fff"), tears, turn=-16, y=0)


def angry():
    steam = both(inked("M58-52C44-62 54-78 66-72C72-88 94-78 86-64C96-52 78-42 72-50Q66-42 58-52Z", "#fff", 3.5))
    teeth = rect(-27, 22, 54, 22, "#fff", rx=9, stroke=INK, stroke_width=4.5) + stroke("M-13 23V43M0 23V43M13 23V43", 3)
    return die("fire", eye(-23, -1), eye(23, -1), both(stroke("M9-9L40-25", 9)), teeth, y=14) + steam


def tea():
    glass = "M-36-38H36C36-8 22-2 24 14C44 50 28 66 0 66C-28 66-44 50-24 14C-22-2-36-8-36-38Z"
    brew = "M-34-22H34C30-6 22-2 24 14C44 50 28 66 0 66C-28 66-44 50-24 14C-22-2-30-6-34-22Z"
    saucer = inked("M-72 62H72Q62 86 0 86Q-62 86-72 62Z", "#1d8fa8") + line("M-50 72Q0 84 50 72", "#facc6d", 3.5)
    steam = "".join(line(f"M{x}-52q-11-10 0-19t0-19", "#9db4ba", 6) for x in (-20, 0, 20))
    face = both(stroke("M7 28Q14 19 21 28", 4.5)) + stroke("M-9 40Q0 50 9 40", 4.5)
    sugar = place(rect(-11, -11, 22, 22, "#fff", rx=4, stroke=INK, stroke_width=4), 54, 49, turn=12)
    return (steam + saucer + path(glass, "#e8f7fb") + path(brew, "url(#tea)") + inked(glass, "none")
            + line("M-36-38H36", "#e0a52e", 7) + line("M-23-14Q-20-4-15 2", "#fff", 4.5, opacity=0.7) + face + sugar)


def cool():
    lens = inked("M5-22H54Q56 10 30 10Q7 10 5-22Z", "#15222b") + line("M22-2L34-14", "#fff", 4, opacity=0.7)
    return die("lime", both(lens), stroke("M-64-21H64", 7), stroke("M-14 36Q12 44 28 25"), turn=8, y=2) + sparkle(76, -64, 18)


def in_love():
    hearts = place(inked(HEART, RED, 3), 70, -68, 1.1, 18) + place(inked(HEART, RED, 4), -72, -66, 0.75, -20)
    return die("rose", both(place(inked(HEART, RED, 3), 26, -8, 1.25, 8)), grin(16, 24, 30), y=14) + hearts


def sleepy():
    cap = inked("M-58-40C-56-84 10-92 44-50V-40Z", "#2b56b8") + inked("M-50-62C-70-64-78-44-76-24L-58-44Z", "#2b56b8")
    cap += circle(-75, -18, 10, "#fff", stroke=INK, stroke_width=4) + rect(-62, -50, 116, 18, "#fff", rx=9, stroke=INK, stroke_width=4)
    snores = line("M52-52h17l-17 19h17M68-90h24l-24 26h24", "#2b56b8", 5.5)
    face = both(stroke("M12 0Q24 12 36 0")) + CHEEKS + ellipse(0, 34, 8, 10, INK)
    return place(die("dusk", face, cap, sparkle(-14, -64, 8, "#ffe680"), turn=-6), -4, 14, 0.92) + snores


def shocked():
    face = wide_eye(-24, radius=19) + wide_eye(24, radius=19) + ellipse(0, 36, 13, 18, "#7a1616", stroke=INK, stroke_width=4.5)
    jolts = line("M0-72V-92M-36-70L-46-88M36-70L46-88", RED, 7)
    return die("ivory", face, both(ellipse(52, 36, 13, 20, "#fff", stroke=INK, stroke_width=4)), y=16) + jolts


def king():
    crown = inked("M-44-42L-52-86L-24-66L0-94L24-66L52-86L44-42Z", "url(#gold)") + circle(0, -58, 7, RED)
    crown += both(circle(27, -53, 4.5, "#1d8fa8"))
    moustache = both(inked("M0 16C14 4 26 26 46 10C46 36 12 38 0 26Z", INK, 2))
    return place(die("peach", GLAD_EYES, moustache, stroke("M-8 44Q0 49 8 44", 4.5), crown), y=14, scale=0.98)


def thinking():
    face = wide_eye(-24, 6, -6) + wide_eye(20, 6, -6) + stroke("M-38-34H-14M8-36Q22-46 36-34", 4.5) + stroke("M-16 32Q0 22 18 28")
    question = line("M58-66C58-90 92-88 88-66C86-56 74-56 74-42", "#1d8fa8", 9) + circle(74, -25, 5.5, "#1d8fa8")
    return place(die("sun", face, turn=-8), -18, 12, 0.92) + question


def lucky_six():
    pips = "".join(circle(x, y, 11.5, RED, stroke=INK, stroke_width=2.5) for x in (-25, 25) for y in (-27, 4, 35))
    return (path(star(12, 99, 74), "#ffc933", stroke="#f08a12", stroke_width=3, stroke_linejoin="round")
            + place(die("ivory", pips, y=-4), scale=0.82, turn=16))


def bandaged():
    strip = rect(-26, -9, 52, 18, "#ffe9c7", rx=8, stroke=INK, stroke_width=3.5)
    face = both(stroke("M15-12L33 6M33-12L15 6")) + stroke("M-24 34q8-10 16 0t16 0t16 0")
    plaster = place(place(strip, turn=40) + place(strip, turn=-40), 38, -46)
    stars = "".join(place(inked(star(5, 14, 7), "#ffc933", 3), x, y, turn=x) for x, y in ((-68, -54), (-34, -78), (6, -80)))
    return die("peach", face, plaster, turn=10, y=16) + stars


def rascal():
    horns = both(inked("M22-54Q44-62 48-84Q68-62 52-42Z", "#fff3cf"))
    smirk = inked("M-34 18Q0 32 36 14C28 56-24 56-34 18Z", "#fff") + stroke("M-16 24V42M1 25V46M18 22V40", 3)
    return die("plum", eye(-23, -3), eye(23, -3), both(stroke("M9-11L38-21", 7)), smirk, behind=horns, y=16)


def rose():
    leaf = inked("M0 0C10-26 34-28 48-22C42 0 20 10 0 0Z", LEAF) + stroke("M4-2L30-15", 2.5)
    stem = stroke("M0 0Q-6 50 2 92", 13) + line("M0 0Q-6 50 2 92", LEAF, 5)
    bloom = (inked("M-32-66Q-22-88 0-82Q24-90 34-64L20-30H-20Z", "#b3141c") + stroke("M-14-66Q2-78 16-66Q4-54-6-64", 3.5)
             + inked("M46-62C16-62-6-40-12 12C30 18 52-14 46-62Z", "#e8332a")
             + inked("M-46-62C-14-60 14-36 20 8C-22 26-54-10-46-62Z", "#ff5a52") + line("M-35-44Q-36-22-25-10", "#fff", 4.5, opacity=0.6))
    leaves = place(leaf, 0, 66) + place(group(leaf, transform="scale(-1 1)"), -4, 52)
    return place(leaves + stem + bloom, turn=16) + sparkle(-62, -50, 15) + sparkle(72, 8, 11)


def charm():
    rings = ((68, "#1746b8"), (46, "#fff"), (31, WATER), (15, "#101828"))
    bead = "".join(circle(0, 22, radius, color) for radius, color in rings) + circle(0, 22, 68, "none", stroke=INK, stroke_width=5)
    cord = line("M0-50C-34-96 34-96 0-50", RED, 6) + circle(0, -50, 10, "url(#gold)", stroke=INK, stroke_width=4)
    return bead + cord + line("M-55 6Q-48-22-24-31", "#fff", 6, opacity=0.6) + circle(-6, 15, 5, "#fff") + sparkle(70, -48, 16)


def snail():
    foot = inked("M-92 70Q-60 46-20 46H30C34 26 26-8 58-8C96-8 88 40 78 56Q70 72 50 72Z", "url(#lime)")
    stalks = stroke("M48-4L40-34M68-4L76-34", 5) + place(wide_eye(0, 2, 4, 13), 40, -32) + place(wide_eye(0, 2, 4, 13), 76, -32)
    shell = circle(-20, 4, 54, "url(#peach)", stroke=INK, stroke_width=5)
    coil = line("M-20 4a7 7 0 0 1 14 0a16 16 0 0 1-32 0a25 25 0 0 1 50 0a35 38 0 0 1-52 34", "#a8500f", 6)
    return stalks + foot + shell + coil + stroke("M52 20Q62 30 73 18", 4.5)


STICKERS = {
    "happy": lambda: die("sun", EYES, CHEEKS, grin(), turn=6, y=0) + sparkle(-78, -68, 15) + sparkle(82, 66, 11),
    "thumbs-up": thumbs_up,
    "crying": crying,
    "laughing": laughing,
    "angry": angry,
    "tea": tea,
    "cool": cool,
    "in-love": in_love,
    "sleepy": sleepy,
    "shocked": shocked,
    "king": king,
    "thinking": thinking,
    "lucky-six": lucky_six,
    "bandaged": bandaged,
    "rascal": rascal,
    "rose": rose,
    "charm": charm,
    "snail": snail,
}

DEFINITIONS = {name: linear(name, *colors) for name, colors in SKINS.items()} | {
    "gold": GOLD,
    "tea": linear("tea", "#f59a2e", "#d1491a"),
    "body": clip("body", BODY),
}

if __name__ == "__main__":
    for name, draw in STICKERS.items():
        art = draw()
        used = "".join(definition for key, definition in DEFINITIONS.items() if f"url(#{key})" in art)
        write(f"stickers/{name}", "-100 -100 200 200", art, defs=used)
