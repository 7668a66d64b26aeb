"""The pizza line's tools and furniture after the dough: the sauce bowl and spoon, the cheese grater, the
three topping bowls, the pizza oven with its door, on and off buttons and bake bar, the table, the plate
and the crumbs. Drawn from each picture's centre, y down."""

import math

import pizza
from kit.palette import OUTLINE, mix
from kit.shapes import ellipse_points, round_rect_pts, rounded_polygon
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import raised_icon, round_button, sheen, sparkle


def sauce_bowl():
    svg = Svg(320, 180, "sb")
    svg.ellipse(0, 74, 140, 14, OUTLINE, extra=' opacity="0.18"')
    svg.path("M-150,-30 C-150,70 -80,84 0,84 C80,84 150,70 150,-30Z", fill=sheen(svg, "#ffffff", "#ffe9c2", "#f2b866"),
             stroke=OUTLINE, sw=8)
    svg.ellipse(0, -30, 150, 34, "#fff4e0", OUTLINE, 8)
    svg.ellipse(0, -28, 126, 24, svg.rad([(0, pizza.SAUCE[0]), (1, pizza.SAUCE[2])], 0.45, 0.4, 0.7), "#9c1a17", 4)
    svg.path("M-90,-34 C-60,-44 -30,-46 0,-44", stroke="#ffffff", sw=6, extra=' opacity="0.5"')
    for x in (-96, -40, 16, 72):
        svg.circle(x, 30, 10, "#ff8a5b", extra=' opacity="0.8"')
    return svg


def sauce_spoon():
    """A ladle full of sauce, its bowl at the bottom: the part held over the pizza."""
    svg = Svg(190, 330, "ss")
    svg.path(poly_d(round_rect_pts(-16, -160, 16, 60, 14)), fill=svg.lin([(0, "#f7c98b"), (1, "#c98a45")], 0, 0, 1, 0),
             stroke=OUTLINE, sw=7)
    svg.circle(0, -138, 7, "#ffffff", OUTLINE, 4)
    svg.ellipse(0, 98, 84, 62, sheen(svg, "#ffffff", "#dfe7f2", "#9aa9bf"), OUTLINE, 8)
    svg.ellipse(0, 86, 66, 36, svg.rad([(0, pizza.SAUCE[0]), (1, pizza.SAUCE[2])], 0.45, 0.4, 0.7), "#9c1a17", 4)
    svg.path("M-40,76 C-28,68 -12,66 4,67", stroke="#ffffff", sw=5, extra=' opacity="0.55"')
    return svg


def grater():
    """A box grater with a cheese block on its side; the grating shakes it."""
    svg = Svg(230, 300, "cg")
    svg.ellipse(0, 136, 96, 12, OUTLINE, extra=' opacity="0.18"')
    svg.path("M-30,-120 C-30,-150 30,-150 30,-120", stroke=OUTLINE, sw=18)
    svg.path("M-30,-120 C-30,-150 30,-150 30,-120", stroke="#ff7fae", sw=10)
    body = rounded_polygon([(-70, -110), (70, -110), (88, 130), (-88, 130)], 18)
    svg.path(poly_d(body), fill=svg.lin([(0, "#ffffff"), (0.5, "#d7dee9"), (1, "#a9b4c6")], 0, 0, 1, 0), stroke=OUTLINE, sw=8)
    for row in range(6):
        y = -80 + row * 34
        for col in range(4):
            x = -48 + col * 32 + (8 if row % 2 else 0)
            svg.path(f"M{x - 9},{y + 5} C{x - 6},{y - 6} {x + 6},{y - 6} {x + 9},{y + 5}", fill="#6f7a8c", stroke=OUTLINE, sw=3)
    svg.path("M-56,-96 L-60,110", stroke="#ffffff", sw=6, extra=' opacity="0.6"')
    # the cheese block leaning on it
    block = rounded_polygon([(40, 20), (110, 6), (112, 110), (42, 124)], 10)
    svg.path(poly_d(block), fill=svg.lin([(0, pizza.CHEESE[0]), (1, pizza.CHEESE[2])]), stroke=OUTLINE, sw=6)
    for x, y, r in ((70, 40, 8), (92, 80, 6), (60, 96, 5)):
        svg.circle(x, y, r, "#f0b429", OUTLINE, 2.5)
    return svg


def topping_bowl(kind):
    """A little bowl full of one topping: what the child drags onto the pizza."""
    svg = Svg(250, 170, "tb" + kind[0])
    colours = {"pepperoni": ("#ffd6e6", "#ff9cc0", "#e0608f"), "olive": ("#e3f4ff", "#9fd6fb", "#4f9ed8"),
               "capsicum": ("#fff6cc", "#ffe070", "#e5b22a")}[kind]
    svg.ellipse(0, 70, 110, 12, OUTLINE, extra=' opacity="0.18"')
    piece = {"pepperoni": pizza.pepperoni, "olive": pizza.olive, "capsicum": pizza.capsicum}[kind](False)
    spots = {"pepperoni": [(-60, -22), (0, -34), (58, -20), (-28, -4), (30, -2)],
             "olive": [(-70, -16), (-30, -30), (10, -20), (50, -32), (76, -12), (-44, 0), (26, 2)],
             "capsicum": [(-56, -22), (4, -36), (60, -18), (-20, -2), (36, 0)]}[kind]
    svg.defs.extend(piece.defs)
    for x, y in spots:
        svg.open(f'transform="translate({x},{y}) scale(0.8)"')
        svg.body.extend(piece.body)
        svg.close()
    svg.path("M-118,-6 C-118,64 -70,78 0,78 C70,78 118,64 118,-6Z", fill=sheen(svg, *colours), stroke=OUTLINE, sw=7)
    svg.path("M-118,-6 L118,-6", stroke=OUTLINE, sw=7)
    svg.path("M-90,10 C-84,40 -60,56 -30,62", stroke="#ffffff", sw=6, extra=' opacity="0.6"')
    return svg


OVEN_W, OVEN_H = 760, 720
CHAMBER_Y = 72          # the chamber's centre, below the oven's centre (the pizza bakes there)


CHAMBER_OUTER = round_rect_pts(-270, -100, 270, 250, 50)   # the chamber's dark rim, outside edge
CHAMBER_INNER = round_rect_pts(-254, -86, 254, 236, 42)


def oven():
    """The oven's front: its body with the chamber's mouth cut out. The pizza bakes between this and the
    chamber behind it (`oven_chamber`), so while it goes in only what is inside the mouth shows."""
    svg = Svg(OVEN_W, OVEN_H, "ov")
    svg.ellipse(0, 346, 340, 18, OUTLINE, extra=' opacity="0.2"')
    body = round_rect_pts(-350, -300, 350, 330, 60)
    front = poly_d(body) + " " + poly_d(CHAMBER_OUTER[::-1])
    svg.path(front, fill=svg.lin([(0, "#ff9a6b"), (1, "#e0573a")]), stroke=OUTLINE, sw=10, extra=' fill-rule="evenodd"')
    # brick pattern on the front, kept off the mouth
    svg.defs.append(f'<clipPath id="ovfront"><path d="{front}" clip-rule="evenodd"/></clipPath>')
    svg.open('clip-path="url(#ovfront)"')
    for row in range(9):
        y = -270 + row * 64
        for col in range(6):
            x = -330 + col * 120 + (60 if row % 2 else 0)
            if -300 < x < 300:
                svg.path(poly_d(round_rect_pts(x - 50, y, x + 50, y + 50, 10)), fill="#ffb48f", extra=' opacity="0.45"')
    svg.close()
    # the control strip at the top (the bar and the buttons sit on it)
    svg.path(poly_d(round_rect_pts(-320, -280, 320, -140, 34)), fill=svg.lin([(0, "#fff6e6"), (1, "#f1dcc0")]), stroke=OUTLINE, sw=8)
    # the mouth's dark rim
    svg.path(poly_d(CHAMBER_OUTER) + " " + poly_d(CHAMBER_INNER[::-1]), fill=OUTLINE, extra=' fill-rule="evenodd"')
    # feet
    for x in (-270, 270):
        svg.path(poly_d(round_rect_pts(x - 40, 326, x + 40, 352, 10)), fill="#8c5434", stroke=OUTLINE, sw=6)
    svg.path("M-320,-220 C-320,-270 -290,-290 -250,-292", stroke="#ffffff", sw=8, extra=' opacity="0.5"')
    return svg


def oven_chamber():
    """The inside of the oven, drawn behind its front at the same place and size: dark, glowing at the back,
    with the heating element and the rack."""
    svg = Svg(OVEN_W, OVEN_H, "oc")
    svg.path(poly_d(CHAMBER_OUTER), fill=OUTLINE)
    svg.path(poly_d(CHAMBER_INNER), fill=svg.rad([(0, "#ffcf6b"), (0.55, "#e8662f"), (1, "#6b2418")], 0.5, 0.6, 0.7))
    for x in (-160, -60, 40, 140):                   # the glowing element at the back
        svg.path(f"M{x},200 C{x + 20},180 {x + 40},220 {x + 60},200", stroke="#ffe58a", sw=7, extra=' opacity="0.8"')
    svg.path(poly_d(round_rect_pts(-250, 178, 250, 196, 8)), fill="#8a8f9c", stroke=OUTLINE, sw=5)  # the rack
    return svg


def oven_door():
    """The glass door, drawn to close the chamber; the scene squashes its height to open it."""
    svg = Svg(580, 380, "od")
    # the frame, with the window cut out of it so the pizza shows through the glass
    glass = round_rect_pts(-236, -130, 236, 150, 36)
    svg.path(poly_d(round_rect_pts(-286, -186, 286, 186, 50)) + " " + poly_d(glass[::-1]),
             fill=svg.lin([(0, "#ffd0bd"), (1, "#e98866")]), stroke=OUTLINE, sw=10, extra=' fill-rule="evenodd"')
    svg.path(poly_d(glass), fill=svg.lin([(0, "#fff2cf", 0.35), (1, "#ffb36b", 0.2)]), stroke=OUTLINE, sw=7)
    svg.path("M-200,-96 L-120,-96 M-200,-66 L-160,-66", stroke="#ffffff", sw=10, extra=' opacity="0.6"')
    svg.path(poly_d(round_rect_pts(-150, -176, 150, -148, 14)), fill=svg.lin([(0, "#ffffff"), (1, "#b8c2d4")]), stroke=OUTLINE, sw=6)
    return svg


def power_button(on):
    svg = Svg(150, 150, "pw" + ("n" if on else "f"))
    colours = ("#b9f5a0", "#5fd35a", "#2f9e3a", "#1e6b2a") if on else ("#ffb3a8", "#ff5a4d", "#d12e2e", "#8e1b1b")
    round_button(svg, colours, r=70)
    svg.open('transform="scale(0.8)"')
    raised_icon(svg, "M-26,-30 A40,40 0 1,0 26,-30", colours[3], sw=14, stroke_only=True)
    raised_icon(svg, "M0,-46 L0,-6", colours[3], sw=14, stroke_only=True)
    svg.close()
    return svg


def bar_frame():
    svg = Svg(460, 70, "bf")
    svg.path(poly_d(round_rect_pts(-226, -31, 226, 31, 31)), fill="#fff6e6", stroke=OUTLINE, sw=8)
    return svg


def bar_fill():
    svg = Svg(430, 44, "bl")
    svg.path(poly_d(round_rect_pts(-215, -22, 215, 22, 22)), fill=svg.lin([(0, "#ffe58a"), (0.5, "#ffb13b"), (1, "#ff7a2f")], 0, 0, 1, 0))
    svg.path("M-196,-10 L196,-10", stroke="#ffffff", sw=6, extra=' opacity="0.5"')
    return svg


def table():
    """The long table the pizza waits on and comes back to, in front of the oven."""
    svg = Svg(1500, 220, "tt")
    svg.ellipse(0, 100, 700, 16, OUTLINE, extra=' opacity="0.18"')
    for x in (-640, -220, 220, 640):
        svg.path(poly_d(round_rect_pts(x - 22, -20, x + 22, 104, 10)), fill="#b87440", stroke=OUTLINE, sw=7)
    svg.path(poly_d(round_rect_pts(-740, -70, 740, -10, 24)), fill=svg.lin([(0, "#f7c98b"), (1, "#c98a45")]), stroke=OUTLINE, sw=9)
    svg.path(poly_d(round_rect_pts(-720, -100, 720, -52, 24)), fill=svg.lin([(0, "#ffffff"), (1, "#ffd6e6")]), stroke=OUTLINE, sw=7)
    for i in range(-12, 13):
        svg.path(f"M{i * 56 - 14},-98 L{i * 56 + 14},-54", stroke="#ff9cc0", sw=10, extra=' opacity="0.6"')
    return svg


PLATE = 980
PLATE_FLAT = "#fffaf0"   # the plate's middle, where the pizza is: bite masks are filled with it


def plate():
    svg = Svg(PLATE, PLATE, "pl")
    svg.ellipse(10, 22, 480, 480, OUTLINE, extra=' opacity="0.18"')
    svg.circle(0, 0, 484, svg.rad([(0, "#ffffff"), (0.8, "#e8f4ff"), (1, "#bcd8f2")], 0.4, 0.35, 0.7), OUTLINE, 10)
    svg.circle(0, 0, 448, PLATE_FLAT, "#c8def2", 6)
    for i in range(24):
        a = 2 * math.pi * i / 24
        svg.circle(466 * math.cos(a), 466 * math.sin(a), 7, "#86ccf6")
    return svg


def crumb():
    svg = Svg(28, 28, "cr")
    svg.path(poly_d(rounded_polygon([(-11, -6), (2, -12), (12, -2), (6, 11), (-8, 9)], 4)), fill="#f4c06e", stroke=OUTLINE, sw=3)
    return svg


def write_all():
    out = [sauce_bowl().write("Pizza/sauce_bowl"), sauce_spoon().write("Pizza/sauce_spoon"),
           grater().write("Pizza/sauce_grater")]
    for kind in ("pepperoni", "olive", "capsicum"):
        out.append(topping_bowl(kind).write(f"Pizza/topping_bowl_{kind}"))
    out += [oven().write("Pizza/bake_oven"), oven_chamber().write("Pizza/bake_oven_chamber"), oven_door().write("Pizza/bake_door"),
            power_button(True).write("Pizza/bake_btn_on"), power_button(False).write("Pizza/bake_btn_off"),
            bar_frame().write("Pizza/bake_bar_frame"), bar_fill().write("Pizza/bake_bar_fill"),
            table().write("Pizza/bake_table"), plate().write("Pizza/eat_plate"), crumb().write("Pizza/eat_crumb")]
    return out
