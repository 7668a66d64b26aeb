"""Gift boxes and ribbons. Every box part shares one 800x760 frame (centre origin, y down here):
box front x -260..260, front top edge y -200, box bottom y 330; the back wall is inset and
rises to y -248; the lid covers y -380..-194 when in place. A ribbon picture sits 68 units
above the box frame's centre, so box coordinates are moved down by 68 inside it."""
import math
from kit.palette import OUTLINE
from kit.shapes import clip_convex, round_rect_pts, star_pts
from kit.svgkit import Svg, num, poly_d, smooth_d

FX, FT, FB = 260, -200, 330                 # front half width, top edge, bottom
BX, BT, BB = 232, -248, 292                 # back wall
WX0, WX1, WT, WB, WR = 200, 10, -140, 262, 44   # window half: from |x| 200 to 10, rounded outer corners
LX, LT, LB, LBX, LTOP = 276, -300, -194, 250, -372  # lid: band x +-276 from -300 to -194; top face to -372 (x +-250)
RIBBON_SHIFT = 68

BOXES = [
    dict(name="pink", light="#ffc4db", base="#ff8fba", dark="#e0588c", deep="#b83a6c",
         inner="#ffe6f0", inner_dark="#f4b3cb", trim="#ffffff", motif="dots", motif_col="#ffffff",
         tissue=["#fff3a6", "#bfe8ff", "#ffffff"]),
    dict(name="blue", light="#c2e6ff", base="#6cbcf7", dark="#3a8bdc", deep="#2a64ad",
         inner="#e6f4ff", inner_dark="#aed3f2", trim="#fff3a0", motif="stars", motif_col="#fff6b8",
         tissue=["#ffc4db", "#fff3a6", "#ffffff"]),
    dict(name="mint", light="#c6f5e2", base="#72dcb6", dark="#3bb58e", deep="#2a8a6b",
         inner="#e8fbf3", inner_dark="#ace6d0", trim="#ffffff", motif="stripes", motif_col="#ffffff",
         tissue=["#ffc4db", "#d9c4ff", "#ffffff"]),
]

RIBBONS = [
    dict(name="red", light="#ff9aa6", base="#f2384f", dark="#b81836", pattern=None),
    dict(name="gold", light="#fff3b0", base="#ffc93a", dark="#c98a12", pattern="glitter"),
    dict(name="purple", light="#dcb6ff", base="#a660e6", dark="#6d32b0", pattern="dots"),
    dict(name="rainbow", light="#ffffff", base="#ffd23a", dark="#c98a12", pattern="rainbow"),
]
RAINBOW = ["#ff4d5e", "#ff9a3c", "#ffd93a", "#5fd36a", "#4aa8ff", "#a667ea"]
WHITE_BOW = dict(name="white", light="#ffffff", base="#f4f0f6", dark="#c9bfd3", pattern=None)


# ---------------------------------------------------------------- geometry

def window_pts(s):
    """The window half of side s (-1 left, +1 right) as a convex polygon."""
    x0, x1 = s * WX0, s * WX1
    lo, hi = min(x0, x1), max(x0, x1)
    pts = []
    # rounded outer corners (radius WR) and small inner corners (radius 10)
    ro, ri = WR, 10
    if s < 0:
        rl, rr = ro, ri
    else:
        rl, rr = ri, ro
    for cx, cy, a0, r in [(hi - rr, WT + rr, -90, rr), (hi - rr, WB - rr, 0, rr), (lo + rl, WB - rl, 90, rl), (lo + rl, WT + rl, 180, rl)]:
        for i in range(7):
            a = math.radians(a0 + 15 * i)
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def panel_outer_pts(s):
    """The closed front half of side s: from the box side (x = s*260) to the middle (x = 0)."""
    xo = s * FX
    r = 14
    pts = [(0, FT), (xo, FT)]
    # rounded bottom outer corner
    for i in range(7):
        a = math.radians(90 * i / 6)
        pts.append((xo - s * r + s * r * math.cos(a), FB - r + r * math.sin(a)))
    pts.append((0, FB))
    return pts


def rect_minus_convex(x0, y0, x1, y1, hole):
    """Convex pieces covering the rectangle without the convex hole (vertical slices, slightly overlapping)."""
    xs = sorted(set([x0, x1] + [p[0] for p in hole if x0 < p[0] < x1]))
    pieces = []
    hx0, hx1 = min(p[0] for p in hole), max(p[0] for p in hole)

    def span(x):
        ys = []
        n = len(hole)
        for i in range(n):
            (ax, ay), (bx, by) = hole[i], hole[(i + 1) % n]
            if (ax - x) * (bx - x) <= 0 and ax != bx:
                t = (x - ax) / (bx - ax)
                ys.append(ay + t * (by - ay))
            elif ax == bx == x:
                ys += [ay, by]
        return (min(ys), max(ys)) if ys else None

    for a, b in zip(xs, xs[1:]):
        a2, b2 = a - 0.4, b + 0.4
        if b <= hx0 or a >= hx1:
            pieces.append([(a2, y0), (b2, y0), (b2, y1), (a2, y1)])
            continue
        sa, sb = span(a + 1e-6), span(b - 1e-6)
        pieces.append([(a2, y0), (b2, y0), (b2, sb[0] + 0.4), (a2, sa[0] + 0.4)])
        pieces.append([(a2, sa[1] - 0.4), (b2, sb[1] - 0.4), (b2, y1), (a2, y1)])
    return pieces


# ---------------------------------------------------------------- patterns

def motif_polys(box, x0, y0, x1, y1, phase=0.0, scale=1.0):
    """Pattern shapes covering a box area, as polygons."""
    out = []
    kind = box["motif"]
    if kind == "dots":
        step = 58 * scale
        r = 10 * scale
        row = 0
        y = y0 - step + phase
        while y < y1 + step:
            x = x0 - step + (step / 2 if row % 2 else 0)
            while x < x1 + step:
                out.append([(x + r * math.cos(a / 10 * math.pi), y + r * math.sin(a / 10 * math.pi)) for a in range(20)])
                x += step
            y += step * 0.8
            row += 1
    elif kind == "stars":
        step = 74 * scale
        row = 0
        y = y0 - step + phase
        while y < y1 + step:
            x = x0 - step + (step / 2 if row % 2 else 0)
            while x < x1 + step:
                big = (row + int((x - x0) // step)) % 3 != 1
                ro = (17 if big else 9) * scale
                out.append(star_pts(x, y, ro, ro * 0.45, rot=-90 + (row * 11) % 30))
                x += step
            y += step * 0.72
            row += 1
    else:  # diagonal stripes
        step, w = 62 * scale, 24 * scale
        k = x0 - (y1 - y0) - step
        while k < x1 + step:
            # a band between the lines x - y*0.8 = k and = k + w
            ya, yb = y0 - 40, y1 + 40
            out.append([(k + ya * 0.8, ya), (k + w + ya * 0.8, ya), (k + w + yb * 0.8, yb), (k + yb * 0.8, yb)])
            k += step
    return out


def clipped_path(polys, regions):
    d = []
    for poly in polys:
        px0 = min(p[0] for p in poly); px1 = max(p[0] for p in poly)
        py0 = min(p[1] for p in poly); py1 = max(p[1] for p in poly)
        for reg in regions:
            rx0 = min(p[0] for p in reg); rx1 = max(p[0] for p in reg)
            ry0 = min(p[1] for p in reg); ry1 = max(p[1] for p in reg)
            if px1 < rx0 or px0 > rx1 or py1 < ry0 or py0 > ry1:
                continue
            piece = clip_convex(poly, reg)
            if len(piece) >= 3:
                d.append(poly_d(piece))
    return " ".join(d)


# ---------------------------------------------------------------- box parts

def front_gradient(svg, box):
    return svg.lin([(0, box["light"]), (0.45, box["base"]), (1, box["dark"])], -FX, FT, FX * 0.6, FB, user=True)


def draw_closed_half(svg, box, s):
    outer = panel_outer_pts(s)
    win = window_pts(s)
    body = poly_d(outer) + " " + poly_d(win)
    svg.path(body, fill=front_gradient(svg, box), extra=' fill-rule="evenodd"')
    lo, hi = (s * FX, 0) if s < 0 else (0, s * FX)
    regions = rect_minus_convex(min(lo, hi), FT + 22, max(lo, hi), FB - 26, win)
    if box["motif"] == "stripes":
        svg.path(clipped_path(motif_polys(box, -FX, FT, FX, FB), regions), fill="#eafff6", extra=' opacity="0.85"')
    else:
        svg.path(clipped_path(motif_polys(box, -FX, FT, FX, FB, phase=6), regions), fill=box["motif_col"])
    # soft shading: darker towards the bottom, a shadow under the lid line
    shade = svg.lin([(0, "#000000", 0), (0.75, "#000000", 0), (1, box["deep"], 0.45)])
    svg.path(body, fill=shade, extra=' fill-rule="evenodd"')
    # trim ribbons along the top and bottom of the front
    tx0, tx1 = sorted([s * FX, 0])
    svg.path(poly_d([(tx0, FT), (tx1, FT), (tx1, FT + 22), (tx0, FT + 22)]), fill=box["trim"])
    svg.path(poly_d([(tx0, FT + 22), (tx1, FT + 22)], close=False), stroke=box["dark"], sw=3)
    svg.path(poly_d([(tx0 + (6 if s < 0 else 0), FB - 26), (tx1 - (6 if s > 0 else 0), FB - 26)], close=False), stroke=box["dark"], sw=3)
    for i in range(5):
        cx = s * (26 + i * 52)
        svg.circle(cx, FT + 11, 4.5, box["base"])
    # the clear window: faint cellophane with shine
    svg.path(poly_d(win), fill=svg.lin([(0, "#ffffff", 0.32), (0.5, "#eaf6ff", 0.14), (1, "#ffffff", 0.26)], 0, 0, 1, 1))
    for off, w, op in [(-120, 36, 0.42), (-60, 12, 0.5), (70, 26, 0.3)]:
        band = [(s * 100 + off - 300, 300), (s * 100 + off - 300 + w, 300), (s * 100 + off + 200 + w, -200), (s * 100 + off + 200, -200)]
        piece = clip_convex(band, win)
        if len(piece) >= 3:
            svg.path(poly_d(piece), fill="#ffffff", extra=f' opacity="{op}"')
    # the window frame and the half's outline
    svg.path(poly_d(win), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(s * (WX0 - 10), WT + 10), (s * (WX0 - 10), WB - 24)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.45"')
    svg.path(poly_d(outer), stroke=OUTLINE, sw=8)
    # a little highlight along the top-outer edge
    svg.path(poly_d([(s * (FX - 12), FT + 34), (s * (FX - 12), WB)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.35"')


def draw_back(svg, box):
    # tissue paper peeking above the back wall (hidden by the lid once it is on)
    tis = box["tissue"]
    for i, (x, h, w, c) in enumerate([(-150, 58, 120, tis[0]), (-40, 70, 130, tis[1]), (90, 62, 120, tis[2]), (170, 48, 100, tis[0]), (-200, 40, 80, tis[1])]):
        p = [(x - w / 2, BT + 20), (x - w / 3, BT - h * 0.55), (x - w / 6, BT - h * 0.85), (x, BT - h * 0.55), (x + w / 5, BT - h), (x + w / 2.6, BT - h * 0.5), (x + w / 2, BT + 20)]
        svg.path(smooth_d(p, k=0.8), fill=c, stroke=OUTLINE, sw=5)
        svg.path(smooth_d([(x - w / 6, BT - h * 0.7), (x - w / 10, BT - h * 0.3), (x - w / 8, BT)], close=False), stroke=OUTLINE, sw=2.5, extra=' opacity="0.3"')
        svg.path(smooth_d([(x + w / 6, BT - h * 0.85), (x + w / 5, BT - h * 0.4)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.7"')
    # back wall, seen from the inside
    wall = [(-BX, BT), (BX, BT), (BX, BB), (-BX, BB)]
    svg.path(poly_d(wall), fill=svg.lin([(0, box["inner"]), (1, box["inner_dark"])]))
    reg = [wall]
    polys = motif_polys(box, -BX, BT, BX, BB, phase=20, scale=0.9)
    svg.path(clipped_path(polys, reg), fill=box["base"], extra=' opacity="0.22"')
    # inner side walls, darker, and the floor
    for s in (-1, 1):
        side = [(s * FX, FT), (s * BX, BT), (s * BX, BB), (s * FX, FB)]
        svg.path(poly_d(side), fill=svg.lin([(0, box["inner_dark"]), (1, box["dark"])], 0, 0, 0, 1), stroke=OUTLINE, sw=5)
    floor = [(-BX, BB), (BX, BB), (FX, FB), (-FX, FB)]
    svg.path(poly_d(floor), fill=svg.lin([(0, box["inner_dark"]), (1, box["inner"])]), stroke=OUTLINE, sw=5)
    # a shadow along the bottom of the back wall
    svg.path(poly_d([(-BX, BB - 40), (BX, BB - 40), (BX, BB), (-BX, BB)]), fill=svg.lin([(0, box["deep"], 0), (1, box["deep"], 0.25)]))
    # the rim: thickness of the side and back walls
    rim = poly_d([(-FX, FT), (-BX, BT), (BX, BT), (FX, FT)], close=False)
    svg.path(rim, stroke=OUTLINE, sw=24)
    svg.path(rim, stroke=box["base"], sw=13)
    svg.path(poly_d([(-BX + 8, BT - 3), (BX - 8, BT - 3)], close=False), stroke="#ffffff", sw=3.5, extra=' opacity="0.6"')
    svg.path(poly_d([(-FX, FT), (-BX, BT), (-BX, BB), (BX, BB), (BX, BT), (FX, FT), (FX, FB), (-FX, FB)]), stroke=OUTLINE, sw=8)


def door_map(s):
    """Maps (u, v) on an open front half (u 0 at the hinge on the box side, 1 at the free edge) to the picture."""
    h_top, h_bot = (s * FX, FT), (s * FX, FB)
    o_top, o_bot = (s * 386, FT - 24), (s * 386, FB + 26)

    def m(u, v):
        tx = h_top[0] + (o_top[0] - h_top[0]) * u; ty = h_top[1] + (o_top[1] - h_top[1]) * u
        bx = h_bot[0] + (o_bot[0] - h_bot[0]) * u; by = h_bot[1] + (o_bot[1] - h_bot[1]) * u
        return (tx + (bx - tx) * v, ty + (by - ty) * v)
    return m


def draw_open_half(svg, box, s):
    m = door_map(s)
    door = [m(0, 0), m(1, 0), m(1, 1), m(0, 1)]
    # the inside of the door (lining) and its patterned edge
    svg.path(poly_d(door), fill=svg.lin([(0, box["inner"]), (1, box["inner_dark"])], 0, 0, 1, 1))
    # the window, seen from inside: same outline as on the closed half, squeezed onto the door
    win = []
    for (x, y) in window_pts(s):
        u = (FX - abs(x)) / FX
        v = (y - FT) / (FB - FT)
        win.append(m(u, v))
    svg.path(poly_d(door) + " " + poly_d(win), fill=svg.lin([(0, "#000000", 0), (1, box["deep"], 0.28)], 0, 0, 0, 1), extra=' fill-rule="evenodd"')
    svg.path(poly_d(win), fill="#ffffff", extra=' opacity="0.22"')
    for a, b, op in [(0.3, 0.45, 0.4), (0.55, 0.62, 0.45)]:
        band = [m(a, 1.1), m(a + 0.12, 1.1), m(b + 0.12, -0.1), m(b, -0.1)]
        piece = clip_convex(band, win)
        if len(piece) >= 3:
            svg.path(poly_d(piece), fill="#ffffff", extra=f' opacity="{op}"')
    svg.path(poly_d(win), stroke=OUTLINE, sw=6)
    # trim strips top and bottom, and the free edge in the outside colour
    svg.path(poly_d([m(0, 0), m(1, 0), m(1, 22 / 530), m(0, 22 / 530)]), fill=box["trim"], stroke=OUTLINE, sw=3)
    edge = [m(0.93, 0), m(1, 0), m(1, 1), m(0.93, 1)]
    svg.path(poly_d(edge), fill=box["base"])
    svg.path(poly_d(door), stroke=OUTLINE, sw=8)
    # hinge: a fold line along the box side
    svg.path(poly_d([m(0, 0.02), m(0, 0.98)], close=False), stroke=box["deep"], sw=5)


def draw_lid(svg, box):
    top = [(-LX, LT), (LX, LT), (LBX, LTOP), (-LBX, LTOP)]
    band = round_rect_pts(-LX, LT, LX, LB, 12)
    band = [p for p in band if p[1] >= LT + 12 or True]
    band_d = poly_d([(-LX, LT), (LX, LT)] + [p for p in round_rect_pts(-LX, LT - 40, LX, LB, 12) if p[1] > LT])
    svg.path(poly_d(top), fill=svg.lin([(0, box["base"]), (1, box["light"])], 0, 1, 0, 0))
    polys = motif_polys(box, -LX, LTOP, LX, LT, phase=10, scale=0.75)
    svg.path(clipped_path(polys, [top]), fill=box["motif_col"] if box["motif"] != "stripes" else "#eafff6", extra=' opacity="0.75"')
    svg.path(poly_d([(-LBX + 20, LTOP + 12), (LBX - 20, LTOP + 12)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    svg.path(poly_d(top), stroke=OUTLINE, sw=8)
    svg.path(band_d, fill=svg.lin([(0, box["light"]), (0.35, box["base"]), (1, box["dark"])], -LX, LT, LX * 0.5, LB, user=True))
    reg = [[(-LX + 2, LT + 4), (LX - 2, LT + 4), (LX - 2, LB - 26), (-LX + 2, LB - 26)]]
    if box["motif"] == "stripes":
        svg.path(clipped_path(motif_polys(box, -LX, LT, LX, LB, phase=4), reg), fill="#eafff6", extra=' opacity="0.85"')
    else:
        svg.path(clipped_path(motif_polys(box, -LX, LT, LX, LB, phase=-2), reg), fill=box["motif_col"])
    svg.path(poly_d([(-LX + 2, LB - 26), (LX - 2, LB - 26), (LX - 2, LB - 10), (-LX + 2, LB - 10)]), fill=box["trim"])
    svg.path(band_d, fill=svg.lin([(0, "#ffffff", 0.35), (0.25, "#ffffff", 0), (0.8, "#000000", 0), (1, box["deep"], 0.4)]))
    svg.path(poly_d([(-LX + 14, LT + 10), (LX - 14, LT + 10)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.55"')
    svg.path(band_d, stroke=OUTLINE, sw=8)


# ---------------------------------------------------------------- ribbons and bows

def ribbon_fill(svg, rib, horizontal=False):
    if rib["pattern"] == "rainbow":
        stops = []
        for i, c in enumerate(RAINBOW):
            stops += [(round(i / 6, 3), c), (round((i + 1) / 6, 3), c)]
        return svg.lin(stops, 0, 0, 0, 1) if horizontal else svg.lin(stops, 0, 0, 1, 0)
    if horizontal:
        return svg.lin([(0, rib["light"]), (0.45, rib["base"]), (1, rib["dark"])], 0, 0, 0, 1)
    return svg.lin([(0, rib["dark"]), (0.3, rib["base"]), (0.55, rib["light"]), (0.8, rib["base"]), (1, rib["dark"])], 0, 0, 1, 0)


def ribbon_dots(svg, rib, x0, y0, x1, y1, step=30):
    if rib["pattern"] == "dots":
        row = 0
        y = y0 + step / 2
        while y < y1 - 4:
            x = x0 + (step / 2 if row % 2 else step / 4) + 4
            while x < x1 - 6:
                svg.circle(x, y, 5.5, "#ffffff")
                x += step
            y += step * 0.8
            row += 1
    elif rib["pattern"] == "glitter":
        k = 0
        y = y0 + 12
        while y < y1 - 6:
            x = x0 + 10 + (k * 13) % max(1, int(x1 - x0 - 20))
            svg.path(poly_d(star_pts(x, y, 5, 1.8, 4, -90)), fill="#ffffff", extra=' opacity="0.9"')
            k += 1
            y += 23


def draw_bow(svg, rib, cx, cy, sc):
    """A big bow with two loops and two notched tails, knot at (cx, cy)."""
    svg.open(f'transform="translate({num(cx)},{num(cy)}) scale({num(sc)})"')
    tails = [
        [(-26, 0), (-112, 140), (-84, 130), (-62, 160), (14, 18)],
        [(24, 0), (114, 134), (86, 128), (70, 158), (-14, 18)],
    ]
    for t in tails:
        svg.path(poly_d(t), fill=ribbon_fill(svg, rib), stroke=OUTLINE, sw=7)
    for s in (-1, 1):
        loop = [(s * 8, -6), (s * 60, -92), (s * 150, -124), (s * 182, -70), (s * 150, -10), (s * 70, 22), (s * 8, 10)]
        d = smooth_d(loop)
        svg.path(d, fill=ribbon_fill(svg, rib, horizontal=True))
        if rib["pattern"] == "dots":
            for (x, y) in [(60, -50), (110, -80), (140, -40), (95, -15), (155, -90)]:
                svg.circle(s * x, y, 7, "#ffffff")
        if rib["pattern"] == "glitter":
            for (x, y) in [(70, -60), (125, -85), (150, -40), (100, -20)]:
                svg.path(poly_d(star_pts(s * x, y, 8, 2.8, 4, -90)), fill="#ffffff", extra=' opacity="0.9"')
        inner = [(s * 20, -8), (s * 70, -52), (s * 128, -62), (s * 136, -40), (s * 80, -20)]
        svg.path(smooth_d(inner), fill=rib["dark"] if rib["pattern"] != "rainbow" else "#7a3fb0", extra=' opacity="0.55"')
        svg.path(smooth_d([(s * 50, -70), (s * 100, -104), (s * 150, -108)], close=False), stroke="#ffffff", sw=8, extra=' opacity="0.6"')
        svg.path(d, stroke=OUTLINE, sw=7)
    knot = round_rect_pts(-36, -32, 36, 32, 18)
    svg.path(poly_d(knot), fill=svg.rad([(0, rib["light"]), (0.6, rib["base"]), (1, rib["dark"])], 0.4, 0.3, 0.7) if rib["pattern"] != "rainbow" else svg.rad([(0, "#fff7c0"), (0.6, "#ffd93a"), (1, "#ff9a3c")], 0.4, 0.3, 0.7), stroke=OUTLINE, sw=7)
    svg.path("M-16,-14 C-8,-20 8,-20 16,-14", stroke="#ffffff", sw=6, extra=' opacity="0.7"')
    svg.close()


def draw_ribbon(svg, rib, shift=RIBBON_SHIFT, bottom=None):
    """The ribbon over a closed box: box frame moved down by `shift`."""
    svg.open(f'transform="translate(0,{num(shift)})"')
    hw = 32
    bottom = FB - 24 if bottom is None else bottom
    # around the lid band
    hb = [(-LX, -266), (LX, -266), (LX, -230), (-LX, -230)]
    svg.path(poly_d(hb), fill=ribbon_fill(svg, rib, horizontal=True), stroke=OUTLINE, sw=6)
    ribbon_dots(svg, rib, -LX, -266, LX, -230, step=36)
    # down the front and over the lid's top face
    vb = [(-hw + 4, LTOP + 6), (hw - 4, LTOP + 6), (hw, LT), (hw, bottom), (-hw, bottom), (-hw, LT)]
    svg.path(poly_d(vb), fill=ribbon_fill(svg, rib), stroke=OUTLINE, sw=6)
    ribbon_dots(svg, rib, -hw, LT, hw, bottom)
    svg.path(poly_d([(-hw, LT), (hw, LT)], close=False), stroke=OUTLINE, sw=3, extra=' opacity="0.5"')
    svg.path(poly_d([(-hw + 9, LT + 12), (-hw + 9, bottom - 10)], close=False), stroke="#ffffff", sw=4, extra=' opacity="0.45"')
    # the crossing on the lid band
    svg.path(poly_d([(-hw, -266), (hw, -266), (hw, -230), (-hw, -230)]), fill=ribbon_fill(svg, rib), stroke=OUTLINE, sw=5)
    draw_bow(svg, rib, 0, -334, 0.88)
    svg.close()


# ---------------------------------------------------------------- files

def write_all():
    written = []
    for b, box in enumerate(BOXES):
        parts = {
            "back": lambda s: draw_back(s, box),
            "left_closed": lambda s: draw_closed_half(s, box, -1),
            "right_closed": lambda s: draw_closed_half(s, box, 1),
            "lid": lambda s: draw_lid(s, box),
            "left_open": lambda s: draw_open_half(s, box, -1),
            "right_open": lambda s: draw_open_half(s, box, 1),
        }
        for part, draw in parts.items():
            svg = Svg(800, 760, f"b{b}" + "".join(w[0] for w in part.split("_")))
            draw(svg)
            written.append(svg.write(f"Packing/box{b}_{part}"))
        # icon: the closed box with a white bow
        svg = Svg(300, 300, f"bi{b}")
        svg.ellipse(0, 128, 105, 14, OUTLINE, extra=' opacity="0.18"')
        sc = 0.355
        svg.open(f'transform="translate(0,{num(20)}) scale({sc})"')
        draw_back(svg, box)
        draw_closed_half(svg, box, -1)
        draw_closed_half(svg, box, 1)
        draw_lid(svg, box)
        draw_ribbon(svg, WHITE_BOW, shift=0, bottom=FB - 8)
        svg.close()
        written.append(svg.write(f"Packing/box{b}_icon"))
    for n, rib in enumerate(RIBBONS):
        svg = Svg(800, 760, f"r{n}")
        draw_ribbon(svg, rib)
        written.append(svg.write(f"Packing/ribbon_{n}"))
        svg = Svg(200, 200, f"ri{n}")
        draw_bow(svg, rib, 0, -10, 0.5)
        written.append(svg.write(f"Packing/ribbon_{n}_icon"))
    return written
