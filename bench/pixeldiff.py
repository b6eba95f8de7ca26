#!/usr/bin/env python3
"""Compares two PNG screenshots of the same size, pixel by pixel (RGB, 8 bits a channel).

    bench/pixeldiff.py BEFORE.png AFTER.png [DIFF.png]

Prints how many pixels differ at all, by more than 8 and by more than 32 in any channel, and the
largest difference, and the box around the pixels that differ by more than 8; DIFF.png (optional)
shows the differences in white, amplified eight times. Reads the
PNGs MonoGame writes (8-bit RGB or RGBA, not interlaced) with the standard library alone.
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    pos, idat, width = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or colour not in (2, 6) or interlace:
                sys.exit(f"{path}: only 8-bit RGB/RGBA, not interlaced")
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat.append(body)
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, prev, at = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[at], bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up = prev[i]
            upleft = prev[i - channels] if i >= channels else 0
            if kind == 1: line[i] = (line[i] + left) & 255
            elif kind == 2: line[i] = (line[i] + up) & 255
            elif kind == 3: line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - upleft
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - upleft)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else upleft)) & 255
        rows.append(bytes(line))
        prev = line
    pixels = bytearray()
    for row in rows:
        for x in range(width):
            pixels += row[x * channels:x * channels + 3]
    return width, height, pixels


def main():
    if len(sys.argv) not in (3, 4):
        sys.exit(__doc__)
    w1, h1, a = read_png(sys.argv[1])
    w2, h2, b = read_png(sys.argv[2])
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
