#!/usr/bin/env python3
"""Reads a game screenshot (PNG, 8-bit RGB/RGBA) with the standard library only and prints the
centres of the unit cards on the board, one "x y" per line, clearest first. Used by e2e.sh to
drag units the way a player looks for them."""
import sys

from pngread import read_png


def cards(path, top, bottom):
    """Centres of the unit cards between two heights given as shares of the image, best first.

    A card is a square parchment frame about 0.107 of the screen's width; the unit drawn over it
    breaks the frame, so cards are found as the card-sized boxes holding the most frame-coloured
    pixels, each found box ruling out its neighbourhood (cards on the board do not overlap).
    """
    width, height, channels, rows = read_png(path)
    step = max(1, width // 270)
    y0, y1 = int(top * height), int(bottom * height)
    cols, lines = width // step, (y1 - y0) // step
    grid = [[0] * (cols + 1) for _ in range(lines + 1)]   # integral image of frame-coloured cells
    for j in range(lines):
        row = rows[y0 + j * step]
        acc = 0
        for i in range(cols):
            x = i * step
            r, g, b = row[x * channels], row[x * channels + 1], row[x * channels + 2]
            # The parchment frame of a unit card: warm and light, unlike the purple board.
            acc += 1 if (r > 200 and g > 170 and b < 190 and r > b + 30) else 0
            grid[j + 1][i + 1] = grid[j][i + 1] + acc
    side = max(4, round(0.107 * width / step))

    def box(i, j):
        return grid[j + side][i + side] - grid[j][i + side] - grid[j + side][i] + grid[j][i]

    found = []
    # A card's frame fills 125–160 cells of a box; a box over the edge of a found card, 30–55.
    least = round(2.5 * side)
    while True:
        best, at = 0, None
        for j in range(0, lines - side + 1):
            for i in range(0, cols - side + 1):
                if any(abs(i - fi) < side * 0.8 and abs(j - fj) < side * 0.8 for fi, fj in found):
                    continue
                v = box(i, j)
                if v > best:
                    best, at = v, (i, j)
        if at is None or best < least:
            break
        found.append(at)
    return [((i + side / 2) * step / width, (y0 + (j + side / 2) * step) / height) for i, j in found]


if __name__ == "__main__":
    image, top, bottom = sys.argv[1], float(sys.argv[2]), float(sys.argv[3])
    for x, y in cards(image, top, bottom):
        print(f"{x:.4f} {y:.4f}")
