"""The menu music: a slow tune in six-eight, in the Persian mode of Shur on D, for lute, santur and goblet drum."""

import random

from synth import drum, knock, looped, lute, mix, room, santur

EIGHTH = 0.36
BAR = 6 * EIGHTH

# The E is a quarter tone flat, which is what makes the mode.
NOTES = {"A,": -5, "B,": -4, "C": -2, "D": 0, "E": 1.5, "F": 3, "G": 5, "A": 7, "B": 8, "c": 10, "d": 12}

# Each bar is its bass note and six eighths. A dash holds the note before; a tilde plays it as a tremolo.
LUTE_VERSE = [
    ("D", "D - F G - A"), ("D", "G ~ F E F -"), ("C", "G - F E - C"), ("D", "D ~ ~ - - -"),
    ("D", "F - G A - B"), ("G", "A ~ G F G -"), ("C", "F E D C - E"), ("D", "D ~ ~ - - -"),
]
SANTUR_VERSE = [
    ("D", "A - c d ~ -"), ("G", "c B A G - A"), ("G", "B ~ A G F G"), ("D", "A ~ ~ - - -"),
    ("G", "G A B A G F"), ("C", "G ~ F E - F"), ("C", "G F E C - E"), ("D", "D ~ ~ - - -"),
]


def melody(tune, instrument, chance):
    note = 0
    for beat, sign in enumerate(tune.split()):
        start = beat * EIGHTH + chance.uniform(0, 0.012)
        if sign == "~":
            for stroke in range(3):
                yield start + stroke * EIGHTH / 3, chance.uniform(0.22, 0.32), instrument(note)
        elif sign != "-":
            note = NOTES[sign]
            yield start, (0.95 if beat % 3 == 0 else 0.7) * chance.uniform(0.9, 1), instrument(note)


def accompaniment(bass):
    root = NOTES[bass] - 12
    yield 0, 0.55, lute(root, 2.6)
    yield 3 * EIGHTH, 0.3, lute(root + 7, 2.0)
    yield 0, 0.3, drum(82)
    for beat, level in ((2, 0.06), (3, 0.11), (5, 0.06)):
        yield beat * EIGHTH, level, knock(520, 0.09)


def menu_music():
    chance = random.Random(7)
    bars = [(lute, *bar) for bar in LUTE_VERSE] + [(santur, *bar) for bar in SANTUR_VERSE]
    layers = [(index * BAR + start, level, sound)
              for index, (instrument, bass, tune) in enumerate(bars)
              for start, level, sound in (*melody(tune, instrument, chance), *accompaniment(bass))]
    return looped(room(mix(*layers), wet=0.14, tail=1), len(bars) * BAR)
