#!/usr/bin/python3
"""Builds the game's bundled font: face 0 of WenQuanYi Micro Hei, cut down to
ASCII, Latin-1, common punctuation and symbols, and the 3,755 everyday
hanzi of GB 2312 level 1, plus every character found in the game's
sources. Needs Debian's fonts-wqy-microhei and python3-fonttools; run with
the system Python: /usr/bin/python3 tools/build-font.py"""
import pathlib
from fontTools.ttLib import TTCollection
from fontTools import subset

ROOT = pathlib.Path(__file__).resolve().parent.parent
SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
TARGET = ROOT / "assets" / "fonts" / "NightshiftSans.ttf"

chars = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100))
chars |= set(range(0x2010, 0x2070))   # dashes, quotes, ellipsis
chars |= set(range(0x2190, 0x21FF))   # arrows
chars |= set(range(0x25A0, 0x2600))   # geometric shapes (the missing-glyph box)
chars |= set(range(0x3000, 0x3040))   # CJK punctuation
chars |= set(range(0xFF00, 0xFFF0))   # full-width forms
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(ord(bytes([hi, lo]).decode("gb2312")))
        except UnicodeDecodeError:
            pass
# Every printable character of the sources, Latin and symbols included, so that any text
# the game draws is covered; the subsetter passes over what the face itself lacks.
for path in (ROOT / "src").rglob("*.cs"):
    if "obj" not in path.relative_to(ROOT).parts:
        chars |= {ord(c) for c in path.read_text(encoding="utf-8") if ord(c) >= 0x20}

font = TTCollection(SOURCE).fonts[0]
options = subset.Options()
options.hinting = False
options.layout_features = []
options.name_IDs = ["*"]
subsetter = subset.Subsetter(options)
subsetter.populate(unicodes=sorted(chars))
subsetter.subset(font)
font.save(str(TARGET))
print(f"{TARGET}: {len(chars)} code points, {TARGET.stat().st_size} bytes")
