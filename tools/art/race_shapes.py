"""Colours and SVG building blocks shared by the race game's art generators."""
import math
from pathlib import Path

OUT = Path(__file__).resolve().parents[2] / "assets" / "art" / "race"
TEAM = ["#00667f", "#116a00", "#6f0d7b", "#b9190b"]
TEAM_LIGHT = ["#56d0f5", "#3eed80", "#f15aff", "#ff6c7b"]
GOLD = ("#fff0b8", "#facc6d", "#c98f2b")
WOOD = ("#7a4a28", "#54311b")
ROUND = 'stroke-linecap="round" stroke-linejoin="round"'


def stops(colours):
    return "".join(f'<stop offset="{i / (len(colours) - 1):.2f}" stop-color="{c}"/>' for i, c in enumerate(colours))


def linear(name, colours):
    return f'<linearGradient id="{name}" x2="0" y2="1">{stops(colours)}</linearGradient>'


def radial(name, colours, cx=.5, cy=.5, r=.7):
    return f'<radialGradient id="{name}" cx="{cx}" cy="{cy}" r="{r}">{stops(colours)}</radialGradient>'


def fade(name, colour, *opacities):
    """A round glow of one colour, given as (offset, opacity) pairs."""
    parts = "".join(f'<stop offset="{at}" stop-color="{colour}" stop-opacity="{opacity}"/>' for at, opacity in opacities)
    return f'<radialGradient id="{name}">{parts}</radialGradient>'


def around(radius, degrees):
    """The point at a compass bearing from the origin."""
    return radius * math.sin(math.radians(degrees)), -radius * math.cos(math.radians(degrees))


def outline(points):
    return "M" + " ".join(f"{x:.1f},{y:.1f}" for x, y in points) + "z"


def star(radius, inner=.765, points=8, turn=0):
    return outline(around(radius * (inner if i % 2 else 1), turn + i * 180 / points) for i in range(2 * points))


def regular(radius, sides, turn=0):
    return outline(around(radius, turn + i * 360 / sides) for i in range(sides))


def disc(radius):
    return f"M{-radius:.1f},0a{radius:.1f},{radius:.1f} 0 1 0 {2 * radius:.1f},0a{radius:.1f},{radius:.1f} 0 1 0 {-2 * radius:.1f},0z"


def square(half, corner):
    side, arc = 2 * (half - corner), f"a{corner:.1f},{corner:.1f} 0 0 1"
    return (f"M{corner - half:.1f},{-half:.1f}h{side:.1f}{arc} {corner:.1f},{corner:.1f}v{side:.1f}{arc} {-corner:.1f},{corner:.1f}"
            f"h{-side:.1f}{arc} {-corner:.1f},{-corner:.1f}v{-side:.1f}{arc} {corner:.1f},{-corner:.1f}z")


def flower(radius, petals, bulge=1.15, turn=0):
    """A rosette of round petals."""
    chord = radius / (1 + math.sin(math.pi / petals) * .55)
    arc = chord * math.sin(math.pi / petals) * bulge
    corners = [around(chord, turn + (i + .5) * 360 / petals) for i in range(petals + 1)]
    arcs = "".join(f"A{arc:.1f},{arc:.1f} 0 0 1 {x:.1f},{y:.1f}" for x, y in corners[1:])
    return f"M{corners[0][0]:.1f},{corners[0][1]:.1f}{arcs}z"


def path(d, fill="none", stroke=None, width=0, opacity=1):
    edge = f' stroke="{stroke}" stroke-width="{width}" {ROUND}' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{edge}' + (f' opacity="{opacity}"/>' if opacity < 1 else "/>")


def at(x, y, *parts, turn=0, scale=1):
    extra = (f" rotate({turn:.0f})" if turn else "") + (f" scale({scale})" if scale != 1 else "")
    return f'<g transform="translate({x:.1f} {y:.1f}){extra}">{"".join(parts)}</g>'


def mirrored(*parts):
    return "".join(parts) + f'<g transform="scale(-1 1)">{"".join(parts)}</g>'


def ring_of(count, radius, *parts, turn=0):
    return "".join(at(*around(radius, turn + i * 360 / count), *parts, turn=turn + i * 360 / count) for i in range(count))


def save(name, width, height, defs, *parts):
    """Writes a picture whose origin is at its centre, keeping only the definitions it refers to."""
    body = "\n".join(parts)
    used = "".join(d for d in defs if "#" + d.split('id="')[1].split('"')[0] + ")" in body)
    file = OUT / f"{name}.svg"
    file.parent.mkdir(parents=True, exist_ok=True)
    file.write_text(f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n'
                    f'<defs>{used}</defs>\n<g transform="translate({width / 2:g} {height / 2:g})">\n{body}\n</g>\n</svg>\n')
