#!/usr/bin/python3
"""Builds the game's Chinese font subsets from Debian's Noto Sans CJK.

Keeps GB2312 level-1 hanzi and its common symbols (rows A1-A2), ASCII, CJK and general punctuation, full-width forms and
every character the game's code and config can show, so re-running after adding texts
covers them. Usage: subset.py [repo-root]
"""
import json
import re
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTCollection

NOTO_DIR = Path("/usr/share/fonts/opentype/noto")
SC_INDEX_NAME = "Noto Sans CJK SC"
FACES = [
    ("NotoSansCJK-Regular.ttc", "NotoSansSC-Subset.otf"),
    ("NotoSansCJK-Bold.ttc", "NotoSansSC-Bold-Subset.otf"),
]


def gb2312_level1():
    chars = []
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            if row == 0xD7 and cell > 0xF9:  # level 1 ends at D7F9
                break
            try:
                chars.append(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def gb2312_symbols():
    # Rows A1-A2: ×÷·°±★☆→ and circled/bracketed numbers, which reward and stat texts reach for.
    chars = []
    for row in (0xA1, 0xA2):
        for cell in range(0xA1, 0xFF):
            try:
                chars.append(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def fixed_ranges():
    codes = set(range(0x20, 0x7F))
    codes.update(range(0x3000, 0x3040))
    codes.update(range(0xFF00, 0xFFF0))
    codes.update(range(0x2000, 0x2070))
    return codes


# String, verbatim, interpolated, raw and char literals; comments are skipped so a note in
# Chinese does not pull glyphs in. Escapes are decoded so "\u91d1" counts as 金.
CS_TOKEN = re.compile(
    r'//[^\n]*'
    r'|/\*.*?\*/'
    r'|(?P<raw>\$*"""+.*?"""+)'
    r'|(?P<verbatim>\$?@"(?:[^"]|"")*"|@\$"(?:[^"]|"")*")'
    r'|(?P<regular>\$?"(?:[^"\\\n]|\\.)*")'
    r"|(?P<char>'(?:[^'\\\n]|\\.)+')",
    re.S,
)
ESCAPE = re.compile(r'\\(u[0-9a-fA-F]{4}|U[0-9a-fA-F]{8}|x[0-9a-fA-F]{1,4}|.)', re.S)


def decode_escapes(body):
    def one(m):
        e = m.group(1)
        if e[0] in "uUx":
            return chr(int(e[1:], 16))
        return {"n": "\n", "t": "\t", "r": "\r", "0": "\0"}.get(e, e)
    return ESCAPE.sub(one, body)


def cs_literal_chars(source):
    chars = set()
    for m in CS_TOKEN.finditer(source):
        if m.group("raw") or m.group("verbatim"):
            chars.update(m.group(0))
        elif m.group("regular") or m.group("char"):
            chars.update(decode_escapes(m.group(0)))
    return chars


def json_chars(path):
    text = path.read_text(encoding="utf-8-sig")
    try:
        doc = json.loads(text)
    except json.JSONDecodeError as e:
        print(f"warning: {path} does not parse ({e}); taking its raw characters", file=sys.stderr)
        return set(text)
    chars = set()
    stack = [doc]
    while stack:
        node = stack.pop()
        if isinstance(node, str):
            chars.update(node)
        elif isinstance(node, dict):
            for k, v in node.items():
                chars.update(k)
                stack.append(v)
        elif isinstance(node, list):
            stack.extend(node)
    return chars


def game_text_chars(root):
    chars = set()
    for folder in ("src/Game", "src/Desktop"):
        for path in sorted((root / folder).rglob("*.cs")):
            if "/obj/" in path.as_posix() or "/bin/" in path.as_posix():
                continue
            chars |= cs_literal_chars(path.read_text(encoding="utf-8-sig"))
    for path in sorted((root / "assets/config").rglob("*.json")):
        chars |= json_chars(path)
    return chars


def sc_font(ttc_path):
    collection = TTCollection(str(ttc_path))
    for font in collection.fonts:
        if font["name"].getDebugName(1) == SC_INDEX_NAME:
            return font
    raise SystemExit(f"{ttc_path} has no '{SC_INDEX_NAME}' face")


def build(root):
    codes = fixed_ranges()
    codes.update(ord(c) for c in gb2312_level1())
    codes.update(ord(c) for c in gb2312_symbols())
    from_game = {ord(c) for c in game_text_chars(root) if ord(c) >= 0x20}
    codes |= from_game
    out_dir = root / "assets/fonts"
    out_dir.mkdir(parents=True, exist_ok=True)

    options = subset.Options()
    options.layout_features = []          # stb_truetype ignores GSUB; GPOS kerning is not used by CJK
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG"]
    options.hinting = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 7, 13, 14]
    options.notdef_outline = True
    options.recalc_bounds = True

    for ttc_name, out_name in FACES:
        font = sc_font(NOTO_DIR / ttc_name)
        available = set(font.getBestCmap())
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=sorted(codes & available))
        subsetter.subset(font)
        out = out_dir / out_name
        font.recalcTimestamp = False  # same input, same bytes: no churn in git on a re-run
        font.save(str(out))
        missing = sorted(c for c in from_game - available if not chr(c).isspace())
        print(f"{out.relative_to(root)}: {len(font.getBestCmap())} characters, "
              f"{out.stat().st_size / 1024:.0f} KiB, {len(from_game)} seen in game texts")
        if missing:
            print("  not in Noto Sans CJK SC: " + " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)


if __name__ == "__main__":
    repo = Path(sys.argv[1]) if len(sys.argv) > 1 else Path(__file__).resolve().parents[2]
    build(repo)
