#!/usr/bin/env python3
"""Draws the menu's pictures into assets/art: the logo, the flags, the seasonal decorations and the tutorial's boards."""

import math
import random
from pathlib import Path

ART = Path(__file__).resolve().parents[2] / "assets" / "art"
TEAMS = [("#56d0f5", "#00667f"), ("#3eed80", "#116a00"), ("#f15aff", "#6f0d7b"), ("#ff6c7b", "#b9190b")]
GRADIENTS = {
    "gold": ["#fff0b8", "#facc6d", "#c98f2b"],
    "night": ["#17404b", "#0d2a32"],
    "wood": ["#7a4a28", "#54311b"],
    "paper": ["#fbf0d4", "#ecd7a6"],
    "snow": ["#ffffff", "#ffffff", "#bfe3f2"],
    "ruby": ["#ff6c5b", "#c81d1d", "#7d0d14"],
}


def write(name, width, height, *shapes):
    body = "\n".join(shapes)
    defs = ""
    for key, colours in GRADIENTS.items():
        if f"url(#{key})" in body:
            stops = "".join(f'<stop offset="{i / (len(colours) - 1):g}" stop-color="{c}"/>' for i, c in enumerate(colours))
            defs += f'<linearGradient id="{key}" x2="0" y2="1">{stops}</linearGradient>\n'
    path = ART / f"{name}.svg"
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">\n{defs}{body}\n</svg>\n')


def circle(x, y, r, fill, more=""):
    return f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r:.1f}" fill="{fill}" {more}/>'


def rect(x, y, width, height, fill, radius=0):
    return f'<rect x="{x:g}" y="{y:g}" width="{width:g}" height="{height:g}" rx="{radius}" fill="{fill}"/>'


def line(path, colour, width):
    rounded = 'stroke-linecap="round" stroke-linejoin="round"'
    return f'<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width}" {rounded}/>'


def star(x, y, r, fill, more="", tips=8, inner=0.765, turn=0):
    corners = [(r * (inner if i % 2 else 1), math.pi * i / tips + math.radians(turn)) for i in range(2 * tips)]
    points = " ".join(f"{x + d * math.sin(a):.1f},{y - d * math.cos(a):.1f}" for d, a in corners)
    return f'<polygon points="{points}" fill="{fill}" {more}/>'


def placed(shape, x, y, turn=0, scale=1):
    return f'<g transform="translate({x:.1f} {y:.1f}) rotate({turn:.0f}) scale({scale:.2f})">{shape}</g>'


def logo():
    pips = {2: [(-1, -1), (1, 1)], 3: [(-1, -1), (0, 0), (1, 1)], 6: [(x, y) for x in (-1, 1) for y in (-1, 0, 1)]}
    faces = [("45.5 26.25 -45.5 26.25 240 182.5", "#fffaf0", 6), ("45.5 26.25 0 52.5 194.5 261.25", "#e9dcc0", 3),
             ("45.5 -26.25 0 52.5 285.5 261.25", "#c4b28e", 2)]
    cube = [f'<g transform="matrix({matrix})">' + rect(-1, -1, 2, 2, "#e9dcc0", 0.1) + rect(-0.95, -0.95, 1.9, 1.9, colour, 0.28)
            + "".join(f'<circle cx="{x * 0.52:g}" cy="{y * 0.52:g}" r=".18" fill="#54311b"/>' for x, y in pips[value]) + "</g>"
            for matrix, colour, value in faces]
    write("menu/logo", 480, 480, star(240, 249, 225, "#06181d", 'opacity=".45"'), star(240, 240, 225, "url(#gold)"),
          star(240, 240, 207, "url(#night)"),
          star(240, 240, 176, "none", 'stroke="#facc6d" stroke-opacity=".5" stroke-width="3"', turn=22.5), *cube)


def glow():
    write("menu/glow", 200, 200, '<radialGradient id="g"><stop stop-color="#facc6d" stop-opacity=".75"/><stop offset=".5" '
          'stop-color="#facc6d" stop-opacity=".28"/><stop offset="1" stop-color="#facc6d" stop-opacity="0"/></radialGradient>',
          circle(100, 100, 100, "url(#g)"))


def battery():
    write("menu/battery-saving", 48, 48, line("M8 14H36Q39 14 39 17V31Q39 34 36 34H8Q5 34 5 31V17Q5 14 8 14M44 21V27", "#fff", 4),
          '<path d="M14 29Q14 19 30 19Q30 30 14 29" fill="#fff"/>')


def flags():
    def flag(name, *shapes):
        write(f"flags/{name}", 100, 100, f'<clipPath id="c">{circle(50, 50, 45, "#000")}</clipPath>',
              circle(50, 50, 50, "url(#gold)"), '<g clip-path="url(#c)">', *shapes, "</g>")

    saltire, cross = "M0 0L100 100M100 0L0 100", "M50 0V100M0 50H100"
    flag("english", rect(0, 0, 100, 100, "#1d3a8a"), line(saltire, "#fff", 16), line(saltire, "#cf2335", 6),
         line(cross, "#fff", 26), line(cross, "#cf2335", 14))
    flag("persian", rect(0, 0, 100, 36, "#239f40"), rect(0, 35, 100, 30, "#fff"), rect(0, 65, 100, 35, "#da1f26"))
    flag("arabic", rect(0, 0, 100, 100, "#0b7a43"), line("M62 30C46 18 32 40 50 48L62 45C30 52 30 84 66 75", "#fff", 7))
    flag("turkish", rect(0, 0, 100, 100, "#e30a17"), circle(42, 50, 23, "#fff"), circle(48, 50, 18.5, "#e30a17"),
         star(68, 50, 11, "#fff", tips=5, inner=0.4, turn=-90))


def leaf(colour):
    return (f'<path d="M0 30C-26 14-22-16 0-32C22-16 26 14 0 30" fill="{colour}"/>'
            + line("M0 38V-20M0 14L-10 3M0 14L10 3M0-2L-8-11M0-2L8-11", "#4a2a12", 1.6))


def blossom(colour):
    petals = "".join(placed(f'<ellipse cy="-13" rx="9" ry="13" fill="{colour}"/>', 0, 0, 72 * i) for i in range(5))
    return petals + circle(0, 0, 6, "#f6c445")


def garland(name, seed, ornament):
    """A branch with leaves or blossoms, to lie along the top edge of a button."""
    chance = random.Random(seed)
    ornaments = [placed(ornament(chance), 36 + 41 * i, 56 + chance.uniform(-14, 14), chance.uniform(-100, 100),
                        chance.uniform(0.7, 1.05)) for i in range(9)]
    write(f"cosmetics/{name}", 400, 110, line("M10 62C90 34 150 78 220 54S340 44 390 60", "#4a2a12", 7), *ornaments)


def snow_cap(name, width, seed):
    chance = random.Random(seed)
    steps = width // 80
    step = (width - 20) / steps
    top = "".join(f"Q{10 + step * (i + 0.5):.0f} {chance.uniform(0, 14):.0f} {10 + step * (i + 1):.0f} 20" for i in range(steps))
    drips = "".join(f"C{width - 10 - step * (i + 0.3):.0f} {(depth := chance.uniform(48, 76)):.0f} "
                    f"{width - 10 - step * (i + 0.7):.0f} {depth:.0f} {width - 10 - step * (i + 1):.0f} 44" for i in range(steps))
    write(f"cosmetics/{name}", width, 72,
          f'<path d="M10 20{top}Q{width} 32 {width - 10} 44{drips}Q0 32 10 20" fill="url(#snow)"/>')


def cosmetics():
    write("cosmetics/pomegranate", 160, 170, '<path d="M62 48L54 12L72 26L80 6L88 26L106 12L98 48" fill="#a5151a"/>',
          circle(80, 100, 64, "url(#ruby)"), line("M36 88Q42 62 66 54", "#ffb3a3", 7), placed(leaf("#3f9b3a"), 128, 138, 50, 0.8))
    chance = random.Random(4)
    blades = [line(f"M{44 + i * 1.8:.0f} 135Q{44 + i * 1.8:.0f} 80 {14 + i * 3.3:.0f} {chance.uniform(14, 56):.0f}",
                   chance.choice(["#3fb548", "#2b8f37", "#6ed45f"]), 4) for i in range(41)]
    write("cosmetics/sprouts", 160, 170, *blades, line("M41 104Q80 116 119 104", "#d6232b", 9),
          '<path d="M20 128H140Q134 166 80 166Q26 166 20 128" fill="url(#gold)"/>')
    for name, width, seed in [("snow-wide", 900, 1), ("snow-drift", 900, 2), ("snow-short", 400, 3)]:
        snow_cap(name, width, seed)
    for i in range(1, 5):
        garland(f"autumn-{i}", i, lambda chance: leaf(chance.choice(["#e8872b", "#c9481d", "#f2b632", "#a8571e"])))
        garland(f"spring-{i}", 10 + i, lambda chance: chance.choice([blossom("#ffd1e1"), blossom("#fff6f8"), leaf("#58b94d")]))
    write("cosmetics/leaf", 80, 80, placed(leaf("#e8872b"), 40, 38))
    write("cosmetics/blossom", 56, 56, placed(blossom("#ffd1e1"), 28, 28))


def board():
    """The race board in units of 100 to a cell, with the first cell's centre at the origin."""
    def turned(x, y, team):
        for _ in range(team):
            x, y = 10 - y, x
        return x * 100, y * 100

    quarter = [(4, y) for y in range(10, 5, -1)] + [(x, 6) for x in range(3, -1, -1)] + [(0, 5)]
    track = [turned(x, y, team) for team in range(4) for x, y in quarter]
    shapes = [line("M" + "L".join(f"{x} {y}" for x, y in track) + "Z", "#c98f2b", 12)]
    shapes += [circle(x, y, 43, "url(#paper)", 'stroke="#c98f2b" stroke-width="4"') + star(x, y, 24, "#e2cc9a") for x, y in track]
    for team, (light, dark) in enumerate(TEAMS):
        shapes.append(star(*turned(1.5, 8.5, team), 182, dark, 'stroke="#facc6d" stroke-width="7"'))
        shapes += [circle(*turned(x, y, team), 45, "#000", 'opacity=".32"') for x in (1, 2) for y in (8, 9)]
        shapes += [star(*turned(5, y, team), 46, dark, f'stroke="{light}" stroke-width="3"') for y in range(6, 10)]
        start = circle(0, 0, 43, dark, 'stroke="#facc6d" stroke-width="4"') + line("M-16 8L0-10L16 8", "#fff", 9)
        shapes.append(placed(start, *turned(4, 10, team), 90 * team))
    return "\n".join(shapes + [star(500, 500, 46, "url(#gold)")])


def tutorial():
    write("menu/dot", 80, 80, star(40, 40, 28, "url(#gold)"))
    write("menu/timer", 200, 200, circle(100, 100, 92, "none", 'stroke="#fff" stroke-width="12"'))
    write("menu/gem", 70, 90, '<path d="M35 4L66 45L35 86L4 45Z" fill="#56d0f5" stroke="#facc6d" stroke-width="4"/>',
          '<path d="M35 10L35 80L9 45Z" fill="#fff" opacity=".3"/>')
    frame = [rect(0, 0, 900, 900, "url(#gold)", 48), rect(7, 7, 886, 886, "url(#wood)", 41),
             rect(28, 28, 844, 844, "url(#night)", 24)]
    write("tutorial/board", 900, 900, *frame, placed(board(), 80, 80, scale=0.74))
    # The blue team's corner: TutorialLayout puts its pieces on these cells, 120 apart from (90, -390).
    write("tutorial/corner", 900, 900, *frame, f'<clipPath id="c">{rect(28, 28, 844, 844, "#000", 24)}</clipPath>',
          f'<g clip-path="url(#c)">{placed(board(), 90, -390, scale=1.2)}</g>')


if __name__ == "__main__":
    for draw in (logo, glow, battery, flags, cosmetics, tutorial):
        draw()
