#!/usr/bin/env python3
"""Draws the line icons and the few pictures that all screens share. Run it from the project's root."""
import math
from pathlib import Path

ART = Path("assets/art")


def circle(x, y, r):
    return f"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z"


def star(points, outer, inner, x=0, y=0):
    corners = ((i * math.pi / points, inner if i % 2 else outer) for i in range(2 * points))
    return "M" + "L".join(f"{x + r * math.sin(a):.1f} {y - r * math.cos(a):.1f}" for a, r in corners) + "z"


SPEAKER = "M-25-9h10l14-13v44l-14-13h-10z"
BUBBLE = "M-24-20h48v32h-26l-12 12v-12h-10z"
PERSON = circle(0, -11, 12) + "M-21 24c0-22 42-22 42 0"

# Strokes in a square from -32 to 32. They are white, so that a tint gives them any colour.
ICONS = {
    "back": "M9-22-13 0 9 22",
    "forward": "M-9-22 13 0-9 22",
    "up": "M-20 9 0-11 20 9",
    "down": "M-20-9 0 11 20-9",
    "close": "M-17-17 17 17M17-17-17 17",
    "check": "M-21 1-7 16 22-16",
    "plus": "M0-20v40M-20 0h40",
    "minus": "M-20 0h40",
    "bag": "M-21-10h42l4 34h-50zM-10-10c0-20 20-20 20 0",
    "shield": "M0-26 22-17c0 22-6 34-22 43-16-9-22-21-22-43z",
    "trophy": "M-15-23h30v16c0 22-30 22-30 0zM-15-16c-18 0-12 18 2 18M15-16c18 0 12 18-2 18M0 10v13M-12 24h24",
    "mail": "M-25-18h50v36h-50zM-24-16 0 4 24-16",
    "sliders": "M-24-16h48M-24 0h48M-24 16h48M-9-22v12M10-6v12M-4 10v12",
    "chat": BUBBLE,
    "speaker": SPEAKER + "M9-9c5 5 5 13 0 18M18-17c10 10 10 24 0 34",
    "muted": SPEAKER + "M11-8l15 16M26-8l-15 16",
    "globe": circle(0, 0, 25) + "M-25 0h50M0-25c-15 14-15 36 0 50 15-14 15-36 0-50",
    "battery": "M-26-14h44v28h-44zM26-5v10M-15-4v8M-5-4v8",
    "person": PERSON,
    "people": circle(-8, -10, 10) + "M-26 22c0-20 36-20 36 0M12-20c12 2 12 18 0 20M19 9c5 2 8 7 8 13",
    "add-person": circle(-7, -11, 11) + "M-26 24c0-21 38-21 38 0M20-13v16M12-5h16",
    "search": circle(-5, -5, 18) + "M9 9 24 24",
    "edit": "M-23 23l3-14 31-32 12 12-32 31zM5-16 16-5",
    "trash": "M-23-15h46M-8-15v-9h16v9M-17-15l3 40h28l3-40M0-3v16",
    "send": "M25 0-23-21-14 0-23 21zM-14 0H4",
    "share": circle(-17, 0, 7) + circle(16, -18, 7) + circle(16, 18, 7) + "M-10-4 9-14M-10 4 9 14",
    "phone": "M-15-26h30v52h-30zM-2 16h4",
    "lock": "M-19-4h38v29h-38zM-11-4v-9c0-16 22-16 22 0v9M0 8v5",
    "clock": circle(0, 0, 25) + "M0-13V0l10 8",
    "info": circle(0, 0, 25) + "M0-12v.1M0-1v14",
    "help": circle(0, 0, 26) + "M-8-7c0-11 17-11 17 0 0 6-9 6-9 12M0 15v.1",
    "warning": "M0-24 27 22h-54zM0-6v10M0 13v.1",
    "star": star(5, 26, 12, y=2),
    "crown": "M-21 19l-5-34 15 12 11-19 11 19 15-12-5 34z",
    "medal": circle(0, 9, 16) + "M-9-5-18-25h36L9-5",
    "gift": "M-24-10h48v12h-48zM-19 2v23h38V2M0-10v35M0-10c-24 0-12-26 0 0 12-26 24 0 0 0",
    "die": "M-14-23h28q9 0 9 9v28q0 9-9 9h-28q-9 0-9-9v-28q0-9 9-9zM-10-10v.1M10 10v.1M0 0v.1M10-10v.1M-10 10v.1",
    "play": "M-14-22 22 0-14 22z",
    "refresh": "M22 8a23 23 0 1 1-3-21M22-25v14H8",
    "exit": "M2-23h-24v46H2M-6 0h31M14-11 25 0 14 11",
    "flag": "M-18 26v-50h40l-9 13 9 13h-40",
    "news": "M-23-22h46v44h-46zM-12-10h24M-12 1h24M-12 12h12",
    "book": "M0-16c-7-6-17-6-25-5v39c8-1 18-1 25 5 7-6 17-6 25-5v-39c-8-1-18-1-25 5v39",
    "smile": circle(0, 0, 25) + "M-9-7v.1M9-7v.1M-11 7c6 9 16 9 22 0",
    "video": "M-26-16h36v32h-36zM10-4l16-9v26l-16-9",
    "wheel": circle(0, 0, 25) + "M0-25v50M-22-12 22 12M-22 12 22-12",
}

GOLD = ('<linearGradient id="g" x2="0" y2="1"><stop stop-color="#fff0b8"/><stop offset=".5" stop-color="#facc6d"/>'
        '<stop offset="1" stop-color="#c98f2b"/></linearGradient>')


def fading_line(direction):
    return (f'<linearGradient id="f{direction}" x1="{1 - direction}" x2="{direction}"><stop stop-color="#facc6d"/>'
            '<stop offset="1" stop-color="#facc6d" stop-opacity="0"/></linearGradient>')


def spinner():
    dots = (f'<circle cx="{25 * math.sin(i * math.pi / 5):.1f}" cy="{-25 * math.cos(i * math.pi / 5):.1f}" '
            f'r="{2.2 + i * 0.4:.1f}" fill="#facc6d" opacity="{0.15 + i * 0.094:.2f}"/>' for i in range(10))
    return "".join(dots)


# name: (view box, drawing)
PICTURES = {
    "coin": ("-32 -32 64 64", GOLD + '<circle cy="2" r="29" fill="#8a5a14"/><circle cy="-2" r="29" fill="url(#g)"/>'
             f'<path d="{star(8, 20, 14.5, y=-2)}" fill="#c98f2b"/>'),
    "spinner": ("-32 -32 64 64", spinner()),
    "seal": ("-100 -100 200 200", GOLD + f'<path d="{star(8, 98, 75)}" fill="url(#g)"/><path d="{star(8, 90, 69)}" fill="#11333c"/>'
             f'<path d="{star(8, 77, 59)}" transform="rotate(22.5) scale(.88)" fill="none" stroke="#facc6d" stroke-opacity=".4" stroke-width="1.5"/>'),
    "divider": ("-240 -16 480 32", GOLD + fading_line(0) + fading_line(1) + f'<path d="{star(8, 15, 10)}" fill="url(#g)"/>'
                '<rect x="-240" y="-1.5" width="212" height="3" fill="url(#f0)"/><rect x="28" y="-1.5" width="212" height="3" fill="url(#f1)"/>'),
}


def write(path, box, drawing):
    width, height = box.split()[2:]
    file = ART / f"{path}.svg"
    file.parent.mkdir(parents=True, exist_ok=True)
    file.write_text(f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="{box}">{drawing}</svg>\n')


for name, path in ICONS.items():
    write(f"icons/{name}", "-32 -32 64 64",
          f'<path d="{path}" fill="none" stroke="#fff" stroke-width="6.5" stroke-linecap="round" stroke-linejoin="round"/>')
for name, (box, drawing) in PICTURES.items():
    write(f"look/{name}", box, drawing)
