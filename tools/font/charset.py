"""Writes the character list the bundled font keeps, one code point per line (U+XXXX).

Usage: charset.py REPO_ROOT OUT_FILE

The list: printable ASCII, Latin-1 and general punctuation, CJK symbols and punctuation,
full-width forms, every character of GB2312, and every character that the shipped tables
(content/General/*.json) and the game's own sources (src/**/*.cs) use, so a text written
later in a table never falls back to a missing glyph as long as this script is rerun.
"""

import pathlib
import sys


def ranges():
    yield from range(0x20, 0x7F)  # ASCII
    yield from range(0xA0, 0x100)  # Latin-1 punctuation, signs and letters
    yield from range(0x2010, 0x2028)  # dashes, quotes, bullets, ellipsis
    yield from range(0x2030, 0x203F)  # per mille, primes, reference mark
    yield from (0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x25CB, 0x25CF, 0x25A0, 0x25A1)
    yield from range(0x3000, 0x3040)  # CJK symbols and punctuation
    yield from range(0xFF00, 0xFFF0)  # half-width and full-width forms


def gb2312():
    for lead in range(0xA1, 0xF8):
        for trail in range(0xA1, 0xFF):
            try:
                text = bytes((lead, trail)).decode("gb2312")
            except UnicodeDecodeError:
                continue
            yield from (ord(c) for c in text)


def used_in(root: pathlib.Path):
    files = sorted((root / "content" / "General").glob("*.json"))
    files += sorted((root / "src").rglob("*.cs"))
    for path in files:
        if any(part in ("bin", "obj") for part in path.parts):
            continue
        text = path.read_text(encoding="utf-8-sig", errors="replace")
        for c in text:
            if ord(c) >= 0x20 and c != "\ufffd":
                yield ord(c)


def main():
    root = pathlib.Path(sys.argv[1])
    out = pathlib.Path(sys.argv[2])
    codes = set(ranges()) | set(gb2312()) | set(used_in(root))
    # Surrogates and private-use points are never wanted in the font.
    codes = {c for c in codes if not (0xD800 <= c <= 0xF8FF)}
    out.write_text("".join(f"U+{c:04X}\n" for c in sorted(codes)), encoding="ascii")
    print(f"{len(codes)} code points requested")


if __name__ == "__main__":
    main()
