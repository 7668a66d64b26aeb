"""Toppings for a tier's top face, 520x150, centred on the top-face centre (made for tier 1's 560-wide face).
Items stand in a ring along the face's rim (leaving its back middle free for the topper), drawn back to front."""
import math
import random
from kit.palette import OUTLINE
from kit.shapes import clip_convex, round_rect_pts, star_pts
from kit.svgkit import Svg, num, poly_d, smooth_d
from kit.touches import sheen

RX, RY = 212, 13   # the ring the items stand on (y down: negative is the back of the face)


def ring(n, rx=RX, ry=RY):
    # an odd count leaves the back middle free at a half step; an even one needs a quarter step so no two items share an x
    phase = 0.5 if n % 2 else 0.25
    pts = []
    for k in range(n):
        a = math.radians(-90 + 360 * (k + phase) / n)
        x, y = rx * math.cos(a), ry * math.sin(a)
        pts.append((x, y, 0.84 + 0.16 * (y + ry) / (2 * ry)))
    return sorted(pts, key=lambda p: p[1])


def dollop(svg, w=22, h=14):
    """A little swirl of whipped cream, base at (0, 0)."""
    d = (f"M{-w},0 C{-w - 4},{-h * 0.6} {-w * 0.5},{-h} {-w * 0.2},{-h * 0.8} C0,{-h * 1.4} {w * 0.5},{-h * 1.2} {w * 0.55},{-h * 0.75} "
         f"C{w + 4},{-h * 0.8} {w + 4},{-h * 0.1} {w},0 Z")
    svg.path(d, fill=svg.lin([(0, "#ffffff"), (1, "#f1e4ea")]), stroke=OUTLINE, sw=4)
    svg.path(f"M{-w * 0.6},{-h * 0.4} C{-w * 0.2},{-h * 0.2} {w * 0.2},{-h * 0.3} {w * 0.6},{-h * 0.5}", stroke="#e0cdd6", sw=2.5)


def cherry(svg, k):
    dollop(svg)
    cy = -30
    lean = 10 if k % 2 else -8
    stem = f"M0,{cy - 14} C{lean * 0.2},{cy - 24} {lean},{cy - 30} {lean * 1.4},{cy - 36}"
    svg.path(stem, stroke=OUTLINE, sw=7)
    svg.path(stem, stroke="#6a9e2a", sw=3.5)
    if k % 3 != 1:
        lx, ly = lean * 1.4, cy - 36
        s = 1 if lean > 0 else -1
        svg.path(f"M{num(lx)},{num(ly)} C{num(lx + s * 5)},{num(ly - 9)} {num(lx + s * 18)},{num(ly - 8)} {num(lx + s * 20)},{num(ly - 1)} C{num(lx + s * 12)},{num(ly + 4)} {num(lx + s * 4)},{num(ly + 4)} {num(lx)},{num(ly)}Z",
                 fill="#6fd04f", stroke=OUTLINE, sw=3)
    svg.path(f"M-17,{cy} C-17,{cy - 12} -8,{cy - 18} 0,{cy - 13} C8,{cy - 18} 17,{cy - 12} 17,{cy} C17,{cy + 12} 8,{cy + 18} 0,{cy + 18} C-8,{cy + 18} -17,{cy + 12} -17,{cy}Z",
             fill=sheen(svg, "#ff9aa8", "#e8203e", "#9a0a26"), stroke=OUTLINE, sw=4.5)
    svg.ellipse(-7, cy - 5, 5, 3.5, "#ffffff", extra=' opacity="0.9"')
    svg.circle(-10, cy + 4, 1.8, "#ffffff", extra=' opacity="0.8"')


CANDLE_COLOURS = [("#ff8fba", "#ffffff"), ("#6cbcf7", "#ffffff"), ("#ffd24a", "#ff7fae"), ("#72dcb6", "#ffffff"), ("#b98cf0", "#fff3a0")]


def candle(svg, k):
    body, stripe = CANDLE_COLOURS[k % len(CANDLE_COLOURS)]
    svg.ellipse(0, 0, 14, 5, "#ffffff", OUTLINE, 3)
    rect = round_rect_pts(-7, -40, 7, 0, 3, steps=3)
    svg.path(poly_d(rect), fill=body)
    d = []
    for i in range(6):
        y = -44 + i * 9
        band = [(-10, y), (10, y - 8), (10, y - 4), (-10, y + 4)]
        p = clip_convex(band, rect)
        if len(p) > 2:
            d.append(poly_d(p))
    svg.path(" ".join(d), fill=stripe)
    svg.path(poly_d(rect), stroke=OUTLINE, sw=4)
    svg.path("M-3.5,-36 L-3.5,-4", stroke="#ffffff", sw=2, extra=' opacity="0.6"')
    svg.path("M0,-40 L0,-46", stroke=OUTLINE, sw=3)
    svg.ellipse(0, -55, 13, 15, svg.rad([(0, "#fff3a0", 0.7), (1, "#ffb03a", 0)]))
    svg.path("M0,-68 C6,-60 8,-54 6,-50 C4,-46 -4,-46 -6,-50 C-8,-54 -5,-60 0,-68Z", fill=svg.lin([(0, "#ffd53a"), (1, "#ff7a1c")]), stroke=OUTLINE, sw=3)
    svg.path("M0,-60 C2,-56 3,-53 2,-51 C1,-49 -1,-49 -2,-51 C-3,-53 -2,-56 0,-60Z", fill="#fffbe0")


def strawberry(svg, k):
    dollop(svg, 24, 15)
    tilt = [-22, 14, -8, 24, -16, 8, 20][k % 7]
    svg.open(f'transform="translate(0,-24) rotate({tilt})"')
    body = "M0,14 C-10,12 -21,-2 -21,-14 C-21,-24 -12,-30 0,-28 C12,-30 21,-24 21,-14 C21,-2 10,12 0,14Z"
    svg.path(body, fill=sheen(svg, "#ff9aa0", "#f0304a", "#b01432"), stroke=OUTLINE, sw=4.5)
    for (x, y) in [(-10, -16), (0, -18), (10, -16), (-13, -6), (-3, -7), (7, -7), (14, -5), (-7, 2), (3, 1), (0, 9)]:
        svg.ellipse(x, y, 1.6, 2.4, "#ffe27a")
    leaves = [(-20, -30), (-10, -40), (0, -32), (10, -40), (20, -30)]
    d = "M-14,-27 " + " ".join(f"L{num(x)},{num(y)} L{num(x * 0.4)},-28" for x, y in leaves) + " Z"
    svg.path(smooth_d([(-22, -28), (-12, -38), (-4, -30), (0, -42), (4, -30), (12, -38), (22, -28), (8, -24), (0, -26), (-8, -24)], k=0.35), fill="#5cc24a", stroke=OUTLINE, sw=3.5)
    svg.path("M0,-30 L0,-40", stroke=OUTLINE, sw=3.5)
    svg.ellipse(-9, -18, 4.5, 3, "#ffffff", extra=' opacity="0.75"')
    svg.close()


def chocolate(svg, k):
    kind = k % 3
    if kind == 0:
        # a square of a chocolate bar, standing tilted
        tilt = -14 if k % 2 else 12
        svg.open(f'transform="rotate({tilt})"')
        svg.path(poly_d(round_rect_pts(-19, -38, 19, 2, 4)), fill=svg.lin([(0, "#a8683e"), (1, "#5a2e16")], 0, 0, 1, 1), stroke=OUTLINE, sw=4.5)
        for (x0, y0) in [(-15, -34), (1, -34), (-15, -16), (1, -16)]:
            svg.path(poly_d(round_rect_pts(x0, y0, x0 + 14, y0 + 14, 2)), fill=svg.lin([(0, "#b87a4e"), (1, "#6e3a1e")], 0, 0, 1, 1))
        svg.path("M-14,-33 L-4,-33", stroke="#e0a878", sw=2)
        svg.close()
    elif kind == 1:
        # a rolled curl lying on the cream
        svg.path(poly_d(round_rect_pts(-26, -16, 26, 0, 8)), fill=svg.lin([(0, "#c08452"), (0.5, "#7a4222"), (1, "#4e2410")]), stroke=OUTLINE, sw=4)
        for x in (-14, -2, 10):
            svg.path(f"M{x},-15 C{x + 6},-12 {x + 6},-4 {x + 2},-1", stroke="#4e2410", sw=2.5)
        svg.ellipse(26, -8, 5, 8, "#f2d0b0", OUTLINE, 3)
        svg.path("M-20,-12 L16,-12", stroke="#e8b888", sw=2.5)
    else:
        # chocolate drops
        for (x, s) in [(-10, 1.0), (10, 0.85)]:
            svg.path(f"M{x - 12 * s},0 C{x - 12 * s},{-10 * s} {x - 3 * s},{-14 * s} {x},{-24 * s} C{x + 3 * s},{-14 * s} {x + 12 * s},{-10 * s} {x + 12 * s},0 Z",
                     fill=sheen(svg, "#c8905e", "#7a4222", "#4a2210"), stroke=OUTLINE, sw=4)
            svg.path(f"M{x - 6 * s},{-6 * s} C{x - 5 * s},{-11 * s} {x - 2 * s},{-14 * s} {x},{-17 * s}", stroke="#f0c8a0", sw=2)


def blueberry_cluster(svg, k):
    for s in (-1, 1):
        a = -30 if s < 0 else 34
        svg.open(f'transform="translate({s * 10},-22) rotate({a + (k % 2) * 8 * s})"')
        svg.path("M0,0 C8,-6 10,-24 0,-36 C-10,-24 -8,-6 0,0Z", fill=svg.lin([(0, "#9ef07a"), (1, "#2fa04a")]), stroke=OUTLINE, sw=3.5)
        svg.path("M0,-2 L0,-30 M0,-12 L5,-18 M0,-12 L-5,-18 M0,-22 L4,-27 M0,-22 L-4,-27", stroke="#2a8040", sw=1.8)
        svg.close()
    for (x, y, r) in [(-12, -10, 12), (12, -10, 12), (0, -24, 11)]:
        svg.circle(x, y, r, sheen(svg, "#a0b0ff", "#4a5cc8", "#232c78"), OUTLINE, 3.5)
        svg.path(poly_d(star_pts(x + r * 0.15, y - r * 0.35, r * 0.32, r * 0.14)), fill="#1a2060")
        svg.ellipse(x - r * 0.45, y - r * 0.1, r * 0.22, r * 0.32, "#ffffff", extra=' opacity="0.55"')


def items(svg, draw, n, rx=RX, ry=RY):
    for k, (x, y, sc) in enumerate(ring(n, rx, ry)):
        svg.open(f'transform="translate({num(x)},{num(y)}) scale({num(sc)})"')
        draw(svg, k)
        svg.close()


def sprinkles(svg):
    rnd = random.Random(5)
    cols = ["#ff4d6e", "#ff9a3c", "#ffd93a", "#5fd36a", "#4aa8ff", "#a667ea", "#ffffff", "#ff8fc0"]
    placed = []
    while len(placed) < 120:
        x = rnd.uniform(-245, 245)
        y = rnd.uniform(-22, 22)
        if (x / 245) ** 2 + (y / 22) ** 2 > 1:
            continue
        if any((x - px) ** 2 + ((y - py) * 3) ** 2 < 180 for px, py in placed):
            continue
        placed.append((x, y))
    placed.sort(key=lambda p: p[1])
    for i, (x, y) in enumerate(placed):
        c = cols[i % len(cols)]
        sc = 0.85 + 0.15 * (y + 22) / 44
        if i % 9 == 4:
            svg.circle(x, y - 3, 4 * sc, c, OUTLINE, 1.6)
            continue
        a = rnd.uniform(-70, 70)
        L = 8 * sc
        dx, dy = L * math.cos(math.radians(a)), L * math.sin(math.radians(a)) * 0.55
        svg.path(f"M{num(x - dx)},{num(y - dy - 3)} L{num(x + dx)},{num(y + dy - 3)}", stroke=OUTLINE, sw=7 * sc)
        svg.path(f"M{num(x - dx)},{num(y - dy - 3)} L{num(x + dx)},{num(y + dy - 3)}", stroke=c, sw=4 * sc)


TOPPINGS = [
    ("cherries", lambda s: items(s, cherry, 9)),
    ("sprinkles", sprinkles),
    ("candles", lambda s: items(s, candle, 9)),
    ("strawberries", lambda s: items(s, strawberry, 8)),
    ("chocolate", lambda s: items(s, chocolate, 10)),
    ("blueberries", lambda s: items(s, blueberry_cluster, 8)),
]


def write_all():
    out = []
    for n, (_, draw) in enumerate(TOPPINGS):
        svg = Svg(520, 150, f"tp{n}_")
        draw(svg)
        out.append(svg.write(f"Topping/topping_{n}"))
    return out
