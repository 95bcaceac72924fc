"""The one PNG writer of the builders: 8-bit RGBA, no filter, zlib level 9, standard library only."""
import os, struct, zlib


def encode(w, h, pixel):
    """The PNG bytes of a w x h picture whose pixel(x, y) is an (r, g, b, a) tuple, rows top to bottom."""
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x, y)) for x in range(w)) for y in range(h))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def write_png(path, w, h, pixel):
    """Writes the picture to `path`, making its folder."""
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(encode(w, h, pixel))
