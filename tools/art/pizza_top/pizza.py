"""The pizza itself: the four dough bases, their sauce layers and melted cheese, the cheese pile a spot
grows, and the toppings as single pieces raw and baked (the scenes lay the pieces out per shape).
Drawn from each picture's centre, y down."""

import math
import random

from geometry import SHAPES, SIZE, contains, outline
from kit.palette import OUTLINE, mix
from kit.shapes import ellipse_points
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import sheen

CRUST = ("#ffe3a6", "#f4c06e", "#d9913e")
SAUCE = ("#ff6a4d", "#e8382a", "#b51f1c")
CHEESE = ("#fff4b8", "#ffd84a", "#f0b429")


def base(shape):
    svg = Svg(SIZE, SIZE, "pb" + shape[0])
    edge = outline(shape)
    svg.path(poly_d([(x + 6, y + 14) for x, y in edge]), fill=OUTLINE, extra=' opacity="0.18"')
    svg.path(poly_d(edge), fill=sheen(svg, *CRUST), stroke=OUTLINE, sw=10)
    # the flat middle of the dough, paler than the raised crust
    svg.path(poly_d(outline(shape, 38)), fill=svg.rad([(0, "#fff4d6"), (1, "#ffe2a0")], 0.45, 0.4, 0.7),
             stroke=mix(CRUST[2], "#ffffff", 0.35), sw=4)
    rng = random.Random(11)
    for _ in range(18):                                   # little air bubbles in the dough
        x, y = rng.uniform(-200, 200), rng.uniform(-200, 200)
        if contains(outline(shape, 70), x, y):
            svg.circle(x, y, rng.uniform(4, 8), "#f2cf86", extra=' opacity="0.7"')
    svg.path(poly_d(_arc(edge, 0.55, 0.8), close=False), stroke="#ffffff", sw=7, extra=' opacity="0.55"')
    return svg


def sauce(shape):
    svg = Svg(SIZE, SIZE, "ps" + shape[0])
    inner = _wobble(outline(shape, 44), 6, 3)
    svg.path(smooth_d(inner), fill=svg.rad([(0, SAUCE[0]), (0.6, SAUCE[1]), (1, SAUCE[2])], 0.42, 0.38, 0.75),
             stroke="#9c1a17", sw=5)
    rng = random.Random(5)
    for _ in range(14):                                   # herbs in the sauce
        x, y = rng.uniform(-210, 210), rng.uniform(-210, 210)
        if contains(outline(shape, 90), x, y):
            svg.ellipse(x, y, 7, 4, "#4f9a3a", extra=f' transform="rotate({rng.randint(0, 180)} {x:.0f} {y:.0f})"')
    svg.path(poly_d(_arc(outline(shape, 70), 0.6, 0.78), close=False), stroke="#ffffff", sw=8, extra=' opacity="0.35"')
    return svg


def melted_cheese(shape):
    svg = Svg(SIZE, SIZE, "pc" + shape[0])
    melt = _wobble(outline(shape, 56), 14, 7)
    svg.path(smooth_d(melt), fill=svg.rad([(0, "#fff1a8"), (0.6, "#ffd34d"), (1, "#f2a93a")], 0.45, 0.4, 0.75),
             stroke="#c9822a", sw=5)
    rng = random.Random(8)
    for _ in range(26):                                   # golden brown bubbles of baked cheese
        x, y = rng.uniform(-230, 230), rng.uniform(-230, 230)
        if contains(outline(shape, 80), x, y):
            r = rng.uniform(8, 18)
            svg.ellipse(x, y, r, r * 0.8, "#e39a3b", extra=' opacity="0.75"')
            svg.circle(x - r * 0.3, y - r * 0.3, r * 0.3, "#fff6cf", extra=' opacity="0.8"')
    return svg


def cheese_pile():
    """Grated cheese heaped on one spot: a low, uneven mound of pale shreds; the spot grows it from small to full."""
    svg = Svg(120, 90, "cp")
    svg.ellipse(2, 22, 50, 12, OUTLINE, extra=' opacity="0.15"')
    rng = random.Random(3)
    mound = [(46 * math.cos(a) * rng.uniform(0.85, 1.08), 24 * math.sin(a) * rng.uniform(0.8, 1.1) + 4)
             for a in [2 * math.pi * i / 14 for i in range(14)]]
    svg.path(smooth_d(mound), fill=svg.rad([(0, CHEESE[0]), (0.7, CHEESE[1]), (1, CHEESE[2])], 0.4, 0.3, 0.8),
             stroke=mix(CHEESE[2], OUTLINE, 0.45), sw=3.5)
    for _ in range(11):
        x, y, a = rng.uniform(-34, 34), rng.uniform(-16, 14), rng.randint(-70, 70)
        length = rng.uniform(9, 15)
        svg.path(f"M{-length:.1f},0 L{length:.1f},0", stroke=mix(CHEESE[2], OUTLINE, 0.3), sw=7,
                 extra=f' transform="translate({x:.1f},{y:.1f}) rotate({a})"')
        svg.path(f"M{-length:.1f},0 L{length:.1f},0", stroke=mix(CHEESE[0], "#ffffff", 0.35), sw=4,
                 extra=f' transform="translate({x:.1f},{y:.1f}) rotate({a})"')
    return svg


def pepperoni(baked):
    svg = Svg(96, 96, "pp" + ("b" if baked else "r"))
    light, mid, dark = ("#e0533f", "#b8302a", "#7e1c1c") if baked else ("#ff8a78", "#ec5a4a", "#c23a33")
    svg.ellipse(3, 6, 42, 42, OUTLINE, extra=' opacity="0.18"')
    svg.circle(0, 0, 42, sheen(svg, light, mid, dark), OUTLINE, 5)
    for x, y, r in ((-14, -12, 6), (12, -4, 5), (-4, 16, 7), (18, 16, 4), (-20, 8, 4)):
        svg.circle(x, y, r, "#ffd9c8" if not baked else "#f2a07a", extra=' opacity="0.8"')
    if baked:
        svg.circle(0, 0, 37, "none", "#5e1212", 5)
    svg.path("M-26,-22 C-18,-32 -6,-36 6,-35", stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    return svg


def olive(baked):
    svg = Svg(60, 60, "po" + ("b" if baked else "r"))
    light, mid, dark = ("#5a5463", "#2f2a36", "#16121a") if baked else ("#7d7789", "#474051", "#2a2431")
    svg.circle(0, 0, 24, sheen(svg, light, mid, dark), OUTLINE, 4)
    svg.circle(0, 0, 10, "#c9e67a" if not baked else "#8f9d4a", OUTLINE, 3)
    svg.path("M-14,-12 C-8,-18 0,-20 6,-19", stroke="#ffffff", sw=3.5, extra=' opacity="0.55"')
    return svg


def capsicum(baked):
    svg = Svg(100, 60, "pk" + ("b" if baked else "r"))
    light, mid, dark = ("#8fcf52", "#4e9a2a", "#2f6a18") if baked else ("#b9f07a", "#6fcf3f", "#3f9a26")
    d = "M-42,8 C-36,-22 -10,-26 0,-12 C10,-26 36,-22 42,8 C30,-8 14,-8 0,4 C-14,-8 -30,-8 -42,8Z"
    svg.path(d, fill=svg.lin([(0, light), (1, dark)]), stroke=OUTLINE, sw=4.5)
    svg.path("M-30,-8 C-22,-16 -12,-16 -6,-12", stroke="#ffffff", sw=3.5, extra=' opacity="0.6"')
    if baked:
        svg.path("M-36,4 C-28,-6 -16,-6 -4,0", stroke="#3a2a16", sw=3, extra=' opacity="0.35"')
    return svg


def _wobble(points, amount, waves):
    """A saucy, uneven edge: every point pushed in or out along a few waves round the outline."""
    n = len(points)
    out = []
    import math
    for i, (x, y) in enumerate(points):
        d = math.hypot(x, y) or 1
        k = amount * (0.6 * math.sin(2 * math.pi * waves * i / n) + 0.4 * math.sin(2 * math.pi * (waves * 2 + 1) * i / n))
        out.append((x - x / d * abs(k), y - y / d * abs(k)))
    return out[::2]


def _arc(points, start, end):
    """The run of an outline between fractions start and end of its points (the upper left, for a shine); drawn
    with straight pieces, since a curve through the few points of a straight side would bulge past the edge."""
    n = len(points)
    return [points[int(n * start + i) % n] for i in range(int(n * (end - start)))]


def write_all():
    out = []
    for s in SHAPES:
        out.append(base(s).write(f"Pizza/sauce_base_{s}"))
        out.append(sauce(s).write(f"Pizza/sauce_layer_{s}"))
        out.append(melted_cheese(s).write(f"Pizza/bake_cheese_{s}"))
    out.append(cheese_pile().write("Pizza/sauce_cheese_pile"))
    for baked in (False, True):
        state = "baked" if baked else "raw"
        out.append(pepperoni(baked).write(f"Pizza/topping_pepperoni_{state}"))
        out.append(olive(baked).write(f"Pizza/topping_olive_{state}"))
        out.append(capsicum(baked).write(f"Pizza/topping_capsicum_{state}"))
    return out
