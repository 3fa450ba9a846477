#!/usr/bin/env python3
"""Draws the round Backgammon board, what lies on it, and the tutorial's slides. White pictures are tinted by the game.
One world unit is 110 here. Angles run counter-clockwise from the right, as the local player's pieces do."""
from race_shapes import *

G, INK = "url(#gold)", "#8a5a14"
EDGE, FIELD, TIP, RING, HUB = 534, 504, 268, 256, 220
BAR_HEIGHT = 146
BLUE, RED = "#14c8fa", "#ff4a32"
DEFS = [
    linear("gold", GOLD), linear("wood", ("#85522d", "#4a2a16")), linear("well", ("#071a20", "#12353e")),
    radial("field", ("#0a222a", "#10333c", "#1b4a56"), r=.5), radial("hub", ("#215766", "#0d2a32"), cy=.4),
    '<linearGradient id="ivory"><stop stop-color="#cdb37c"/><stop offset="1" stop-color="#fbf0d4"/></linearGradient>',
    '<linearGradient id="walnut"><stop stop-color="#2e180b"/><stop offset="1" stop-color="#6b3d1e"/></linearGradient>',
    fade("shade", "#000", (.9, 0), (1, .45)), fade("lamp", "#fff", (0, .9), (.55, .45), (1, 0)),
    fade("under", "#020b0e", (.76, .9), (.87, .5), (1, 0)),
]


def polar(radius, degrees):
    return around(radius, 90 - degrees)


def turned(degrees, *parts):
    return f'<g transform="rotate({-degrees:g})">{"".join(parts)}</g>'


def arc(radius, start, end, pen="M"):
    (x0, y0), (x1, y1) = polar(radius, start), polar(radius, end)
    return f"{pen}{x0:.1f},{y0:.1f}A{radius},{radius} 0 {int(abs(end - start) > 180)} {int(end < start)} {x1:.1f},{y1:.1f}"


def sector(inner, outer, start, end):
    return arc(outer, start, end) + arc(inner, end, start, "L") + "z"


def band(inner, outer, fill, opacity=1):
    return path(disc((inner + outer) / 2), stroke=fill, width=outer - inner, opacity=opacity)


def petal(inset=0):
    """A point, lying along the x axis: a pointed arch that stands on the rim."""
    foot, half, tip = FIELD - 4 - inset, 59 - inset, TIP + 3 * inset
    return (f"M{foot},{-half}C420,{-half + 6} 350,{-half + 19} {tip},0C350,{half - 19} 420,{half - 6} {foot},{half}"
            f"Q{foot + 7},0 {foot},{-half}z")


def point(index):
    light = index % 2 == 0
    ink = "#8a5a14" if light else "#facc6d"
    return turned(15 * index + 7.5, path(petal(), "url(#ivory)" if light else "url(#walnut)", "#c98f2b", 2.5),
                  path(petal(10), stroke=ink, width=1.5, opacity=.4), at(455, 0, path(star(17, .6), ink, opacity=.35)))


def chevron(radius, size):
    """Lies on the x axis and points counter-clockwise."""
    rise = size * .55
    return f"M{radius - size},{rise:.1f}L{radius},{-rise:.1f}L{radius + size},{rise:.1f}"


def trough(width, height):
    r = height / 2
    return f"M{r - width / 2},{-r}H{width / 2 - r}a{r},{r} 0 0 1 0,{height}H{r - width / 2}a{r},{r} 0 0 1 0,{-height}z"


def bar(y):
    return at(0, y, path(trough(222, 88), "url(#well)", "#c98f2b", 2.5),
              *(at(x, 0, path(star(11, .55), "#facc6d", opacity=.22)) for x in (-60, 0, 60)))


def board(own, other):
    """The board as the player of one colour sees it."""
    yield at(0, 5, path(disc(EDGE + 1), "#000", opacity=.35))
    yield path(disc(EDGE - 3), "url(#wood)", G, 7)
    yield path(disc(FIELD), "url(#field)")
    yield path(sector(RING, FIELD, -90, 0), own, opacity=.42) + path(sector(RING, FIELD, 0, 90), other, opacity=.42)
    yield from (turned(15 * i, at(296, 0, path(star(8, .45, 4), "#facc6d", opacity=.45))) for i in range(24) if i % 6)
    yield from (point(index) for index in range(24))
    yield from (turned(quarter, path(f"M{RING},0H{FIELD}", stroke="#e0ae4e", width=4)) for quarter in (90, 180, 270))
    yield path(disc(FIELD), "url(#shade)", G, 4)
    yield from (turned(7.5 * i, path(chevron(517, 7), stroke="#facc6d", width=3.5, opacity=.85)) for i in range(13, 36))
    yield path(disc(RING), "#0a1f26", G, 5)
    yield path(disc(HUB), "url(#hub)", G, 4)
    yield path(star(208) + star(208, turn=22.5) + star(112, .62), stroke="#facc6d", width=2, opacity=.13)
    yield bar(-BAR_HEIGHT) + bar(BAR_HEIGHT)
    yield home(1, own) + home(-1, other) + GATE


GATE = (path(f"M{RING + 6},0H{FIELD}", stroke="#2c180b", width=15) + path(f"M{RING + 6},0H{FIELD}", stroke="#facc6d", width=8)
        + at(514, 0, path(star(25), G, INK, 2), path(disc(9), "#b9190b", INK, 2)))
HOUSE = "M0,-24 26,-2H19V21H6V6H-6V21H-19V-2H-26z"


def home(sign, colour):
    """A quarter of the board and the way from it to the tray: the local player's below (1), the opponent's above (-1)."""
    marks = (path(sector(FIELD + 2, EDGE - 7, -90, -2.8), colour, opacity=.85),
             *(turned(-7.5 * i, path(chevron(517, 7), stroke="#04141a", width=3.5, opacity=.7)) for i in range(1, 12)),
             *(at(492, 360 + 50 * i, path("M-15,-8 0,8 15,-8", stroke=colour, width=7, opacity=.4 + .15 * i)) for i in range(5)))
    return f'<g transform="scale(1 {sign})">{"".join(marks)}</g>' + at(412, 432 * sign, path(HOUSE, colour, colour, 3))


def stencil(sense):
    """Covers the turn indicator's light but for a ring of arrows."""
    def hole(degrees):
        corners = [(226, 0), (238, 3.4), (250, 0), (250, -2.8), (238, .6), (226, -2.8)]
        return outline(polar(radius, degrees + sense * turn) for radius, turn in corners)

    holes = "".join(hole(degrees) for degrees in range(5, 360, 10))
    cover = f'<path d="{disc(RING - 2.5)}{disc(HUB + 2)}{holes}" fill="#0a1f26" fill-rule="evenodd"/>'
    return path(holes, "#facc6d", opacity=.22) + cover


def comet():
    """Lies across the x axis with its head upwards, so it runs counter-clockwise. The origin is its own middle."""
    return at(-212, 0, *(path(sector(HUB + 4, RING - 4, 25 - 7.5 * i, 45), "#fff", opacity=.26) for i in range(10)))


def veil(start, end):
    """Dims the points, except those between two angles."""
    return path(sector(RING + 2, FIELD, end, start + 360), "#04141a", opacity=.62)


def tray(width):
    return (at(0, 5, path(trough(width, 124), "#000", opacity=.3)) + path(trough(width - 6, 118), "url(#wood)", G, 6)
            + path(trough(width - 30, 94), "url(#well)", "#c98f2b", 2))


def route(radius, colour, start, end):
    """A side's way round the board, as one long arrow."""
    sense = 1 if end > start else -1
    head = turned(end, path(f"M{radius - 34},0L{radius},{-52 * sense}L{radius + 34},0z", colour, "#04141a", 5))
    return path(arc(radius, start, end), stroke="#04141a", width=34), head, path(arc(radius, start, end), stroke=colour, width=24)


def glowing(shape):
    return (*(path(shape, stroke="#fff", width=width, opacity=.16) for width in (26, 19, 12)), path(shape, "#fff", opacity=.42),
            path(shape, stroke="#fff", width=6))


SLIDE = tuple(board(BLUE, RED))
PICTURES = {
    "board-0": (1080, 1160, *SLIDE),
    "board-1": (1080, 1160, *board(RED, BLUE)),
    "halo": (290, 150, at(-385, 0, *glowing(petal(3)))),
    "dot": (72, 72, path(disc(31), "#04141a", opacity=.55), path(disc(27), stroke="#fff", width=6), path(disc(13), "#fff")),
    "lamp": (128, 128, path(disc(64), "url(#lamp)")),
    "shadow": (128, 128, path(disc(64), "url(#under)")),
    "pick": (128, 128, path(disc(52), stroke="#fff", width=9)),
    "entry-veil": (1012, 1012, veil(0, 90)),
    "turn-light": (120, 364, comet()),
    "turn-own": (512, 512, stencil(1)),
    "turn-other": (512, 512, stencil(-1)),
    "timer": (168, 168, band(71, 83, "#fff")),
    "tray": (530, 140, tray(520), *(at(x, 0, path(star(13, .55), "#facc6d", opacity=.22)) for x in range(-196, 197, 56))),
    "tray-glow": (560, 160, *glowing(trough(514, 118))),
    "cup": (140, 140, tray(130)),
    "route": (1080, 1080, *route(420, TEAM_LIGHT[0], 24, 340), *route(335, TEAM_LIGHT[3], 345, 22)),
    "slide-hit": (1080, 1160, *SLIDE, veil(105, 165)),
    "slide-move": (1080, 1160, *SLIDE, veil(165, 285)),
    "slide-off": (1080, 1160, *SLIDE, veil(255, 360)),
}

if __name__ == "__main__":
    for name, (width, height, *parts) in PICTURES.items():
        save(f"../backgammon/{name}", width, height, DEFS, *parts)
