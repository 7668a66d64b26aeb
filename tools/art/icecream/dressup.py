"""The pieces of a dressed-up ice cream, each its own picture, all placed from one point O: the middle of the
cone's rim (game frame, y up). Each picture's centre sits at a fixed offset from O (see OFFSETS and
docs/art/icecream-manifest.md), so the seven layers stack into one ice cream: the stand under the cone, the
cone, the soft-serve flavour on it, the sauce over its top, the eyes on its front, the ears and the horn on top.
Drawn from each picture's centre, y down."""

import math

from kit.palette import OUTLINE, PARTY, mix
from kit.shapes import heart_d, round_rect_pts, rounded_polygon, star_pts
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import cheeks, sheen, sparkle

COUNT = 6

# name: (width, height, offset of the picture's centre from O in the game frame)
SIZES = {
    "cone": (260, 380, (0, -170)),
    "flavour": (340, 320, (0, 140)),
    "sauce": (330, 210, (0, 210)),
    "eyes": (240, 110, (0, 110)),
    "ears": (420, 200, (0, 280)),
    "horn": (120, 220, (0, 370)),
    "stand": (460, 240, (0, -350)),
}


def clip(svg, d):
    """A clip path of path data d; returns the attribute that applies it."""
    i = svg._id()
    svg.defs.append(f'<clipPath id="{i}"><path d="{d}"/></clipPath>')
    return f'clip-path="url(#{i})"'


# ---- cones

CONES = [
    # body light, body dark, pattern, rim colour, pattern kind
    ("#f9d58b", "#d18a3a", "#c77a2e", "#f6c56d", "waffle"),
    ("#b97a52", "#5a2f18", "#4a2414", "#8c5434", "waffle"),
    ("#ffc2da", "#ff7fae", "#ffffff", "#ff94c4", "dots"),
    ("#bfe7ff", "#6cbcf7", "#ffffff", "#86ccf6", "stripes"),
    ("#c4f2dd", "#5fd3a6", "#3fae84", "#ffffff", "waffle"),
    ("#fff3cf", "#ffd24a", None, "#ff94c4", "rainbow"),
]


def cone_body_points():
    return rounded_polygon([(-112, -142), (112, -142), (0, 184)], 14)


def draw_cone(svg, n):
    light, dark, pattern, rim, kind = CONES[n]
    body = poly_d(cone_body_points())
    svg.path(body, fill=svg.lin([(0, light), (1, dark)], 0, 0, 1, 0.4), stroke=OUTLINE, sw=8)
    svg.open(clip(svg, body))
    if kind == "waffle":
        for k in range(-6, 7):
            x = k * 38
            svg.path(f"M{x - 200},-160 L{x + 200},240", stroke=pattern, sw=7, extra=' opacity="0.75"')
            svg.path(f"M{x + 200},-160 L{x - 200},240", stroke=pattern, sw=7, extra=' opacity="0.75"')
    elif kind == "dots":
        for j in range(6):
            for i in range(-4, 5):
                svg.circle(i * 46 + (23 if j % 2 else 0), -110 + j * 50, 10, pattern, extra=' opacity="0.9"')
    elif kind == "stripes":
        for k in range(-6, 8):
            svg.path(f"M{k * 50 - 220},-160 L{k * 50 + 40},240", stroke=pattern, sw=16, extra=' opacity="0.85"')
    else:
        for j, c in enumerate(PARTY):
            y0 = -142 + j * 66
            svg.path(poly_d([(-130, y0), (130, y0), (130, y0 + 66), (-130, y0 + 66)]), fill=c)
    svg.path("M-70,-120 L-18,120", stroke="#ffffff", sw=12, extra=' opacity="0.45"')
    svg.close()
    svg.path(body, stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(-128, -188, 128, -132, 24)), fill=svg.lin([(0, mix(rim, "#ffffff", 0.35)), (1, rim)]),
             stroke=OUTLINE, sw=8)
    svg.path("M-100,-174 L60,-174", stroke="#ffffff", sw=7, extra=' opacity="0.7"')
    if n == 4:  # a sprinkled rim
        for k in range(9):
            x = -104 + k * 26
            svg.path(f"M{x},{-164 + (k % 2) * 10} l10,-5", stroke=PARTY[k % 5], sw=5)


def cone(n):
    w, h, _ = SIZES["cone"]
    svg = Svg(w, h, f"cn{n}_")
    draw_cone(svg, n)
    return svg


# ---- flavours

FLAVOURS = [
    ("#fffaf0", "#ffeec4", "#e9c98a"),   # vanilla
    ("#ffe0ec", "#ff9cc2", "#f0709e"),   # strawberry
    ("#c99472", "#8c5434", "#5a2f18"),   # chocolate
    ("#e2fff3", "#84ddb8", "#3fae84"),   # mint
    ("#ece6ff", "#bca4f6", "#8d6fdc"),   # blueberry
    ("#fffbd6", "#ffe070", "#e8b82e"),   # lemon
]


def _tier(svg, cx, y_top, y_bottom, half, colours):
    """One coil of soft serve: a plump roll with a wavy lower edge."""
    light, mid, dark = colours
    ym = (y_top + y_bottom) / 2
    pts = [(cx - half, ym), (cx - half * 0.8, y_top + 4), (cx, y_top - 6), (cx + half * 0.8, y_top + 4), (cx + half, ym),
           (cx + half * 0.9, y_bottom - 6), (cx + half * 0.45, y_bottom + 4), (cx, y_bottom - 2), (cx - half * 0.45, y_bottom + 4),
           (cx - half * 0.9, y_bottom - 6)]
    svg.path(smooth_d(pts), fill=sheen(svg, light, mid, dark, 0.35, 0.25), stroke=OUTLINE, sw=8)
    svg.path(smooth_d([(cx - half * 0.7, y_top + 18), (cx - half * 0.2, y_top + 6), (cx + half * 0.15, y_top + 8)], close=False),
             stroke="#ffffff", sw=8, extra=' opacity="0.75"')


def draw_flavour(svg, n):
    c = FLAVOURS[n]
    _tier(svg, 0, 60, 152, 166, c)
    _tier(svg, -4, -22, 70, 130, c)
    _tier(svg, 4, -92, -12, 96, c)
    # the pointed twist on top, leaning a little
    svg.path(smooth_d([(-56, -84), (-44, -108), (-16, -126), (14, -150), (22, -130), (44, -108), (52, -84)]),
             fill=sheen(svg, c[0], c[1], c[2], 0.35, 0.3), stroke=OUTLINE, sw=8)
    svg.path("M-30,-104 Q-8,-122 8,-138", stroke="#ffffff", sw=6, extra=' opacity="0.75"')
    # the spiral grooves of the soft serve
    for y, half in ((106, 150), (24, 118), (-52, 86)):
        svg.path(f"M{-half * 0.55},{y + 18} Q{-half * 0.1},{y - 4} {half * 0.5},{y - 24}", stroke=c[2], sw=5, extra=' opacity="0.55"')


def flavour(n):
    w, h, _ = SIZES["flavour"]
    svg = Svg(w, h, f"fl{n}_")
    draw_flavour(svg, n)
    return svg


# ---- sauces

SAUCES = [
    ("#a0603a", "#5a2f18", None),      # chocolate
    ("#ff8fb8", "#e0457e", None),      # strawberry
    ("#ffc766", "#d18a3a", None),      # caramel
    ("#8fd0ff", "#3f8fd0", None),      # blue raspberry
    ("#8c5434", "#4a2414", "rainbow"),  # chocolate with sprinkles
    ("#ffffff", "#e9dccb", "hearts"),  # white with hearts
]


def draw_sauce(svg, n):
    light, dark, extra = SAUCES[n]
    top = [(-112, 26), (-106, -4), (-84, -30), (-52, -56), (-10, -92), (22, -94), (54, -60), (86, -32), (108, -4), (116, 26)]
    drips = [(116, 26), (106, 46), (94, 40), (84, 74), (70, 76), (62, 44), (42, 50), (28, 82), (14, 80), (6, 48),
             (-16, 54), (-32, 74), (-46, 70), (-52, 44), (-70, 50), (-84, 78), (-98, 74), (-102, 44)]
    d = smooth_d(top + drips, k=0.45)
    svg.path(d, fill=sheen(svg, mix(light, "#ffffff", 0.35), light, dark, 0.35, 0.25), stroke=OUTLINE, sw=7)
    svg.path(smooth_d([(-80, -8), (-52, -40), (-20, -68)], close=False), stroke="#ffffff", sw=9, extra=' opacity="0.7"')
    svg.circle(44, -36, 8, "#ffffff", extra=' opacity="0.8"')
    if extra == "rainbow":
        for k in range(16):
            a = k * 2.4
            x, y = -80 + (k * 53) % 160, -50 + (k * 37) % 80
            svg.path(f"M{x},{y} l{10 * math.cos(a):.1f},{10 * math.sin(a):.1f}", stroke=PARTY[k % 5], sw=6)
    elif extra == "hearts":
        for k, (x, y) in enumerate([(-70, 10), (-30, -24), (20, 20), (64, -14), (-6, -62), (80, 20)]):
            svg.path(heart_d(x, y, 26, 24), fill=PARTY[k % 5], stroke=OUTLINE, sw=3)


def sauce(n):
    w, h, _ = SIZES["sauce"]
    svg = Svg(w, h, f"sc{n}_")
    draw_sauce(svg, n)
    return svg


# ---- eyes

def _smile(svg, y=34, w=22):
    svg.path(f"M{-w},{y} Q0,{y + 22} {w},{y}", stroke=OUTLINE, sw=6)


def draw_eyes(svg, n):
    if n == 0:  # round and shiny
        for s in (-1, 1):
            svg.ellipse(s * 58, -6, 22, 26, OUTLINE)
            svg.circle(s * 58 - 7, -15, 9, "#ffffff")
            svg.circle(s * 58 + 8, 4, 4, "#ffffff")
        cheeks(svg, 92, 24, 16, 9)
        _smile(svg)
    elif n == 1:  # happy arcs
        for s in (-1, 1):
            svg.path(f"M{s * 58 - 24},0 Q{s * 58},-30 {s * 58 + 24},0", stroke=OUTLINE, sw=9)
        cheeks(svg, 92, 18, 16, 9)
        svg.path("M-24,26 Q0,56 24,26 Z", fill="#ff7fae", stroke=OUTLINE, sw=5)
    elif n == 2:  # a wink
        svg.ellipse(-58, -6, 22, 26, OUTLINE)
        svg.circle(-65, -15, 9, "#ffffff")
        svg.path("M34,-2 Q58,-22 82,-2", stroke=OUTLINE, sw=9)
        cheeks(svg, 92, 24, 16, 9)
        _smile(svg)
        svg.path("M10,40 q8,14 16,0", fill="#ff7fae", stroke=OUTLINE, sw=4)
    elif n == 3:  # stars
        for s in (-1, 1):
            svg.path(poly_d(star_pts(s * 58, -6, 30, 13, 5)), fill="#ffd24a", stroke=OUTLINE, sw=5)
            svg.circle(s * 58 - 7, -12, 4, "#ffffff")
        _smile(svg)
    elif n == 4:  # hearts
        for s in (-1, 1):
            svg.path(heart_d(s * 58, -8, 52, 46), fill="#ff5d8f", stroke=OUTLINE, sw=5)
            svg.circle(s * 58 - 10, -16, 5, "#ffffff")
        cheeks(svg, 96, 26, 14, 8)
        _smile(svg)
    else:  # big sparkly eyes with lashes
        for s in (-1, 1):
            x = s * 58
            svg.ellipse(x, -4, 26, 32, "#ffffff", OUTLINE, 5)
            svg.ellipse(x, 0, 18, 24, svg.lin([(0, "#6cbcf7"), (1, "#3f5fb0")]), OUTLINE, 3)
            svg.circle(x, 2, 9, OUTLINE)
            svg.circle(x - 6, -8, 6, "#ffffff")
            for k in range(3):
                a = math.radians(-150 + k * 30) if s < 0 else math.radians(-30 - k * 30)
                svg.path(f"M{x + 24 * math.cos(a):.1f},{-4 + 30 * math.sin(a):.1f} l{12 * math.cos(a):.1f},{12 * math.sin(a):.1f}",
                         stroke=OUTLINE, sw=5)
        _smile(svg, 38, 16)


def eyes(n):
    w, h, _ = SIZES["eyes"]
    svg = Svg(w, h, f"ey{n}_")
    draw_eyes(svg, n)
    return svg


# ---- ears

def _ear_pair(svg, outer, inner, shape):
    for s in (-1, 1):
        x = s * 128
        if shape == "cat":
            o = rounded_polygon([(x - s * 70, 80), (x + s * 10, -70), (x + s * 62, 60)], 14)
            i = rounded_polygon([(x - s * 40, 60), (x + s * 8, -30), (x + s * 38, 50)], 8)
        elif shape == "fox":
            o = rounded_polygon([(x - s * 66, 84), (x + s * 24, -86), (x + s * 64, 64)], 12)
            i = rounded_polygon([(x - s * 36, 62), (x + s * 18, -40), (x + s * 38, 52)], 8)
        elif shape == "bunny":
            svg.open(f'transform="rotate({s * 14},{x},60)"')
            svg.ellipse(x, -10, 42, 90, outer, OUTLINE, 8)
            svg.ellipse(x, 0, 20, 62, inner)
            svg.close()
            continue
        else:
            r = {"bear": 52, "mouse": 70, "panda": 50}[shape]
            cy = 40 - r * 0.4
            svg.circle(x, cy, r, outer, OUTLINE, 8)
            svg.circle(x, cy + 6, r * 0.55, inner)
            continue
        svg.path(poly_d(o), fill=outer, stroke=OUTLINE, sw=8)
        svg.path(poly_d(i), fill=inner)
        if shape == "fox":
            svg.path(poly_d(rounded_polygon([(x + s * 4, -40), (x + s * 24, -86), (x + s * 34, -30)], 4)), fill="#ffffff")


EARS = [
    ("#ffb1cf", "#ff7fae", "cat"),
    ("#ffffff", "#ffc2da", "bunny"),
    ("#b97a52", "#f6c56d", "bear"),
    ("#c9c3d6", "#ffb1cf", "mouse"),
    ("#ff9a4a", "#fff3cf", "fox"),
    ("#4a3b3b", "#8a7a7a", "panda"),
]


def draw_ears(svg, n):
    outer, inner, shape = EARS[n]
    _ear_pair(svg, outer, inner, shape)


def ears(n):
    w, h, _ = SIZES["ears"]
    svg = Svg(w, h, f"er{n}_")
    draw_ears(svg, n)
    return svg


# ---- horns

HORNS = [
    ("#fff3b0", "#ffd24a", "#d19a1e", None),
    ("#ffffff", "#ff94c4", "#6cbcf7", "rainbow"),
    ("#ffe6f1", "#ff9cc2", "#e0609a", None),
    ("#ffffff", "#ffffff", "#ff5d7a", "candy"),
    ("#e8f7ff", "#86ccf6", "#3f8fd0", "sparkle"),
    ("#f1e8ff", "#bca4f6", "#8d6fdc", "star"),
]


def draw_horn(svg, n):
    light, mid, dark, kind = HORNS[n]
    body = poly_d(rounded_polygon([(-40, 100), (40, 100), (0, -96)], 8))
    svg.path(body, fill=sheen(svg, light, mid, dark, 0.3, 0.4), stroke=OUTLINE, sw=7)
    svg.open(clip(svg, body))
    for k in range(6):
        y = 90 - k * 34
        colour = PARTY[k % 5] if kind == "rainbow" else "#ff5d7a" if kind == "candy" else dark
        svg.path(f"M-60,{y} L60,{y - 26}", stroke=colour, sw=12 if kind in ("rainbow", "candy") else 5,
                 extra=' opacity="0.85"')
    svg.path("M-16,80 L-4,-40", stroke="#ffffff", sw=7, extra=' opacity="0.6"')
    svg.close()
    svg.path(body, stroke=OUTLINE, sw=7)
    if kind == "sparkle":
        sparkle(svg, 30, -60, 14)
        sparkle(svg, -34, 10, 10)
    elif kind == "star":
        svg.path(poly_d(star_pts(0, -92, 26, 11, 5)), fill="#ffd24a", stroke=OUTLINE, sw=5)


def horn(n):
    w, h, _ = SIZES["horn"]
    svg = Svg(w, h, f"hr{n}_")
    draw_horn(svg, n)
    return svg


# ---- stands

STANDS = [
    ("#ffc2da", "#ff7fae", "dots"),
    ("#f7c98b", "#c77a2e", "wood"),
    ("#bfe7ff", "#6cbcf7", "stars"),
    ("#fff3b0", "#e8b82e", "gems"),
    ("#c4f2dd", "#3fae84", "stripes"),
    ("#e6dcff", "#9a7ce0", "hearts"),
]


def draw_stand(svg, n):
    light, dark, kind = STANDS[n]
    svg.ellipse(0, 104, 200, 16, OUTLINE, extra=' opacity="0.2"')
    # foot, stem and the cup the cone's tip sits in
    svg.path(poly_d(round_rect_pts(-180, 60, 180, 100, 20)), fill=svg.lin([(0, light), (1, dark)]), stroke=OUTLINE, sw=8)
    svg.path("M-40,62 C-30,20 -24,0 -22,-20 L22,-20 C24,0 30,20 40,62Z", fill=svg.lin([(0, light), (1, dark)], 0, 0, 1, 0),
             stroke=OUTLINE, sw=7)
    cup = "M-120,-66 C-110,-20 -60,-14 0,-14 C60,-14 110,-20 120,-66Z"
    svg.path(cup, fill=svg.lin([(0, light), (1, dark)]), stroke=OUTLINE, sw=8)
    svg.ellipse(0, -66, 120, 18, mix(dark, OUTLINE, 0.35), OUTLINE, 6)
    svg.open(clip(svg, cup))
    if kind == "dots":
        for i in range(-3, 4):
            svg.circle(i * 34, -40 + (i % 2) * 10, 7, "#ffffff")
    elif kind == "wood":
        for i in range(3):
            svg.path(f"M-130,{-50 + i * 12} Q0,{-40 + i * 12} 130,{-50 + i * 12}", stroke=mix(dark, OUTLINE, 0.3), sw=3)
    elif kind == "stars":
        for i in range(-2, 3):
            svg.path(poly_d(star_pts(i * 46, -38, 13, 6, 5)), fill="#ffffff", stroke=OUTLINE, sw=2.5)
    elif kind == "gems":
        for i, c in zip(range(-2, 3), PARTY):
            svg.path(poly_d([(i * 46, -52), (i * 46 + 11, -38), (i * 46, -24), (i * 46 - 11, -38)]), fill=c, stroke=OUTLINE, sw=3)
    elif kind == "stripes":
        for i in range(-5, 6):
            svg.path(f"M{i * 26},-70 L{i * 26 + 16},-10", stroke="#ffffff", sw=8, extra=' opacity="0.85"')
    else:
        for i in range(-2, 3):
            svg.path(heart_d(i * 46, -38, 22, 20), fill="#ff7fae", stroke=OUTLINE, sw=2.5)
    svg.close()
    svg.path("M-100,-50 Q-60,-30 -20,-28", stroke="#ffffff", sw=6, extra=' opacity="0.6"')
    svg.path("M-160,70 L-60,70", stroke="#ffffff", sw=6, extra=' opacity="0.6"')


def stand(n):
    w, h, _ = SIZES["stand"]
    svg = Svg(w, h, f"st{n}_")
    draw_stand(svg, n)
    return svg


# ---- the category tabs

TABS = [
    ("flavour", draw_flavour, 0.24, (0, 8), ("#fff0f7", "#ff9cc2", "#ff7fae", "#e0609a")),
    ("cone", draw_cone, 0.22, (0, 4), ("#fff6dc", "#ffd98a", "#f6b24a", "#d18a3a")),
    ("sauce", draw_sauce, 0.42, (0, 0), ("#fff0e6", "#ffb48a", "#f08a5a", "#c8643a")),
    ("ears", draw_ears, 0.22, (0, 14), ("#f4ecff", "#c9b2f7", "#b98cf0", "#8d6fdc")),
    ("eyes", draw_eyes, 0.46, (0, 4), ("#eaf8ff", "#9ad6fb", "#6cbcf7", "#3f8fd0")),
    ("horn", draw_horn, 0.4, (0, 4), ("#fffbe0", "#ffe070", "#ffd24a", "#d19a1e")),
    ("stand", draw_stand, 0.2, (0, 2), ("#e8fff4", "#9ee8c8", "#72dcb6", "#3fae84")),
]
TAB_NAMES = [t[0] for t in TABS]


def tab(i):
    name, draw, scale, (dx, dy), colours = TABS[i]
    svg = Svg(130, 130, f"tb{i}_")
    light, mid, dark, deep = colours
    svg.ellipse(0, 6, 62, 62, OUTLINE, extra=' opacity="0.2"')
    svg.circle(0, 0, 62, OUTLINE)
    svg.circle(0, 1, 56, deep)
    svg.circle(0, -3, 52, svg.rad([(0, light), (0.55, mid), (1, dark)], 0.4, 0.3, 0.8))
    svg.circle(0, -3, 40, "#ffffff", extra=' opacity="0.55"')
    svg.open(f'transform="translate({dx},{dy}) scale({scale})"')
    draw(svg, 0 if name != "cone" else 0)
    svg.close()
    svg.path("M-40,-26 C-34,-44 -16,-52 4,-52", stroke="#ffffff", sw=6, extra=' opacity="0.8"')
    return svg


def write_all():
    out = []
    for kind, make in (("cone", cone), ("flavour", flavour), ("sauce", sauce), ("eyes", eyes), ("ears", ears),
                       ("horn", horn), ("stand", stand)):
        for n in range(COUNT):
            out.append(make(n).write(f"IceCream/{kind}_{n}"))
    for i, name in enumerate(TAB_NAMES):
        out.append(tab(i).write(f"IceCream/tab_{name}"))
    return out
