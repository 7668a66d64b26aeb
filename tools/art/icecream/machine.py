"""The soft-serve machine and its parts: the machine (head with the nozzle, the opening the cone stands in,
two pillars, the drip tray), the power button with its off cover, the cone button, the handle up and pulled,
the stream, the cone holder, the cone picker's panel and its choice tiles, and the ice-cream base the bowl
is mixed into. Drawn from each picture's centre, y down."""

import math

from kit.palette import OUTLINE, PARTY, mix
from kit.shapes import round_rect_pts, star_pts
from kit.svgkit import Svg, poly_d, smooth_d
from kit.touches import round_button, sparkle

import dressup

MACHINE = (820, 1000)
# Where the parts sit on the machine, from the machine picture's centre (game frame, y up).
NOZZLE = (0, 135)
POWER = (315, 60)
CONE_BUTTON = (315, -140)
HANDLE = (-170, 230)


def machine():
    w, h = MACHINE
    svg = Svg(w, h, "mc")
    pink = ("#ffd6e8", "#ff94c4", "#e0609a")
    svg.ellipse(0, 488, 400, 14, OUTLINE, extra=' opacity="0.2"')
    # pillars and the back of the opening
    svg.path(poly_d(round_rect_pts(-400, -220, 400, 478, 40)), fill=svg.lin([(0, "#ffffff"), (1, "#e6f4ff")]), stroke=OUTLINE, sw=10)
    svg.path(poly_d(round_rect_pts(-232, -200, 232, 440, 34)), fill=svg.lin([(0, "#9ad6fb"), (1, "#5fa8e0")]), stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(-200, -170, 200, 420, 26)), fill=svg.lin([(0, "#cdeeff"), (1, "#a6dcfb")]))
    for k in range(5):
        svg.circle(-150 + k * 75, -120, 10, "#ffffff", extra=' opacity="0.6"')
    # the drip tray
    svg.path(poly_d(round_rect_pts(-210, 420, 210, 462, 16)), fill=svg.lin([(0, "#e6e9f2"), (1, "#aab3c8")]), stroke=OUTLINE, sw=7)
    for k in range(-4, 5):
        svg.path(f"M{k * 40},428 L{k * 40},454", stroke="#8a93a8", sw=4)
    # the right pillar's panel for the buttons, the left pillar's little window of cones
    svg.path(poly_d(round_rect_pts(244, -170, 388, 440, 26)), fill=svg.lin([(0, "#fff0f7"), (1, "#ffd6e8")]), stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(-388, -170, -244, 440, 26)), fill=svg.lin([(0, "#fff0f7"), (1, "#ffd6e8")]), stroke=OUTLINE, sw=6)
    for k in range(3):
        y = -90 + k * 160
        svg.open(f'transform="translate(-316,{y + 40}) scale(0.3)"')
        dressup.draw_cone(svg, k * 2)
        svg.close()
    # the head: a big rounded top with a swirl badge, and the nozzle under it
    svg.path(poly_d(round_rect_pts(-410, -490, 410, -200, 70)), fill=svg.lin([(0, pink[0]), (1, pink[1])]),
             stroke=OUTLINE, sw=10)
    svg.path("M-360,-440 C-300,-470 -160,-476 -60,-474", stroke="#ffffff", sw=14, extra=' opacity="0.7"')
    for i, c in enumerate(PARTY):
        svg.circle(-330 + i * 40, -240, 12, c, OUTLINE, 3)
    svg.circle(0, -350, 110, "#ffffff", OUTLINE, 8)
    svg.open('transform="translate(0,-300) scale(0.3)"')
    dressup.draw_cone(svg, 0)
    svg.close()
    svg.open('transform="translate(0,-392) scale(0.3)"')
    dressup.draw_flavour(svg, 1)
    svg.close()
    sparkle(svg, -80, -430, 16)
    sparkle(svg, 300, -430, 12)
    # the nozzle under the head: a collar, a tapering spout and a star-shaped tip (its bottom at svg y -132)
    svg.path(poly_d(round_rect_pts(-74, -214, 74, -188, 12)), fill="#d9dde8", stroke=OUTLINE, sw=7)
    svg.path("M-46,-190 L46,-190 L30,-150 L-30,-150Z", fill=svg.lin([(0, "#f4f6fb"), (1, "#aab3c8")], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    svg.path(poly_d(star_pts(0, -144, 30, 18, 6)), fill="#c3c9d8", stroke=OUTLINE, sw=6)
    svg.path("M-24,-184 L-16,-156", stroke="#ffffff", sw=5, extra=' opacity="0.8"')
    return svg


def power(on):
    svg = Svg(150, 150, "pw1" if on else "pw0")
    colours = ("#d8ffe8", "#5fd38a", "#2fae5e", "#1f7a42") if on else ("#ffe0e0", "#ff7a7a", "#e0454f", "#a82a33")
    svg.open('transform="scale(0.74)"')
    round_button(svg, colours)
    svg.path("M-26,-34 A44,44 0 1,0 26,-34", stroke="#ffffff", sw=14)
    svg.path("M0,-52 L0,-6", stroke="#ffffff", sw=14)
    svg.close()
    if on:
        for k in range(8):
            a = k * math.pi / 4
            svg.path(f"M{72 * math.cos(a):.1f},{72 * math.sin(a):.1f} L{66 * math.cos(a):.1f},{66 * math.sin(a):.1f}", stroke="#ffe070", sw=5)
    return svg


def cone_button():
    svg = Svg(150, 150, "cb")
    svg.open('transform="scale(0.74)"')
    round_button(svg, ("#fff6dc", "#ffd98a", "#f6b24a", "#d18a3a"))
    svg.open('transform="translate(0,4) scale(0.36)"')
    dressup.draw_cone(svg, 0)
    svg.close()
    svg.close()
    return svg


def handle(pulled):
    svg = Svg(200, 300, "hd1" if pulled else "hd0")
    # the pivot at the bottom, the lever up (or tipped down when pulled), a pink knob at its end
    svg.circle(0, 120, 30, "#d9dde8", OUTLINE, 7)
    if pulled:
        svg.path("M0,120 L52,-10", stroke=OUTLINE, sw=30)
        svg.path("M0,120 L52,-10", stroke="#c3c9d8", sw=18)
        svg.circle(52, -14, 36, "#ff7fae", OUTLINE, 8)
        svg.circle(40, -26, 10, "#ffffff", extra=' opacity="0.8"')
    else:
        svg.path("M0,120 L0,-90", stroke=OUTLINE, sw=30)
        svg.path("M0,120 L0,-90", stroke="#c3c9d8", sw=18)
        svg.circle(0, -100, 40, "#ff7fae", OUTLINE, 8)
        svg.circle(-13, -114, 11, "#ffffff", extra=' opacity="0.8"')
    svg.circle(0, 120, 10, "#ffffff", OUTLINE, 4)
    return svg


def stream():
    svg = Svg(70, 320, "sm")
    d = "M-22,-160 C-24,-60 -16,60 -20,150 Q0,164 20,150 C16,60 24,-60 22,-160Z"
    svg.path(d, fill=svg.lin([(0, "#fffaf0"), (0.5, "#ffeec4"), (1, "#fffaf0")], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
    svg.path("M-8,-150 C-10,-40 -6,60 -8,140", stroke="#ffffff", sw=6, extra=' opacity="0.8"')
    return svg


def cone_holder():
    svg = Svg(300, 120, "ch")
    svg.ellipse(0, 40, 130, 16, OUTLINE, extra=' opacity="0.2"')
    svg.path("M-120,-30 L-90,40 L90,40 L120,-30", stroke=OUTLINE, sw=14)
    svg.path("M-120,-30 L-90,40 L90,40 L120,-30", stroke="#c3c9d8", sw=7)
    svg.ellipse(0, -30, 122, 16, "none", OUTLINE, 10)
    svg.ellipse(0, -30, 122, 16, "none", "#d9dde8", 5)
    return svg


def cone_panel():
    svg = Svg(1280, 620, "cp")
    svg.path(poly_d(round_rect_pts(-632, -296, 632, 306, 60)), fill=OUTLINE, extra=' opacity="0.25"')
    svg.path(poly_d(round_rect_pts(-630, -306, 630, 290, 60)), fill=svg.lin([(0, "#fffcf4"), (1, "#fdeccf")]), stroke=OUTLINE, sw=10)
    svg.path(poly_d(round_rect_pts(-630, -306, 630, -200, 60)), fill=svg.lin([(0, "#ffb6d1"), (1, "#ff7eac")]), stroke=OUTLINE, sw=10)
    for k in range(-10, 11):
        svg.path(f"M{k * 60 - 20},-200 Q{k * 60},-170 {k * 60 + 20},-200", fill="#ff7eac", stroke=OUTLINE, sw=5)
    for k in range(6):
        svg.open(f'transform="translate({-520 + k * 208},-252) scale(0.16)"')
        dressup.draw_cone(svg, k)
        svg.close()
    svg.path(poly_d(round_rect_pts(-600, -180, 600, 270, 44)), stroke="#f3c9a0", sw=5, extra=' stroke-dasharray="18 14"')
    return svg


def choice(selected):
    svg = Svg(180, 300, "co1" if selected else "co0")
    face = ("#fff0a0", "#ffd24a") if selected else ("#ffffff", "#fdf0dc")
    svg.path(poly_d(round_rect_pts(-84, -140, 84, 146, 30)), fill=OUTLINE, extra=' opacity="0.22"')
    svg.path(poly_d(round_rect_pts(-84, -146, 84, 140, 30)), fill=svg.lin([(0, face[0]), (1, face[1])]),
             stroke="#ff7fae" if selected else OUTLINE, sw=12 if selected else 7)
    svg.path("M-60,-126 L40,-126", stroke="#ffffff", sw=8, extra=' opacity="0.8"')
    if selected:
        sparkle(svg, 58, -116, 16)
        sparkle(svg, -60, 112, 12)
    return svg


def base_mixed():
    svg = Svg(520, 220, "bx")
    svg.ellipse(0, 20, 252, 86, svg.rad([(0, "#fff4f8"), (0.6, "#ffc9dc"), (1, "#f59abb")], 0.45, 0.35, 0.8), OUTLINE, 6)
    for k in range(7):
        svg.circle(-180 + k * 60, 10 + (k % 2) * 24, 8, "#ff7fae", extra=' opacity="0.6"')
    svg.path("M-190,-10 C-120,-40 -40,-44 30,-40", stroke="#ffffff", sw=10, extra=' opacity="0.7"')
    return svg


def base_swirl():
    svg = Svg(520, 220, "bw")
    pts = []
    for i in range(80):
        t = i / 79
        a = t * 5 * math.pi
        r = 30 + t * 170
        pts.append((r * math.cos(a), 20 + r * 0.36 * math.sin(a)))
    svg.path(smooth_d(pts, close=False), stroke="#ffffff", sw=12, extra=' opacity="0.8"')
    svg.path(smooth_d(pts, close=False), stroke=mix("#ff9cc2", "#ffffff", 0.3), sw=5)
    return svg


def write_all():
    return [machine().write("IceCream/machine"), power(True).write("IceCream/power_on"), power(False).write("IceCream/power_off"),
            cone_button().write("IceCream/btn_cone"), handle(False).write("IceCream/handle_up"), handle(True).write("IceCream/handle_down"),
            stream().write("IceCream/stream"), cone_holder().write("IceCream/cone_holder"), cone_panel().write("IceCream/cone_panel"),
            choice(True).write("IceCream/choice_on"), choice(False).write("IceCream/choice_off"),
            base_mixed().write("IceCream/base_mixed"), base_swirl().write("IceCream/base_swirl")]
