"""Gives the subset font its own family name and reports what it holds.

Usage: rename.py FONT_FILE

The original's family names are Reserved Font Names under the OFL, and a subset is a
Modified Version, so the subset must not present itself under them. Copyright and licence
records (name IDs 0, 13, 14) stay as they are.
"""

import sys

from fontTools.ttLib import TTFont

FAMILY = "Orvanta CJK"
POSTSCRIPT = "OrvantaCJK-Regular"


def main():
    path = sys.argv[1]
    # Keep the source timestamp so that rebuilding gives the same bytes.
    font = TTFont(path, recalcTimestamp=False)
    name = font["name"]
    version = font["head"].fontRevision
    keep = {0, 2, 5, 13, 14}
    name.names = [n for n in name.names if n.nameID in keep]
    values = {
        1: FAMILY,
        3: f"{FAMILY}:{version:.3f}",
        4: FAMILY,
        6: POSTSCRIPT,
        10: "Subset of LXGW WenKai Regular made for Orvanta.",
    }
    for name_id, text in values.items():
        name.setName(text, name_id, 3, 1, 0x409)
        name.setName(text, name_id, 1, 0, 0)
    font.save(path)
    cmap = font.getBestCmap()
    print(f"{len(cmap)} characters, {len(font.getGlyphOrder())} glyphs")


if __name__ == "__main__":
    main()
