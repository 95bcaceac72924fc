#!/usr/bin/env python3
"""Writes the game's own sounds under content/audio: a music loop per place, ambience loops, footsteps per
ground, interface sounds and the cues of puzzles, battles and scenes. Everything is synthesised here, the same
on every run; music and ambience are Ogg Vorbis (oggenc from vorbis-tools), the short sounds 16-bit WAV."""
import math, os, random, sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib
from lib.paths import out  # noqa: E402
from lib import synth as s  # noqa: E402
from lib.synth import RATE, midi, samples  # noqa: E402

AUDIO = os.path.join("content", "audio")

# Instruments -----------------------------------------------------------------------------------------------
_notes = {}


def _cached(key, make):
    if key not in _notes:
        _notes[key] = make()
    return _notes[key]


def flute(note, seconds):
    def make():
        n = samples(seconds + 0.15)
        tone = s.partials(midi(note), n, [1, 0.35, 0.12, 0.05])
        breath = s.lowpass(s.noise(n, seed=note), 2500)
        env = s.adsr(n, attack=0.06, decay=0.15, sustain=0.75, release=0.18)
        return s.shaped([t + 0.04 * b for t, b in zip(tone, breath)], env, 0.5)
    return _cached(("flute", note, seconds), make)


def zither(note, seconds):
    return _cached(("zither", note, seconds), lambda: s.scale(s.pluck(midi(note), seconds + 0.35, 0.3, seed=note), 0.45))


def bell(note, seconds):
    def make():
        n = samples(seconds + 1.5)
        f = midi(note)
        out = [0.0] * n
        for ratio, w, life in ((1, 1.0, 2.2), (2.76, 0.45, 1.2), (5.4, 0.2, 0.6), (8.93, 0.08, 0.3)):
            s.add_at(out, s.shaped(s.partials(f * ratio, n, [1]), s.decay_env(n, life)), 0, w * 0.35)
        return out
    return _cached(("bell", note, seconds), make)


def musicbox(note, seconds):
    def make():
        n = samples(seconds + 0.8)
        return s.shaped(s.partials(midi(note), n, [1, 0, 0.25, 0, 0.1]), s.decay_env(n, 0.9), 0.4)
    return _cached(("box", note, seconds), make)


def pad(notes, seconds):
    def make():
        n = samples(seconds + 0.4)
        out = [0.0] * n
        for k, note in enumerate(notes):
            s.add_at(out, s.partials(midi(note), n, [1, 0.3, 0.1], detune=0.002 * (k + 1)), 0, 0.16)
        return s.shaped(out, s.adsr(n, attack=seconds * 0.3, decay=0.2, sustain=0.85, release=0.45))
    return _cached(("pad", tuple(notes), seconds), make)


def bass(note, seconds):
    def make():
        n = samples(seconds)
        return s.shaped(s.partials(midi(note), n, [1, 0.45, 0.2]), s.adsr(n, 0.01, 0.2, 0.6, 0.08), 0.5)
    return _cached(("bass", note, seconds), make)


def drum(kind):
    def make():
        if kind == "low":
            body = s.chirp(110, 45, 0.35)
            return s.shaped(body, s.decay_env(len(body), 0.3), 0.9)
        if kind == "tick":
            n = samples(0.05)
            return s.shaped(s.highpass(s.noise(n, seed=11), 4000), s.decay_env(n, 0.04), 0.5)
        if kind == "block":
            n = samples(0.12)
            tone = s.partials(760, n, [1, 0.3])
            click = s.bandpass(s.noise(n, seed=12), 500, 1800)
            return s.shaped([t + 0.6 * c for t, c in zip(tone, click)], s.decay_env(n, 0.1), 0.5)
        n = samples(0.2)  # "shaker"
        return s.shaped(s.bandpass(s.noise(n, seed=13), 3000, 8000), s.adsr(n, 0.03, 0.05, 0.5, 0.1), 0.25)
    return _cached(("drum", kind), make)


# Music -----------------------------------------------------------------------------------------------------
MAJOR_PENTA = (0, 2, 4, 7, 9)
MINOR_PENTA = (0, 3, 5, 7, 10)


def degree(scale, root, d):
    """The note of scale degree d (any integer) above `root`."""
    octave, i = divmod(d, len(scale))
    return root + 12 * octave + scale[i]


def melody_bar(rnd, scale, root, start_degree, beats):
    """One bar of melody on an eighth-note grid: (eighth index, length in eighths, note); a stepwise walk."""
    notes, t, d = [], 0, start_degree
    rhythms = [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 4], [4, 2, 2], [1, 1, 2, 4], [6, 2], [2, 2, 4]]
    cells = rnd.choice(rhythms)
    total = beats * 2
    cells = [c * total // 8 or 1 for c in cells]
    for length in cells:
        if t >= total:
            break
        if rnd.random() < 0.12 and t > 0:
            t += length  # a breath
            continue
        notes.append((t, min(length, total - t), degree(scale, root, d)))
        t += length
        d = max(0, min(9, d + rnd.choice((-2, -1, -1, 1, 1, 2, 0))))
    return notes, d


def compose(piece):
    """A seamless loop: melody phrases (A A' B A), the progression's chords on the harmony instrument, a pulse."""
    rnd = random.Random(piece["seed"])
    beat = 60.0 / piece["bpm"]
    beats, bars = piece["beats"], piece["bars"]
    n = samples(beat * beats * bars)
    mix = [0.0] * n
    scale, root = piece["scale"], piece["root"]

    phrase, d = [], 2
    for _ in range(2):
        bar, d = melody_bar(rnd, scale, root, d, beats)
        phrase.append(bar)
    answer = []
    for _ in range(2):
        bar, d = melody_bar(rnd, scale, root, d + 2, beats)
        answer.append(bar)
    ending = [(0, beats * 2, degree(scale, root, 0))]
    shape = []
    while len(shape) < bars:
        shape += [phrase[0], phrase[1], phrase[0], answer[0], answer[0], answer[1], phrase[0], ending]
    eighth = beat / 2
    lead = piece["lead"]
    for b, bar in enumerate(shape[:bars]):
        bar_start = samples(b * beats * beat)
        if piece.get("rests") and b % 4 == 3:
            continue
        for t, length, note in bar:
            s.add_at(mix, lead(note, length * eighth), bar_start + samples(t * eighth), 1.0, wrap=True)

    harmony = piece["harmony"]
    for b in range(bars):
        chord_root = piece["progression"][b % len(piece["progression"])]
        base = degree(scale, root - 12, chord_root)
        chord = [base, degree(scale, root - 12, chord_root + 2), degree(scale, root - 12, chord_root + 3)]
        bar_start = samples(b * beats * beat)
        if harmony == "pad":
            s.add_at(mix, pad(chord, beats * beat), bar_start, 1.0, wrap=True)
        else:  # arpeggio on the plucked string
            for k in range(beats * 2):
                s.add_at(mix, zither(chord[k % 3] + (12 if k % 4 == 3 else 0), eighth), bar_start + samples(k * eighth), 0.45, wrap=True)
        if piece.get("bass"):
            for k in range(0, beats, 2):
                s.add_at(mix, bass(base - 12, beat * 1.5), bar_start + samples(k * beat), 1.0, wrap=True)

    for b in range(bars):
        bar_start = samples(b * beats * beat)
        for k, hit in enumerate(piece["pulse"]):
            if hit != ".":
                s.add_at(mix, drum({"o": "low", "x": "tick", "b": "block", "s": "shaker"}[hit]),
                         bar_start + samples(k * beat * beats / len(piece["pulse"])), piece.get("pulse_gain", 0.6), wrap=True)
    s.echo(mix, beat * 0.75, piece.get("room", 0.25), taps=3)
    mix = s.lowpass(mix, 7000)  # the table oscillators and plucked strings leave a little hiss above this
    return s.normalise(s.softclip(s.normalise(mix, 1.2)), 0.85)


PLACES = {
    "menu": dict(seed=1, bpm=66, beats=4, bars=10, root=62, scale=MAJOR_PENTA, lead=zither, harmony="pad",
                 progression=[0, 3, 4, 2, 0, 3, 1, 0], pulse="........", room=0.35),
    "village": dict(seed=2, bpm=96, beats=4, bars=16, root=67, scale=MAJOR_PENTA, lead=flute, harmony="arp", bass=True,
                    progression=[0, 3, 4, 0, 2, 3, 4, 0], pulse="o.b.o.bs", pulse_gain=0.45),
    "shrine": dict(seed=3, bpm=58, beats=4, bars=10, root=64, scale=MINOR_PENTA, lead=bell, harmony="pad",
                   progression=[0, 0, 3, 2], pulse="b.......", pulse_gain=0.35, rests=True, room=0.4),
    "cave": dict(seed=4, bpm=70, beats=4, bars=12, root=57, scale=MINOR_PENTA, lead=musicbox, harmony="pad", bass=True,
                 progression=[0, 3, 0, 4], pulse="o.......", pulse_gain=0.5, rests=True, room=0.45),
    "memory": dict(seed=5, bpm=78, beats=3, bars=16, root=69, scale=MAJOR_PENTA, lead=musicbox, harmony="pad",
                   progression=[0, 2, 3, 1], pulse="......", room=0.4),
    "battle": dict(seed=6, bpm=132, beats=4, bars=20, root=62, scale=MINOR_PENTA, lead=flute, harmony="arp", bass=True,
                   progression=[0, 0, 3, 4], pulse="oxxoxoxx", pulse_gain=0.55),
}


# Ambience --------------------------------------------------------------------------------------------------

def wind(seconds, seed=21):
    n = samples(seconds)
    rnd = random.Random(seed)
    gusts = [rnd.uniform(0, math.tau) for _ in range(3)]
    cut = [500 + 350 * math.sin(math.tau * i / n * 3 + gusts[0]) + 200 * math.sin(math.tau * i / n * 7 + gusts[1]) for i in range(n)]
    air = s.lowpass(s.noise(n, seed), cut)
    swell = [0.6 + 0.4 * math.sin(math.tau * i / n * 5 + gusts[2]) for i in range(n)]
    return s.shaped(air, swell, 2.5)


def rain(seconds, seed=22):
    n = samples(seconds)
    bed = s.scale(s.bandpass(s.noise(n, seed), 800, 6000), 0.5)
    rnd = random.Random(seed)
    drop = s.shaped(s.highpass(s.noise(samples(0.012), seed + 1), 2500), s.decay_env(samples(0.012), 0.01), 0.8)
    for _ in range(int(seconds * 90)):
        s.add_at(bed, drop, rnd.randrange(n), rnd.uniform(0.1, 0.6), wrap=True)
    return bed


def cave(seconds, seed=23):
    n = samples(seconds)
    rumble = s.scale(s.lowpass(s.noise(n, seed), 120), 3.0)
    rnd = random.Random(seed)
    for _ in range(int(seconds / 1.7)):
        f = rnd.uniform(900, 1600)
        d = s.chirp(f, f * 1.8, 0.06)
        s.add_at(rumble, s.shaped(d, s.decay_env(len(d), 0.05), 0.35), rnd.randrange(n), 1.0, wrap=True)
    return s.echo(rumble, 0.23, 0.45, taps=4)


def night(seconds, seed=24):
    n = samples(seconds)
    bed = s.scale(wind(seconds, seed), 0.35)
    rnd = random.Random(seed)
    cn = samples(0.18)
    chirp_tone = s.partials(4400, cn, [1])
    trill = [0.5 + 0.5 * math.sin(math.tau * 38 * i / RATE) for i in range(cn)]
    cricket = s.shaped(s.shaped(chirp_tone, trill), s.adsr(cn, 0.01, 0.02, 0.9, 0.05), 0.12)
    t = 0
    while t < n:
        s.add_at(bed, cricket, t, rnd.uniform(0.5, 1.0), wrap=True)
        t += samples(rnd.choice((0.45, 0.5, 0.55, 1.2)))
    return bed


def ambience(make, seconds):
    return s.normalise(s.seam(make(seconds + 2.0), 2.0), 0.6)


AMBIENCES = {"wind": wind, "rain": rain, "cave": cave, "night": night}


# Footsteps -------------------------------------------------------------------------------------------------

def footstep(ground, variant):
    seed = 100 + 10 * variant + hash_name(ground)
    rnd = random.Random(seed)
    n = samples(0.16)
    burst = s.noise(n, seed)
    if ground == "outside":   # grass: a soft brush
        body = s.shaped(s.bandpass(burst, 1500, 6000), s.adsr(n, 0.02, 0.04, 0.4, 0.08), 0.6)
    elif ground == "dirt":    # a dull thud
        body = s.shaped(s.lowpass(burst, 400 + 60 * variant), s.decay_env(n, 0.09), 2.2)
    elif ground == "wood":    # a knock with the board's ring
        ring = s.partials(180 + 25 * variant, n, [1, 0.5, 0.2])
        body = s.shaped([r + 0.3 * b for r, b in zip(ring, s.lowpass(burst, 2500))], s.decay_env(n, 0.12), 0.8)
    elif ground == "room":    # a hard floor tap
        body = s.shaped(s.bandpass(burst, 600, 4000), s.decay_env(n, 0.05), 1.2)
    elif ground == "incave":  # stone, with the cave's answer
        body = s.shaped(s.bandpass(burst, 300, 3000), s.decay_env(n, 0.06), 1.3)
        body = s.echo(body + [0.0] * samples(0.25), 0.09, 0.35, taps=3, wrap=False)
    elif ground == "snow":    # a crunch: grains of noise
        body = [0.0] * n
        for _ in range(18):
            g = samples(rnd.uniform(0.003, 0.01))
            s.add_at(body, s.shaped(s.highpass(s.noise(g, rnd.randrange(999)), 1200), s.decay_env(g, 0.006)), rnd.randrange(n - g), 0.7)
        body = s.shaped(body, s.adsr(n, 0.01, 0.05, 0.6, 0.06))
    else:                     # ice: a click and a thin ring
        ring = s.partials(2100 + 150 * variant, n, [1, 0.3])
        body = s.shaped([0.4 * r + b for r, b in zip(ring, s.highpass(burst, 3000))], s.decay_env(n, 0.07), 0.6)
    return s.normalise(body, 0.7 - 0.05 * variant)


def hash_name(name):
    return sum(ord(c) * (k + 1) for k, c in enumerate(name)) % 97


GROUNDS = ("incave", "outside", "dirt", "wood", "room", "snow", "ice")


# Interface sounds and cues ---------------------------------------------------------------------------------

def struck(f, seconds, weights=(1, 0.3), gain=0.7):
    n = samples(seconds)
    return s.shaped(s.partials(f, n, list(weights)), s.decay_env(n, seconds), gain)


def glide(f0, f1, seconds, gain=0.6):
    g = s.chirp(f0, f1, seconds, (1, 0.3))
    return s.shaped(g, s.adsr(len(g), 0.01, 0.05, 0.8, seconds * 0.5), gain)


def seq(*parts, gap=0.0):
    """Sounds one after another, each `gap` seconds after the start of the one before (or end to end)."""
    total = []
    for k, p in enumerate(parts):
        start = samples(gap * k) if gap else len(total)
        total += [0.0] * max(0, start + len(p) - len(total))
        s.add_at(total, p, start)
    return total


def noise_hit(seconds, low, high, seed, gain=1.0):
    n = samples(seconds)
    return s.shaped(s.bandpass(s.noise(n, seed), low, high), s.decay_env(n, seconds), gain)


def whoosh(seconds=0.45, seed=31, rising=True):
    n = samples(seconds)
    cut = [300 + 3000 * ((i / n) if rising else 1 - i / n) for i in range(n)]
    return s.shaped(s.lowpass(s.noise(n, seed), cut), s.adsr(n, seconds * 0.4, 0.05, 0.8, seconds * 0.4), 2.0)


def roar(seconds=1.2, seed=32):
    n = samples(seconds)
    growl = s.partials(70, n, [1, 0.8, 0.6, 0.4, 0.3])
    rasp = s.lowpass(s.noise(n, seed), 900)
    trem = [0.7 + 0.3 * math.sin(math.tau * 23 * i / RATE) for i in range(n)]
    return s.shaped([(g + r) * t for g, r, t in zip(growl, rasp, trem)], s.adsr(n, 0.08, 0.2, 0.8, 0.4), 0.8)


def hum(seconds=4.0):
    """A seamless humming loop for spells and shields."""
    n = samples(seconds)
    base = s.partials(110, n, [1, 0.5, 0.25], detune=0.001)
    shimmer = [0.7 + 0.3 * math.sin(math.tau * 2 * i / n) for i in range(n)]  # two whole cycles: seamless
    return s.shaped(base, shimmer, 0.6)


def cues():
    c = {}
    c["ui/move"] = struck(1760, 0.05, (1,), 0.35)
    c["ui/press"] = seq(struck(880, 0.09, (1, 0.4)), struck(1320, 0.12, (1, 0.3), 0.5), gap=0.04)
    c["ui/back"] = glide(900, 520, 0.14, 0.45)
    c["ui/open"] = seq(struck(660, 0.2), struck(990, 0.25), gap=0.06)
    c["ui/close"] = seq(struck(990, 0.25), struck(660, 0.2), gap=0.06)
    c["ui/alert"] = seq(struck(1175, 0.3, (1, 0.2, 0.1)), struck(1568, 0.4, (1, 0.2, 0.1)), gap=0.16)
    c["ui/page"] = s.shaped(s.bandpass(s.noise(samples(0.22), 41), 1500, 7000), s.adsr(samples(0.22), 0.05, 0.05, 0.6, 0.1), 0.8)
    c["ui/book"] = seq(noise_hit(0.15, 200, 1500, 42, 1.2), c["ui/page"], gap=0.08)
    c["cue/success"] = seq(*(bell(n, 0.3) for n in (72, 76, 79, 84)), gap=0.11)
    c["cue/fail"] = seq(struck(220, 0.25, (1, 0.6, 0.3)), struck(196, 0.4, (1, 0.6, 0.3)), gap=0.18)
    c["cue/chime"] = bell(84, 0.5)
    c["cue/pickup"] = seq(struck(1046, 0.12), struck(1568, 0.25), gap=0.07)
    c["cue/place"] = noise_hit(0.12, 300, 2500, 43, 1.5)
    c["cue/click"] = noise_hit(0.04, 1500, 6000, 44, 1.4)
    c["cue/slide"] = s.shaped(s.bandpass(s.noise(samples(0.25), 45), 400, 2500), s.adsr(samples(0.25), 0.03, 0.05, 0.7, 0.1), 1.0)
    c["cue/lock"] = seq(noise_hit(0.05, 1500, 6000, 46, 1.4), noise_hit(0.08, 400, 2000, 47, 1.6), gap=0.09)
    c["cue/unlock"] = seq(c["cue/lock"], struck(1318, 0.3), gap=0.1)
    c["cue/door"] = seq(glide(140, 110, 0.5, 0.4), noise_hit(0.2, 80, 600, 48, 2.0), gap=0.35)
    c["cue/thud"] = noise_hit(0.25, 40, 400, 49, 3.0)
    c["cue/impact"] = seq(noise_hit(0.3, 60, 3000, 50, 2.0), s.scale(s.chirp(160, 50, 0.3), 0.6), gap=0.0)
    c["cue/whoosh"] = whoosh()
    c["cue/whoosh_down"] = whoosh(0.5, 33, rising=False)
    c["cue/magic"] = seq(*(bell(n, 0.25) for n in (88, 91, 95, 100)), gap=0.05)
    c["cue/glitch"] = glitch()
    c["cue/pluck"] = zither(64, 1.0)
    c["cue/string_break"] = seq(s.scale(s.pluck(330, 0.3, 0.9, seed=5), 0.8), noise_hit(0.1, 2000, 8000, 51, 1.2), gap=0.05)
    c["cue/spike"] = seq(noise_hit(0.08, 1500, 8000, 52, 1.5), noise_hit(0.35, 80, 900, 53, 2.0), gap=0.04)
    c["cue/spike_warn"] = s.shaped(s.lowpass(s.noise(samples(0.6), 54), 200), s.adsr(samples(0.6), 0.3, 0.1, 0.9, 0.2), 3.0)
    c["cue/rumble"] = s.shaped(s.lowpass(s.noise(samples(1.4), 55), 90), s.adsr(samples(1.4), 0.3, 0.2, 0.9, 0.5), 5.0)
    c["cue/roar"] = roar()
    c["cue/scream"] = s.shaped(s.chirp(700, 1100, 0.6, (1, 0.5, 0.4, 0.3)), s.adsr(samples(0.6), 0.02, 0.1, 0.8, 0.3), 0.6)
    c["cue/creature"] = seq(struck(300, 0.1, (1, 0.7, 0.5)), struck(260, 0.15, (1, 0.7, 0.5)), gap=0.12)
    c["cue/voice"] = voice()
    c["cue/cry"] = s.shaped(s.chirp(520, 430, 0.9, (1, 0.4, 0.2)), [0.6 + 0.4 * math.sin(math.tau * 6 * i / RATE) for i in range(samples(0.9))], 0.5)
    c["cue/laugh"] = seq(*(struck(f, 0.1, (1, 0.5, 0.3), 0.5) for f in (420, 400, 380, 360)), gap=0.13)
    c["cue/fire"] = s.shaped(s.lowpass(s.noise(samples(1.2), 56), 1500), [0.5 + 0.5 * abs(math.sin(i * 0.0011)) for i in range(samples(1.2))], 1.5)
    c["cue/water"] = seq(*(s.shaped(s.chirp(f, f * 2, 0.05), s.decay_env(samples(0.05), 0.05), 0.4) for f in (600, 800, 700, 900)), gap=0.07)
    c["cue/dice"] = seq(*(noise_hit(0.04, 1000, 5000, 60 + k, 1.2) for k in range(6)), gap=0.07)
    c["cue/coins"] = seq(*(struck(f, 0.15, (1, 0.6), 0.4) for f in (2600, 3100, 2800)), gap=0.05)
    c["cue/heart"] = seq(noise_hit(0.1, 30, 200, 61, 4.0), noise_hit(0.12, 30, 200, 62, 3.0), gap=0.22)
    c["cue/portal"] = seq(whoosh(0.8, 34), s.scale(bell(76, 0.8), 0.8), gap=0.3)
    c["cue/teleport"] = seq(glide(300, 1400, 0.3, 0.4), whoosh(0.3, 35, rising=False), gap=0.15)
    c["cue/bird"] = seq(s.scale(s.chirp(2200, 3200, 0.08), 0.4), s.scale(s.chirp(2600, 2000, 0.1), 0.4), gap=0.12)
    c["cue/tick"] = struck(2400, 0.03, (1,), 0.5)
    c["cue/spin"] = s.shaped(s.partials(220, samples(0.4), [1, 0.5, 0.3]), s.adsr(samples(0.4), 0.05, 0.05, 0.7, 0.2), 0.4)
    c["cue/weight"] = struck(330, 0.35, (1, 0.5, 0.25), 0.6)
    c["cue/suona"] = seq(*(flute(n, 0.3) for n in (74, 76, 79)), gap=0.3)
    for name, note in (("gong", 60), ("shang", 62), ("jue", 64), ("zhi", 67), ("yu", 69)):
        c["cue/string_" + name] = zither(note, 1.2)
    c["loop/hum"] = hum()
    return {k: s.normalise(v, 0.8) if k.startswith("cue/") else v for k, v in c.items()}


def glitch(seed=36):
    rnd = random.Random(seed)
    out = []
    for _ in range(9):
        piece = s.partials(rnd.choice((220, 440, 1320, 2000)), samples(rnd.uniform(0.015, 0.04)), [1, 0, 0.5])
        out += piece if rnd.random() < 0.6 else s.scale(s.noise(len(piece), rnd.randrange(99)), 0.6)
    return out


def voice(seed=37):
    """A murmur: a few vowel-like syllables, no words."""
    rnd = random.Random(seed)
    out = []
    for _ in range(4):
        f = rnd.uniform(160, 230)
        n = samples(rnd.uniform(0.09, 0.16))
        syl = s.bandpass(s.partials(f, n, [1, 0.8, 0.6, 0.5, 0.4, 0.3]), 250, 2200)
        out += s.shaped(syl, s.adsr(n, 0.02, 0.03, 0.8, 0.04), 1.5) + [0.0] * samples(0.03)
    return out


def music(place):
    s.write_ogg(out(os.path.join(AUDIO, "music", place + ".ogg")), compose(PLACES[place]), quality=0)


def ambience_loop(name):
    s.write_ogg(out(os.path.join(AUDIO, "ambience", name + ".ogg")), ambience(AMBIENCES[name], 24.0), quality=0)


def short_sounds():
    for ground in GROUNDS:
        for v in range(1, 4):
            s.write_wav(out(os.path.join(AUDIO, "steps", f"{ground}_{v}.wav")), footstep(ground, v))
    for key, buf in cues().items():
        s.write_wav(out(os.path.join(AUDIO, key + ".wav")), buf)


def main():
    # Each piece is independent and made the same way in any process: spread them over the cores.
    with ProcessPoolExecutor() as pool:
        jobs = [pool.submit(music, p) for p in PLACES] + [pool.submit(ambience_loop, a) for a in AMBIENCES]
        jobs.append(pool.submit(short_sounds))
        for job in jobs:
            job.result()


if __name__ == "__main__":
    main()
