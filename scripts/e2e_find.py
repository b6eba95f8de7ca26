#!/usr/bin/env python3
"""Reads a game screenshot (PNG, 8-bit RGB/RGBA) with the standard library only and prints the
centres of the unit cards on the board, one "x y" per line, largest first. Used by e2e.sh to
drag units the way a player looks for them."""
import sys

from pngread import read_png


def cards(path, top, bottom):
    """Blobs of the cards' light frame colour between two heights given as shares of the image."""
    width, height, channels, rows = read_png(path)
    y0, y1 = int(top * height), int(bottom * height)
    step = max(1, width // 270)
    hits = set()
    for y in range(y0, y1, step):
        row = rows[y]
        for x in range(0, width, step):
            r, g, b = row[x * channels], row[x * channels + 1], row[x * channels + 2]
            # The parchment frame of a unit card: warm and light, unlike the purple board.
            if r > 200 and g > 170 and b < 190 and r > b + 30:
                hits.add((x // step, y // step))
    blobs, seen = [], set()
    for start in hits:
        if start in seen:
            continue
        stack, members = [start], []
        seen.add(start)
        while stack:
            p = stack.pop()
            members.append(p)
            for d in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                q = (p[0] + d[0], p[1] + d[1])
                if q in hits and q not in seen:
                    seen.add(q)
                    stack.append(q)
        if len(members) >= 12:
            xs = [m[0] for m in members]
            ys = [m[1] for m in members]
            blobs.append((len(members), (min(xs) + max(xs)) / 2 * step, (min(ys) + max(ys)) / 2 * step))
    # A card's frame is broken by the unit drawn over it: pieces closer than a card join.
    near_x, near_y = 0.12 * width, 0.07 * height
    merged = True
    while merged:
        merged = False
        for i in range(len(blobs)):
            for j in range(i + 1, len(blobs)):
                (n1, x1, y1), (n2, x2, y2) = blobs[i], blobs[j]
                if abs(x1 - x2) < near_x and abs(y1 - y2) < near_y:
                    n = n1 + n2
                    blobs[i] = (n, (x1 * n1 + x2 * n2) / n, (y1 * n1 + y2 * n2) / n)
                    del blobs[j]
                    merged = True
                    break
            if merged:
                break
    blobs.sort(reverse=True)
    return [(x / width, y / height) for _, x, y in blobs]


if __name__ == "__main__":
    image, top, bottom = sys.argv[1], float(sys.argv[2]), float(sys.argv[3])
    for x, y in cards(image, top, bottom):
        print(f"{x:.4f} {y:.4f}")
