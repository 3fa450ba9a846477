#!/usr/bin/env python3
"""Draws what stands on and around the race board: doors, flashes, shields, markers and the winner's art.
White pictures are tinted by the game."""
from race_shapes import *

G, W, INK, NIGHT = "url(#gold)", "url(#wood)", "#8a5a14", "url(#night)"
DEFS = [
    linear("gold", GOLD), linear("wood", WOOD), linear("night", ("#17404b", "#0d2a32")), linear("ruby", ("#e8452f", "#9c1208")),
    linear("steel", ("#ffffff", "#a9bcc8")), linear("plank", ("#6b3f21", "#7a4a28", "#3f2312")),
    fade("glow", "#fff", (0, 1), (.5, .7), (1, 0)), fade("halo", "#fff", (.5, 1), (.66, .6), (1, 0)),
    linear("cloth", ("#9a9a9a", "#4a4a4a")),
    f'<pattern id="damask" width="72" height="72" patternUnits="userSpaceOnUse">{at(36, 36, path(star(36), stroke="#fff", width=2, opacity=.2))}</pattern>',
    fade("rim", "#fff", (.62, 0), (.82, 1), (1, 0)),
    '<radialGradient id="rays" gradientUnits="userSpaceOnUse" cx="0" cy="0" r="400"><stop stop-color="#ffe9a8" stop-opacity=".75"/>'
    '<stop offset="1" stop-color="#ffe9a8" stop-opacity="0"/></radialGradient>',
    *(linear(f"team{t}", (TEAM_LIGHT[t], TEAM[t])) for t in range(4)),
]
EVENT_BACK = "M-526,270V-200q0,-56 56,-56H470q56,0 56,56V270z"
SHIELD = "M0,-30C9,-24 17,-22 25,-22C26,4 17,21 0,31C-17,21 -26,4 -25,-22C-17,-22 -9,-24 0,-30z"
CROWN = (path("M-32,20-38,-16-17,0 0,-26 17,0 38,-16 32,20z", G, INK, 3) + path("M-32,22h64v8h-64z", G, INK, 3)
         + "".join(at(x, y, path(disc(5), G, INK, 2)) for x, y in [(-38, -19), (0, -29), (38, -19)])
         + at(0, 8, path(regular(8, 4), "url(#ruby)")))
CUP = (mirrored(path("M60,-88h38c4,52 -14,80 -54,90", stroke=INK, width=20), path("M60,-88h38c4,52 -14,80 -54,90", stroke="#facc6d", width=13))
       + path("M-14,30h28l6,46h-40z", G, INK, 4) + path("M-70,-112h140c4,92 -22,146 -70,146s-74,-54 -70,-146z", G, INK, 4)
       + path("M-78,-122h156v16h-156zM-44,70h88v14h-88z", G, INK, 4) + path("M-60,84h120v38h-120z", W, "#facc6d", 4)
       + path("M-50,-92c0,44 8,76 24,94", stroke="#fff", width=8, opacity=.6)
       + at(0, -46, path(star(34), "url(#ruby)", INK, 3), path(star(16, .5), "#fff3cf")))
COIN = path(disc(30), G, INK, 3) + path(star(19), "#c98f2b")
BULB = path("M-9,14c0,-10 -10,-12 -10,-24a19,19 0 0 1 38,0c0,12 -10,14 -10,24zM-7,26h14", stroke="#fff", width=6)
BOT = (path("M0,-34v-16", stroke="#facc6d", width=6) + at(0, -54, path(disc(8), "url(#ruby)"))
       + path("M-56,-8h112v28h-112z", G, INK, 3) + at(0, 8, path(square(44, 18), "url(#steel)", "#51626d", 3))
       + path("M-22,-18h44a12,14 0 0 1 0,30h-44a12,14 0 0 1 0,-30z", NIGHT) + mirrored(at(16, -3, path(disc(7), "#56d0f5")))
       + path("M-16,29q16,11 32,0", stroke="#51626d", width=5))


def person(fill):
    return path("M-36,52c0,-58 72,-58 72,0z", fill, "#facc6d", 3) + at(0, -18, path(disc(23), "#f6dcb4", INK, 3))


def stack(x, y, coins):
    edge = path("M-40,0v12a40,14 0 0 0 80,0v-12z", "#c98f2b", INK, 2.5) + path("M-40,0a40,14 0 0 0 80,0a40,14 0 0 0 -80,0z", G, INK, 2.5)
    return "".join(at(x + (i * 7 % 5 - 2), y - 14 * i, edge) for i in range(coins))


def laurel():
    leaf = path("M0,0c-20,-14 -20,-44 0,-62c20,18 20,48 0,62z", G, INK, 2.5)
    return mirrored(*(at(*around(158, bearing), at(0, 0, leaf, turn=-28, scale=size), at(0, 0, leaf, turn=30, scale=size), turn=bearing - 90)
                      for bearing, size in [(62, .7), (80, .8), (99, .9), (119, 1), (140, 1), (161, 1)]))


def medal(*emblem):
    return at(0, 4, path(star(56), "#000", opacity=.35)), path(star(56), NIGHT, G, 5), *emblem


def door():
    """The left leaf; the game mirrors it for the right one."""
    yield path("M-270,-960h540v1920h-540z", "url(#plank)")
    yield path("".join(f"M{x},-960v1920" for x in range(-180, 270, 90)), stroke="#2c180b", width=3, opacity=.45)
    panel = "M-200,-250V-620C-200,-760 -70,-760 -10,-860C50,-760 180,-760 180,-620V-250z"
    lattice = "".join(at(x, y, path(star(63), stroke="#facc6d", width=3, opacity=.5), path(star(22, .55), "#facc6d", opacity=.5))
                      for x in (-136, -10, 116) for y in range(-817, -250, 126))
    upper = (path(panel, NIGHT) + f'<clipPath id="panel"><path d="{panel}"/></clipPath><g clip-path="url(#panel)">{lattice}</g>'
             + path(panel, stroke="#2c180b", width=22) + path(panel, stroke="#e0ae4e", width=10))
    yield upper
    yield f'<g transform="scale(1 -1)">{upper.replace("panel", "lower")}</g>'
    stud = at(0, 3, path(disc(11), "#000", opacity=.4)) + path(disc(11), G)
    for y in (-915, -180, 180, 915):
        yield path(f"M-270,{y - 24}h540v48h-540z", "#3f2312", "#c98f2b", 3)
        yield from (at(x, y, stud) for x in range(-225, 230, 75))
    yield path("M236,-960h34v1920h-34z", "#c98f2b") + path("M244,-960h10v1920h-10z", "#fff0b8", opacity=.7)
    yield at(270, 0, at(0, 10, path(star(236), "#000", opacity=.4)), path(star(230), W, G, 14), path(star(186), NIGHT, G, 5),
             path(star(130, .62, turn=22.5), stroke="#facc6d", width=5), path(star(78), G, INK, 3), path(disc(30), "url(#ruby)", INK, 3))
    yield path("M269,-960v1920", stroke="#2c180b", width=3)


PICTURES = {
    "door": (540, 1920, *door()),
    "glow": (128, 128, path(disc(64), "url(#glow)")),
    "halo": (128, 128, path(disc(64), "url(#halo)")),
    "ring": (128, 128, path(disc(64), "url(#rim)")),
    "timer": (152, 152, path(disc(69), stroke="#fff", width=11)),
    "tips-on": (64, 64, BULB),
    "tips-off": (64, 64, f'<g opacity=".5">{BULB}</g>', path("M-23,25 23,-25", stroke="#fff", width=6)),
    "spark": (48, 48, path(star(24, .3, 4), "#fff")),
    "hit": (220, 220, path(disc(90), "url(#glow)"), path(star(108, .42, 10), "#ffe9a8"), path(star(70, .5, 10, 18), "#fff")),
    "die-frame": (240, 240, path(disc(120), "url(#rim)", opacity=.6), path(disc(98), stroke="#fff", width=7)),
    "gem-socket": (40, 46, path("M0,-20 17,0 0,20-17,0z", "#0d2a32", "#facc6d", 2.5)),
    "gem": (40, 46, path("M0,-17 14.5,0 0,17-14.5,0z", "#fff"), path("M-14.5,0h29L0,17z", "#d2d2d2"), path("M0,0h14.5L0,17z", "#ababab")),
    "sealed": (80, 80, path(disc(38), "#06171c", opacity=.72), path("M-13,-13 13,13M13,-13-13,13", stroke="#ecd7a6", width=5, opacity=.45)),
    "safe-cell": (96, 96, path(disc(41), stroke="#fff", width=9), at(0, 1, path(SHIELD, "#fff", opacity=.85), scale=.8)),
    **{f"shield-{t}": (72, 72, path(SHIELD, f"url(#team{t})", "#fff3cf", 5), path("M-10,0l7,8 14,-16", stroke="#fff", width=6)) for t in range(4)},
    "crown": (92, 76, CROWN),
    "star": (96, 96, path(star(44, .52, 5), G, INK, 4), path(star(22, .52, 5), "#fff", opacity=.55)),
    "event-back": (1080, 540, path(EVENT_BACK, "url(#cloth)"), path(EVENT_BACK, "url(#damask)"), path(EVENT_BACK[:-1], stroke="#fff", width=8),
                   path("M-510,270V-196q0,-44 44,-44H466q44,0 44,44V270", stroke="#fff", width=2, opacity=.6)),
    "event-score": (120, 120, *medal(path(star(32, .5, 5), G, INK, 2))),
    "event-safe": (120, 120, *medal(path(SHIELD, "url(#steel)", INK, 2))),
    "event-quick": (120, 120, *medal(path("M8,-34-20,6H-2L-8,34 20,-8H2z", G, INK, 2))),
    "event-comb": (120, 120, *medal(ring_of(3, 17, path(regular(17, 6), G, INK, 2)))),
    "marker-pro": (120, 120, *medal(at(0, 0, CROWN, scale=.8))),
    "marker-friendly": (120, 120, *medal(path("M0,28C-52,-6 -20,-44 0,-16C20,-44 52,-6 0,28z", "url(#ruby)", "#facc6d", 3))),
    "marker-co-op": (120, 120, *medal(*(at(x, 0, path(disc(17), stroke=c, width=7)) for x, c in [(-12, TEAM_LIGHT[0]), (12, "#facc6d")]))),
    "rays": (800, 800, *(path(outline([(0, 0), around(400, a - 6), around(400, a + 6)]), "url(#rays)") for a in range(0, 360, 24))),
    "win": (480, 400, at(0, -4, laurel(), at(0, 10, CUP, scale=1.15))),
    "win-clan": (480, 400, at(0, -4, laurel(), at(0, 24, path(SHIELD, "url(#ruby)", G, 3), path(star(14), G), scale=4),
                              at(0, -130, CROWN, scale=1.7))),
    "trophy": (260, 260, CUP),
    "coins": (260, 180, stack(0, 20, 7), stack(-76, 44, 5), stack(78, 46, 4), stack(-14, 60, 2), at(44, 54, COIN)),
    "chest": (260, 180, path("M-92,-10c0,-92 184,-92 184,0z", W, G, 7), *(at(x, y, COIN, scale=.7) for x, y in [(-56, -8), (54, -8), (-22, -20), (18, -16)]),
              path("M-96,-4h192v84h-192z", W, G, 7), mirrored(path("M52,-4h18v84h-18z", G)), at(0, 22, path(star(26), G, INK, 2), path(disc(7), INK))),
    "ribbon": (760, 150, mirrored(path("M270,-24h104l-34,46 34,46h-124z", "#8a1208", "#c98f2b", 4), path("M250,68l54,-22h-54z", "#4d0a04")),
               path("M-304,-50Q0,-88 304,-50V46Q0,8 -304,46z", "url(#ruby)", G, 6)),
    "bots": (200, 140, at(0, 6, BOT)),
    "people": (200, 140, at(-50, -4, person("url(#team1)"), scale=.9), at(50, -4, person("url(#team3)"), scale=.9), at(0, 8, person("url(#team0)"))),
}

if __name__ == "__main__":
    for name, (width, height, *parts) in PICTURES.items():
        save(name, width, height, DEFS, *parts)
