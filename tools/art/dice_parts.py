"""Surfaces and pips for dice. A face spans -50..50; a pip is about 20 units across and centred on the origin."""

import random

from shapes import around, circle, ellipse, group, line, num, outline, path, place, polar, polygon, rect, star


def fill(color):
    return rect(-50, -50, 100, 100, color)


def glow():
    """Lights the middle of a face with the skin's `glow` gradient."""
    return circle(0, 0, 58, "url(#glow)")


def border(color, width, inset=8, radius=6, **more):
    return rect(inset - 50, inset - 50, 100 - 2 * inset, 100 - 2 * inset, "none", rx=radius, stroke=color,
                stroke_width=width, **more)


def corners(part, reach=38):
    return around(4, place(part, -reach, -reach))


def scatter(count, make, seed=1):
    """Strews `make(rng)` over the face, the same way on every run."""
    rng = random.Random(seed)
    return "".join(place(make(rng), rng.uniform(-46, 46), rng.uniform(-46, 46), turn=rng.randrange(360)) for _ in range(count))


def specks(count, color, size, opacity=1.0, seed=1):
    return group(scatter(count, lambda rng: circle(0, 0, rng.uniform(size / 2, size), color), seed), opacity=opacity)


def stripes(color, width, gap, turn=45, **more):
    bars = "".join(f"M{x} -75h{width}v150h-{width}Z" for x in range(-75, 75, width + gap))
    return place(path(bars, color, **more), turn=turn)


def waves(color, width, step, swing, **more):
    rows = "".join(f"M-62 {y}q12 {-swing} 25 0t25 0t25 0t25 0t25 0" for y in range(-56, 60, step))
    return line(rows, color, width, **more)


def rings(color, step, x=0, y=0, **more):
    return group(*(ellipse(x, y, r, r * 0.92, "none") for r in range(step, 90, step)), stroke=color, **more)


def jittered_grid(cells, seed):
    rng = random.Random(seed)
    step = 100 / cells

    def along(i):
        return -50 + i * step + (rng.uniform(-0.32, 0.32) * step if 0 < i < cells else 0)

    return [[(along(i), along(j)) for i in range(cells + 1)] for j in range(cells + 1)]


def facets(light, dark, cells=3, seed=1):
    rng = random.Random(seed)
    grid = jittered_grid(cells, seed)
    triangles = [(grid[j][i], grid[j + k][i + 1 - k], grid[j + 1][i + 1]) for j in range(cells) for i in range(cells)
    for k in (0, 1)]
    return "".join(path(outline(t), rng.choice([light, dark]), opacity=rng.uniform(0.08, 0.6)) for t in triangles)


def cracks(cells, seed):
    grid = jittered_grid(cells, seed)
    runs = grid[1:-1] + [list(column) for column in zip(*grid)][1:-1]
    return "".join(outline(run)[:-1] for run in runs)


def step_cut(light, dark):
    bevel = "M-50-50H50L36-36H-36Z"
    sides = [(light, 0.55), (dark, 0.3), (dark, 0.5), (light, 0.25)]
    return "".join(place(path(bevel, color, opacity=opacity), turn=90 * i) for i, (color, opacity) in enumerate(sides))


def sheen(opacity=0.3):
    return path("M-50 22L22-50H44L-50 44ZM-40 50L50-40V-32L-32 50Z", "#fff", opacity=opacity)


def checks(color, size, top, rows):
    squares = (f"M{-50 + i * size} {top + j * size}h{size}v{size}h-{size}Z"
               for j in range(rows) for i in range(100 // size + 1) if (i + j) % 2 == 0)
    return path("".join(squares), color)


def laurel(color):
    leaf = place(path("M0-7Q5 0 0 7Q-5 0 0-7Z", color), y=-41, turn=62)
    return around(20, leaf)


def dot(color, radius=9.5):
    """A drilled pip: its lower lip catches the light."""
    return circle(0, 0.9, radius + 0.4, "#fff", opacity=0.3) + circle(0, 0, radius, color)


def lamp(core, halo):
    return circle(0, 0, 14, halo, opacity=0.25) + circle(0, 0, 11, halo, opacity=0.6) + circle(0, 0, 7.8, core)


def badge(d, color, edge=None, scale=0.38):
    """A pip in the shape of an emblem."""
    rim = {"stroke": edge, "stroke_width": num(1.4 / scale), "stroke_linejoin": "round"} if edge else {}
    return place(path(d, color, fill_rule="evenodd", **rim), scale=scale)


def stud(color):
    return circle(1, 2, 10.5, "#000", opacity=0.4) + circle(0, 0, 10, color) + circle(0, 0, 10, "#fff", opacity=0.38) + line(
        "M-7-2A7.5 7.5 0 0 1 2-7", "#fff", 1.6, opacity=0.9)


def jewel(color):
    return (path(polygon(8, 11.5, 22.5), "#facc6d") + path(polygon(8, 9.3, 22.5), color)
            + path(polygon(8, 5, 22.5), "#fff", opacity=0.4) + circle(-3, -4, 1.5, "#fff"))


def button(color):
    return (circle(0, 1.2, 11, "#000", opacity=0.3) + circle(0, 0, 11, color)
            + circle(0, 0, 8, "none", stroke="#000", opacity=0.25)
            + around(4, circle(2.8, 2.8, 1.6, "#22304a")))


def flower(petal, heart):
    return around(5, ellipse(0, -6.3, 4.8, 5.8, petal)) + circle(0, 0, 3.2, heart)


def rose():
    return (around(5, circle(0, -5.5, 6, "#b80f3d")) + circle(0, 0, 7, "#e02a58")
            + line("M0 0a2 2 0 1 1 3 1a4 4 0 1 1-6-4a6.5 6.5 0 0 1 9 2", "#7d0626", 1.2))


def skull(bone, hollow):
    return (path("M-10 0A10 10.5 0 1 1 10 0Q10 4 6 6V11H-6V6Q-10 4-10 0Z", bone) + circle(-4.2, -0.5, 3, hollow)
            + circle(4.2, -0.5, 3, hollow) + line("M0 3.5v1M-2 8v3M2 8v3", hollow, 1.3))


def melon_slice():
    return (path("M-12-5A12 13 0 0 0 12-5Z", "#35b84f") + path("M-10-5A10 11 0 0 0 10-5Z", "#f4ffd9")
            + path("M-9-5A9 9.7 0 0 0 9-5Z", "#f5384e")
            + "".join(circle(x, y, 1, "#2a0d10") for x, y in [(-4, -2), (0, 1), (4, -2)]))


def pomegranate():
    fruit = circle(0, 0, 9, "#ffe3d6") + path("M-3-7L-5.5-13.5L-2-11L0-14.5L2-11L5.5-13.5L3-7Z", "#ffe3d6")
    return place(fruit + around(5, circle(0, -4.2, 2, "#d4122f")), y=2)


def citrus():
    return circle(0, 0, 11, "#fff6dc") + around(7,
        path(outline([(0, -1.4), polar(9.2, -20), polar(9.6, 0), polar(9.2, 20)]), "#f26a00"))


def walnut():
    return ellipse(0, 0, 9.5, 11, "#8f5420") + line("M0-10V10M-4-7q-4 2 0 4q-5 3 0 5q-3 3 0 5M4-7q4 2 0 4q5 3 0 5q3 3 0 5",
                                                    "#d9a15c", 1.4)


def medal_star(color, light):
    return place(path(star(5, 12, 5.6), light), y=1) + path(star(5, 12, 5.6), color)


SEGMENTS = {"a": "M-10-30H10", "b": "M16-25V-5", "c": "M16 5V25", "d": "M-10 30H10", "e": "M-16 5V25", "f": "M-16-25V-5",
"g": "M-10 0H10"}
DIGITS = ["bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc"]


def digit(value, color):
    lit = "".join(SEGMENTS[segment] for segment in DIGITS[value - 1])
    return line("".join(SEGMENTS.values()), color, 6, opacity=0.1) + line(lit, color, 11, opacity=0.25) + line(lit, color, 6.5)
