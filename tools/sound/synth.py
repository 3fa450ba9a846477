"""A few instruments and the means to mix them. A sound is a list of samples between -1 and 1."""

import functools
import math
import random
import struct
import wave

RATE = 24000
TAU = 2 * math.pi


def pitch(semitones):
    """The frequency that many semitones above D4. Halves give the quarter tones of Persian music."""
    return 293.66 * 2 ** (semitones / 12)


def ring(partials, seconds, attack=0.002):
    """Something struck: sine partials, each (frequency, level, decay time)."""
    samples = [0.0] * int(seconds * RATE)
    for frequency, level, decay in partials:
        if frequency < RATE * 0.4:
            for i in range(len(samples)):
                t = i / RATE
                samples[i] += level * math.exp(-t / decay) * math.sin(TAU * frequency * t)
    return faded(samples, attack, seconds * 0.25)


def faded(samples, rise, fall):
    last = len(samples) - 1
    return [s * min(1, i / (rise * RATE), (last - i) / (fall * RATE)) for i, s in enumerate(samples)]


@functools.cache
def lute(note, seconds=1.6):
    """A gut string plucked near the bridge: the high partials die first."""
    f = pitch(note)
    return ring([(f * n, math.sin(n * 0.55) / n ** 1.35, seconds * 0.3 / n ** 0.7) for n in range(1, 12)], seconds, 0.003)


@functools.cache
def santur(note, seconds=1.4):
    """A course of hammered strings, tuned a hair apart so that it shimmers."""
    f = pitch(note)
    return ring([(f * n * spread, 0.3 / n ** 1.1, seconds * 0.28 / n ** 0.6)
                 for n in range(1, 10) for spread in (0.9988, 1, 1.0015)], seconds)


@functools.cache
def bell(note, seconds=0.7):
    f = pitch(note)
    return ring([(f, 1, seconds * 0.28), (f * 2, 0.25, seconds * 0.16), (f * 4.02, 0.08, seconds * 0.07)], seconds)


def knock(frequency, seconds=0.06):
    """Wood on wood."""
    modes = [(1, 1, 0.2), (1.58, 0.55, 0.13), (2.43, 0.35, 0.09), (3.9, 0.2, 0.05), (5.7, 0.1, 0.03)]
    return ring([(frequency * ratio, level, seconds * life) for ratio, level, life in modes], seconds, 0.0006)


def drum(frequency, seconds=0.35):
    """A skin struck in the middle, sinking in pitch as it slackens."""
    times = (i / RATE for i in range(int(seconds * RATE)))
    return faded([math.exp(-t / (seconds * 0.22)) * math.sin(TAU * frequency * (t + 0.012 * (1 - math.exp(-t / 0.02))))
                  for t in times], 0.002, seconds * 0.25)


def air(seconds, start, end, seed=1):
    """Noise through a band that glides from one frequency to another, swelling and dying away."""
    chance = random.Random(seed)
    count = int(seconds * RATE)
    low = band = smooth = 0.0
    samples = []
    for i in range(count):
        step = 2 * math.sin(math.pi * start * (end / start) ** (i / count) / RATE)
        low += step * band
        band += step * (chance.uniform(-1, 1) - low - 0.7 * band)
        smooth += step * (band - smooth)
        samples.append(smooth * math.sin(math.pi * i / count) ** 2)
    return samples


def mix(*layers):
    """Adds up layers, each (start in seconds, level, sound)."""
    samples = [0.0] * max(int(start * RATE) + len(sound) for start, _, sound in layers)
    for start, level, sound in layers:
        for i, s in enumerate(sound, int(start * RATE)):
            samples[i] += level * s
    return samples


def room(samples, wet=0.12, tail=0.3):
    """A little reverberation, from four damped echoes."""
    dry = samples + [0.0] * int(tail * RATE)
    result = dry[:]
    for delay in (713, 887, 1051, 1277):
        line, damped = [0.0] * delay, 0.0
        for i, s in enumerate(dry):
            echo = line[i % delay]
            damped += 0.5 * (echo - damped)
            line[i % delay] = s + 0.72 * damped
            result[i] += wet * damped
    return faded(result, 0.0005, tail)


def looped(samples, seconds):
    """Folds whatever rings on past the end back onto the start, so that the seam cannot be heard."""
    result = [0.0] * int(seconds * RATE)
    for i, s in enumerate(samples):
        result[i % len(result)] += s
    return result


def levelled(samples, decibels):
    """Scales a sound so that its loudest tenth of a second, about what the ear sums over, has the given level."""
    window = RATE // 10
    energy = max(sum(s * s for s in samples[i:i + window]) for i in range(0, len(samples), window // 4))
    gain = min(10 ** (decibels / 20) / math.sqrt(energy / window), 0.6 / max(map(abs, samples)))
    return [s * gain for s in samples]


def save(path, samples):
    with wave.open(str(path), "wb") as file:
        file.setparams((1, 2, RATE, 0, "NONE", ""))
        file.writeframes(struct.pack(f"<{len(samples)}h", *(round(s * 32767) for s in samples)))
