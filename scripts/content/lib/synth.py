"""A small deterministic synthesiser for the sound kit: mono float buffers at one rate, built from oscillators,
plucked strings, noise and envelopes, mixed into loops that wrap around so a loop's end joins its start.

Everything is plain Python; speed comes from building each note once (notes repeat) and mixing whole slices
with map() rather than sample by sample."""
import array, itertools, math, operator, os, random, shutil, struct, subprocess, sys, tempfile

RATE = 22050
TAU = 2 * math.pi


def midi(n):
    """The frequency of a MIDI note number."""
    return 440.0 * 2 ** ((n - 69) / 12)


def samples(seconds):
    return max(1, int(round(seconds * RATE)))


def silence(seconds):
    return [0.0] * samples(seconds)


# Envelopes -------------------------------------------------------------------------------------------------

def adsr(n, attack=0.01, decay=0.1, sustain=0.7, release=0.1):
    """An envelope of n samples: rise, fall to the sustain level, hold, and fade out over the last `release` s."""
    a, d, r = samples(attack), samples(decay), samples(release)
    out = []
    for i in range(n):
        if i < a:
            v = i / a
        elif i < a + d:
            v = 1 - (1 - sustain) * (i - a) / d
        else:
            v = sustain
        left = n - i
        if left < r:
            v *= left / r
        out.append(v)
    return out


def decay_env(n, seconds, attack=0.002):
    """A struck envelope: a short rise, then an exponential fall to 1/1000 over `seconds`."""
    a = min(n, samples(attack))
    r = math.exp(-math.log(1000) / max(1, samples(seconds)))
    rise = [i / a for i in range(a)]
    return rise + list(itertools.accumulate(itertools.repeat(r, n - a - 1), operator.mul, initial=1.0))[:n - a]


# Sources ---------------------------------------------------------------------------------------------------

TABLE = 4096
_tables = {}


def _table(weights):
    """One cycle of a sum of harmonics, looked up instead of calling sin per sample per partial."""
    key = tuple(weights)
    if key not in _tables:
        total = sum(abs(w) for w in weights) or 1.0
        _tables[key] = [sum(w / total * math.sin(TAU * (k + 1) * j / TABLE) for k, w in enumerate(weights) if w) for j in range(TABLE)]
    return _tables[key]


def partials(freq, n, weights, detune=0.0):
    """A sum of harmonics of `freq` with the given weights (the first is the fundamental); `detune` shifts the
    whole tone by that fraction (a second voice beside the first)."""
    tbl = _table(weights)
    step = int(freq * (1 + detune) * TABLE / RATE * 65536)
    mask = TABLE - 1
    return [tbl[(i * step >> 16) & mask] for i in range(n)]


def pluck(freq, seconds, brightness=0.5, seed=0):
    """A plucked string (Karplus-Strong): a burst of noise circulating through a damped delay line."""
    rnd = random.Random(seed)
    period = max(2, int(RATE / freq))
    line = [rnd.uniform(-1, 1) for _ in range(period)]
    n = samples(seconds)
    out = [0.0] * n
    damp = 0.5 + 0.49 * brightness
    j = 0
    for i in range(n):
        nxt = (j + 1) % period
        v = line[j]
        out[i] = v
        line[j] = damp * v + (1 - damp) * line[nxt] if brightness < 1 else 0.996 * (v + line[nxt]) * 0.5
        j = nxt
    return out


def noise(n, seed=0):
    return [b / 127.5 - 1.0 for b in random.Random(seed).randbytes(n)]


def lowpass(buf, cutoff):
    """A one-pole low-pass filter; `cutoff` in Hz, or a list of cutoffs per sample for a sweep."""
    out, y = [], 0.0
    if isinstance(cutoff, (int, float)):
        a = 1 - math.exp(-TAU * cutoff / RATE)
        for x in buf:
            y += a * (x - y)
            out.append(y)
    else:  # a sweep: the coefficient follows the cutoff every 32 samples
        for start in range(0, len(buf), 32):
            a = 1 - math.exp(-TAU * cutoff[start] / RATE)
            for x in buf[start:start + 32]:
                y += a * (x - y)
                out.append(y)
    return out


def highpass(buf, cutoff):
    low = lowpass(buf, cutoff)
    return list(map(operator.sub, buf, low))


def bandpass(buf, low, high):
    return highpass(lowpass(buf, high), low)


def chirp(f0, f1, seconds, weights=(1,)):
    """A tone gliding from f0 to f1."""
    n = samples(seconds)
    total = sum(weights)
    phase, out = 0.0, []
    for i in range(n):
        f = f0 + (f1 - f0) * i / n
        phase += TAU * f / RATE
        out.append(sum(w * math.sin(phase * (k + 1)) for k, w in enumerate(weights)) / total)
    return out


# Combining -------------------------------------------------------------------------------------------------

def shaped(buf, env, gain=1.0):
    out = list(map(operator.mul, buf, env))
    return out if gain == 1.0 else scale(out, gain)


def scale(buf, gain):
    return list(map(float(gain).__mul__, buf))


def add_at(mix, buf, start, gain=1.0, wrap=False):
    """Adds `buf` into `mix` from `start`; with `wrap`, what runs past the end comes back in at the start."""
    n = len(mix)
    pos, i = start % n if wrap else start, 0
    while i < len(buf):
        if pos >= n:
            if not wrap:
                return mix
            pos = 0
        take = min(len(buf) - i, n - pos)
        part = buf[i:i + take] if gain == 1.0 else map(float(gain).__mul__, buf[i:i + take])
        mix[pos:pos + take] = map(operator.add, mix[pos:pos + take], part)
        i += take
        pos += take
    return mix


def echo(mix, delay, feedback, taps=4, wrap=True):
    """Feed-forward echoes of the whole buffer (a cheap room), wrapped for loops."""
    src = list(mix)
    d = samples(delay)
    g = feedback
    for t in range(1, taps + 1):
        add_at(mix, src, d * t, g, wrap)
        g *= feedback
    return mix


def seam(buf, fade):
    """Makes a loop seamless: the last `fade` seconds are crossfaded into the start and cut off."""
    f = min(samples(fade), len(buf) // 2)
    body = buf[:len(buf) - f]
    tail = buf[len(buf) - f:]
    for i in range(f):
        w = i / f
        body[i] = body[i] * w + tail[i] * (1 - w)
    return body


def normalise(buf, peak=0.8):
    top = max(max(buf), -min(buf)) if buf else 0.0
    return buf if top == 0 else [v * peak / top for v in buf]


def softclip(buf):
    return list(map(math.tanh, buf))


# Writing ---------------------------------------------------------------------------------------------------

def wav_bytes(buf):
    inside = not buf or (max(buf) <= 1.0 and min(buf) >= -1.0)
    clipped = buf if inside else map(max, itertools.repeat(-1.0), map(min, itertools.repeat(1.0), buf))
    frames = array.array("h", map(int, map(32767.0.__mul__, clipped)))
    if sys.byteorder != "little":
        frames.byteswap()
    frames = frames.tobytes()
    header = b"RIFF" + struct.pack("<I", 36 + len(frames)) + b"WAVE"
    header += b"fmt " + struct.pack("<IHHIIHH", 16, 1, 1, RATE, RATE * 2, 2, 16)
    header += b"data" + struct.pack("<I", len(frames))
    return header + frames


def write_wav(path, buf):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(wav_bytes(buf))


def write_ogg(path, buf, quality=1):
    """Encodes with oggenc (vorbis-tools). A fixed stream serial keeps the file the same on every run."""
    if shutil.which("oggenc") is None:
        raise SystemExit("oggenc not found: run scripts/setup.sh (it installs vorbis-tools)")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with tempfile.TemporaryDirectory(prefix="mw-ogg-") as tmp:
        src = os.path.join(tmp, "in.wav")
        with open(src, "wb") as f:
            f.write(wav_bytes(buf))
        subprocess.run(["oggenc", "-Q", "--serial", "1", "-q", str(quality), "-o", path, src], check=True)
