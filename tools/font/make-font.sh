#!/bin/sh
# Builds assets/fonts/orvanta-cjk.ttf, a subset of LXGW WenKai Regular (SIL OFL 1.1), and
# assets/fonts/OFL.txt, its licence. Rerun whenever the tables under content/General change:
# every character they use is kept.
#
# Needs the Debian packages fonts-lxgw-wenkai and python3-fonttools.
# FONT_SRC and FONT_COPYRIGHT may point at the source font and its copyright file instead.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out_dir="$root/assets/fonts"
out="$out_dir/orvanta-cjk.ttf"

find_in_package() {
    dpkg -L fonts-lxgw-wenkai 2>/dev/null | grep -E "$1" | head -n 1
}

src=${FONT_SRC:-$(find_in_package '/LXGWWenKai-Regular\.ttf$')}
copyright=${FONT_COPYRIGHT:-$(find_in_package '/copyright$')}
if [ -z "$src" ] || [ ! -f "$src" ]; then
    echo "LXGWWenKai-Regular.ttf not found: install fonts-lxgw-wenkai or set FONT_SRC" >&2
    exit 1
fi

# The fontTools module may live only in the system's python.
python=""
for candidate in python3 /usr/bin/python3; do
    if command -v "$candidate" >/dev/null 2>&1 && "$candidate" -c 'import fontTools' 2>/dev/null; then
        python=$candidate
        break
    fi
done
if [ -z "$python" ]; then
    echo "python3 with fontTools not found: install python3-fonttools" >&2
    exit 1
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

mkdir -p "$out_dir"
"$python" "$here/charset.py" "$root" "$work/unicodes.txt"

# No hinting (FontStashSharp rasterises unhinted), no vertical metrics, and of the layout
# features only kern and liga: the game sets horizontal text and nothing else.
"$python" -m fontTools.subset "$src" \
    --unicodes-file="$work/unicodes.txt" \
    --output-file="$work/font.ttf" \
    --no-hinting \
    --desubroutinize \
    --layout-features='kern,liga' \
    --drop-tables+=vhea,vmtx,VORG,BASE,gasp,DSIG \
    --name-IDs='*' \
    --name-languages='*' \
    --notdef-outline \
    --recalc-bounds

"$python" "$here/rename.py" "$work/font.ttf"
cp "$work/font.ttf" "$out"

# The licence: the copyright line of the font itself, then the OFL text that the Debian
# package carries in its copyright file (its "License: OFL-1.1" paragraph).
{
    "$python" - "$src" <<'EOF'
import sys
from fontTools.ttLib import TTFont
font = TTFont(sys.argv[1], lazy=True)
print(font["name"].getDebugName(0))
EOF
    echo 'with Reserved Font Names "霞鹜" and "LXGW".'
    echo
    echo 'orvanta-cjk.ttf is a subset of LXGW WenKai Regular, renamed "Orvanta CJK" as the'
    echo 'licence asks of a Modified Version.'
    echo
    echo 'This Font Software is licensed under the SIL Open Font License, Version 1.1.'
    echo 'This license is copied below.'
    echo
    if [ -n "$copyright" ] && [ -f "$copyright" ]; then
        awk '
            /^License: OFL-1.1$/ { on = 1; next }
            on && /^[^ ]/ { on = 0 }
            on { sub(/^ /, ""); if ($0 == ".") $0 = ""; print }
        ' "$copyright"
    else
        echo "copyright file of fonts-lxgw-wenkai not found" >&2
        exit 1
    fi
} > "$work/OFL.txt"
grep -q 'SIL OPEN FONT LICENSE Version 1.1' "$work/OFL.txt" || {
    echo "OFL text not found in $copyright" >&2
    exit 1
}
cp "$work/OFL.txt" "$out_dir/OFL.txt"

size=$(wc -c < "$out")
echo "wrote $out ($size bytes) and $out_dir/OFL.txt"
