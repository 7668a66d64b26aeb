"""The donut line's rooms: the donut shop (one wide wall with two shelf units, scrolled after the third
product), the ice-cream shop, and the warm kitchen of the mixing bowl. Drawn from the centre, y down."""

import math

from kit.palette import OUTLINE, PARTY, mix
from kit.room import bunting, counter, shelf, tubs
from kit.shapes import round_rect_pts
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import sparkle

H = 540


def _donut(svg, x, y, r, icing, sprinkles=True, seed=0):
    """A little frosted donut seen from above, for posters, signs and shelves."""
    svg.circle(x, y, r, "#e0a050", OUTLINE, max(3, r / 9))
    wave = [(x + (r * 0.92 + r * 0.06 * math.sin(a * 7)) * math.cos(a), y + (r * 0.92 + r * 0.06 * math.sin(a * 7)) * math.sin(a))
            for a in [i * math.pi / 24 for i in range(48)]]
    svg.path(smooth_d(wave), fill=icing, stroke=OUTLINE, sw=max(2.5, r / 12))
    svg.circle(x, y, r * 0.32, "#fff6e8", OUTLINE, max(3, r / 10))
    if sprinkles:
        for i in range(10):
            a = i * 2 * math.pi / 10 + seed
            rr = r * (0.55 + 0.2 * ((i * 7) % 3) / 2)
            px, py = x + rr * math.cos(a), y + rr * math.sin(a)
            dx, dy = r * 0.1 * math.cos(a + 1.2), r * 0.1 * math.sin(a + 1.2)
            svg.path(poly_d([(px - dx, py - dy), (px + dx, py + dy)], close=False), stroke=PARTY[i % 5], sw=max(2.5, r / 11))
    svg.path(smooth_d([(x - r * 0.7, y - r * 0.2), (x - r * 0.5, y - r * 0.6), (x - r * 0.1, y - r * 0.75)], close=False),
             stroke="#ffffff", sw=max(2, r / 10), extra=' opacity="0.7"')


def _awning(svg, x0, x1, colours):
    """A scalloped shop awning across the top."""
    svg.path(poly_d([(x0, -H), (x1, -H), (x1, -H + 70), (x0, -H + 70)]), fill=colours[0])
    n = int((x1 - x0) / 120)
    for i in range(n):
        a = x0 + i * (x1 - x0) / n
        b = a + (x1 - x0) / n
        svg.path(f"M{a:.1f},{-H + 20} L{b:.1f},{-H + 20} L{b:.1f},{-H + 80} Q{(a + b) / 2:.1f},{-H + 150} {a:.1f},{-H + 80}Z",
                 fill=colours[i % 2], stroke=OUTLINE, sw=6)
    svg.path(poly_d([(x0, -H + 20), (x1, -H + 20)], close=False), stroke=OUTLINE, sw=6)


def _floor(svg, x0, x1, top, a, b):
    svg.path(poly_d([(x0, top), (x1, top), (x1, H), (x0, H)]), fill=a)
    size = 110
    row = 0
    y = top
    while y < H:
        x = x0 + (size if row % 2 else 0)
        while x < x1:
            svg.path(poly_d([(x, y), (min(x + size, x1), y), (min(x + size, x1), min(y + size, H)), (x, min(y + size, H))]), fill=b)
            x += 2 * size
        y += size
        row += 1
    svg.path(poly_d([(x0, top), (x1, top)], close=False), stroke=OUTLINE, sw=8)


def _unit(svg, cx, board_y, width, wood=("#f7c98b", "#d99a52"), lower_board=None, top_deco=None):
    """A tall wooden shelf unit: its back, sides, a top board with jars and boxes (or what top_deco(svg, x0,
    width, board_top) puts there), and the big board the products stand on (its top at board_y), with a second
    one lower down when lower_board is given."""
    x0, x1 = cx - width / 2, cx + width / 2
    top = -H + 160
    bottom = (lower_board if lower_board is not None else board_y) + 60
    svg.path(poly_d(round_rect_pts(x0, top, x1, bottom, 26)), fill=svg.lin([(0, "#fff3d9"), (1, "#ffe1b8")]), stroke=OUTLINE, sw=9)
    for x in (x0, x1 - 34):
        svg.path(poly_d(round_rect_pts(x, top - 10, x + 34, bottom + 20, 14)), fill=svg.lin([(0, wood[0]), (1, wood[1])], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    mid = top + 150
    for y in (mid, board_y) + ((lower_board,) if lower_board is not None else ()):
        svg.path(poly_d(round_rect_pts(x0 + 10, y, x1 - 10, y + 30, 10)), fill=svg.lin([(0, wood[0]), (1, wood[1])]), stroke=OUTLINE, sw=7)
    if top_deco is not None:
        top_deco(svg, x0, width, mid)
        return
    # the upper board's decoration: donut boxes and jars of sprinkles
    for i in range(3):
        bx = x0 + (i + 0.5) * width / 3
        if i % 2 == 0:
            svg.path(poly_d(round_rect_pts(bx - 70, mid - 90, bx + 70, mid, 12)), fill="#ff9cc2", stroke=OUTLINE, sw=6)
            svg.path(poly_d(round_rect_pts(bx - 70, mid - 90, bx + 70, mid - 62, 10)), fill="#ffffff", stroke=OUTLINE, sw=5)
            _donut(svg, bx, mid - 36, 22, "#8c5434", seed=i)
        else:
            svg.path(poly_d(round_rect_pts(bx - 44, mid - 110, bx + 44, mid, 18)), fill="#f4fbff", stroke=OUTLINE, sw=6)
            svg.path(poly_d(round_rect_pts(bx - 50, mid - 126, bx + 50, mid - 100, 10)), fill="#6cbcf7", stroke=OUTLINE, sw=5)
            for k in range(12):
                px = bx - 30 + (k * 37) % 60
                py = mid - 90 + (k * 23) % 80
                svg.path(poly_d([(px, py), (px + 10, py + 5)], close=False), stroke=PARTY[k % 5], sw=5)


def _window(svg, cx, cy, w, h):
    svg.path(poly_d(round_rect_pts(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, 30)), fill=svg.lin([(0, "#bfe7ff"), (1, "#e8f6ff")]), stroke=OUTLINE, sw=9)
    svg.path(poly_d([(cx, cy - h / 2), (cx, cy + h / 2)], close=False), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(cx - w / 2, cy), (cx + w / 2, cy)], close=False), stroke=OUTLINE, sw=7)
    svg.ellipse(cx - w / 4, cy - h / 4, w / 7, h / 12, "#ffffff", extra=' opacity="0.9"')


def _sign(svg, cx, cy, icing):
    """A round donut sign hanging from two cords."""
    for s in (-1, 1):
        svg.path(poly_d([(cx + s * 60, cy - 130), (cx + s * 30, cy - 70)], close=False), stroke=OUTLINE, sw=5)
    svg.circle(cx, cy, 92, "#ffffff", OUTLINE, 9)
    svg.circle(cx, cy, 78, "#ffe9f2")
    _donut(svg, cx, cy, 60, icing, seed=1)


def donut_shop():
    """The donut shop's wall: 2824 wide, the first 1920 seen at the start, the last 1920 after the scroll.
    Its centre is 452 right of the screen's; the shelf units stand where the layout puts the products."""
    w = 2824
    svg = Svg(w, 1080, "ds")
    x0, x1 = -w / 2, w / 2
    svg.path(poly_d([(x0, -H), (x1, -H), (x1, H), (x0, H)]), fill=svg.lin([(0, "#fff0f5"), (1, "#ffd9e8")]))
    for i in range(int(w / 90)):
        x = x0 + i * 90
        if i % 2 == 0:
            svg.path(poly_d([(x, -H), (x + 45, -H), (x + 45, H), (x, H)]), fill="#ffffff", extra=' opacity="0.45"')
    _awning(svg, x0, x1, ("#8c5434", "#ff9cc2"))
    # the first unit sits around screen x 200 (picture x -252), the second 904 further on, around 1229
    _sign(svg, -1000, -230, "#ff7fae")
    _window(svg, 1890 - 452 - 904 - 380, -210, 260, 220)
    _unit(svg, 200 - 452, 30, 1000)
    _unit(svg, 1345 - 452, 30, 800, ("#f6c56d", "#c77a2e"))
    _sign(svg, 1990 - 452 - 150, -260, "#8c5434")
    _floor(svg, x0, x1, 300, "#fff3cf", "#ffd6e6")
    # a counter with a glass case of donuts under the window at the far right
    svg.ellipse(x1 - 140, 300, 120, 12, OUTLINE, extra=' opacity="0.15"')
    return svg


def _tubs(svg, x0, width, board_top):
    """The ice-cream shop's top board: five tubs of ice cream."""
    tubs(svg, x0 + width / 10, board_top, ("#ff9cc2", "#8c5434", "#84ddb8", "#ffe070", "#bca4f6"), step=width / 5, w=56, h=96)


def icecream_shop():
    """The ice-cream shop: one shelf unit with two boards for the six products (their tops at y 60 and 320 in
    the picture, game y -60 and -320), tubs of ice cream on its top board, a cone sign on the left."""
    svg = Svg(1920, 1080, "is")
    svg.path(poly_d([(-960, -H), (960, -H), (960, H), (-960, H)]), fill=svg.lin([(0, "#effbff"), (1, "#c9eefa")]))
    for i in range(0, 22):
        for j in range(0, 12):
            if (i + j) % 2 == 0:
                svg.circle(-940 + i * 90, -440 + j * 90, 8, "#ffffff", extra=' opacity="0.7"')
    _awning(svg, -960, 960, ("#72dcb6", "#ffffff"))
    _floor(svg, -960, 960, 346, "#f4fbff", "#ffe9f2")
    _unit(svg, 180, 60, 1180, ("#bfe7ff", "#6cbcf7"), lower_board=320, top_deco=_tubs)
    # a big cone sign on the left, high enough to leave the trolley's hint room
    cx, cy = -760, -220
    svg.path(poly_d([(cx - 70, cy), (cx + 70, cy), (cx, cy + 190)]), fill=svg.lin([(0, "#f6c56d"), (1, "#d18a3a")]), stroke=OUTLINE, sw=8)
    for k in range(-2, 3):
        svg.path(poly_d([(cx + k * 28 - 20, cy + 10), (cx + k * 14, cy + 150)], close=False), stroke="#c77a2e", sw=4)
    for dx, dy, c in ((-40, -20, "#ff94c4"), (40, -20, "#84ddb8"), (0, -80, "#fff3cf")):
        svg.circle(cx + dx, cy + dy, 62, c, OUTLINE, 8)
    svg.circle(cx, cy - 150, 18, "#ff5d7a", OUTLINE, 6)
    sparkle(svg, cx - 40, cy - 110, 14)
    return svg


def donut_kitchen():
    svg = Svg(1920, 1080, "dk")
    svg.path(poly_d([(-960, -H), (960, -H), (960, H), (-960, H)]), fill=svg.lin([(0, "#fff6e8"), (1, "#ffe6c7")]))
    # wall tiles
    for j in range(9):
        for i in range(17):
            x = -960 + i * 120 + (60 if j % 2 else 0)
            y = -H + 70 + j * 56
            svg.path(poly_d(round_rect_pts(x + 4, y + 4, x + 116, y + 52, 10)), fill="#ffffff", stroke="#f3d8b4", sw=3, extra=' opacity="0.75"')
    # a pink valance
    svg.path(poly_d([(-960, -H), (960, -H), (960, -H + 50), (-960, -H + 50)]), fill="#ff94c4")
    for i in range(24):
        a = -960 + i * 80
        svg.path(f"M{a},{-H + 46} Q{a + 40},{-H + 110} {a + 80},{-H + 46}Z", fill="#ff94c4" if i % 2 else "#ffffff", stroke=OUTLINE, sw=5)
    _window(svg, -520, -190, 420, 300)
    for s in (-1, 1):
        svg.path(smooth_d([(-520 + s * 230, -360), (-520 + s * 190, -200), (-520 + s * 236, -30)], close=False), stroke=OUTLINE, sw=38)
        svg.path(smooth_d([(-520 + s * 230, -360), (-520 + s * 190, -200), (-520 + s * 236, -30)], close=False), stroke="#ff9cc2", sw=26)
    svg.path(poly_d(round_rect_pts(-760, -370, -280, -348, 10)), fill="#d18a3a", stroke=OUTLINE, sw=6)
    # a donut poster and a shelf of jars on the right
    svg.path(poly_d(round_rect_pts(60, -400, 300, -180, 20)), fill="#ffffff", stroke=OUTLINE, sw=8)
    _donut(svg, 180, -290, 78, "#ff7fae", seed=2)
    shelf(svg, 440, 900, -170)
    for i, (c, h) in enumerate((("#ffe070", 90), ("#84ddb8", 120), ("#bca4f6", 100), ("#ff94c4", 130))):
        x = 490 + i * 110
        svg.path(poly_d(round_rect_pts(x, -170 - h, x + 80, -170, 14)), fill="#f4fbff", stroke=OUTLINE, sw=6)
        svg.path(poly_d(round_rect_pts(x - 6, -186 - h, x + 86, -160 - h, 10)), fill=c, stroke=OUTLINE, sw=5)
        svg.path(poly_d(round_rect_pts(x + 12, -140 - h / 2, x + 68, -110 - h / 2, 8)), fill=c, extra=' opacity="0.8"')
    for i, x in enumerate((520, 640, 760, 880)):
        _donut(svg, x, -420, 34, ("#ff7fae", "#8c5434", "#ffe070", "#84ddb8")[i], seed=i)
    counter(svg, ("#f7c98b", "#d99a52", "#ffe0b0"), top=250)
    return svg


def write_all():
    return [donut_shop().write("Donut/shop_bg"), icecream_shop().write("Donut/icecream_shop_bg"),
            donut_kitchen().write("Donut/kitchen_bg")]
