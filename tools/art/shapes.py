"""Geometry and SVG helpers shared by the generators of pieces, badges, dice and shop art."""

import math
from pathlib import Path

ART = Path(__file__).resolve().parents[2] / "assets" / "art"

CREAM = "#fff3cf"
BRASS = "#8a5a14"


def num(value):
    return f"{round(value, 2) + 0:g}"


def polar(radius, degrees):
    """The point at an angle measured clockwise from straight up."""
    angle = math.radians(degrees)
    return radius * math.sin(angle), -radius * math.cos(angle)


def outline(points):
    return "M" + "L".join(f"{num(x)} {num(y)}" for x, y in points) + "Z"


def polygon(sides, radius, turn=0):
    return outline(polar(radius, turn + 360 * i / sides) for i in range(sides))


def star(points, outer, inner, turn=0):
    return outline(polar(inner if i % 2 else outer, turn + 180 * i / points) for i in range(2 * points))


def disc(radius, x=0, y=0):
    r = num(radius)
    return f"M{num(x - radius)} {num(y)}a{r} {r} 0 1 0 {num(2 * radius)} 0a{r} {r} 0 1 0 {num(-2 * radius)} 0Z"


def scallops(count, radius, bulge, outward=True, turn=0):
    """A ring of arcs: petals when they bulge outward, thorns when they bulge inward."""
    corners = [polar(radius, turn + 360 * i / count) for i in range(count + 1)]
    arcs = "".join(f"A{bulge} {bulge} 0 0 {int(outward)} {num(x)} {num(y)}" for x, y in corners[1:])
    return f"M{num(corners[0][0])} {num(corners[0][1])}{arcs}Z"


def attributes(values):
    return "".join(f' {name.replace("_", "-")}="{num(v) if isinstance(v, float) else v}"' for name, v in values.items())


def path(d, fill="none", **more):
    return f'<path d="{d}" fill="{fill}"{attributes(more)}/>'


def line(d, color, width, **more):
    return path(d, stroke=color, stroke_width=width, stroke_linecap="round", stroke_linejoin="round", **more)


def circle(x, y, radius, fill, **more):
    return f'<circle cx="{num(x)}" cy="{num(y)}" r="{num(radius)}" fill="{fill}"{attributes(more)}/>'


def ellipse(x, y, rx, ry, fill, **more):
    return f'<ellipse cx="{num(x)}" cy="{num(y)}" rx="{num(rx)}" ry="{num(ry)}" fill="{fill}"{attributes(more)}/>'


def rect(x, y, width, height, fill, **more):
    return f'<rect x="{num(x)}" y="{num(y)}" width="{num(width)}" height="{num(height)}" fill="{fill}"{attributes(more)}/>'


def group(*parts, **more):
    return f"<g{attributes(more)}>{''.join(parts)}</g>"


def place(part, x=0, y=0, scale=1, turn=0):
    steps = [f"translate({num(x)} {num(y)})"] if x or y else []
    steps += [f"rotate({num(turn)})"] if turn else []
    steps += [f"scale({num(scale)})"] if scale != 1 else []
    return group(part, transform=" ".join(steps)) if steps else part


def around(count, part, turn=0):
    return "".join(place(part, turn=turn + 360 * i / count) for i in range(count))


def stops(colors):
    """Evenly spaced stops; a colour may carry an opacity, as in "#ffffff 0.5"."""
    parts = []
    for i, entry in enumerate(colors):
        color, *opacity = entry.split()
        alpha = f' stop-opacity="{opacity[0]}"' if opacity else ""
        parts.append(f'<stop offset="{num(i / (len(colors) - 1))}" stop-color="{color}"{alpha}/>')
    return "".join(parts)


def linear(name, *colors, x2=0, y2=1):
    return f'<linearGradient id="{name}" x2="{x2}" y2="{y2}">{stops(colors)}</linearGradient>'


def radial(name, *colors, cx=0.5, cy=0.5, r=0.5):
    return f'<radialGradient id="{name}" cx="{cx}" cy="{cy}" r="{r}">{stops(colors)}</radialGradient>'


def blur(name, deviation):
    area = 'x="-40%" y="-40%" width="180%" height="180%"'
    return f'<filter id="{name}" {area}><feGaussianBlur stdDeviation="{deviation}"/></filter>'


def clip(name, d):
    return f'<clipPath id="{name}"><path d="{d}" clip-rule="evenodd"/></clipPath>'


GOLD = linear("gold", "#fff0b8", "#facc6d", "#c98f2b")


def write(name, view_box, *parts, defs=""):
    file = ART / f"{name}.svg"
    file.parent.mkdir(parents=True, exist_ok=True)
    lines = [f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{view_box}">', defs and f"<defs>{defs}</defs>", *parts, "</svg>"]
    file.write_text("\n".join(filter(None, lines)) + "\n")
