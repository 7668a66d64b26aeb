"""The six pizza groceries of the shop and the checkout: flour, a tin of tomatoes, cheese, pepperoni, a jar
of olives and a punnet of mushrooms. Each stands on the bottom edge of its picture with a soft shadow, drawn
from the picture's centre, y down."""

import math

from kit.palette import OUTLINE
from kit.shapes import ellipse_points, round_rect_pts, rounded_polygon
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import cheeks, eyes, sheen, sparkle


def _shadow(svg, rx):
    svg.ellipse(0, svg.h / 2 - 10, rx, 10, OUTLINE, extra=' opacity="0.18"')


def _tomato(svg, x, y, r):
    svg.circle(x, y, r, sheen(svg, "#ff9a8a", "#f0443a", "#b8231d"), OUTLINE, max(3, r / 7))
    leaf = [(x + r * 0.5 * math.cos(a), y - r * 0.78 + r * 0.28 * math.sin(a)) for a in [i * math.pi / 3 for i in range(6)]]
    svg.path(poly_d(leaf), fill="#5fc46a", stroke=OUTLINE, sw=max(2.5, r / 10))
    svg.ellipse(x - r * 0.4, y - r * 0.25, r * 0.18, r * 0.28, "#ffffff", extra=' opacity="0.75"')


def flour():
    svg = Svg(180, 230, "pf")
    _shadow(svg, 78)
    body = rounded_polygon([(-70, -64), (70, -64), (82, 104), (-82, 104)], 22)
    svg.path(poly_d(body), fill=svg.lin([(0, "#fffaf0"), (1, "#f1e4c8")]), stroke=OUTLINE, sw=7)
    top = [(-70, -64), (-58, -100), (-40, -86), (-22, -106), (-4, -88), (14, -106), (32, -88), (50, -104), (62, -88), (70, -64)]
    svg.path(poly_d(top), fill="#fff6e4", stroke=OUTLINE, sw=6)
    # a red and white checked band, then a wheat ear in a round badge
    band = round_rect_pts(-72, -26, 72, 8, 6)
    svg.path(poly_d(band), fill="#ffffff", stroke=OUTLINE, sw=5)
    for i in range(8):
        x = -72 + i * 18
        if i % 2 == 0:
            svg.path(poly_d([(x + 3, -24), (x + 18, -24), (x + 18, -9), (x + 3, -9)]), fill="#ef5350")
        else:
            svg.path(poly_d([(x, -9), (x + 15, -9), (x + 15, 6), (x, 6)]), fill="#ef5350")
    svg.circle(0, 56, 36, svg.lin([(0, "#ffe9a8"), (1, "#f6c56d")]), OUTLINE, 5)
    svg.path(poly_d([(0, 84), (0, 30)], close=False), stroke="#b8742a", sw=5)
    for k in range(4):
        y = 36 + k * 11
        for s in (-1, 1):
            svg.ellipse(s * 9, y, 7, 4, "#d99a52", OUTLINE, 2.5, extra=f' transform="rotate({s * -35} {s * 9} {y})"')
    svg.path(poly_d([(-60, -46), (-66, 92)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.85"')
    return svg


def tomatoes():
    svg = Svg(160, 190, "pt")
    _shadow(svg, 72)
    svg.path(poly_d(round_rect_pts(-66, -64, 66, 84, 14)), fill=svg.lin([(0, "#dfe6f0"), (0.5, "#ffffff"), (1, "#aeb9c8")], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    svg.path(poly_d(round_rect_pts(-66, -40, 66, 62, 6)), fill=svg.lin([(0, "#ff6f61"), (1, "#d8342c")]), stroke=OUTLINE, sw=6)
    svg.ellipse(0, -64, 66, 14, "#eef2f7", OUTLINE, 6)
    svg.ellipse(0, -64, 52, 8, "#c9d2de")
    _tomato(svg, 0, 12, 34)
    svg.path(poly_d([(-52, -44), (-52, 70)], close=False), stroke="#ffffff", sw=7, extra=' opacity="0.6"')
    for x in (-66, 66):
        svg.path(poly_d([(x, 66), (x, 78)], close=False), stroke=OUTLINE, sw=4)
    return svg


def cheese():
    svg = Svg(220, 160, "pc")
    _shadow(svg, 96)
    top = [(-96, 0), (88, -60), (96, -4)]
    svg.path(poly_d(rounded_polygon([(-96, 0), (96, -4), (96, 62), (-96, 62)], 10)), fill=svg.lin([(0, "#ffd54a"), (1, "#f2b52c")]), stroke=OUTLINE, sw=7)
    svg.path(poly_d(rounded_polygon(top, 8)), fill=svg.lin([(0, "#fff1a0"), (1, "#ffe070")]), stroke=OUTLINE, sw=7)
    for x, y, r in ((-54, 24, 12), (-10, 40, 8), (30, 20, 14), (68, 44, 9), (-76, 46, 7), (50, -20, 8), (12, -12, 6)):
        svg.circle(x, y, r, "#e9a226", OUTLINE, 3.5)
    svg.path(poly_d([(-80, 12), (78, 12)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    eyes(svg, 22, 30, 6)
    cheeks(svg, 40, 44, 8, 5)
    svg.path("M-8,44 Q0,52 8,44", stroke=OUTLINE, sw=4)
    sparkle(svg, 70, -34, 10)
    return svg


def pepperoni():
    svg = Svg(220, 170, "pp")
    _shadow(svg, 96)
    # the stick lying across, its cut end showing, and three slices in front
    svg.open('transform="rotate(-14)"')
    svg.path(poly_d(round_rect_pts(-96, -40, 70, 20, 30)), fill=svg.lin([(0, "#d9534f"), (1, "#9c2b27")]), stroke=OUTLINE, sw=7)
    svg.ellipse(70, -10, 22, 30, "#f07a6a", OUTLINE, 6)
    for x, y in ((62, -20), (76, -2), (66, 4)):
        svg.circle(x, y, 4, "#ffd9cf")
    svg.path(poly_d([(-80, -30), (50, -30)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.5"')
    svg.path(poly_d([(-96, -10), (-112, -18)], close=False), stroke=OUTLINE, sw=5)
    svg.close()
    for x, y in ((-56, 48), (0, 56), (56, 46)):
        svg.circle(x, y, 30, sheen(svg, "#ff8a7a", "#e0483f", "#a8302a"), OUTLINE, 6)
        for dx, dy in ((-10, -6), (8, -10), (4, 10), (-8, 12), (12, 4)):
            svg.circle(x + dx, y + dy, 3.5, "#ffd0c4")
    return svg


def olives():
    svg = Svg(150, 200, "po")
    _shadow(svg, 64)
    jar = rounded_polygon([(-58, -54), (58, -54), (62, 88), (-62, 88)], 24)
    svg.path(poly_d(jar), fill=svg.lin([(0, "#eaf7ff"), (1, "#cde9f7")]), stroke=OUTLINE, sw=7)
    for i, (x, y) in enumerate(((-30, 60), (2, 66), (32, 58), (-18, 30), (16, 32), (-34, 2), (2, 0), (34, 4), (-14, -26), (20, -26))):
        green = i % 3 != 1
        svg.ellipse(x, y, 17, 13, sheen(svg, "#c6e67a" if green else "#6b5b73", "#8dbb3a" if green else "#3d3144", "#5e8a22" if green else "#251c2a"), OUTLINE, 3.5)
        svg.circle(x + 6, y - 2, 4, "#ff6f61" if green else "#2a2130")
    svg.path(poly_d(round_rect_pts(-50, -88, 50, -54, 10)), fill=svg.lin([(0, "#84ddb8"), (1, "#3fae7d")]), stroke=OUTLINE, sw=6)
    for i in range(5):
        x = -38 + i * 19
        svg.path(poly_d([(x, -82), (x, -60)], close=False), stroke=OUTLINE, sw=3, extra=' opacity="0.5"')
    svg.path(poly_d([(-46, -40), (-50, 76)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.85"')
    return svg


def mushrooms():
    svg = Svg(210, 170, "pm")
    _shadow(svg, 92)
    # a green punnet with three mushrooms peeping out
    for x, y, r in ((-48, -6, 42), (46, -10, 40), (0, -34, 46)):
        svg.path(poly_d(round_rect_pts(x - 14, y, x + 14, y + 46, 10)), fill="#fff6e8", stroke=OUTLINE, sw=5)
        cap = f"M{x - r},{y + 4} C{x - r},{y - r} {x + r},{y - r} {x + r},{y + 4} Q{x},{y + 18} {x - r},{y + 4}Z"
        svg.path(cap, fill=sheen(svg, "#e9c9a8", "#c8946a", "#8f5f3c"), stroke=OUTLINE, sw=6)
        for dx, dy in ((-r * 0.4, -r * 0.3), (r * 0.3, -r * 0.45), (r * 0.05, -r * 0.1)):
            svg.circle(x + dx, y + dy, r * 0.1, "#fff6e8", extra=' opacity="0.85"')
    tray = rounded_polygon([(-96, 20), (96, 20), (80, 74), (-80, 74)], 12)
    svg.path(poly_d(tray), fill=svg.lin([(0, "#84ddb8"), (1, "#3fae7d")]), stroke=OUTLINE, sw=7)
    for i in range(6):
        x = -70 + i * 28
        svg.path(poly_d([(x, 32), (x + 6, 62)], close=False), stroke="#2f8a61", sw=5)
    svg.path(poly_d([(-86, 30), (86, 30)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    return svg


ALL = {"flour": flour, "tomatoes": tomatoes, "cheese": cheese, "pepperoni": pepperoni, "olives": olives, "mushrooms": mushrooms}


def write_all():
    return [make().write("Pizza/" + name) for name, make in ALL.items()]
