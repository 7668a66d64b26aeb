"""The shop's moving belt and the checkout's props: the belt tile, the scale, the scanner and its light, the
price display with its coin, the shopping bag (back and front halves, so groceries sit inside it) and the
checkout button. Drawn from each picture's centre, y down."""

import math

from kit.palette import OUTLINE
from kit.shapes import round_rect_pts, rounded_polygon
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import raised_icon, round_button, sheen, sparkle

# The belt tile: 1400 wide (18 more than its step of 1382, so neighbours overlap and no seam shows), 380 tall.
# Its centre is where groceries ride; the rubber top runs from game y -40 to -130 below that centre, so a
# grocery standing there has its feet on the rubber.
BELT_W, BELT_H = 1400, 380


def belt_tile():
    svg = Svg(BELT_W, BELT_H, "bt")
    x0, x1 = -BELT_W / 2, BELT_W / 2
    # the rubber top seen slightly from above, with ribs, then its front edge and the frame with rollers
    svg.path(poly_d([(x0, 40), (x1, 40), (x1, 130), (x0, 130)]), fill=svg.lin([(0, "#7a7f8e"), (1, "#4a4e5a")]))
    for i in range(28):
        x = x0 + 25 + i * 50
        svg.path(poly_d([(x, 46), (x - 12, 124)], close=False), stroke="#8c91a1", sw=6)
    svg.path(poly_d([(x0, 52), (x1, 52)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.25"')
    svg.path(poly_d([(x0, 40), (x1, 40)], close=False), stroke=OUTLINE, sw=8)
    svg.path(poly_d([(x0, 130), (x1, 130), (x1, 150), (x0, 150)]), fill="#353843")
    svg.path(poly_d([(x0, 150), (x1, 150), (x1, 186), (x0, 186)]), fill=svg.lin([(0, "#d5dce6"), (1, "#8a94a6")]))
    svg.path(poly_d([(x0, 130), (x1, 130)], close=False), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(x0, 186), (x1, 186)], close=False), stroke=OUTLINE, sw=8)
    for i in range(7):
        x = x0 + 100 + i * 200
        svg.circle(x, 168, 12, "#f4f7fb", OUTLINE, 5)
        svg.circle(x, 168, 4, OUTLINE)
    svg.path(poly_d([(x0, 156), (x1, 156)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.7"')
    return svg


def scale():
    svg = Svg(320, 170, "sc")
    svg.ellipse(0, 76, 140, 10, OUTLINE, extra=' opacity="0.18"')
    base = rounded_polygon([(-130, 4), (130, 4), (144, 74), (-144, 74)], 18)
    svg.path(poly_d(base), fill=svg.lin([(0, "#86ccf6"), (1, "#4e9fd8")]), stroke=OUTLINE, sw=7)
    # a little round dial on the front
    svg.path(poly_d(round_rect_pts(-44, 20, 44, 62, 12)), fill="#eefaff", stroke=OUTLINE, sw=5)
    svg.path(poly_d([(0, 56), (18, 30)], close=False), stroke="#ef5350", sw=5)
    for k in range(5):
        a = math.radians(200 + k * 35)
        svg.path(poly_d([(0 + 28 * math.cos(a), 56 + 28 * math.sin(a)), (0 + 34 * math.cos(a), 56 + 34 * math.sin(a))], close=False), stroke=OUTLINE, sw=3)
    # the steel plate on top
    svg.path(poly_d(round_rect_pts(-150, -30, 150, 6, 16)), fill=svg.lin([(0, "#f4f7fb"), (1, "#b8c2d0")]), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(-128, -20), (120, -20)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.9"')
    return svg


def scanner():
    """The scanner on its post: the head at the top, its glass window looking down at the scale, the post
    standing on the counter at the bottom of the picture."""
    svg = Svg(300, 520, "sn")
    svg.ellipse(100, 252, 46, 8, OUTLINE, extra=' opacity="0.18"')
    svg.path(poly_d(round_rect_pts(70, 250 - 16, 130, 256, 8)), fill="#8a94a6", stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(86, -200, 114, 240, 12)), fill=svg.lin([(0, "#d5dce6"), (1, "#8a94a6")], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(-20, -214, 114, -180, 16)), fill="#8a94a6", stroke=OUTLINE, sw=6)
    head = rounded_polygon([(-130, -250), (30, -250), (50, -100), (-110, -100)], 28)
    svg.path(poly_d(head), fill=sheen(svg, "#fff0a8", "#ffd23f", "#e0a91f"), stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(-98, -124, 26, -86, 14)), fill=svg.lin([(0, "#4a3a46"), (1, "#2b2230")]), stroke=OUTLINE, sw=6)
    svg.path(poly_d([(-84, -106), (10, -106)], close=False), stroke="#ff6f61", sw=5, extra=' opacity="0.9"')
    svg.circle(-34, -188, 22, "#ffffff", OUTLINE, 5)
    svg.circle(-34, -188, 10, "#5fd3a6")
    svg.path(smooth_d([(-114, -226), (-118, -170), (-106, -122)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.7"')
    sparkle(svg, 12, -222, 10)
    return svg


def scanner_light():
    """The red beam of the scanner, a glowing fan opening downwards."""
    svg = Svg(260, 260, "sl")
    fan = [(-40, -130), (40, -130), (126, 120), (-126, 120)]
    svg.path(poly_d(rounded_polygon(fan, 16)), fill=svg.lin([(0, "#ff5a4e", 0.85), (1, "#ff8a7a", 0.15)]))
    for k in range(-2, 3):
        svg.path(poly_d([(k * 10, -126), (k * 48, 112)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.55"')
    svg.path(poly_d([(-118, 112), (118, 112)], close=False), stroke="#ff3b30", sw=8, extra=' opacity="0.9"')
    return svg


def price_display():
    """The price screen on a tall post that stands on the counter: a dark screen whose left third is for the
    coin and the rest for the number (its centre 178 above the picture's)."""
    svg = Svg(420, 560, "pd")
    svg.ellipse(0, 272, 60, 8, OUTLINE, extra=' opacity="0.18"')
    svg.path(poly_d(round_rect_pts(-44, 256, 44, 276, 8)), fill="#8a94a6", stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(-14, -90, 14, 262, 6)), fill=svg.lin([(0, "#d5dce6"), (1, "#8a94a6")], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(-200, -280, 200, -76, 34)), fill=sheen(svg, "#ffb3d2", "#ff7fae", "#e0578f"), stroke=OUTLINE, sw=9)
    svg.path(poly_d(round_rect_pts(-172, -254, 172, -102, 22)), fill=svg.lin([(0, "#2f5a4a"), (1, "#1c3a30")]), stroke=OUTLINE, sw=6)
    svg.path(poly_d([(-150, -238), (-60, -238)], close=False), stroke="#ffffff", sw=6, extra=' opacity="0.35"')
    for x in (-120, 120):
        svg.circle(x, -268, 5, "#ffffff", extra=' opacity="0.9"')
    return svg


def coin():
    svg = Svg(100, 100, "cn")
    svg.circle(0, 4, 44, "#c98a16", OUTLINE, 5)
    svg.circle(0, 0, 44, sheen(svg, "#fff2a8", "#ffd23f", "#e0a91f"), OUTLINE, 5)
    svg.circle(0, 0, 30, "none", "#c98a16", 4)
    from kit.shapes import star_pts
    svg.path(poly_d(star_pts(0, 2, 18, 8)), fill="#fff6c8", stroke="#c98a16", sw=3)
    svg.path("M-28,-14 Q-22,-30 -6,-34", stroke="#ffffff", sw=5, extra=' opacity="0.85"')
    return svg


BAG_W, BAG_H = 360, 380


def _bag_body(svg):
    return rounded_polygon([(-150, -80), (150, -80), (166, 170), (-166, 170)], 18)


def bag_back():
    """The bag's back wall and inside, seen over its front; the handles stand up from the back."""
    svg = Svg(BAG_W, BAG_H, "bb")
    svg.ellipse(0, 176, 160, 12, OUTLINE, extra=' opacity="0.18"')
    for s in (-1, 1):
        svg.path(smooth_d([(s * 90, -80), (s * 92, -160), (s * 40, -176), (s * 30, -80)], close=False), stroke=OUTLINE, sw=22)
        svg.path(smooth_d([(s * 90, -80), (s * 92, -160), (s * 40, -176), (s * 30, -80)], close=False), stroke="#c77a2e", sw=12)
    svg.path(poly_d(_bag_body(svg)), fill=svg.lin([(0, "#b9793c"), (1, "#9a5f2b")]), stroke=OUTLINE, sw=8)
    return svg


def bag_front():
    """The bag's front, lower than its back so that what is inside shows over the rim."""
    svg = Svg(BAG_W, BAG_H, "bf")
    front = rounded_polygon([(-156, 0), (156, 0), (166, 170), (-166, 170)], 16)
    svg.path(poly_d(front), fill=svg.lin([(0, "#f6c56d"), (1, "#d99a52")]), stroke=OUTLINE, sw=8)
    svg.path(poly_d([(-156, 16), (156, 16)], close=False), stroke="#fff0c8", sw=6, extra=' opacity="0.8"')
    # a pizza slice on the bag
    tip, l, r = (0, 140), (-52, 44), (52, 44)
    svg.path(f"M{l[0]},{l[1]} Q0,22 {r[0]},{r[1]} L{tip[0]},{tip[1]}Z", fill="#ffd54a", stroke=OUTLINE, sw=6)
    svg.path(f"M{l[0]},{l[1]} Q0,22 {r[0]},{r[1]} Q0,36 {l[0]},{l[1]}Z", fill="#e0a050", stroke=OUTLINE, sw=5)
    for x, y in ((-14, 70), (14, 92), (-2, 116)):
        svg.circle(x, y, 9, "#e0483f", OUTLINE, 3)
    svg.path(smooth_d([(-140, 30), (-148, 100), (-146, 156)], close=False), stroke="#ffffff", sw=7, extra=' opacity="0.5"')
    return svg


def buy_button():
    """The big green checkout button with a white trolley on it."""
    svg = Svg(240, 240, "bu")
    round_button(svg, ("#b6f0a0", "#5fd36a", "#2f9e44", "#1f7a32"), 110)
    cart = ("M-54,-34 L-36,-34 L-22,22 L38,22 L52,-18 L-30,-18 "
            "M-14,40 m-10,0 a10,10 0 1,0 20,0 a10,10 0 1,0 -20,0 M30,40 m-10,0 a10,10 0 1,0 20,0 a10,10 0 1,0 -20,0")
    raised_icon(svg, cart, "#1f7a32", sw=12, stroke_only=True)
    return svg


def write_all():
    return [belt_tile().write("Pizza/belt_tile"), scale().write("Pizza/scale"), scanner().write("Pizza/scanner"),
            scanner_light().write("Pizza/scanner_light"), price_display().write("Pizza/price_display"),
            coin().write("Pizza/coin"), bag_back().write("Pizza/bag_back"), bag_front().write("Pizza/bag_front"),
            buy_button().write("Pizza/buy_button")]
