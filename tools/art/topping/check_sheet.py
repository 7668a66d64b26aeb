"""Compose pictures into one SVG for looking at them together (not game art).

usage: check_sheet.py OUT.svg [--bg COLOUR] ITEM...
  ITEM is KEY[@X,Y] (KEY a path under Art/ without .svg, or an .svg file, X,Y the picture's top-left on the sheet)
  or "|" to start a new row of a contact sheet (items without @ are laid out left to right).
Render it with rsvg-convert.
"""
import os
import re
import sys
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from kit.svgkit import ART  # noqa: E402


def main(argv):
    out = argv[1]
    bg = "#f3e6d0"
    items = argv[2:]
    if items[:1] == ["--bg"]:
        bg, items = items[1], items[2:]
    parts, x, y, row_h, width = [], 10, 10, 0, 0
    for n, item in enumerate(items):
        if item == "|":
            x, y, row_h = 10, y + row_h + 10, 0
            continue
        key, _, at = item.partition("@")
        text = open(key if key.endswith(".svg") else os.path.join(ART, key + ".svg"), encoding="utf-8").read()
        w = float(re.search(r'width="([\d.]+)"', text).group(1))
        h = float(re.search(r'height="([\d.]+)"', text).group(1))
        px, py = (float(v) for v in at.split(",")) if at else (x, y)
        # give every picture its own ids so nested files do not clash
        text = re.sub(r'id="([^"]+)"', lambda m: f'id="s{n}_{m.group(1)}"', text)
        text = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#s{n}_{m.group(1)})', text)
        text = text.replace("<svg ", f'<svg x="{px}" y="{py}" ', 1)
        parts.append(text)
        if not at:
            x += w + 10
            row_h = max(row_h, h)
        width = max(width, px + w + 10)
        row_h = max(row_h, h if not at else py + h - y)
    height = y + row_h + 10
    with open(out, "w", encoding="utf-8") as fh:
        fh.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">'
                 f'<rect width="{width}" height="{height}" fill="{bg}"/>' + "".join(parts) + "</svg>")


if __name__ == "__main__":
    main(sys.argv)
