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


def pluck(freq, seconds, volume=0.5, decay=6.0):
    # A plucked string: the note and its octave dying away quickly.
    n = int(RATE * seconds)
    return [volume * min(1.0, i / (0.003 * RATE)) * math.exp(-decay * i / RATE)
            * (0.75 * math.sin(2 * math.pi * freq * i / RATE) + 0.25 * math.sin(4 * math.pi * freq * i / RATE)) for i in range(n)]


def slide(f0, f1, seconds, volume=0.4):
    # A pitch gliding from f0 to f1: the shrine's stones grinding as they move.
    n = int(RATE * seconds)
    phase, out = 0.0, []
    for i in range(n):
        phase += 2 * math.pi * (f0 + (f1 - f0) * i / n) / RATE
        out.append(volume * env(i, n, attack=0.03, release=0.4) * math.sin(phase))
    return out


# The shrines: stone and light, and the five strings' notes (宫 商 角 徵 羽, a pentatonic scale on C);
# 16-bit for the short ones, 8-bit for those near a second, each under 20 KB.
write("shrine_select", pluck(523.25, 0.2, decay=14), 16)
write("shrine_hover", tone([1568], 0.05, 0.2, release=0.8), 16)
write("shrine_move", [a + b for a, b in zip(slide(70, 55, 0.5, 0.3), noise(0.5, 0.25, smooth=0.95, seed=6))], 8)
write("shrine_gather", tone([784, 1175], 0.35, 0.4, release=0.8), 16)
write("shrine_success", [a + b for a, b in zip(tone([523.25, 659.25, 784], 0.85, 0.35, release=0.7), pluck(1046.5, 0.85, 0.2, decay=3))], 8)
write("shrine_count", tone([988], 0.08, 0.3, release=0.7), 16)
write("shrine_open", slide(180, 360, 0.4, 0.3), 16)
write("shrine_rise", [a + b for a, b in zip(slide(60, 120, 0.85, 0.3), noise(0.85, 0.3, smooth=0.97, seed=7))], 8)
for name, freq in [("gong", 261.63), ("shang", 293.66), ("jue", 329.63), ("zhi", 392.0), ("yu", 440.0)]:
    write(f"string_{name}", pluck(freq, 0.85), 8)
    write(f"string_{name}_soft", pluck(freq, 0.4, 0.2, decay=10), 16)
    write(f"string_{name}_bell", [a + b for a, b in zip(pluck(freq, 0.85, 0.35, decay=3), tone([freq * 2], 0.85, 0.15, release=0.9))], 8)
