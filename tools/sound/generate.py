#!/usr/bin/env python3
"""Writes every sound of the game to assets/sounds. The same code always gives the same files."""

import random
from pathlib import Path

from music import menu_music
from synth import air, bell, drum, knock, levelled, looped, lute, mix, room, santur, save

FOLDER = Path(__file__).resolve().parents[2] / "assets" / "sounds"

# Levels in decibels: what is heard all the time sits below what marks an event.
FAINT, SOFT, CLEAR = -29, -25, -21


def phrase(instrument, notes, gap):
    return mix(*((i * gap, 1, instrument(note)) for i, note in enumerate(notes)))


def roll(seed):
    """A die bouncing to rest, each hop shorter and weaker than the last."""
    chance = random.Random(seed)
    hops, start = [], 0
    for hop in range(7):
        hops.append((start, 0.8 ** hop, knock(chance.uniform(850, 1400), 0.05)))
        hops.append((start, 0.5 * 0.7 ** hop, knock(240, 0.08)))
        start += 0.095 * 0.8 ** hop * chance.uniform(0.8, 1.2)
    return mix(*hops)


def coins():
    notes = (31, 36, 33, 38, 36, 43)
    return room(mix(*((i * 0.06, 0.88 ** i, bell(note, 0.22)) for i, note in enumerate(notes))), tail=0.15)


def fire():
    chance = random.Random(3)
    roar = [(i * 0.25, 1, air(0.8, chance.uniform(180, 300), chance.uniform(300, 500), i)) for i in range(6)]
    sparks = [(chance.uniform(0, 1.5), chance.uniform(0.05, 0.25), knock(chance.uniform(1400, 2600), 0.015)) for _ in range(22)]
    return looped(mix(*roar, *sparks), 1.5)


def doors_opening():
    return mix((0, 0.5, knock(190, 0.14)), (0.06, 0.25, knock(310)), (0.03, 1.6, air(0.8, 160, 520)))


def doors_closing():
    """Only the first half is heard, and backwards: so it holds the slide and the thud in reverse."""
    heard = mix((0, 1.6, air(0.55, 520, 170)), (0.45, 0.6, drum(88, 0.3)), (0.45, 0.4, knock(180, 0.14)))
    return heard[::-1] + heard


def victory():
    chord = [(0.62 + i * 0.025, 0.6, santur(note, 1.7)) for i, note in enumerate((0, 7, 12, 16, 24))]
    return room(mix((0, 0.8, phrase(santur, (0, 4, 7, 12, 7), 0.11)), *chord, (0, 0.5, drum(98)), (0.62, 0.7, drum(73))))


# An effect does not restart while it plays, so those that come in quick runs (clicks, steps, wheel ticks) are very short.
SOUNDS = {
    "click": (SOFT, mix((0, 1, knock(720, 0.05)), (0, 0.4, knock(360, 0.05)))),
    "die-click": (SOFT, mix((0, 0.7, knock(1150, 0.04)), (0.035, 1, knock(900, 0.05)))),
    "die-roll-1": (CLEAR, roll(1)),
    "die-roll-2": (CLEAR, roll(2)),
    "die-roll-3": (CLEAR, roll(3)),
    "die-flip": (SOFT, mix((0, 0.8, air(0.1, 700, 1800)), (0.08, 1, knock(1000, 0.05)))),
    "die-fire": (FAINT, fire()),
    "step-1": (SOFT, knock(440, 0.06)),
    "step-2": (SOFT, knock(470, 0.06)),
    "step-3": (SOFT, knock(415, 0.06)),
    "hit": (CLEAR, mix((0, 1, drum(130, 0.25)), (0, 1, knock(620, 0.09)), (0.09, 0.4, knock(480)), (0.16, 0.2, knock(400)))),
    "lose-gem": (SOFT, room(phrase(lambda note: bell(note, 0.4), (22, 18, 13), 0.08), tail=0.2)),
    "wheel": (FAINT, knock(1250, 0.03)),
    "notification": (SOFT, room(phrase(bell, (12, 19), 0.11), tail=0.2)),
    "coins": (SOFT, coins()),
    "menu-transition": (FAINT - 3, air(0.24, 450, 1500)),
    "doors-open": (SOFT, doors_opening()),
    "doors-close": (CLEAR, doors_closing()),
    "wheel-prize": (CLEAR, room(phrase(bell, (12, 16, 19, 24, 28, 31), 0.07))),
    "win": (CLEAR, victory()),
    "lose": (CLEAR - 1, room(mix((0, 1, phrase(lute, (7, 5, 3, 0), 0.24)), (0.72, 0.8, lute(-12))))),
    "menu-music": (SOFT, menu_music()),
}

if __name__ == "__main__":
    FOLDER.mkdir(parents=True, exist_ok=True)
    for name, (level, samples) in SOUNDS.items():
        save(FOLDER / f"{name}.wav", levelled(samples, level))
