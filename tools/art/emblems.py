"""One-colour emblems about 62 units across, centred on the origin. Their holes let the ground show through."""

from shapes import around, circle, disc, line, path, place, star


def solid(d):
    return lambda color: path(d, color, fill_rule="evenodd")


HEART = "M0 27C-8 19-28 7-28-9C-28-26-7-29 0-13C7-29 28-26 28-9C28 7 8 19 0 27Z"
BOLT = "M9-32L-19 5H-3L-9 32L19-8H3Z"
FLAME = "M2-32C5-18 22-12 22 8C22 21 12 30 0 30S-22 21-22 8C-22 0-18-6-13-11C-12-6-10-3-7-2C-9-14-6-25 2-32Z"
DROP = "M0-30C8-16 21-4 21 9A21 21 0 0 1-21 9C-21-4-8-16 0-30Z"
CROWN = "M-21 11L-27-15L-11-3L0-24L11-3L27-15L21 11ZM-21 15H21V22H-21Z"
SPARKLE = "M0-30Q4-4 30 0Q4 4 0 30Q-4 4-30 0Q-4-4 0-30Z"


def crescent(color):
    return path("M11-27A29 29 0 1 0 24 17A24 24 0 0 1 11-27Z", color) + place(path(star(5, 11, 4.5), color), 15, -4)


def crown(color):
    return path(CROWN, color) + "".join(circle(x, y, 3.8, color) for x, y in [(-27, -16), (0, -25), (27, -16)])


def snowflake(color):
    return around(6, line("M0 0V-29M-8-24L0-16L8-24", color, 4.4))


def tulip(color):
    bloom = "M0-31L8-17L19-25C23-3 14 8 3 9V20Q10 11 23 12Q18 28 0 31Q-18 28-23 12Q-10 11-3 20V9C-14 8-23-3-19-25L-8-17Z"
    return path(bloom, color)


def paw(color):
    toes = "".join(place(path("M0-9C8-9 8 9 0 9S-8-9 0-9Z", color), x, y, turn=x)
                   for x, y in [(-22, -4), (-9, -19), (9, -19), (22, -4)])
    return toes + path("M0-3C9-3 11 5 17 11C24 20 15 28 7 25Q0 22-7 25C-15 28-24 20-17 11C-11 5-9-3 0-3Z", color)


def swords(color):
    sword = path("M0-36L5-28V12H12V17H3V27H-3V17H-12V12H-5V-28Z", color) + circle(0, 29, 4.5, color)
    return place(sword, turn=42) + place(sword, turn=-42)


def anchor(color):
    return line(disc(5.5, 0, -22)
                + "M0-16V27M-12-8H12M-23 8C-20 22-9 26 0 27C9 26 20 22 23 8M-27 14L-23 7L-15 11M27 14L23 7L15 11", color, 5)


def sun(color):
    return circle(0, 0, 14, color) + around(12, path("M-4-18L0-32L4-18Z", color))


EMBLEMS = {
    "star": solid(star(8, 31, 17) + disc(8.5)),
    "crescent": crescent,
    "crown": crown,
    "heart": solid(HEART),
    "bolt": solid(BOLT),
    "flame": solid(FLAME + "M0 5C4 11 9 13 9 18A9 7 0 0 1-9 18C-9 13-3 11 0 5Z"),
    "tulip": tulip,
    "snowflake": snowflake,
    "paw": paw,
    "swords": swords,
    "anchor": anchor,
    "eye": solid("M-32 0Q0-36 32 0Q0 36-32 0Z" + disc(13) + disc(7)),
    "sun": sun,
    "tower": solid("M-20-27H-11V-19H-5V-27H5V-19H11V-27H20V-10L14-5L17 27H6V13A6 6 0 0 0-6 13V27H-17L-14-5L-20-10Z"),
    "falcon": solid("M0-24C5-24 8-21 11-17L5-16V-8L32-22C32-10 28-4 22-1L26 1C22 8 14 10 7 9L13 25L0 31L-13 25L-7 9"
                    "C-14 10-22 8-26 1L-22-1C-28-4-32-10-32-22L-5-8V-18C-5-22-3-24 0-24Z"),
    "mountain": solid("M-32 22L-8-26L6-2L13-12L32 22ZM-8-15L-15-1L-10-4L-7 1L-2-4Z"),
    "cypress": solid("M7-33C0-22 17-10 17 8C17 18 10 23 3 24V31H-3V24C-10 23-17 18-17 8C-17-10-9-27 7-33Z"),
}
