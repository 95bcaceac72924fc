#!/usr/bin/env python3
"""Writes the placeholder clips under content/audio/clips: short tones and noise bursts, mono 22.05 kHz.

Run once from the repository root; the WAV files are committed. Loops are 8-bit to stay small."""
import math, os, random, struct, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import out  # noqa: E402

RATE = 22050
OUT = out(os.path.join("content", "audio", "clips"))


def write(name, samples, bits):
    frames = bytearray()
    for s in samples:
        s = max(-1.0, min(1.0, s))
        frames += struct.pack("<B", int(128 + s * 127)) if bits == 8 else struct.pack("<h", int(s * 32767))
    block = bits // 8
    header = b"RIFF" + struct.pack("<I", 36 + len(frames)) + b"WAVE"
    header += b"fmt " + struct.pack("<IHHIIHH", 16, 1, 1, RATE, RATE * block, block, bits)
    header += b"data" + struct.pack("<I", len(frames))
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".wav"), "wb") as f:
        f.write(header + frames)


def env(i, n, attack=0.005, release=0.3):
    t = i / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (n - i) / (release * n)) if release > 0 else 1.0
    return a * r


def tone(freqs, seconds, volume=0.5, release=0.3):
    n = int(RATE * seconds)
    return [volume * env(i, n, release=release) * sum(math.sin(2 * math.pi * f * i / RATE) for f in freqs) / len(freqs) for i in range(n)]


def noise(seconds, volume=0.5, smooth=0.0, seed=1):
    rnd = random.Random(seed)
    n = int(RATE * seconds)
    out, last = [], 0.0
    for i in range(n):
        last = smooth * last + (1 - smooth) * rnd.uniform(-1, 1)
        out.append(volume * env(i, n, release=0.6) * last)
    return out


def loop(freqs, seconds, volume=0.35, wobble=0.0):
    # Whole periods of every partial, so the end joins the start without a click.
    n = int(RATE * seconds)
    return [volume * sum(math.sin(2 * math.pi * f * i / RATE) * (1 + wobble * math.sin(2 * math.pi * i / n)) for f in freqs) / len(freqs) for i in range(n)]


os.makedirs(OUT, exist_ok=True)
write("click", tone([1200], 0.04, release=0.8), 16)
write("tick", tone([2400], 0.025, 0.3, release=0.8), 16)
write("confirm", tone([660, 990], 0.18), 16)
write("deny", tone([220, 233], 0.2), 16)
write("blip", tone([880], 0.12), 16)
write("chime", tone([1320, 1760, 2640], 0.4, 0.4, release=0.9), 8)
write("thud", noise(0.18, 0.8, smooth=0.9), 16)
write("whoosh", noise(0.35, 0.5, smooth=0.6, seed=2), 8)
write("step_soft", noise(0.06, 0.5, smooth=0.85, seed=3), 16)
write("step_hard", noise(0.05, 0.6, smooth=0.3, seed=4), 16)
write("step_crunch", noise(0.08, 0.5, smooth=0.1, seed=5), 16)
write("hum_loop", loop([110, 165], 0.8, wobble=0.2), 8)
write("wind_loop", [s * 0.6 for s in loop([90], 0.8)], 8)
write("music_a", loop([220, 277.5, 330], 0.8), 8)
write("music_b", loop([196, 246.25, 293.75], 0.8), 8)
write("music_c", loop([261.25, 330, 392.5], 0.8), 8)
