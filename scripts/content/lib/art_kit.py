"""The art kit every picture builder draws with: an RGBA canvas, layered shapes (rectangles, ellipses, polygons,
capsules for limbs), gradients, an outline pass and simple shading, the palettes of the game's places, and a
packer that lays many frames on one sheet (name.png + name.sheet.json) so a level loads few textures.

Pictures are drawn at the engine's density, 100 pixels per unit, and come out the same on every run."""
import json, math, os

from lib.png import write_png

PIXELS_PER_UNIT = 100

# One palette per place: what its sky, far and near layers, ground, wood, stone, cloth and light are made of.
PALETTES = {
    "village": {"sky": ("#8FB8D8", "#E8D8B8"), "far": "#7A8FA0", "near": "#4E6B4E", "ground": "#6B5A3E", "grass": "#6E8E4A",
                "wood": "#7A5230", "stone": "#8A8A82", "cloth": "#B8483A", "light": "#FFD27A", "ink": "#1E1A1C"},
    "shrine": {"sky": ("#3A3458", "#C89A7A"), "far": "#4A4868", "near": "#3A4A48", "ground": "#5A5050", "grass": "#4E6A5A",
               "wood": "#6A2E2A", "stone": "#9A968E", "cloth": "#C8A040", "light": "#FFC865", "ink": "#18161C"},
    "cave": {"sky": ("#14161E", "#2A2A36"), "far": "#262834", "near": "#363A48", "ground": "#3A3A42", "grass": "#3E5048",
             "wood": "#4E3A2A", "stone": "#5A5A66", "cloth": "#5A7A9A", "light": "#9FD8FF", "ink": "#0E0E14"},
    "memory": {"sky": ("#2A2440", "#6A5A8A"), "far": "#3E3A5E", "near": "#4E4A6B", "ground": "#4A4460", "grass": "#5A6A8A",
               "wood": "#5E4A6A", "stone": "#7A7A9A", "cloth": "#C8A0D8", "light": "#E8D8FF", "ink": "#14121E"},
    "water": {"sky": ("#1C2A34", "#3A5A68"), "far": "#2E4450", "near": "#3A5660", "ground": "#3E4A48", "grass": "#4A6A5A",
              "wood": "#6A5038", "stone": "#6A7A78", "cloth": "#3A6A8A", "light": "#FFD27A", "ink": "#10161C",
              "glass": "#B8D8E0", "water": "#3A8AC8", "plate": "#142028"},
}


def rgba(c, alpha=255):
    """A colour as an (r, g, b, a) tuple of 0..255 from "#RRGGBB[AA]" or a tuple."""
    if isinstance(c, str):
        c = c.lstrip("#")
        return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4)) + ((int(c[6:8], 16),) if len(c) == 8 else (alpha,))
    return tuple(c) if len(c) == 4 else tuple(c) + (alpha,)


def shade(c, f):
    """The colour lighter (f > 1) or darker (f < 1), alpha kept."""
    r, g, b, a = rgba(c)
    return (min(255, round(r * f)), min(255, round(g * f)), min(255, round(b * f)), a)


def mix(c1, c2, t):
    a, b = rgba(c1), rgba(c2)
    return tuple(round(a[i] + (b[i] - a[i]) * t) for i in range(4))


class Canvas:
    """A w x h RGBA picture, (0, 0) at the top left; shapes are laid over what is there (alpha over)."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = bytearray(w * h * 4)

    def put(self, x, y, c):
        if not (0 <= x < self.w and 0 <= y < self.h):
            return
        i = (y * self.w + x) * 4
        r, g, b, a = c
        if a >= 255:
            self.px[i:i + 4] = bytes((r, g, b, 255))
            return
        if a <= 0:
            return
        da = self.px[i + 3] / 255
        sa = a / 255
        oa = sa + da * (1 - sa)
        for k, v in enumerate((r, g, b)):
            self.px[i + k] = round((v * sa + self.px[i + k] * da * (1 - sa)) / oa)
        self.px[i + 3] = round(oa * 255)

    def alpha(self, x, y):
        return self.px[(y * self.w + x) * 4 + 3] if 0 <= x < self.w and 0 <= y < self.h else 0

    def fill(self, inside, box, colour, light=None):
        """Colours every pixel of `box` (x0, y0, x1, y1) whose centre is `inside`; `light(x, y)` may scale the colour."""
        c = rgba(colour)
        x0, y0, x1, y1 = (max(0, math.floor(box[0])), max(0, math.floor(box[1])), min(self.w, math.ceil(box[2])), min(self.h, math.ceil(box[3])))
        for y in range(y0, y1):
            for x in range(x0, x1):
                if inside(x + 0.5, y + 0.5):
                    self.put(x, y, shade(c, light(x, y)) if light else c)

    def rect(self, x0, y0, x1, y1, colour, radius=0, light=None):
        if radius <= 0:
            return self.fill(lambda x, y: True, (x0, y0, x1, y1), colour, light)

        def inside(x, y):
            cx, cy = min(max(x, x0 + radius), x1 - radius), min(max(y, y0 + radius), y1 - radius)
            return (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius
        self.fill(inside, (x0, y0, x1, y1), colour, light)

    def ellipse(self, cx, cy, rx, ry, colour, light=None):
        self.fill(lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1, (cx - rx, cy - ry, cx + rx, cy + ry), colour, light)

    def polygon(self, points, colour, light=None):
        """A filled polygon (even-odd rule)."""
        xs, ys = [p[0] for p in points], [p[1] for p in points]

        def inside(x, y):
            hit, j = False, len(points) - 1
            for i, (xi, yi) in enumerate(points):
                xj, yj = points[j]
                if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                    hit = not hit
                j = i
            return hit
        self.fill(inside, (min(xs), min(ys), max(xs), max(ys)), colour, light)

    def capsule(self, a, b, radius, colour, light=None):
        """A limb: every point within `radius` of the segment a-b."""
        (ax, ay), (bx, by) = a, b
        dx, dy = bx - ax, by - ay
        length2 = dx * dx + dy * dy or 1e-9

        def inside(x, y):
            t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / length2))
            px, py = ax + t * dx - x, ay + t * dy - y
            return px * px + py * py <= radius * radius
        self.fill(inside, (min(ax, bx) - radius, min(ay, by) - radius, max(ax, bx) + radius, max(ay, by) + radius), colour, light)

    def gradient(self, x0, y0, x1, y1, top, bottom):
        """A vertical gradient from `top` to `bottom`."""
        for y in range(max(0, y0), min(self.h, y1)):
            c = mix(top, bottom, (y - y0) / max(1, y1 - y0 - 1))
            for x in range(max(0, x0), min(self.w, x1)):
                self.put(x, y, c)

    def outline(self, colour, width=2):
        """Draws `colour` on the clear pixels within `width` of a drawn one, so a figure reads against any ground."""
        c = rgba(colour)
        solid = [[self.alpha(x, y) > 128 for x in range(self.w)] for y in range(self.h)]
        ring = []
        for y in range(self.h):
            for x in range(self.w):
                if solid[y][x]:
                    continue
                if any(0 <= y + dy < self.h and 0 <= x + dx < self.w and solid[y + dy][x + dx]
                       for dy in range(-width, width + 1) for dx in range(-width, width + 1) if dx * dx + dy * dy <= width * width):
                    ring.append((x, y))
        for x, y in ring:
            self.put(x, y, c)

    def blit(self, other, ox, oy):
        for y in range(other.h):
            for x in range(other.w):
                i = (y * other.w + x) * 4
                if other.px[i + 3]:
                    self.put(ox + x, oy + y, tuple(other.px[i:i + 4]))

    def pixel(self, x, y):
        i = (y * self.w + x) * 4
        return tuple(self.px[i:i + 4])

    def save(self, path):
        write_png(path, self.w, self.h, self.pixel)


def write_sheet(path_png, frames, columns=8, pivot=(0.5, 0.5), pad=0):
    """Packs frames ({name: Canvas}, in order) into one picture in rows of `columns`, and writes the picture and
    its sheet beside it: each frame becomes a sprite named after its key. Frames may differ in size (each row is
    as tall as its tallest); `pivot` is one pivot for all, or {name: pivot} for frames drawn to stand differently.
    With `pad`, each frame's edge pixels are repeated that far around it, so a tile drawn scaled and filtered shows
    no seam from its neighbours."""
    names = list(frames)
    rows = [names[i:i + columns] for i in range(0, len(names), columns)]
    heights = [max(frames[n].h for n in row) + 2 * pad for row in rows]
    sheet = Canvas(max(sum(frames[n].w + 2 * pad for n in row) for row in rows), sum(heights))
    sprites = []
    y = 0
    for row, h in zip(rows, heights):
        x = 0
        for name in row:
            f = frames[name]
            fx, fy = x + pad, y + pad
            for dy in range(-pad, f.h + pad) if pad else ():
                for dx in range(-pad, f.w + pad):
                    if not (0 <= dx < f.w and 0 <= dy < f.h):
                        sheet.put(fx + dx, fy + dy, f.pixel(min(max(dx, 0), f.w - 1), min(max(dy, 0), f.h - 1)))
            sheet.blit(f, fx, fy)
            p = pivot.get(name, (0.5, 0.5)) if isinstance(pivot, dict) else pivot
            sprites.append({"name": name, "rect": [fx, fy, f.w, f.h], "pivot": [round(v, 4) for v in p]})
            x += f.w + 2 * pad
        y += h
    sheet.save(path_png)
    with open(path_png[:-4] + ".sheet.json", "w", encoding="utf-8", newline="\n") as f:
        f.write('{"sprites": [\n' + ",\n".join("  " + json.dumps(s) for s in sprites) + "\n]}\n")


def rotate(point, centre, degrees):
    """A point turned about `centre` (screen y down, positive degrees turn clockwise)."""
    a = math.radians(degrees)
    x, y = point[0] - centre[0], point[1] - centre[1]
    return (centre[0] + x * math.cos(a) - y * math.sin(a), centre[1] + x * math.sin(a) + y * math.cos(a))


def limb(origin, length, degrees):
    """The end of a limb hanging from `origin`, swung `degrees` from straight down (positive: forwards, to +x)."""
    a = math.radians(degrees)
    return (origin[0] + length * math.sin(a), origin[1] + length * math.cos(a))
