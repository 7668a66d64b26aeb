"""The pizza line's rooms, 1920 × 1080, drawn from the centre, y down (game y = -svg y):

- the supermarket: a long shelf of pizza groceries' neighbours behind, one clear board at game y 40 where the
  six groceries stand, and the belt's counter along the bottom (the belt itself is the game's tiles);
- the checkout: the counter top at game y -150, where the scale, scanner, display and bag stand;
- the dough kitchen: a brick pizza oven, tiles and the counter top at game y -270;
- the shaping kitchen: a big floured wooden table whose top runs from game y -40 down.
"""

import math

from kit.palette import OUTLINE, PARTY, mix
from kit.room import bunting, counter, shelf, wall
from kit.shapes import round_rect_pts, rounded_polygon
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import sparkle

W, H = 960, 540
RED, GREEN, CREAM = "#ef5350", "#5fc46a", "#fff6e8"


def _awning(svg, colours=(RED, "#ffffff")):
    svg.path(poly_d([(-W, -H), (W, -H), (W, -H + 60), (-W, -H + 60)]), fill=colours[0])
    for i in range(16):
        a = -W + i * 120
        svg.path(f"M{a},{-H + 14} L{a + 120},{-H + 14} L{a + 120},{-H + 70} Q{a + 60},{-H + 140} {a},{-H + 70}Z",
                 fill=colours[i % 2], stroke=OUTLINE, sw=6)
    svg.path(poly_d([(-W, -H + 14), (W, -H + 14)], close=False), stroke=OUTLINE, sw=6)


def _pizza_sign(svg, cx, cy, r):
    svg.circle(cx, cy, r + 14, "#ffffff", OUTLINE, 8)
    svg.circle(cx, cy, r, "#f6c56d", OUTLINE, 6)
    svg.circle(cx, cy, r * 0.82, "#e8503f")
    svg.circle(cx, cy, r * 0.72, "#ffd54a", extra=' opacity="0.9"')
    for k in range(6):
        a = k * math.pi / 3 + 0.3
        svg.circle(cx + r * 0.45 * math.cos(a), cy + r * 0.45 * math.sin(a), r * 0.13, "#d9342c", OUTLINE, 3)
    for k in range(3):
        a = k * 2 * math.pi / 3
        svg.path(poly_d([(cx, cy), (cx + r * 0.82 * math.cos(a), cy + r * 0.82 * math.sin(a))], close=False), stroke="#c77a2e", sw=3, extra=' opacity="0.7"')


def _dotted_wall(svg, top, bottom, rows, y0, r, opacity):
    """The wall's gradient with white polka dots in a chequer, rows of them from y0 down."""
    wall(svg, top, bottom)
    for j in range(rows):
        for i in range(22):
            if (i + j) % 2 == 0:
                svg.circle(-940 + i * 90, y0 + j * 90, r, "#ffffff", extra=f' opacity="{opacity}"')


def _tile_floor(svg, top, a, b):
    svg.path(poly_d([(-W, top), (W, top), (W, H), (-W, H)]), fill=a)
    size = 100
    for row in range(int((H - top) / size) + 1):
        for col in range(20):
            if (row + col) % 2 == 0:
                x, y = -W + col * size, top + row * size
                svg.path(poly_d([(x, y), (x + size, y), (x + size, min(y + size, H)), (x, min(y + size, H))]), fill=b)
    svg.path(poly_d([(-W, top), (W, top)], close=False), stroke=OUTLINE, sw=8)


def _goods_row(svg, x0, x1, y, seed):
    """Little jars, boxes and bottles standing on a board whose top is at y."""
    colours = ("#ff94c4", "#ffd24a", "#6cbcf7", "#84ddb8", "#bca4f6", RED, GREEN)
    x = x0 + 20
    i = seed
    while x < x1 - 70:
        kind = i % 3
        c = colours[i % len(colours)]
        if kind == 0:   # a box of pasta
            w, h = 70, 96
            svg.path(poly_d(round_rect_pts(x, y - h, x + w, y, 10)), fill=c, stroke=OUTLINE, sw=5)
            svg.path(poly_d(round_rect_pts(x + 12, y - h + 24, x + w - 12, y - 30, 8)), fill="#ffffff", stroke=OUTLINE, sw=3)
        elif kind == 1:   # a jar
            w, h = 62, 80
            svg.path(poly_d(round_rect_pts(x, y - h, x + w, y, 18)), fill="#f4fbff", stroke=OUTLINE, sw=5)
            svg.path(poly_d(round_rect_pts(x - 4, y - h - 14, x + w + 4, y - h + 6, 8)), fill=c, stroke=OUTLINE, sw=4)
            svg.circle(x + w / 2, y - h / 2 + 6, 16, c, extra=' opacity="0.8"')
        else:   # a bottle of oil
            w, h = 46, 120
            svg.path(f"M{x + 8},{y} L{x + 8},{y - h + 50} Q{x + 8},{y - h + 30} {x + 18},{y - h + 20} L{x + 18},{y - h} L{x + 28},{y - h} "
                     f"L{x + 28},{y - h + 20} Q{x + 38},{y - h + 30} {x + 38},{y - h + 50} L{x + 38},{y}Z",
                     fill=svg.lin([(0, "#fff0a0"), (1, "#e0b53a")]), stroke=OUTLINE, sw=4)
            svg.path(poly_d(round_rect_pts(x + 16, y - h - 10, x + 30, y - h + 2, 4)), fill=c, stroke=OUTLINE, sw=3)
        x += w + 26
        i += 1


def shop():
    svg = Svg(1920, 1080, "ps")
    wall(svg, "#fff6e0", "#ffe9c4")
    for i in range(22):
        if i % 2 == 0:
            svg.path(poly_d([(-W + i * 90, -H), (-W + i * 90 + 45, -H), (-W + i * 90 + 45, H), (-W + i * 90, H)]), fill="#ffffff", extra=' opacity="0.4"')
    _awning(svg)
    # the shelf unit: back, sides, a top board of goods, the clear board for the groceries (top at svg y -40)
    x0, x1 = -860, 860
    svg.path(poly_d(round_rect_pts(x0, -400, x1, 10, 30)), fill=svg.lin([(0, "#fff3d9"), (1, "#ffe1b8")]), stroke=OUTLINE, sw=9)
    for x in (x0 - 6, x1 - 30):
        svg.path(poly_d(round_rect_pts(x, -420, x + 36, 30, 14)), fill=svg.lin([(0, "#f7c98b"), (1, "#d99a52")], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    _goods_row(svg, x0 + 40, -140, -250, 0)
    _goods_row(svg, 140, x1 - 40, -250, 4)
    svg.path(poly_d(round_rect_pts(x0 + 20, -250, x1 - 20, -222, 10)), fill=svg.lin([(0, "#f7c98b"), (1, "#d99a52")]), stroke=OUTLINE, sw=7)
    _pizza_sign(svg, 0, -318, 62)
    svg.path(poly_d(round_rect_pts(x0 + 20, -40, x1 - 20, -8, 10)), fill=svg.lin([(0, "#f7c98b"), (1, "#d99a52")]), stroke=OUTLINE, sw=7)
    for i in range(6):   # a price tag under each grocery's place
        x = -625 + i * 250
        svg.path(poly_d(round_rect_pts(x - 34, -28, x + 34, -12, 6)), fill=(RED, "#ffd24a", GREEN)[i % 3], stroke=OUTLINE, sw=3)
    _tile_floor(svg, 120, "#fff3cf", "#ffd9cf")
    # the belt's counter: green sides under the belt, which the tiles draw at game y -330
    svg.path(poly_d([(-W, 300), (W, 300), (W, H), (-W, H)]), fill=svg.lin([(0, "#84ddb8"), (1, "#3fae7d")]))
    svg.path(poly_d([(-W, 300), (W, 300)], close=False), stroke=OUTLINE, sw=8)
    for i in range(-5, 5):
        x = i * 200 + 100
        svg.path(poly_d(round_rect_pts(x - 84, 500, x + 84, 560, 20)), fill="#72dcb6", stroke=OUTLINE, sw=6)
    return svg


def checkout():
    svg = Svg(1920, 1080, "pk")
    _dotted_wall(svg, "#effbff", "#d6f0ff", 7, -400, 8, 0.8)
    _awning(svg, (GREEN, "#ffffff"))
    bunting(svg, (RED, "#ffffff", GREEN, "#ffd24a", "#ffffff"), y=-430, sag=60)
    # a window on the left and shelves of goods far behind on the right
    svg.path(poly_d(round_rect_pts(-900, -330, -560, -40, 30)), fill=svg.lin([(0, "#bfe7ff"), (1, "#e8f6ff")]), stroke=OUTLINE, sw=9)
    svg.path(poly_d([(-730, -330), (-730, -40)], close=False), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(-900, -185), (-560, -185)], close=False), stroke=OUTLINE, sw=7)
    svg.ellipse(-800, -260, 50, 20, "#ffffff", extra=' opacity="0.9"')
    for y in (-300, -130):
        shelf(svg, 540, 920, y)
        _goods_row(svg, 540, 920, y, 2 if y < -200 else 5)
    # the checkout counter, its top at svg y 150
    svg.path(poly_d([(-W, 150), (W, 150), (W, H), (-W, H)]), fill=svg.lin([(0, RED), (1, "#c0392b")]))
    svg.path(poly_d([(-W, 150), (W, 150), (W, 196), (-W, 196)]), fill=svg.lin([(0, "#fff3d9"), (1, "#ffe1b8")]), stroke=OUTLINE, sw=8)
    svg.path(poly_d([(-W, 162), (W, 162)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.7"')
    for i in range(-5, 5):
        x = i * 200 + 100
        svg.path(poly_d(round_rect_pts(x - 80, 250, x + 80, 480, 26)), fill="#ff7a70", stroke=OUTLINE, sw=6, extra=' opacity="0.9"')
        svg.circle(x, 300, 10, "#ffffff", OUTLINE, 4)
    return svg


def _brick_oven(svg, cx, top, w, h):
    x0, x1 = cx - w / 2, cx + w / 2
    dome = f"M{x0},{top + h} L{x0},{top + h * 0.45} C{x0},{top - h * 0.1} {x1},{top - h * 0.1} {x1},{top + h * 0.45} L{x1},{top + h}Z"
    svg.path(dome, fill=svg.lin([(0, "#e8806a"), (1, "#c0563f")]), stroke=OUTLINE, sw=9)
    for r in range(6):
        y = top + h * 0.2 + r * h * 0.14
        for c in range(7):
            x = x0 + 20 + c * (w - 40) / 7 + (20 if r % 2 else 0)
            if x + 40 < x1 - 10:
                svg.path(poly_d(round_rect_pts(x, y, x + 44, y + h * 0.1, 6)), fill="#f29a84", extra=' opacity="0.8"')
    mouth = f"M{cx - w * 0.28},{top + h} L{cx - w * 0.28},{top + h * 0.62} C{cx - w * 0.28},{top + h * 0.36} {cx + w * 0.28},{top + h * 0.36} {cx + w * 0.28},{top + h * 0.62} L{cx + w * 0.28},{top + h}Z"
    svg.path(mouth, fill=svg.lin([(0, "#4a2c2a"), (1, "#7a3a20")]), stroke=OUTLINE, sw=7)
    for k in range(3):
        fx = cx - 40 + k * 40
        svg.path(f"M{fx - 18},{top + h} C{fx - 20},{top + h - 40} {fx},{top + h - 50} {fx},{top + h - 70} C{fx + 12},{top + h - 40} {fx + 20},{top + h - 30} {fx + 18},{top + h}Z",
                 fill="#ffb13b", stroke=OUTLINE, sw=4)
    svg.path(poly_d(round_rect_pts(cx - 40, top - h * 0.28, cx + 40, top + 20, 10)), fill="#c0563f", stroke=OUTLINE, sw=7)


def dough_kitchen():
    svg = Svg(1920, 1080, "pd")
    wall(svg, "#fff6e8", "#ffe6c7")
    for j in range(10):
        for i in range(17):
            x = -960 + i * 120 + (60 if j % 2 else 0)
            y = -H + 60 + j * 56
            svg.path(poly_d(round_rect_pts(x + 4, y + 4, x + 116, y + 52, 10)), fill="#ffffff", stroke="#f3d8b4", sw=3, extra=' opacity="0.75"')
    # a green and white valance
    svg.path(poly_d([(-W, -H), (W, -H), (W, -H + 50), (-W, -H + 50)]), fill=GREEN)
    for i in range(24):
        a = -W + i * 80
        svg.path(f"M{a},{-H + 46} Q{a + 40},{-H + 110} {a + 80},{-H + 46}Z", fill=GREEN if i % 2 else "#ffffff", stroke=OUTLINE, sw=5)
    _brick_oven(svg, -640, -260, 420, 520)
    # hanging herbs and a shelf with jars on the right
    svg.path(poly_d(round_rect_pts(180, -420, 880, -400, 8)), fill="#d18a3a", stroke=OUTLINE, sw=5)
    for k in range(5):
        x = 240 + k * 150
        svg.path(poly_d([(x, -400), (x, -340)], close=False), stroke=OUTLINE, sw=4)
        for d in range(5):
            lx, ly = x + (d - 2) * 14, -300 + abs(d - 2) * 6
            svg.ellipse(lx, ly, 12, 34, ("#5fc46a", "#3fae7d")[d % 2], OUTLINE, 3, extra=f' transform="rotate({(d - 2) * 18} {lx} {ly})"')
        svg.path(poly_d(round_rect_pts(x - 16, -350, x + 16, -332, 6)), fill=RED, stroke=OUTLINE, sw=3)
    shelf(svg, 300, 900, -120)
    for i, (c, h) in enumerate(((RED, 110), ("#ffd24a", 90), (GREEN, 120), ("#ff94c4", 100), ("#6cbcf7", 116))):
        x = 340 + i * 110
        svg.path(poly_d(round_rect_pts(x, -120 - h, x + 80, -120, 14)), fill="#f4fbff", stroke=OUTLINE, sw=6)
        svg.path(poly_d(round_rect_pts(x - 6, -136 - h, x + 86, -110 - h, 10)), fill=c, stroke=OUTLINE, sw=5)
    counter(svg, ("#f7c98b", "#d99a52", "#ffe0b0"), top=270)
    return svg


def shape_kitchen():
    svg = Svg(1920, 1080, "pt")
    _dotted_wall(svg, "#fff0f5", "#ffd9e8", 6, -420, 9, 0.75)
    bunting(svg, (RED, "#ffffff", GREEN, "#ffd24a", "#ff94c4"), y=-500, sag=50)
    # utensils on a rail on the left, below the back button and clear of the bar at the top
    svg.path(poly_d(round_rect_pts(-820, -300, -320, -284, 8)), fill="#b9c2d0", stroke=OUTLINE, sw=5)
    for k, c in enumerate(("#ffd24a", "#ff7fae", "#6cbcf7", GREEN)):
        x = -740 + k * 130
        svg.path(poly_d([(x, -284), (x, -200)], close=False), stroke=OUTLINE, sw=12)
        svg.path(poly_d([(x, -284), (x, -200)], close=False), stroke=c, sw=6)
        svg.ellipse(x, -176, 24, 32, c, OUTLINE, 5)
    _pizza_sign(svg, 700, -300, 80)
    # the wooden table, its top from svg y 40, with flour dusted over it
    svg.path(poly_d([(-W, 40), (W, 40), (W, H), (-W, H)]), fill=svg.lin([(0, "#f6c56d"), (1, "#c77a2e")]))
    for k in range(7):
        y = 40 + k * 76
        svg.path(poly_d([(-W, y), (W, y)], close=False), stroke="#b8742a", sw=4, extra=' opacity="0.6"')
    for k in range(12):
        x = -900 + (k * 173) % 1800
        y = 80 + (k * 97) % 400
        svg.path(smooth_d([(x, y), (x + 40, y - 6), (x + 90, y + 4)], close=False), stroke="#b8742a", sw=3, extra=' opacity="0.5"')
    for k in range(70):
        x = -600 + (k * 131) % 1200
        y = 120 + (k * 67) % 360
        svg.circle(x, y, 4 + k % 3, "#ffffff", extra=' opacity="0.55"')
    svg.path(poly_d([(-W, 40), (W, 40)], close=False), stroke=OUTLINE, sw=9)
    svg.path(poly_d([(-W, 52), (W, 52)], close=False), stroke="#ffe0b0", sw=6, extra=' opacity="0.8"')
    return svg


def write_all():
    return [shop().write("Pizza/shop_bg"), checkout().write("Pizza/checkout_bg"),
            dough_kitchen().write("Pizza/dough_kitchen_bg"), shape_kitchen().write("Pizza/shape_kitchen_bg")]
