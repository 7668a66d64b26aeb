"""Side decorations, 560x120: a band across a tier's side, centred on the side middle (made for tier 1's 560 width).
Round cakes: the band follows the tier's curved front (about 25 lower in the middle than at the ends) and the
pieces crowd together towards the sides. Square: straight. Heart: straight with heart motifs."""
import math
from kit.palette import OUTLINE
from kit.shapes import heart_d
from kit.svgkit import Svg, num, poly_d, smooth_d
from kit.touches import round_button, sheen
from box_parts import RIBBONS, draw_bow

HALF = 280
SAG = 25


def centre_y(shape, x):
    if shape != "round":
        return 0.0
    return -SAG / 2 + SAG * math.sqrt(max(0.0, 1 - (x / HALF) ** 2))


def spots(shape, n, reach=258):
    """n places along the band: (x, y on the centre line, size factor)."""
    out = []
    for k in range(n):
        t = (k + 0.5) / n
        if shape == "round":
            phi = math.pi * (1 - t)
            x = reach * math.cos(phi)
            sc = 0.7 + 0.3 * math.sin(phi)
        else:
            x = -reach + 2 * reach * t
            sc = 1.0
        out.append((x, centre_y(shape, x), sc))
    return out


def pearl_fill(svg):
    return svg.rad([(0, "#ffffff"), (0.5, "#fbf3f8"), (0.85, "#e6d4e4"), (1, "#cdb6cf")], 0.4, 0.3, 0.7)


def pearl(svg, fill, x, y, r):
    svg.circle(x, y, r, fill, OUTLINE, max(1.8, r * 0.3))
    svg.circle(x - r * 0.35, y - r * 0.38, r * 0.28, "#ffffff")


def heart_motif(svg, x, y, size, fill="#ff5a7a"):
    svg.path(heart_d(x, y, size, size * 0.88), fill=fill, stroke=OUTLINE, sw=max(2.5, size * 0.16))
    svg.circle(x - size * 0.2, y - size * 0.18, size * 0.1, "#ffffff", extra=' opacity="0.9"')


def pearl_garland(svg, shape):
    fill = pearl_fill(svg)
    hearts = shape == "heart"
    heart_fill = svg.rad([(0, "#ffc0cc"), (0.6, "#ff5a7a"), (1, "#c8204a")], 0.3, 0.3, 0.8)
    swags = 7
    anchors = spots(shape, swags + 1, reach=262)
    # swags of small pearls between the anchors, behind the top string
    for (x0, y0, s0), (x1, y1, s1) in zip(anchors, anchors[1:]):
        depth = 30 * (s0 + s1) / 2
        n = max(5, int(abs(x1 - x0) / 12))
        for i in range(1, n):
            t = i / n
            x = x0 + (x1 - x0) * t
            y = (y0 + (y1 - y0) * t) - 22 + depth * math.sin(math.pi * t) + 4
            pearl(svg, fill, x, y, 5.5 * (s0 + (s1 - s0) * t) + 0.5)
    # the top string of big pearls
    for (x, y, sc) in spots(shape, 30 if shape == "round" else 24, reach=268):
        pearl(svg, fill, x, y - 22, 10 * sc)
    for (x, y, sc) in anchors:
        if hearts:
            heart_motif(svg, x, y - 10, 26 * sc, heart_fill)
        else:
            svg.path(f"M{num(x)},{num(y - 20)} C{num(x + 9 * sc)},{num(y - 8)} {num(x + 9 * sc)},{num(y + 4)} {num(x)},{num(y + 6)} C{num(x - 9 * sc)},{num(y + 4)} {num(x - 9 * sc)},{num(y - 8)} {num(x)},{num(y - 20)}Z",
                     fill=fill, stroke=OUTLINE, sw=3)
            svg.circle(x - 3 * sc, y - 4, 2.5 * sc, "#ffffff")
    if hearts:
        for (x0, y0, s0), (x1, y1, s1) in zip(anchors, anchors[1:]):
            xm = (x0 + x1) / 2
            heart_motif(svg, xm, centre_y(shape, xm) + 18, 16, heart_fill)


def piped_scallops(svg, shape):
    cream = svg.lin([(0, "#ffffff"), (1, "#f3e6d6")])
    hearts = shape == "heart"
    joints = spots(shape, 8, reach=262)
    line = []
    for (x0, y0, s0), (x1, y1, s1) in zip(joints, joints[1:]):
        depth = 34 * (s0 + s1) / 2
        for i in range(9):
            t = i / 8
            line.append((x0 + (x1 - x0) * t, y0 + (y1 - y0) * t - 10 + depth * math.sin(math.pi * t)))
    d = smooth_d(line, close=False)
    svg.path(d, stroke=OUTLINE, sw=22)
    svg.path(d, stroke="#fdf6ee", sw=14)
    svg.path(d, stroke="#e8d6c2", sw=4, extra=' transform="translate(0,3)"')
    svg.path(d, stroke="#ffffff", sw=4, extra=' transform="translate(0,-3)"')
    # a row of piped beads along the top
    for (x, y, sc) in spots(shape, 34 if shape == "round" else 28, reach=270):
        r = 7.5 * sc
        svg.path(f"M{num(x - r)},{num(y - 34)} C{num(x - r)},{num(y - 34 - r * 1.2)} {num(x + r * 0.4)},{num(y - 34 - r * 1.4)} {num(x + r * 1.3)},{num(y - 34 - r * 0.3)} C{num(x + r)},{num(y - 34 + r)} {num(x - r)},{num(y - 34 + r)} {num(x - r)},{num(y - 34)}Z",
                 fill=cream, stroke=OUTLINE, sw=2.5)
    for k, (x, y, sc) in enumerate(joints):
        svg.circle(x, y - 10, 11 * sc, cream, OUTLINE, 4)
        svg.path(f"M{num(x - 6 * sc)},{num(y - 13)} Q{num(x)},{num(y - 20)} {num(x + 6 * sc)},{num(y - 13)}", stroke="#e8d6c2", sw=2.5)
        if hearts:
            heart_motif(svg, x, y - 14, 18 * sc)
        else:
            c = ["#ff7fae", "#6cbcf7", "#ffd24a"][k % 3]
            svg.circle(x, y - 14, 5 * sc, c, OUTLINE, 2.5)
            svg.circle(x - 1.5 * sc, y - 16, 1.6 * sc, "#ffffff")


ROSETTE_TINTS = [("#ffffff", "#f1e2d4"), ("#ffe0ec", "#f4bcd2"), ("#fff4c8", "#ecd98e"), ("#e0f2ff", "#b6d8f2")]
SUGAR = ["#ff5a7a", "#4aa8ff", "#ff9a3c", "#a667ea"]


def rosette(svg, x, y, r, k):
    light, dark = ROSETTE_TINTS[k % 4]
    fill = svg.rad([(0, "#ffffff"), (0.6, light), (1, dark)], 0.4, 0.3, 0.7)
    bumps = [(x + r * 0.7 * math.cos(a), y + r * 0.62 * math.sin(a)) for a in [i * math.pi / 4 + 0.3 for i in range(8)]]
    for (bx, by) in bumps:
        svg.circle(bx, by, r * 0.45, fill, OUTLINE, 4)
    for (bx, by) in bumps:
        svg.circle(bx, by, r * 0.45 - 2, fill)
    pts = [(x + r * 0.62 * t * math.cos(t * 11), y + r * 0.55 * t * math.sin(t * 11)) for t in [i / 24 for i in range(2, 25)]]
    svg.path(smooth_d(pts, close=False), stroke=dark, sw=max(2, r * 0.14))
    svg.circle(x, y - r * 0.05, r * 0.2, SUGAR[k % 4], OUTLINE, 2.5)
    svg.circle(x - r * 0.07, y - r * 0.12, r * 0.07, "#ffffff")


def rosettes(svg, shape):
    hearts = shape == "heart"
    n = 11 if shape == "round" else (8 if hearts else 10)
    places = spots(shape, n, reach=252)
    for k, (x, y, sc) in enumerate(places):
        rosette(svg, x, y, 27 * sc, k)
    if hearts:
        heart_fill = svg.rad([(0, "#ffc0cc"), (0.6, "#ff5a7a"), (1, "#c8204a")], 0.3, 0.3, 0.8)
        for (x0, y0, _), (x1, y1, _) in zip(places, places[1:]):
            heart_motif(svg, (x0 + x1) / 2, -30, 18, heart_fill)
            heart_motif(svg, (x0 + x1) / 2, 30, 14, "#ffc4db")


def ribbon_band(svg, shape):
    rib = RIBBONS[0]
    xs = [-HALF + i * 2 * HALF / 40 for i in range(41)]
    top = [(x, centre_y(shape, x) - 19) for x in xs]
    bot = [(x, centre_y(shape, x) + 19) for x in reversed(xs)]
    band = poly_d(top + bot)
    svg.path(band, fill=svg.lin([(0, rib["light"]), (0.35, rib["base"]), (1, rib["dark"])]))
    shine = poly_d([(x, y + 5) for x, y in top] + [(x, centre_y(shape, x) - 7) for x in reversed(xs)])
    svg.path(shine, fill="#ffffff", extra=' opacity="0.35"')
    if shape == "round":
        svg.path(band, fill=svg.lin([(0, "#000000", 0.35), (0.18, "#000000", 0), (0.82, "#000000", 0), (1, "#000000", 0.35)], 0, 0, 1, 0))
    for dy in (-13, 13):
        svg.path(smooth_d([(x, centre_y(shape, x) + dy) for x in xs], close=False), stroke="#ffffff", sw=2.5, extra=' stroke-dasharray="7 6" opacity="0.8"')
    svg.path(poly_d(top, close=False), stroke=OUTLINE, sw=5)
    svg.path(poly_d(bot, close=False), stroke=OUTLINE, sw=5)
    if shape == "heart":
        for (x, y, _) in spots(shape, 8, reach=246):
            if abs(x) > 60:
                svg.path(heart_d(x, y, 20, 18), fill="#ffffff", stroke=OUTLINE, sw=2.5)
    draw_bow(svg, rib, 0, centre_y(shape, 0) - 8, 0.34)


DECOS = [pearl_garland, piped_scallops, rosettes, ribbon_band]


def tabs():
    out = []
    svg = Svg(170, 170, "tt")
    round_button(svg, ("#ffe0ec", "#ff9cc2", "#ef5f98", "#c23a72"), r=82)
    svg.open('transform="translate(0,4)"')
    for s, x in ((-1, -20), (1, 18)):
        svg.path(f"M{x},8 C{x + 2 * -s},-20 {2},-38 {4},-46", stroke=OUTLINE, sw=8)
        svg.path(f"M{x},8 C{x + 2 * -s},-20 {2},-38 {4},-46", stroke="#6a9e2a", sw=4)
    svg.path("M4,-46 C14,-58 34,-56 40,-46 C30,-38 14,-38 4,-46Z", fill="#6fd04f", stroke=OUTLINE, sw=4)
    for (x, y) in [(-20, 24), (18, 28)]:
        svg.circle(x, y, 22, sheen(svg, "#ff9aa8", "#e8203e", "#9a0a26"), OUTLINE, 5)
        svg.ellipse(x - 8, y - 8, 6, 4, "#ffffff", extra=' opacity="0.9"')
    svg.close()
    out.append(svg.write("Topping/tab_toppings"))

    svg = Svg(170, 170, "td")
    round_button(svg, ("#f0e0ff", "#c59cf2", "#9a62e0", "#6e3fb0"), r=82)
    fill = pearl_fill(svg)
    for i in range(1, 10):
        t = i / 10
        x = -52 + 104 * t
        pearl(svg, fill, x, -8 + 34 * math.sin(math.pi * t), 7)
    for i in range(9):
        x = -56 + i * 14
        pearl(svg, fill, x, -26, 9)
    svg.path("M0,8 C10,22 10,34 0,40 C-10,34 -10,22 0,8Z", fill=fill, stroke=OUTLINE, sw=3.5)
    out.append(svg.write("Topping/tab_deco"))
    return out


def write_all():
    out = []
    for shape in ("round", "square", "heart"):
        for n, draw in enumerate(DECOS):
            svg = Svg(560, 120, f"d{shape[0]}{n}_")
            draw(svg, shape)
            out.append(svg.write(f"Topping/deco_{shape}_{n}"))
    return out + tabs()
