#!/usr/bin/python3
"""Builds assets/Fonts/UIFont.ttf, the UI font, as a subset of a CJK TrueType font.

Usage (from anywhere; needs Python 3 with fontTools and the source font;
Debian packages python3-fonttools and fonts-wqy-microhei):
    tools/fontsubset/subset.py [--source FONT] [--font-number N] [--out OUT.ttf] [EXTRA_TEXT_FILE ...]

The subset keeps ASCII, the GB2312 symbol rows and level-1 hanzi, CJK punctuation,
full-width forms and common general punctuation, plus every character of
assets/Data/GameData/*.csv, of the string and char literals in src/**/*.cs, and of each
extra text file given. Rerun it whenever texts change. The source defaults to the first face
of Debian's fonts-wqy-microhei (Apache-2.0 or GPL-3+ with the font exception; used here under
Apache-2.0); the licence sits beside the output as LICENSE.txt.
"""

import argparse
import glob
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
DEFAULT_SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
DEFAULT_OUT = os.path.join(ROOT, "assets", "Fonts", "UIFont.ttf")


def gb2312_chars():
    """Symbol rows 0xA1..0xA9 and level-1 hanzi 0xB0A1..0xD7F9, decoded as GB2312."""
    chars = set()
    for hi in list(range(0xA1, 0xAA)) + list(range(0xB0, 0xD8)):
        for lo in range(0xA1, 0xFF):
            if hi == 0xD7 and lo > 0xF9:
                break
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def base_chars():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= gb2312_chars()
    chars |= {chr(c) for c in range(0x3000, 0x3040)}  # CJK symbols and punctuation
    chars |= {chr(c) for c in range(0xFF01, 0xFF5F)}  # full-width ASCII forms
    chars |= {chr(c) for c in range(0xFFE0, 0xFFE7)}  # full-width signs
    chars |= {chr(c) for c in range(0x2010, 0x2028)}  # dashes, quotes, ellipsis
    chars |= {chr(c) for c in range(0x2030, 0x203C)}  # per mille, primes, reference mark
    chars.add("\u00b7")
    return chars


ESCAPE = re.compile(r"\\u([0-9a-fA-F]{4})|\\U([0-9a-fA-F]{8})|\\x([0-9a-fA-F]{1,4})")


def decode_escapes(text):
    def repl(m):
        value = int(next(g for g in m.groups() if g), 16)
        return chr(value) if value < 0x110000 else ""
    return ESCAPE.sub(repl, text)


def cs_literals(source):
    """Contents of the string and char literals of one C# file, comments skipped.

    Interpolation holes are scanned as code, so literals nested inside them count too.
    """
    out = []
    n = len(source)

    def code(i, in_hole):
        depth = 0
        while i < n:
            c = source[i]
            if source.startswith("//", i):
                j = source.find("\n", i)
                i = n if j < 0 else j
            elif source.startswith("/*", i):
                j = source.find("*/", i + 2)
                i = n if j < 0 else j + 2
            elif c == '"' or (c in "@$" and re.match(r"[@$]+\"", source[i:i + 8])):
                i = string(i)
            elif c == "'":
                m = re.match(r"'(\\[^']*|[^'\\\n])'", source[i:i + 12])
                if m:
                    out.append(decode_escapes(m.group(1)))
                    i += m.end()
                else:
                    i += 1
            elif in_hole and c == "{":
                depth += 1
                i += 1
            elif in_hole and c == "}":
                if depth == 0:
                    return i
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def string(i):
        verbatim, dollars = False, 0
        while i < n and source[i] in "@$":
            verbatim |= source[i] == "@"
            dollars += source[i] == "$"
            i += 1
        quotes = 0
        while i + quotes < n and source[i + quotes] == '"':
            quotes += 1
        raw = quotes >= 3
        if not raw:
            quotes = 1
        i += quotes
        text = []
        while i < n:
            c = source[i]
            if raw and source.startswith('"' * quotes, i):
                i += quotes
                break
            if not raw:
                if verbatim and source.startswith('""', i):
                    text.append('"')
                    i += 2
                    continue
                if not verbatim and c == "\\":
                    text.append(source[i:i + 2])
                    i += 2
                    continue
                if c == '"' or (not verbatim and c == "\n"):
                    i += 1
                    break
            if dollars and c == "{":
                run = 1
                while i + run < n and source[i + run] == "{":
                    run += 1
                opens = 1 if not raw else dollars
                if not raw and run >= 2:  # {{ is an escaped brace
                    text.append("{")
                    i += 2
                    continue
                if run >= opens:
                    i = code(i + run, True)
                    i += opens  # the closing braces of the hole
                    continue
            text.append(c)
            i += 1
        joined = "".join(text)
        out.append(joined if verbatim or raw else decode_escapes(joined))
        return i

    code(0, False)
    return out


def read_text(path):
    with open(path, encoding="utf-8-sig", errors="replace") as f:
        return f.read()


def project_chars(extra_files):
    chars = set()
    for path in sorted(glob.glob(os.path.join(ROOT, "assets", "Data", "GameData", "*.csv"))):
        chars |= set(read_text(path))
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "**", "*.cs"), recursive=True)):
        if os.sep + "bin" + os.sep in path or os.sep + "obj" + os.sep in path:
            continue
        for literal in cs_literals(read_text(path)):
            chars |= set(literal)
    for path in extra_files:
        chars |= set(read_text(path))
    return {c for c in chars if ord(c) >= 0x20 and c != "\ufffd"}


def main():
    parser = argparse.ArgumentParser(description="Subset the UI font.")
    parser.add_argument("--source", default=DEFAULT_SOURCE)
    parser.add_argument("--font-number", type=int, default=0, help="face index inside a collection")
    parser.add_argument("--out", default=DEFAULT_OUT)
    parser.add_argument("extra", nargs="*", help="text files whose characters must be covered")
    args = parser.parse_args()

    texts = project_chars(args.extra)
    font = TTFont(args.source, fontNumber=args.font_number)
    cmap = font.getBestCmap()
    glyf = font["glyf"]
    # a few codepoints map to empty outlines in the source: leave them out so coverage checks see the gap
    cmap = {c: g for c, g in cmap.items() if chr(c).isspace() or glyf[g].numberOfContours != 0}
    present = sorted(ord(c) for c in base_chars() | texts if ord(c) in cmap)
    missing = sorted(ord(c) for c in texts if ord(c) not in cmap and not c.isspace())

    options = subset.Options()
    options.hinting = False
    options.desubroutinize = True
    # the game draws glyph by glyph with advance widths: no shaping, no vertical metrics
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "vhea", "vmtx", "FFTM"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=present)
    subsetter.subset(font)
    os.makedirs(os.path.dirname(os.path.abspath(args.out)), exist_ok=True)
    font.save(args.out)

    size = os.path.getsize(args.out)
    print(f"{args.out}: {len(present)} codepoints, {font['maxp'].numGlyphs} glyphs, {size} bytes")
    if missing:
        print("characters of the texts not in the source font: " + " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)
    return 0


if __name__ == "__main__":
    sys.exit(main())
