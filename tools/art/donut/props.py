"""The mixing bowl's own props: the sugar bag, the butter dish and its piece, the hand mixer, and what the
bowl holds at each stage (the milk pool, the flour, baking powder and sugar heaps, the mixed batter and
its swirl). Drawn from each picture's centre, y down."""

from kit.palette import OUTLINE, mix
from kit.shapes import ellipse_points, round_rect_pts, rounded_polygon
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import cheeks, eyes, sheen, sparkle


def sugar_bag():
    svg = Svg(200, 260, "sg")
    svg.ellipse(0, 118, 86, 10, OUTLINE, extra=' opacity="0.18"')
    body = rounded_polygon([(-82, -70), (82, -70), (90, 116), (-90, 116)], 22)
    svg.path(poly_d(body), fill=svg.lin([(0, "#ffffff"), (1, "#e9eef8")]), stroke=OUTLINE, sw=7)
    # the folded top with its zig-zag edge
    top = [(-82, -70), (-70, -110), (-52, -96), (-34, -114), (-16, -98), (2, -116), (20, -98), (38, -114), (56, -96), (72, -112), (82, -70)]
    svg.path(poly_d(top), fill="#f4f7fc", stroke=OUTLINE, sw=6)
    # a lavender band with three sugar cubes
    svg.path(poly_d(round_rect_pts(-76, -20, 76, 80, 18)), fill=svg.lin([(0, "#d9c8fb"), (1, "#b98cf0")]), stroke=OUTLINE, sw=5)
    for i, (x, y) in enumerate([(-34, 48), (10, 48), (-12, 12)]):
        svg.path(poly_d(round_rect_pts(x - 20, y - 20, x + 20, y + 20, 6)), fill="#ffffff", stroke=OUTLINE, sw=4)
        svg.path(poly_d([(x - 12, y - 10), (x - 2, y - 10)], close=False), stroke="#d9c8fb", sw=4)
    sparkle(svg, 44, 20, 12)
    sparkle(svg, 56, 56, 8)
    svg.path(poly_d([(-66, -52), (-70, 96)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.8"')
    return svg


def butter_dish():
    svg = Svg(240, 110, "bd")
    svg.ellipse(0, 44, 112, 12, OUTLINE, extra=' opacity="0.18"')
    plate = rounded_polygon([(-116, 0), (116, 0), (96, 40), (-96, 40)], 14)
    svg.path(poly_d(plate), fill=svg.lin([(0, "#bfe7ff"), (1, "#6cbcf7")]), stroke=OUTLINE, sw=6)
    svg.path(poly_d([(-96, 12), (96, 12)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.7"')
    return svg


def butter_piece():
    svg = Svg(150, 80, "bp")
    front = round_rect_pts(-64, -12, 50, 34, 10)
    svg.path(poly_d([(-64, -12), (-40, -34), (70, -34), (50, -12)]), fill="#fff3a8", stroke=OUTLINE, sw=5)
    svg.path(poly_d([(50, -12), (70, -34), (70, 14), (50, 34)]), fill="#f2c94c", stroke=OUTLINE, sw=5)
    svg.path(poly_d(front), fill=svg.lin([(0, "#ffe680"), (1, "#ffd23f")]), stroke=OUTLINE, sw=5)
    svg.path(poly_d([(-52, -2), (-10, -2)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.8"')
    eyes(svg, 14, 8, 4)
    cheeks(svg, 26, 18, 6, 4)
    return svg


def hand_mixer():
    """An electric hand mixer held upright, its two beaters pointing down into the bowl."""
    svg = Svg(240, 440, "hm")
    # beaters: two wire loops on stems
    for x in (-34, 34):
        svg.path(poly_d([(x, 10), (x, 120)], close=False), stroke="#9aa6b8", sw=10)
        svg.path(poly_d([(x, 10), (x, 120)], close=False), stroke=OUTLINE, sw=4, extra=' opacity="0.6"')
        loop = smooth_d([(x - 26, 120), (x - 30, 180), (x, 212), (x + 30, 180), (x + 26, 120)], close=False)
        svg.path(loop, stroke=OUTLINE, sw=12)
        svg.path(loop, stroke="#dfe6f0", sw=6)
        svg.path(smooth_d([(x - 10, 120), (x - 12, 190), (x, 206)], close=False), stroke="#dfe6f0", sw=4)
        svg.path(smooth_d([(x + 10, 120), (x + 12, 190), (x, 206)], close=False), stroke="#dfe6f0", sw=4)
    # the body
    body = rounded_polygon([(-100, -120), (100, -120), (86, 30), (-86, 30)], 40)
    svg.path(poly_d(body), fill=sheen(svg, "#ffd0e4", "#ff94c4", "#e0679d"), stroke=OUTLINE, sw=8)
    # the handle on top
    handle = smooth_d([(-80, -118), (-84, -180), (-40, -206), (40, -206), (84, -180), (80, -118)], close=False)
    svg.path(handle, stroke=OUTLINE, sw=34)
    svg.path(handle, stroke="#ff7fae", sw=22)
    svg.path(poly_d(round_rect_pts(-50, -172, 50, -150, 10)), fill="#ffffff", stroke=OUTLINE, sw=5)
    # the speed dial and a vent
    svg.circle(36, -62, 20, "#ffe070", OUTLINE, 5)
    svg.path(poly_d([(36, -62), (36, -76)], close=False), stroke=OUTLINE, sw=5)
    for i in range(3):
        svg.path(poly_d([(-64, -78 + i * 22), (-20, -78 + i * 22)], close=False), stroke=OUTLINE, sw=5, extra=' opacity="0.55"')
    svg.path(smooth_d([(-80, -100), (-86, -40), (-76, 6)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.7"')
    sparkle(svg, 70, -104, 10)
    return svg


def _heap(key, prefix, light, mid, dark, specks, speck_colour, seed):
    """A soft mound filling the bowl's opening (520×220), with specks on top."""
    import random
    rnd = random.Random(seed)
    svg = Svg(520, 220, prefix)
    import math
    xs = [-250 + 500 * i / 24 for i in range(25)]
    top = [(x, 30 - 70 * math.sqrt(max(0.0, 1 - (x / 250) ** 2)) - 46 * (1 - (x / 250) ** 2)) for x in xs]
    bottom = [(x, 30 + 70 * math.sqrt(max(0.0, 1 - (x / 250) ** 2))) for x in reversed(xs[1:-1])]
    svg.path(smooth_d(top + bottom), fill=svg.rad([(0, light), (0.6, mid), (1, dark)], 0.45, 0.3, 0.8), stroke=mix(dark, OUTLINE, 0.4), sw=5)
    for _ in range(specks):
        x = rnd.uniform(-200, 200)
        y = rnd.uniform(-30, 60) + abs(x) * 0.1
        r = rnd.uniform(3, 7)
        svg.circle(x, y, r, speck_colour, extra=' opacity="0.85"')
    svg.path(smooth_d([(-170, 0), (-100, -30), (-20, -36)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.6"')
    return key, svg


def milk_pool():
    svg = Svg(520, 220, "mp")
    svg.ellipse(0, 20, 250, 84, svg.rad([(0, "#ffffff"), (0.7, "#f3f6ff"), (1, "#d4def5")], 0.4, 0.35, 0.8), mix("#d4def5", OUTLINE, 0.4), 5)
    svg.ellipse(-70, -10, 90, 22, "#ffffff", extra=' opacity="0.8"')
    svg.ellipse(110, 40, 40, 10, "#ffffff", extra=' opacity="0.6"')
    return svg


def batter(prefix, light, mid, dark, swirl):
    svg = Svg(520, 220, prefix)
    if not swirl:
        svg.ellipse(0, 20, 252, 86, svg.rad([(0, light), (0.6, mid), (1, dark)], 0.45, 0.35, 0.8), mix(dark, OUTLINE, 0.4), 5)
        svg.path(smooth_d([(-160, -10), (-60, -40), (40, -34)], close=False), stroke="#ffffff", sw=9, extra=' opacity="0.55"')
        return svg
    # the swirl the beaters leave: three curling ribbons over the batter
    for r, op in ((190, 0.7), (130, 0.8), (70, 0.9)):
        pts = [(r * __import__("math").cos(a / 10), 20 + r * 0.33 * __import__("math").sin(a / 10)) for a in range(0, 55)]
        svg.path(smooth_d(pts, close=False), stroke=mix(dark, OUTLINE, 0.2), sw=9, extra=f' opacity="{op}"')
        svg.path(smooth_d(pts, close=False), stroke="#ffffff", sw=4, extra=f' opacity="{op * 0.7:.2f}"')
    return svg


def write_all():
    out = []
    out.append(sugar_bag().write("Donut/sugar_bag"))
    out.append(butter_dish().write("Donut/butter_dish"))
    out.append(butter_piece().write("Donut/butter_piece"))
    out.append(hand_mixer().write("Donut/hand_mixer"))
    out.append(milk_pool().write("Donut/bowl_milk"))
    for key, prefix, colours, specks, speck, seed in [
        ("Donut/bowl_flour", "bf", ("#ffffff", "#fbf4e6", "#e8d8bc"), 0, "#ffffff", 1),
        ("Donut/bowl_powder", "bw", ("#fffdf2", "#fff3c8", "#eedc9a"), 40, "#ffe9a8", 2),
        ("Donut/bowl_sugar", "bs", ("#ffffff", "#f7f2ff", "#ddd0f5"), 70, "#ffffff", 3),
    ]:
        _, svg = _heap(key, prefix, *colours, specks, speck, seed)
        out.append(svg.write(key))
    out.append(batter("bm", "#fff6d8", "#ffe3a0", "#f0c46a", False).write("Donut/batter_mixed"))
    out.append(batter("bx", "#fff6d8", "#ffe3a0", "#e0a84a", True).write("Donut/batter_swirl"))
    return out
