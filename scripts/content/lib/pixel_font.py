"""Captions in 3x5 pixel letters for the picture builders. Each builder keeps its own letter shapes (a font maps
a character to 15 bits, rows top to bottom); this lays them out, one free column between letters."""


def text_width(text, scale):
    """The width in pixels of `text` with `scale` pixels a bit."""
    return (len(text) * 4 - 1) * scale


def lit(font, text, ox, oy, scale, x, y):
    """Whether pixel (x, y) is on a letter of `text` whose top left stands at (ox, oy)."""
    gx, gy = (x - ox) // scale, (y - oy) // scale
    return (0 <= gy < 5 and 0 <= x - ox < text_width(text, scale) and gx % 4 != 3
            and font[text[gx // 4]][gy * 3 + gx % 4] == "1")
