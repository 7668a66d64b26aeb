"""The dough's props: the water jug (upright, and tilted with the water at its spout), its stream and drops,
the salt shaker, what the bowl holds (the water, the salt, the mixed dough and its swirl), the
dough at its five kneading stages, the kneading hands, the sheet at its five rolling stages, the rolling pin,
the four pizza shapes as cutters, as cut bases and on their buttons, and the shape panel. Drawn from each
picture's centre, y down.

The four shapes, by their index in the game: 0 round, 1 square, 2 heart, 3 star."""

import math

from kit.palette import OUTLINE, mix
from kit.shapes import ellipse_points, heart_points, round_rect_pts, rounded_polygon, star_pts
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import cheeks, eyes, raised_icon, round_button, sheen, sparkle

DOUGH = ("#fff4dc", "#f7dfae", "#e6bd7c")   # light, mid, dark
SHAPES = ("round", "square", "heart", "star")


def _jug_body(svg, water_tilt):
    """A glass jug 220 × 280 whose water surface leans by water_tilt (svg y change across the jug)."""
    svg.ellipse(0, 132, 88, 10, OUTLINE, extra=' opacity="0.18"')
    handle = smooth_d([(62, -70), (118, -64), (124, 20), (70, 60)], close=False)
    svg.path(handle, stroke=OUTLINE, sw=30)
    svg.path(handle, stroke="#bfe7ff", sw=18)
    body = rounded_polygon([(-80, -100), (72, -100), (84, 130), (-84, 130)], 26)
    water = [(-80, -10 - water_tilt), (78, -10 + water_tilt), (84, 130), (-84, 130)]
    svg.path(poly_d(body), fill="#f4fbff", stroke=OUTLINE, sw=8)
    svg.path(poly_d(rounded_polygon(water, 20)), fill=svg.lin([(0, "#9ad8ff"), (1, "#4aa8e8")]))
    svg.path(poly_d([water[0], water[1]], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.8"')
    svg.path(poly_d(body), stroke=OUTLINE, sw=8)
    svg.path("M-74,-100 C-92,-104 -112,-114 -122,-124 C-116,-100 -104,-82 -84,-66Z", fill="#f4fbff", stroke=OUTLINE, sw=7)
    svg.path(poly_d([(-60, -80), (-66, 110)], close=False), stroke="#ffffff", sw=10, extra=' opacity="0.85"')
    for y in (20, 60, 100):
        svg.path(poly_d([(40, y), (64, y)], close=False), stroke="#6cbcf7", sw=5)


def water_jug():
    svg = Svg(280, 280, "wj")
    _jug_body(svg, 0)
    sparkle(svg, 40, -70, 12)
    return svg


def water_jug_pouring():
    """The jug as it pours: turned on its side by the game, so its water runs towards the spout."""
    svg = Svg(280, 280, "wp")
    _jug_body(svg, -70)
    svg.path("M-112,-118 Q-112,-96 -96,-80", stroke="#4aa8e8", sw=12)
    return svg


def water_stream():
    svg = Svg(60, 320, "ws")
    svg.path("M-16,-160 C-12,-60 -18,60 -10,160 L10,160 C18,60 12,-60 16,-160Z", fill=svg.lin([(0, "#9ad8ff"), (1, "#6cbcf7")]), stroke=OUTLINE, sw=4)
    svg.path("M-4,-150 C-2,-60 -6,40 -2,150", stroke="#ffffff", sw=4, extra=' opacity="0.8"')
    return svg


def water_drop():
    svg = Svg(32, 44, "wd")
    svg.path("M0,-20 C10,-6 14,2 14,8 C14,16 8,20 0,20 C-8,20 -14,16 -14,8 C-14,2 -10,-6 0,-20Z", fill="#6cbcf7", stroke=OUTLINE, sw=3)
    svg.circle(-4, 8, 3, "#ffffff", extra=' opacity="0.9"')
    return svg


def salt():
    """A round salt shaker with a blue cap and holes."""
    svg = Svg(170, 240, "st")
    svg.ellipse(0, 108, 66, 10, OUTLINE, extra=' opacity="0.18"')
    body = rounded_polygon([(-60, -40), (60, -40), (68, 112), (-68, 112)], 30)
    svg.path(poly_d(body), fill=sheen(svg, "#ffffff", "#f1f5fa", "#c9d3e0"), stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(-64, -76, 64, -34, 18)), fill=sheen(svg, "#b5e2ff", "#6cbcf7", "#3f8fd0"), stroke=OUTLINE, sw=7)
    dome = "M-56,-74 C-56,-122 56,-122 56,-74Z"
    svg.path(dome, fill=sheen(svg, "#c8ebff", "#86ccf6", "#4e9fd8"), stroke=OUTLINE, sw=7)
    for x, y in ((-22, -92), (0, -100), (22, -92), (-11, -82), (11, -82)):
        svg.circle(x, y, 4.5, OUTLINE)
    # grains showing through a window, and a friendly face
    svg.path(poly_d(round_rect_pts(-40, 40, 40, 96, 16)), fill="#e9eff7", stroke=OUTLINE, sw=4)
    for i in range(14):
        svg.circle(-30 + (i * 17) % 60, 54 + (i * 11) % 36, 3, "#ffffff", OUTLINE, 1.2)
    eyes(svg, 18, 4, 6)
    cheeks(svg, 32, 18, 8, 5)
    svg.path("M-8,16 Q0,24 8,16", stroke=OUTLINE, sw=4)
    svg.path(smooth_d([(-48, -20), (-54, 40), (-48, 96)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.9"')
    return svg


def bowl_water():
    """A wide pool of water, drawn at full size: the water jug brings it to 0.39 of this."""
    svg = Svg(1100, 300, "bw")
    svg.path(poly_d(ellipse_points(0, 0, 520, 120)), fill=svg.lin([(0, "#bfe7ff"), (1, "#6cbcf7")]), stroke="#4e9fd8", sw=14)
    svg.path(poly_d(ellipse_points(-80, -30, 300, 50)), fill="#ffffff", extra=' opacity="0.45"')
    svg.path(smooth_d([(-380, 20), (-200, 60), (40, 70)], close=False), stroke="#ffffff", sw=14, extra=' opacity="0.6"')
    return svg


def bowl_salt():
    svg = Svg(320, 90, "bs")
    for i in range(40):
        x = -140 + (i * 47) % 280
        y = -30 + (i * 29) % 60
        svg.path(poly_d(round_rect_pts(x - 5, y - 5, x + 5, y + 5, 2.5)), fill="#ffffff", stroke=OUTLINE, sw=1.6)
    return svg


def _lump(svg, cx, cy, rx, ry, wobble, seed, fill, sw=7):
    pts = []
    for i in range(36):
        a = i * 2 * math.pi / 36
        k = 1 + wobble * math.sin(a * 5 + seed) * 0.6 + wobble * math.sin(a * 3 + seed * 2) * 0.4
        pts.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    svg.path(smooth_d(pts), fill=fill, stroke=OUTLINE, sw=sw)


def bowl_dough():
    """The mixed dough in the bowl, which the beater brings."""
    svg = Svg(480, 200, "bd")
    _lump(svg, 0, 10, 220, 80, 0.06, 1.3, sheen(svg, *DOUGH))
    for x, y in ((-90, 10), (40, -10), (120, 30)):
        svg.path(f"M{x - 30},{y} Q{x},{y - 16} {x + 30},{y}", stroke=mix(DOUGH[2], OUTLINE, 0.2), sw=5, extra=' opacity="0.7"')
    svg.ellipse(-80, -30, 60, 16, "#ffffff", extra=' opacity="0.6"')
    return svg


def bowl_dough_swirl():
    svg = Svg(480, 200, "bx")
    svg.path("M-160,20 C-120,-40 -20,-40 0,0 C20,40 120,40 160,-20", stroke="#ffffff", sw=10, extra=' opacity="0.75"')
    svg.path("M-100,40 C-60,10 -20,10 10,30", stroke=mix(DOUGH[2], OUTLINE, 0.2), sw=6, extra=' opacity="0.6"')
    return svg


def dough_stage(stage):
    """The dough on the board while it is kneaded: from a shaggy, floury heap of bits (0) to a smooth,
    smiling ball (4)."""
    svg = Svg(440, 260, f"k{stage}")
    svg.ellipse(0, 104, 160 - stage * 6, 16, OUTLINE, extra=' opacity="0.16"')
    wobble = [0.16, 0.11, 0.07, 0.035, 0.0][stage]
    rx, ry = [170, 156, 144, 136, 130][stage], [78, 84, 90, 96, 100][stage]
    cy = 100 - ry
    _lump(svg, 0, cy, rx, ry, wobble, 0.7 + stage, sheen(svg, *DOUGH))
    if stage <= 1:
        # bits of flour and dough crumbs lying round it
        for i, (x, y, r) in enumerate(((-170, 70, 22), (160, 76, 18), (-120, 92, 14), (130, 96, 12), (0, 96, 10))):
            if stage == 1 and i > 2:
                continue
            _lump(svg, x, y, r * 1.3, r, 0.12, i, sheen(svg, *DOUGH), sw=4)
        for i in range(18 - stage * 8):
            svg.circle(-150 + (i * 53) % 300, cy - 30 + (i * 31) % 90, 5, "#ffffff", extra=' opacity="0.85"')
    # cracks that close up as the dough gets smooth
    for k in range(3 - min(stage, 3)):
        x = -60 + k * 60
        svg.path(f"M{x - 24},{cy - 10 + k * 12} Q{x},{cy - 26 + k * 12} {x + 24},{cy - 8 + k * 12}", stroke=mix(DOUGH[2], OUTLINE, 0.35), sw=5)
    svg.ellipse(-rx * 0.4, cy - ry * 0.45, rx * 0.3, ry * 0.16, "#ffffff", extra=f' opacity="{0.4 + stage * 0.12:.2f}"')
    if stage >= 3:
        svg.open(f'transform="translate(0,{cy + 10})"')
        eyes(svg, 34, 0, 8)
        cheeks(svg, 56, 20, 12, 7)
        svg.path("M-14,18 Q0,32 14,18", stroke=OUTLINE, sw=5)
        svg.close()
    if stage == 4:
        sparkle(svg, rx * 0.55, cy - ry * 0.6, 14)
    return svg


def knead_hands():
    """Two chubby hands side by side, palms down, pressing: the kneading tool."""
    svg = Svg(320, 190, "kh")
    skin = sheen(svg, "#ffe6d2", "#ffcfae", "#e8a982")
    for s in (-1, 1):
        svg.open(f'transform="translate({s * 74},0) rotate({s * -8})"')
        palm = rounded_polygon([(-58, -60), (58, -60), (62, 40), (-62, 40)], 30)
        svg.path(poly_d(palm), fill=skin, stroke=OUTLINE, sw=7)
        for k in range(4):
            x = -42 + k * 28
            svg.path(poly_d(round_rect_pts(x - 12, 20, x + 12, 78 - abs(k - 1.5) * 6, 12)), fill=skin, stroke=OUTLINE, sw=6)
        thumb = rounded_polygon([(s * -56, -20), (s * -86, 4), (s * -80, 26), (s * -52, 14)], 12)
        svg.path(poly_d(thumb), fill=skin, stroke=OUTLINE, sw=6)
        # a blue cuff
        svg.path(poly_d(round_rect_pts(-62, -92, 62, -54, 14)), fill=svg.lin([(0, "#86ccf6"), (1, "#4e9fd8")]), stroke=OUTLINE, sw=6)
        svg.path(poly_d([(-40, -40), (20, -44)], close=False), stroke="#ffffff", sw=6, extra=' opacity="0.7"')
        svg.close()
    return svg


def sheet_stage(stage):
    """The dough under the rolling pin, from the kneaded ball (0) to the wide flat sheet (4), as seen on
    the table (an ellipse in perspective)."""
    svg = Svg(640, 420, f"r{stage}")
    rx = [150, 200, 240, 275, 300][stage]
    ry = [105, 125, 145, 165, 180][stage]
    height = [60, 42, 28, 18, 12][stage]
    svg.ellipse(0, 20 + height, rx + 10, ry * 0.9, OUTLINE, extra=' opacity="0.15"')
    wob = 0.035 if stage < 4 else 0.02
    # the side (thickness), then the top
    _lump(svg, 0, height * 0.5, rx, ry, wob, stage + 0.3, DOUGH[2])
    _lump(svg, 0, -height * 0.5, rx, ry, wob, stage + 0.3, sheen(svg, *DOUGH))
    svg.ellipse(-rx * 0.35, -ry * 0.45 - height * 0.5, rx * 0.3, ry * 0.12, "#ffffff", extra=' opacity="0.55"')
    for i in range(10):
        svg.circle(-rx * 0.7 + (i * 97) % (rx * 1.4), -ry * 0.5 + (i * 61) % ry, 4, "#ffffff", extra=' opacity="0.8"')
    return svg


def rolling_pin():
    svg = Svg(560, 120, "rp")
    for s in (-1, 1):
        handle = round_rect_pts(min(s * 205, s * 270), -20, max(s * 205, s * 270), 20, 18)
        svg.path(poly_d(handle), fill=svg.lin([(0, "#ff9cc2"), (1, "#e0578f")]), stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(-210, -46, 210, 46, 42)), fill=svg.lin([(0, "#ffe0b0"), (0.5, "#f6c56d"), (1, "#c77a2e")]), stroke=OUTLINE, sw=8)
    svg.path(poly_d([(-180, -24), (180, -24)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.7"')
    for x in (-120, 0, 120):
        svg.path(poly_d([(x, -30), (x + 14, 30)], close=False), stroke="#d99a52", sw=4, extra=' opacity="0.6"')
    return svg


def shape_outline(shape, w, h):
    """Points (or path data for the heart) of a pizza shape w × h round the centre, squashed for the table."""
    if shape == "round":
        return ellipse_points(0, 0, w / 2, h / 2)
    if shape == "square":
        return round_rect_pts(-w / 2, -h / 2, w / 2, h / 2, min(w, h) * 0.14)
    if shape == "heart":
        return [(x, y) for x, y in heart_points(w, h)]
    pts = star_pts(0, h * 0.06, w * 0.56, w * 0.26)
    pts = [(x, y * h / w) for x, y in pts]
    return rounded_polygon(pts, 14)


def cutter(index):
    """The cutter frame of a shape: a bright metal band with a handle ridge, open in the middle."""
    shape = SHAPES[index]
    svg = Svg(440, 340, f"c{index}")
    outer = shape_outline(shape, 400, 300)
    svg.path(poly_d(outer), stroke=OUTLINE, sw=30)
    svg.path(poly_d(outer), stroke=["#ff7fae", "#6cbcf7", "#ff5d7a", "#ffd24a"][index], sw=18)
    svg.path(poly_d(outer), stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    sparkle(svg, -120 if index != 3 else -60, -90 if index != 3 else -120, 12)
    return svg


def cut_base(index):
    """The dough cut to a shape, with a plump rim of crust: the pizza base."""
    shape = SHAPES[index]
    svg = Svg(440, 340, f"b{index}")
    outer = shape_outline(shape, 400, 300)
    svg.path(poly_d([(x + 6, y + 14) for x, y in outer]), fill=OUTLINE, extra=' opacity="0.16"')
    svg.path(poly_d([(x, y + 10) for x, y in outer]), fill=DOUGH[2], stroke=OUTLINE, sw=8)
    svg.path(poly_d(outer), fill=sheen(svg, "#ffe6b0", "#f6c56d", "#d99a52"), stroke=OUTLINE, sw=8)
    inner = shape_outline(shape, 340, 250)
    svg.path(poly_d(inner), fill=sheen(svg, *DOUGH), stroke=mix(DOUGH[2], OUTLINE, 0.3), sw=5)
    for i in range(8):
        svg.circle(-110 + (i * 71) % 220, -60 + (i * 43) % 120, 4, "#ffffff", extra=' opacity="0.8"')
    return svg


def shape_button(index):
    svg = Svg(200, 200, f"sb{index}")
    colours = [("#ffc2dc", "#ff94c4", "#e0679d", "#b84a7c"), ("#c8ebff", "#6cbcf7", "#3f8fd0", "#2c6fa8"),
               ("#ffc0c8", "#ff6f81", "#d8465a", "#a83246"), ("#fff0a0", "#ffd23f", "#e0a91f", "#b07e10")][index]
    round_button(svg, colours, 92)
    icon = shape_outline(SHAPES[index], 100, 88)
    svg.path(poly_d([(x, y + 6) for x, y in icon]), fill=colours[3], extra=' opacity="0.8"')
    svg.path(poly_d(icon), fill="#ffffff", stroke="#ffffff", sw=4)
    return svg


def rolling_board():
    """The round wooden board the dough is rolled and cut on, seen on the table in perspective."""
    svg = Svg(760, 520, "rb")
    svg.ellipse(8, 24, 360, 232, OUTLINE, extra=' opacity="0.18"')
    svg.ellipse(0, 12, 360, 232, "#a8652a", OUTLINE, 10)
    svg.ellipse(0, 0, 360, 232, svg.lin([(0, "#e0a050"), (1, "#b8742a")]), OUTLINE, 10)
    for k in range(5):
        y = -150 + k * 75
        half = 330 * (1 - (y / 232) ** 2) ** 0.5
        svg.path(smooth_d([(-half + 30, y), (0, y + 10), (half - 30, y - 4)], close=False), stroke="#9a5a22", sw=4, extra=' opacity="0.55"')
    svg.path(smooth_d([(-260, -120), (-120, -190), (60, -205)], close=False), stroke="#ffe0b0", sw=8, extra=' opacity="0.7"')
    return svg


def shape_panel():
    """The wooden board the four shape buttons sit on, two by two."""
    svg = Svg(500, 500, "sp")
    svg.ellipse(0, 236, 220, 14, OUTLINE, extra=' opacity="0.16"')
    svg.path(poly_d(round_rect_pts(-240, -240, 240, 230, 70)), fill=svg.lin([(0, "#ffe0b0"), (1, "#d99a52")]), stroke=OUTLINE, sw=10)
    svg.path(poly_d(round_rect_pts(-212, -212, 212, 202, 52)), fill="#fff3d9", stroke="#d99a52", sw=6)
    svg.path(poly_d([(-170, -190), (130, -190)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.8"')
    return svg


def write_all():
    out = [water_jug().write("Pizza/water_jug"), water_jug_pouring().write("Pizza/water_jug_pouring"),
           water_stream().write("Pizza/water_stream"), water_drop().write("Pizza/water_drop"),
           salt().write("Pizza/salt"),
           bowl_water().write("Pizza/bowl_water"), bowl_salt().write("Pizza/bowl_salt"),
           bowl_dough().write("Pizza/bowl_dough"), bowl_dough_swirl().write("Pizza/bowl_dough_swirl"),
           knead_hands().write("Pizza/knead_hands"), rolling_pin().write("Pizza/rolling_pin"),
           shape_panel().write("Pizza/shape_panel"), rolling_board().write("Pizza/rolling_board")]
    for s in range(5):
        out.append(dough_stage(s).write(f"Pizza/dough_{s}"))
        out.append(sheet_stage(s).write(f"Pizza/sheet_{s}"))
    for i, shape in enumerate(SHAPES):
        out.append(cutter(i).write(f"Pizza/cutter_{shape}"))
        out.append(cut_base(i).write(f"Pizza/base_{shape}"))
        out.append(shape_button(i).write(f"Pizza/shape_btn_{shape}"))
    return out
