#!/usr/bin/env python3
"""Draws the backdrop patterns as repeating white-on-transparent tiles under assets/patterns/.

Run once by hand (python3 tools/make-pattern-tiles.py); the PNGs are committed. Each tile spans a whole
number of pattern cells (CELLS below, which the game's BackdropTile repeats by), so that it repeats
without a seam. Edges are smoothed by sampling every pixel 4 x 4 times.
"""
import math
import os
import struct
import zlib

CELL = 64  # pixels per pattern cell
SAMPLES = 4


def fract(v):
    return v - math.floor(v)


def smoothstep(a, b, v):
    t = min(max((v - a) / (b - a), 0.0), 1.0)
    return t * t * (3 - 2 * t)


def stripes(x, y):
    return 1.0 if fract((x + y) * 0.75) >= 0.5 else 0.0


def dots(x, y):
    return 1.0 - smoothstep(0.18, 0.22, math.hypot(fract(x) - 0.5, fract(y) - 0.5))


def waves(x, y):
    return 1.0 if fract(y * 0.75 + math.sin(x * math.pi / 2) * 0.25) >= 0.5 else 0.0


def checks(x, y):
    return float((math.floor(x) + math.floor(y)) % 2)


def stars(x, y):
    px, py = fract(x) - 0.5, fract(y) - 0.5
    k = 0.55 + 0.45 * math.cos(math.atan2(py, px) * 5.0)
    return 1.0 - smoothstep(0.32 * k - 0.02, 0.32 * k + 0.02, math.hypot(px, py))


# pattern number: (function, cells per tile side)
PATTERNS = {1: (stripes, 4), 2: (dots, 1), 3: (waves, 4), 4: (checks, 2), 5: (stars, 1)}


def png(path, size, alpha):
    rows = b"".join(b"\0" + b"".join(struct.pack("4B", 255, 255, 255, a) for a in row) for row in alpha)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(rows, 9)))
        f.write(chunk(b"IEND", b""))


def main():
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "patterns")
    os.makedirs(out, exist_ok=True)
    for number, (mark, cells) in PATTERNS.items():
        size = CELL * cells
        alpha = []
        for py in range(size):
            row = []
            for px in range(size):
                total = 0.0
                for sy in range(SAMPLES):
                    for sx in range(SAMPLES):
                        # Cells are counted upwards, as texture coordinates run.
                        x = (px + (sx + 0.5) / SAMPLES) / CELL
                        y = (size - py - (sy + 0.5) / SAMPLES) / CELL
                        total += mark(x, y)
                row.append(round(255 * total / SAMPLES ** 2))
            alpha.append(row)
        png(os.path.join(out, f"pattern{number}.png"), size, alpha)
        print(f"assets/patterns/pattern{number}.png: {cells} x {cells} cells")


main()
