"""The ice-cream line's rooms (1920x1080, drawn from the centre, y down): the base kitchen, the parlour with the
soft-serve machine's corner and the display stand the filled cone goes to, the dressing-up studio, and the
eating corner, whose middle is one flat colour so the bites show the wall behind the ice cream."""

import math

from kit.palette import OUTLINE, PARTY, mix
from kit.room import bunting, counter, shelf, tubs, wall
from kit.shapes import heart_d, round_rect_pts
from kit.svgkit import Svg, poly_d
from kit.touches import sparkle

import dressup

H = 540
# The flat wall of the eating corner, which the bites are painted in.
EAT_WALL = "#fff0f6"


def _mini(svg, draw, n, x, y, scale):
    svg.open(f'transform="translate({x},{y}) scale({scale})"')
    draw(svg, n)
    svg.close()


def _ice_cream(svg, x, y, scale, flavour, cone):
    """A little ice cream (cone with a swirl) for shelves and posters; (x, y) is the cone's rim."""
    _mini(svg, dressup.draw_cone, cone, x, y + 170 * scale, scale)
    _mini(svg, dressup.draw_flavour, flavour, x, y - 140 * scale, scale)


def _dots(svg, colour, step=90, r=8, opacity=0.6):
    for i in range(0, 23):
        for j in range(0, 13):
            if (i + j) % 2 == 0:
                svg.circle(-960 + i * step, -500 + j * step, r, colour, extra=f' opacity="{opacity}"')


def _stripes(svg, colour, width=60, opacity=0.35):
    for i in range(0, 1920 // (2 * width) + 1):
        x = -960 + i * 2 * width
        svg.path(poly_d([(x, -H), (x + width, -H), (x + width, H), (x, H)]), fill=colour, extra=f' opacity="{opacity}"')


def _window(svg, cx, cy, w, h, curtain):
    svg.path(poly_d(round_rect_pts(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, 30)), fill=svg.lin([(0, "#bfe7ff"), (1, "#e8f6ff")]),
             stroke=OUTLINE, sw=9)
    svg.path(poly_d([(cx, cy - h / 2), (cx, cy + h / 2)], close=False), stroke=OUTLINE, sw=7)
    svg.path(poly_d([(cx - w / 2, cy), (cx + w / 2, cy)], close=False), stroke=OUTLINE, sw=7)
    svg.ellipse(cx - w / 4, cy - h / 4, w / 7, h / 12, "#ffffff", extra=' opacity="0.9"')
    for s in (-1, 1):
        x = cx + s * (w / 2 + 10)
        svg.path(f"M{x - 34},{cy - h / 2 - 30} Q{x + s * 30},{cy} {x - 20 * s},{cy + h / 2 + 20} L{x + 30 * s},{cy + h / 2 + 20} "
                 f"Q{x + s * 40},{cy} {x + 34},{cy - h / 2 - 30}Z", fill=curtain, stroke=OUTLINE, sw=6)


def base_kitchen():
    """The kitchen the ice-cream base is mixed in: a mint wall with dots, a window, tubs on a shelf, a counter."""
    svg = Svg(1920, 1080, "ik")
    wall(svg, "#effbf6", "#d2f3e6")
    _dots(svg, "#ffffff")
    bunting(svg)
    _window(svg, -420, -190, 380, 280, "#ff9cc2")
    shelf(svg, 380, 900, -190)
    tubs(svg, 440, -190, ("#ff9cc2", "#8c5434", "#84ddb8", "#ffe070", "#bca4f6"))
    svg.path(poly_d(round_rect_pts(60, -420, 280, -220, 24)), fill="#ffffff", stroke=OUTLINE, sw=8)
    _ice_cream(svg, 170, -300, 0.34, 1, 0)
    counter(svg, ("#bfe7ff", "#6cbcf7", "#e3f5ff"), top=250)
    return svg


def parlour():
    """The soft-serve corner: a pink striped wall, an awning of bunting, a display stand on the left where the
    filled cone is shown (its top at game y -240 under x -419), shelves of cones on the far left."""
    svg = Svg(1920, 1080, "ip")
    wall(svg, "#fff2f7", "#ffd9e8")
    _stripes(svg, "#ffffff")
    bunting(svg, colours=PARTY)
    shelf(svg, -900, -600, -170)
    for k in range(3):
        _mini(svg, dressup.draw_cone, k + 2, -840 + k * 100, -238, 0.26)
    # the floor
    svg.path(poly_d([(-960, 420), (960, 420), (960, H), (-960, H)]), fill=svg.lin([(0, "#fff3cf"), (1, "#f6dca6")]))
    svg.path(poly_d([(-960, 420), (960, 420)], close=False), stroke=OUTLINE, sw=8)
    for i in range(12):
        svg.path(poly_d([(-960 + i * 180, 420), (-1000 + i * 180, H)], close=False), stroke="#e8c88a", sw=4)
    # the display stand: a round glass dish on a column (its top at svg y 240)
    x = -419
    svg.ellipse(x, 470, 200, 20, OUTLINE, extra=' opacity="0.2"')
    svg.path(poly_d(round_rect_pts(x - 60, 260, x + 60, 470, 20)), fill=svg.lin([(0, "#ffffff"), (1, "#d6ecff")], 0, 0, 1, 0),
             stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(x - 150, 440, x + 150, 480, 18)), fill=svg.lin([(0, "#ffd6e8"), (1, "#ff94c4")]), stroke=OUTLINE, sw=8)
    svg.ellipse(x, 244, 170, 30, svg.lin([(0, "#ffffff"), (1, "#ffc2da")]), OUTLINE, 8)
    svg.path(f"M{x - 120},{236} Q{x - 40},{224} {x + 20},{226}", stroke="#ffffff", sw=6, extra=' opacity="0.8"')
    sparkle(svg, x + 120, 200, 16)
    sparkle(svg, x - 140, 180, 12)
    return svg


def studio():
    """The dressing-up studio: a lavender wall with hearts and stars, a spotlight behind the ice cream, a rug."""
    svg = Svg(1920, 1080, "id")
    wall(svg, "#f6f0ff", "#e6dcff")
    _dots(svg, "#ffffff", r=10)
    bunting(svg)
    svg.ellipse(-250, 60, 470, 470, svg.rad([(0, "#ffffff", 0.95), (0.7, "#ffffff", 0.5), (1, "#ffffff", 0)]))
    for k, (x, y) in enumerate([(-760, -200), (-640, 120), (120, -330), (230, 60), (-700, -380)]):
        sparkle(svg, x, y, 18 + 6 * (k % 2), PARTY[k % 5])
    svg.path(poly_d([(-960, 380), (960, 380), (960, H), (-960, H)]), fill=svg.lin([(0, "#ffe6f1"), (1, "#ffc2da")]))
    svg.path(poly_d([(-960, 380), (960, 380)], close=False), stroke=OUTLINE, sw=8)
    svg.ellipse(-250, 460, 420, 60, "#ff94c4", OUTLINE, 7)
    svg.ellipse(-250, 460, 330, 40, "#ffb6d1")
    return svg


def eating_corner():
    """The eating corner: one flat wall colour in the middle, from the top of the picture to the table (the bites
    are painted in it), dotted panels with shelves of ice creams at the sides, a table along the bottom."""
    svg = Svg(1920, 1080, "ie")
    svg.path(poly_d([(-960, -H), (960, -H), (960, H), (-960, H)]), fill=EAT_WALL)
    for side in (-1, 1):
        x0 = -960 if side < 0 else 560
        svg.path(poly_d([(x0, -H), (x0 + 400, -H), (x0 + 400, H), (x0, H)]), fill=mix(EAT_WALL, "#ff9cc2", 0.25))
        for j in range(6):
            for i in range(4):
                svg.circle(x0 + 50 + i * 100, -440 + j * 150 + (50 if i % 2 else 0), 9, "#ffffff", extra=' opacity="0.7"')
    shelf(svg, -900, -620, -120)
    shelf(svg, 620, 900, -120)
    _ice_cream(svg, -830, -200, 0.24, 3, 1)
    _ice_cream(svg, -700, -200, 0.24, 2, 0)
    _ice_cream(svg, 700, -200, 0.24, 4, 2)
    _ice_cream(svg, 830, -200, 0.24, 5, 3)
    # a few hearts and twinkles on the wall, well clear of where the ice cream is bitten
    for k, (x, y) in enumerate([(-450, -330), (430, -300), (-480, 60), (470, 120), (-400, 300), (420, 330)]):
        if k % 2:
            sparkle(svg, x, y, 22, PARTY[k % 5])
        else:
            svg.path(heart_d(x, y, 44, 40), fill=mix(EAT_WALL, "#ff7fae", 0.45), stroke=OUTLINE, sw=4)
    svg.path(poly_d([(-960, 400), (960, 400), (960, H), (-960, H)]), fill=svg.lin([(0, "#ffe0b0"), (1, "#d99a52")]))
    svg.path(poly_d(round_rect_pts(-970, 390, 970, 430, 14)), fill=svg.lin([(0, "#fff3cf"), (1, "#f7c98b")]), stroke=OUTLINE, sw=8)
    for i in range(-5, 5):
        svg.path(poly_d([(i * 200 + 100, 430), (i * 200 + 60, H)], close=False), stroke="#c77a2e", sw=4, extra=' opacity="0.6"')
    # the doily the ice cream is served over, on the table top
    svg.ellipse(0, 404, 300, 34, "#ffffff", OUTLINE, 6)
    for k in range(24):
        a = k * 2 * math.pi / 24
        svg.circle(292 * math.cos(a), 404 + 32 * math.sin(a), 9, "#ffffff", OUTLINE, 3)
    svg.ellipse(0, 404, 240, 24, "#ffe6f1")
    return svg


def bite():
    """One bite out of the ice cream, in the eating corner's wall colour: a round gap with tooth scallops."""
    svg = Svg(260, 260, "bt")
    pts = []
    for i in range(72):
        a = i * 2 * math.pi / 72
        r = 112 + 10 * abs(math.sin(a * 6))
        pts.append((r * math.cos(a), r * math.sin(a)))
    svg.path(poly_d(pts), fill=EAT_WALL)
    return svg


def write_all():
    return [base_kitchen().write("IceCream/base_kitchen_bg"), parlour().write("IceCream/parlour_bg"),
            studio().write("IceCream/studio_bg"), eating_corner().write("IceCream/eating_bg"), bite().write("IceCream/bite")]
