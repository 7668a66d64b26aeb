"""The plain cakes, their frosting coats and the colour swatches, all from the shared tier geometry."""

import math
import random

from cake_geometry import HEIGHT, SHAPES, WIDTH, Tier, board_face, cake_tiers
from kit.palette import OUTLINE, mix
from kit.shapes import ellipse_points, heart_points, rounded_polygon, vertical_extent
from kit.svgkit import GameFrame, document, linear, num, path, radial, write

FRAME = GameFrame(WIDTH, HEIGHT)

# name, top light, side base, shade at the bottom, outline
COLOURS = (
    ("pink", "#ffd0e4", "#ff94c4", "#e0589a", OUTLINE),
    ("blue", "#cdeeff", "#86ccf6", "#3f8fd0", OUTLINE),
    ("mint", "#cff7e4", "#84ddb8", "#38a67c", OUTLINE),
    ("lemon", "#fff6b8", "#ffe070", "#e8a92a", OUTLINE),
    ("chocolate", "#b98058", "#8c5434", "#5a2f18", "#34190c"),
    ("lavender", "#e6dbff", "#bca4f6", "#7f61cc", OUTLINE),
)

SPONGE_EDGE = "#e39a45"
SPONGE_LIGHT = "#ffe3a3"
SPONGE_MID = "#f6c56d"
SPONGE_DARK = "#c77a2e"
CRUST_LIGHT = "#f3b862"
CRUST_DARK = "#c77630"
CRUST_LINE = "#b0641f"


def rng_for(shape, tier):
    return random.Random(1000 * SHAPES.index(shape) + 17 * tier + 5)


# ---------------------------------------------------------------- the cake board

def board_layer(defs, shape):
    face = board_face()
    rim = [(x, y - 3) for x, y in face]
    defs.append(radial("boardTop", 0.45, 0.35, 0.75, [(0, "#ffffff"), (0.7, "#f6f9fd"), (1, "#dce7f3")]))
    defs.append(linear("boardRim", 0, 0, 0, 1, [(0, "#dfe9f4"), (1, "#b9cadf")], user=False))
    defs.append(radial("cakeShadow", 0.5, 0.5, 0.5, [(0, OUTLINE, 0.32), (0.7, OUTLINE, 0.16), (1, OUTLINE, 0)]))
    # The slab: the top face pushed down, so its front shows a little thickness.
    body = ['<g id="board">']
    body.append("  " + path(FRAME.poly(rim), fill="url(#boardRim)", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    body.append("  " + path(FRAME.poly(face), fill="url(#boardTop)", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    inner = [(x * 0.9, -282 + (y + 282) * 0.78) for x, y in face]
    body.append("  " + path(FRAME.poly(inner), fill="none", stroke="#c9d9ea", stroke_width=5, stroke_dasharray="14 12", stroke_linecap="round"))
    width = Tier(shape, 0).width
    body.append('  <ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="url(#cakeShadow)"/>'
                % (FRAME.sx(0), FRAME.sy(-282), num(width / 2 + 12), num(26)))
    body.append("</g>")
    return body


# ---------------------------------------------------------------- the plain sponge

def sponge_tier(defs, tier):
    k = tier.index + 1
    rng = rng_for(tier.shape, tier.index)
    x0, x1 = float(FRAME.sx(tier.xmin)), float(FRAME.sx(tier.xmax))
    defs.append(linear("sp%d" % k, x0, 0, x1, 0,
                       [(0, SPONGE_EDGE), (0.18, SPONGE_MID), (0.36, SPONGE_LIGHT), (0.62, SPONGE_MID), (0.88, SPONGE_EDGE), (1, SPONGE_DARK)]))
    top_y = float(FRAME.sy(tier.front(0)))
    low_y = float(FRAME.sy(min(tier.base(x) for x in tier.xs)))
    defs.append(linear("spShade%d" % k, 0, top_y, 0, low_y, [(0, SPONGE_DARK, 0), (0.6, SPONGE_DARK, 0), (1, SPONGE_DARK, 0.55)]))
    defs.append(radial("crust%d" % k, 0.42, 0.4, 0.7, [(0, "#f8cc7c"), (0.65, CRUST_LIGHT), (1, CRUST_DARK)]))

    out = []
    out.append(path(FRAME.poly(tier.silhouette()), fill=SPONGE_MID))
    out.append(path(FRAME.poly(tier.side()), fill="url(#sp%d)" % k))
    out.append(path(FRAME.poly(tier.side()), fill="url(#spShade%d)" % k))
    # Air holes in the crumb.
    holes = []
    for _ in range(400):
        if len(holes) >= int(tier.width / 34):
            break
        x = rng.uniform(tier.xmin + 26, tier.xmax - 26)
        lo, hi = tier.base(x) + 16, tier.front(x) - 26
        if hi - lo < 10:
            continue
        y = rng.uniform(lo, hi)
        if any(math.hypot(x - hx, y - hy) < 34 for hx, hy, _ in holes):
            continue
        holes.append((x, y, rng.uniform(4, 7.5)))
    for x, y, r in holes:
        out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="0.75"/>'
                   % (FRAME.sx(x), FRAME.sy(y), num(r), num(r * 0.72), "#d18a3a"))
        out.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#fff3cf" opacity="0.8"/>'
                   % (FRAME.sx(x + r * 0.3), FRAME.sy(y - r * 0.55), num(r * 0.55), num(r * 0.25)))
    # A soft shine down the left of the side.
    hx = -tier.half * 0.56
    out.append(path("M%s L%s" % (FRAME.pt(hx, tier.front(hx) - 22), FRAME.pt(hx, tier.base(hx) + 26)),
                    fill="none", stroke="#fff6dc", stroke_width=14, stroke_linecap="round", opacity="0.45"))
    # The baked crust: a darker band just under the top face's front edge.
    crust = [(x, tier.front(x) - 8) for x in tier.xs[3:-3]]
    out.append(path(FRAME.poly(crust, close=False), fill="none", stroke=CRUST_LINE, stroke_width=9, stroke_linecap="round", stroke_linejoin="round", opacity="0.7"))
    # The top face: golden-brown baked top with a few crumbs.
    out.append(path(FRAME.poly(tier.face), fill="url(#crust%d)" % k))
    crumbs = 0
    for _ in range(300):
        if crumbs >= int(tier.width / 60):
            break
        x = rng.uniform(tier.xmin + 40, tier.xmax - 40)
        lo, hi = tier.front(x) + 10, tier.back(x) - 10
        if hi - lo < 6:
            continue
        y = rng.uniform(lo, hi)
        colour = "#a85a1c" if crumbs % 2 else "#ffe7b0"
        out.append('<ellipse cx="%s" cy="%s" rx="4" ry="2.6" fill="%s" opacity="0.8"/>' % (FRAME.sx(x), FRAME.sy(y), colour))
        crumbs += 1
    out.append(highlight_on_face(tier, "#fff1cc", 0.55))
    out.append(path(FRAME.poly(tier.silhouette()), fill="none", stroke=OUTLINE, stroke_width=10, stroke_linejoin="round"))
    out.append(path(FRAME.poly(tier.front_chain(), close=False), fill="none", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    return out


def highlight_on_face(tier, colour, opacity):
    cx = -tier.half * 0.34
    cy = tier.face_centre + 7
    if tier.shape == "heart":
        cx = -tier.half * 0.5
        cy = tier.face_centre + 6
    rx = tier.half * 0.2
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="6" fill="%s" opacity="%s"/>' % (FRAME.sx(cx), FRAME.sy(cy), num(rx), colour, opacity)


def plain_cake(shape, layers):
    defs, body = [], []
    body += board_layer(defs, shape)
    for tier in cake_tiers(shape, layers):
        body += sponge_tier(defs, tier)
    return document(WIDTH, HEIGHT, defs, body)


# ---------------------------------------------------------------- the frosting coat

def drip_tips(tier):
    """Where each drip ends: (x, depth)."""
    edge = drip_edge(tier)
    tips = []
    for i in range(1, len(edge) - 1):
        if edge[i][1] >= edge[i - 1][1] and edge[i][1] > edge[i + 1][1] and edge[i][1] > 20:
            tips.append(edge[i])
    return tips


def drip_edge(tier):
    """The wavy lower edge of the frosting that flows over the side, as (x, depth below the front edge)."""
    rng = rng_for(tier.shape, tier.index)
    rng.random()
    base = 16.0
    count = max(4, int(round(tier.width / 52)))
    span = (tier.xmax - tier.xmin) / count
    points = [(tier.xmin, base)]
    for i in range(count):
        c = tier.xmin + span * (i + 0.5) + rng.uniform(-5, 5)
        w = min(span * 0.42, rng.uniform(17, 21))
        length = rng.choice((22, 30, 38, 46, 54)) * (0.75 if tier.index == 2 else 1.0)
        left, right = c - w - 4, c + w + 4
        # Scallop from the previous point to this drip's start.
        px, py = points[-1]
        mid = (px + left) / 2
        for t in _steps(6):
            points.append(_quad((px, py), (mid, base - 7), (left, base), t))
        for t in _steps(10):
            points.append(_cubic((left, base), (c - w * 0.55, base), (c - w * 1.05, base + length), (c, base + length), t))
        for t in _steps(10):
            points.append(_cubic((c, base + length), (c + w * 1.05, base + length), (c + w * 0.55, base), (right, base), t))
    px, py = points[-1]
    for t in _steps(6):
        points.append(_quad((px, py), ((px + tier.xmax) / 2, base - 7), (tier.xmax, base), t))
    # Never let a drip run past most of the side.
    clamped = []
    for x, d in points:
        x = min(max(x, tier.xmin + 0.02), tier.xmax - 0.02)
        clamped.append((x, min(d, 0.6 * tier.depth(x))))
    return clamped


def _steps(n):
    return [i / n for i in range(1, n + 1)]


def _quad(p0, p1, p2, t):
    return ((1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * p1[0] + t * t * p2[0],
            (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * p1[1] + t * t * p2[1])


def _cubic(p0, p1, p2, p3, t):
    a, b, c, d = (1 - t) ** 3, 3 * (1 - t) ** 2 * t, 3 * (1 - t) * t * t, t ** 3
    return (a * p0[0] + b * p1[0] + c * p2[0] + d * p3[0], a * p0[1] + b * p1[1] + c * p2[1] + d * p3[1])


def frosting_tier(defs, tier, colour):
    name, light, base, shade, line = colour
    k = tier.index + 1
    x0, x1 = float(FRAME.sx(tier.xmin)), float(FRAME.sx(tier.xmax))
    defs.append(linear("fs%d" % k, x0, 0, x1, 0,
                       [(0, mix(base, shade, 0.45)), (0.2, base), (0.38, mix(base, light, 0.45)), (0.65, base), (0.9, mix(base, shade, 0.3)), (1, mix(base, shade, 0.6))]))
    top_y = float(FRAME.sy(tier.front(0)))
    low_y = float(FRAME.sy(min(tier.base(x) for x in tier.xs)))
    defs.append(linear("fsShade%d" % k, 0, top_y, 0, low_y, [(0, shade, 0), (0.55, shade, 0), (1, shade, 0.85)]))
    defs.append(radial("ft%d" % k, 0.4, 0.35, 0.75, [(0, mix(light, "#ffffff", 0.35)), (0.6, light), (1, mix(light, base, 0.55))]))
    defs.append(linear("fd%d" % k, 0, top_y, 0, top_y + 60, [(0, light), (1, mix(light, base, 0.3))]))

    out = []
    # One solid fill under everything, so no seam between pieces lets the sponge through.
    out.append(path(FRAME.poly(tier.silhouette()), fill=base))
    out.append(path(FRAME.poly(tier.side()), fill="url(#fs%d)" % k))
    out.append(path(FRAME.poly(tier.side()), fill="url(#fsShade%d)" % k))
    # Glossy streaks down the side.
    for fx, width, opacity in ((-0.6, 16, 0.42), (-0.47, 8, 0.35), (0.7, 10, 0.18)):
        hx = tier.half * fx
        y_top = tier.front(hx) - 0.6 * tier.depth(hx) + 4
        y_low = tier.base(hx) + 24
        if y_top - y_low > 16:
            out.append(path("M%s L%s" % (FRAME.pt(hx, y_top), FRAME.pt(hx, y_low)), fill="none", stroke="#ffffff",
                            stroke_width=width, stroke_linecap="round", opacity=opacity))
    # The coat on top flows over the edge in drips.
    edge = drip_edge(tier)
    wave = [(x, tier.front(x) - d) for x, d in edge]
    band = tier.front_chain() + list(reversed(wave))
    out.append(path(FRAME.poly(band), fill="url(#fd%d)" % k))
    out.append(path(FRAME.poly(wave, close=False), fill="none", stroke=mix(shade, line, 0.55), stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    # Shine on the longer drips, just above the round of the tip.
    for i, (x, depth) in enumerate(drip_tips(tier)):
        if depth > 28 and i % 2 == 0:
            y = tier.front(x) - depth + 13
            out.append('<ellipse cx="%s" cy="%s" rx="4.5" ry="7" fill="#ffffff" opacity="0.8"/>' % (FRAME.sx(x - 6), FRAME.sy(y)))
    out.append(path(FRAME.poly(tier.face), fill="url(#ft%d)" % k))
    out.append(highlight_on_face(tier, "#ffffff", 0.75))
    hx = -tier.half * 0.34 + tier.half * 0.26
    out.append('<ellipse cx="%s" cy="%s" rx="5" ry="4" fill="#ffffff" opacity="0.8"/>' % (FRAME.sx(hx), FRAME.sy(tier.face_centre + 7)))
    out.append(path(FRAME.poly(tier.front_chain(), close=False), fill="none", stroke=mix(base, line, 0.35), stroke_width=5, stroke_linejoin="round", stroke_linecap="round", opacity="0.8"))
    out.append(path(FRAME.poly(tier.silhouette()), fill="none", stroke=line, stroke_width=12, stroke_linejoin="round"))
    return out


def frosting(shape, layers, colour):
    defs, body = [], []
    for tier in cake_tiers(shape, layers):
        body += frosting_tier(defs, tier, colour)
    return document(WIDTH, HEIGHT, defs, body)


# ---------------------------------------------------------------- the colour swatches

SWATCH = GameFrame(180, 180)


def swatch_outline(shape):
    if shape == "round":
        return ellipse_points(0, 0, 76, 76, samples=160)
    if shape == "square":
        return rounded_polygon([(-74, -74), (74, -74), (74, 74), (-74, 74)], 34, per_corner=12)
    return [(x, -y) for x, y in heart_points(164, 150, 0, 2, samples=240)]


def swatch(shape, colour):
    name, light, base, shade, line = colour
    outline = swatch_outline(shape)
    defs = [
        radial("body", 0.35, 0.3, 0.8, [(0, mix(base, light, 0.5)), (0.55, base), (1, mix(base, shade, 0.7))]),
        linear("drip", 0, 0, 0, 1, [(0, mix(light, "#ffffff", 0.4)), (1, light)], user=False),
    ]
    body = []
    shadow = [(x * 0.96, y * 0.96 - 8) for x, y in outline]
    body.append(path(SWATCH.poly(shadow), fill=OUTLINE, opacity="0.22"))
    body.append(path(SWATCH.poly(outline), fill="url(#body)"))
    # The top of the swatch is a light coat with drips, like the frosting on the cake.
    xs = [p[0] for p in outline]
    lo, hi = min(xs) + 0.5, max(xs) - 0.5
    drips = [(-44, 20), (-8, 32), (28, 16), (56, 26)] if shape != "heart" else [(-46, 18), (-12, 30), (22, 18), (50, 24)]
    top_points, wave_points = [], []
    n = 120
    for i in range(n + 1):
        x = lo + (hi - lo) * i / n
        ext = vertical_extent(outline, x)
        if ext is None:
            continue
        depth = 6 + 5 * math.cos(x / 9.0)
        for c, length in drips:
            t = (x - c) / 13.0
            if abs(t) < 1:
                depth = max(depth, 6 + length * math.sqrt(1 - t * t))
        wave_y = 22 - depth
        if ext[1] > wave_y:
            top_points.append((x, ext[1]))
            wave_points.append((x, max(wave_y, ext[0])))
    band = top_points + list(reversed(wave_points))
    body.append(path(SWATCH.poly(band), fill="url(#drip)"))
    body.append(path(SWATCH.poly(wave_points, close=False), fill="none", stroke=mix(shade, line, 0.5), stroke_width=5, stroke_linecap="round", stroke_linejoin="round"))
    body.append(path(SWATCH.poly(outline), fill="none", stroke=line, stroke_width=9, stroke_linejoin="round"))
    # Gloss.
    body.append('<ellipse cx="%s" cy="%s" rx="22" ry="10" fill="#ffffff" opacity="0.85" transform="rotate(-32 %s %s)"/>'
                % (SWATCH.sx(-32), SWATCH.sy(38), SWATCH.sx(-32), SWATCH.sy(38)))
    dot = (-52, 10) if shape == "heart" else (-4, 50)
    body.append('<circle cx="%s" cy="%s" r="6" fill="#ffffff" opacity="0.85"/>' % (SWATCH.sx(dot[0]), SWATCH.sy(dot[1])))
    body.append('<ellipse cx="%s" cy="%s" rx="14" ry="6" fill="#ffffff" opacity="0.35" transform="rotate(-35 %s %s)"/>'
                % (SWATCH.sx(38), SWATCH.sy(-42), SWATCH.sx(38), SWATCH.sy(-42)))
    return document(180, 180, defs, body)


def write_all():
    for shape in SHAPES:
        for layers in (1, 2, 3):
            write("Decor/cake_%s_%d" % (shape, layers), plain_cake(shape, layers))
            for colour in COLOURS:
                write("Decor/frost_%s_%d_%s" % (shape, layers, colour[0]), frosting(shape, layers, colour))
        for colour in COLOURS:
            write("Decor/colour_%s_%s" % (shape, colour[0]), swatch(shape, colour))
