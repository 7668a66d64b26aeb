"""Tiles Decor pictures into one SVG (and a PNG, if rsvg-convert is installed) for checking by eye.

    python3 tools/art/decor/contact_sheet.py OUT.svg COLUMNS CELL_W CELL_H ITEM [ITEM ...]

An ITEM is a key under Decor/ ("cake_round_2"), or several keys joined by "+" drawn one over the other
("cake_round_2+frost_round_2_pink"), or "half:" before such a pair to draw the second key over the
left half only, which shows whether a coat lines up with the cake below it.
"""

import os
import re
import shutil
import subprocess
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from kit.svgkit import ART  # noqa: E402

ART_DIR = os.path.join(ART, "Decor")

_counter = [0]


def inline(key, x, y, w, h):
    text = open(os.path.join(ART_DIR, key + ".svg"), encoding="utf-8").read()
    head = re.search(r"<svg[^>]*>", text)
    body = text[head.end():text.rindex("</svg>")]
    sw = float(re.search(r'width="([\d.]+)"', head.group(0)).group(1))
    sh = float(re.search(r'height="([\d.]+)"', head.group(0)).group(1))
    _counter[0] += 1
    prefix = "k%d_" % _counter[0]
    body = re.sub(r'id="([^"]+)"', lambda m: 'id="%s%s"' % (prefix, m.group(1)), body)
    body = re.sub(r"url\(#([^)]+)\)", lambda m: "url(#%s%s)" % (prefix, m.group(1)), body)
    return '<svg x="%g" y="%g" width="%g" height="%g" viewBox="0 0 %g %g">%s</svg>' % (x, y, w, h, sw, sh, body)


def main(argv):
    out, cols, cw, ch = argv[0], int(argv[1]), float(argv[2]), float(argv[3])
    items = argv[4:]
    cells = []
    for i, item in enumerate(items):
        x, y = (i % cols) * cw, (i // cols) * ch
        half = item.startswith("half:")
        keys = item[5:].split("+") if half else item.split("+")
        for j, key in enumerate(keys):
            if half and j == len(keys) - 1:
                _counter[0] += 1
                clip = "half%d" % _counter[0]
                cells.append('<clipPath id="%s"><rect x="%g" y="%g" width="%g" height="%g"/></clipPath>' % (clip, x, y, cw / 2, ch))
                cells.append('<g clip-path="url(#%s)">%s</g>' % (clip, inline(key, x, y, cw, ch)))
            else:
                cells.append(inline(key, x, y, cw, ch))
    rows = (len(items) + cols - 1) // cols
    w, h = cols * cw, rows * ch
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" width="%g" height="%g" viewBox="0 0 %g %g">'
           '<rect width="%g" height="%g" fill="#8fb7c9"/>%s</svg>' % (w, h, w, h, w, h, "".join(cells)))
    with open(out, "w", encoding="utf-8") as f:
        f.write(svg)
    if shutil.which("rsvg-convert"):
        subprocess.run(["rsvg-convert", out, "-o", os.path.splitext(out)[0] + ".png"], check=True)


if __name__ == "__main__":
    main(sys.argv[1:])
