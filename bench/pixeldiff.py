#!/usr/bin/env python3
"""Compares two PNG screenshots of the same size, pixel by pixel (RGB, 8 bits a channel).

    bench/pixeldiff.py BEFORE.png AFTER.png [DIFF.png]

Prints how many pixels differ at all, by more than 8 and by more than 32 in any channel, and the
largest difference, and the box around the pixels that differ by more than 8; DIFF.png (optional)
shows the differences in white, amplified eight times. Reads the
PNGs MonoGame writes (8-bit RGB or RGBA, not interlaced) with the standard library alone.
"""
import os
import struct
import sys
import zlib

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "scripts"))
from pngread import read_png  # noqa: E402


def read_pixels(path):
    """Width, height and the RGB bytes of every pixel, row by row."""
    try:
        width, height, channels, rows = read_png(path)
    except ValueError as e:
        sys.exit(f"{path}: {e}")
    pixels = bytearray()
    for row in rows:
        for x in range(width):
            pixels += row[x * channels:x * channels + 3]
    return width, height, pixels


def main():
    if len(sys.argv) not in (3, 4):
        sys.exit(__doc__)
    w1, h1, a = read_pixels(sys.argv[1])
    w2, h2, b = read_pixels(sys.argv[2])
    if (w1, h1) != (w2, h2):
        sys.exit(f"sizes differ: {w1}x{h1} and {w2}x{h2}")
    total = w1 * h1
    differ = over8 = over32 = largest = 0
    box = [w1, h1, -1, -1]
    rows = []
    for y in range(h1):
        row = bytearray(b"\0")
        for x in range(w1):
            i = (y * w1 + x) * 3
            d = max(abs(a[i] - b[i]), abs(a[i + 1] - b[i + 1]), abs(a[i + 2] - b[i + 2]))
            differ += d > 0
            over8 += d > 8
            over32 += d > 32
            largest = max(largest, d)
            if d > 8:
                box = [min(box[0], x), min(box[1], y), max(box[2], x), max(box[3], y)]
            v = min(255, d * 8)
            row += bytes((v, v, v))
        rows.append(bytes(row))
    where = f"; differences over 8 within x {box[0]}..{box[2]}, y {box[1]}..{box[3]}" if over8 else ""
    print(f"{total} pixels: {differ} differ ({100 * differ / total:.2f} %), {over8} by more than 8, "
          f"{over32} by more than 32; largest difference {largest}{where}")
    if len(sys.argv) == 4:
        def chunk(kind, body):
            return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
        with open(sys.argv[3], "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w1, h1, 8, 2, 0, 0, 0))
                    + chunk(b"IDAT", zlib.compress(b"".join(rows))) + chunk(b"IEND", b""))


main()
