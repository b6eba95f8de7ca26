"""Checks what a played package left: a save holding a record, and a screenshot that is no blank.
usage: playcheck.py WHO SAVE PNG (=WxH | >=WxH)   prints one line, exits 1 with the reason"""
import json, os, sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from pngread import read_png

who, save_path, png, size = sys.argv[1:5]
save = json.load(open(save_path, encoding="utf-8"))
if not isinstance(save, dict) or "Coin" not in save:
    sys.exit(f"{who}: the save holds no record: {str(save)[:200]}")
width, height, bpp, rows = read_png(png)
colours = {line[x:x + 3] for line in rows for x in range(0, width * bpp, bpp)}
want_w, want_h = (int(n) for n in size.lstrip(">=").split("x"))
fits = (width >= want_w and height >= want_h) if size.startswith(">=") else (width, height) == (want_w, want_h)
if not fits or len(colours) <= 50:
    sys.exit(f"{who}: the frame looks blank or the wrong size ({width}x{height}, {len(colours)} colours)")
print(f"{who}: save written ({len(save)} fields), frame {width}x{height} with {len(colours)} colours")
