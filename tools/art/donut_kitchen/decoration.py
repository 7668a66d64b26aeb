"""Pictures of the donut decoration scene: the studio, the plain fried donut and the seven layers a child
dresses it in (plates, glazes, drizzles, sprinkles, candies, ears and faces), the panel tab, and the
brick-breaker picture of the end dialog.

Every layer picture is LAYER x LAYER with the donut's centre in its middle, so that the layers stack exactly.
"""

import math
import random

from common import (OUTLINE, STROKE, doc, write, lin, rad, n, mix, shadow, ring_path, wavy_ring_path,
                    ring_points, kitchen_backdrop, window, shelf, jar, small_donut)
from kit.shapes import heart_d, star_pts  # noqa: E402  (common puts the kit on the path)

LAYER = 560
C = LAYER / 2
R_OUT, R_IN = 190, 62
GLAZE_OUT, GLAZE_IN = 176, 74

GLAZES = [("pink", "#ff8fb1", "#e8607f"), ("chocolate", "#8d5a3b", "#5e3823"), ("vanilla", "#fff7ec", "#ecd9c0"),
          ("lemon", "#fff06b", "#f2c71c"), ("mint", "#a8f0c6", "#5cc98c"), ("berry", "#c7a6ff", "#8d68e0"),
          ("caramel", "#f7b55c", "#d9822b"), ("sky", "#8fd6ff", "#4aa8e8")]
PLATES = [("#ffffff", "#ffb3c8"), ("#eaf6ff", "#6ec3ff"), ("#fff9e0", "#ffd23f"), ("#e8fff2", "#5ccf9e"),
          ("#f4ecff", "#b388eb"), ("#fff0f0", "#ff5a5a"), ("#fff4ea", "#ff9f43"), ("#ffffff", "#4cc9f0")]
# Choices in every panel (the glazes and plates have as many).
CHOICES = 8
RAINBOW = ["#ff5c8a", "#ffd23f", "#4cc9f0", "#7bd88f", "#b388eb", "#ffffff", "#ff9f43"]


def layer_doc(defs, body):
    return doc(LAYER, LAYER, defs, body)


def background():
    extras = []
    wdefs, wbody = window(160, 170, 380, 300, "#d9c2ff", "#b388eb", "dw")
    extras += wbody
    # Bunting across the wall.
    extras.append('<path d="M0,150 Q480,230 960,150 Q1440,230 1920,150" fill="none" stroke="%s" stroke-width="5"/>' % OUTLINE)
    for i in range(24):
        x = 40 + i * 80
        t = (x % 960) / 960
        y = 150 + 80 * 4 * t * (1 - t) * 0.5 + 2
        colour = RAINBOW[i % 5]
        extras.append('<path d="M%s,%s l50,0 l-25,52 Z" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (n(x - 25), n(y), colour, OUTLINE))
    extras += shelf(1300, 420, 520)
    for k, (name, glaze, _) in enumerate(GLAZES[:5]):
        extras += small_donut(1370 + k * 95, 388, 36, glaze, 30 + k)
    extras += jar(1420, 640, 100, 130, "#ff8fb1", "#ffd1e0")
    extras += jar(1560, 640, 100, 150, "#7bd0ff", "#fff06b")
    extras += jar(1700, 640, 100, 120, "#9be38f", "#ffffff")
    defs, body = kitchen_backdrop("dk", "#fff0f6", "#ffe1ee", "#ffe6f0", "#ff8fb1", "#ff6f91", "#f6c68c", "#e0a060", "#ffd6e6", extras)
    write("decor_bg", doc(1920, 1080, defs + wdefs, body))


def plain_donut():
    defs = [rad("ddG", [(0, "#f7c98a"), (0.6, "#e8a04e"), (1, "#b86a2a")], cx=0.45, cy=0.4, r=0.6)]
    body = [shadow(C, C + R_OUT - 6, R_OUT * 0.8, 16, 0.18),
            '<path d="%s" fill="url(#ddG)" fill-rule="evenodd" stroke="%s" stroke-width="8"/>' % (ring_path(C, C, R_OUT, R_IN), OUTLINE),
            '<path d="%s" fill="#f7c98a" fill-rule="evenodd" opacity="0.5"/>' % ring_path(C, C, R_OUT - 40, R_IN + 30),
            '<path d="M%s,%s a150,150 0 0,1 120,-90" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.45"/>' % (n(C - 150), n(C - 30))]
    write("decor_donut", layer_doc(defs, body))


def plate(k, face, rim):
    s = 720
    c = s / 2
    defs = [rad("dp%d" % k, [(0, "#ffffff"), (0.8, face), (1, mix(face, rim, 0.4))])]
    body = [shadow(c, c + 300, 300, 24, 0.16),
            '<circle cx="%s" cy="%s" r="320" fill="url(#dp%d)" stroke="%s" stroke-width="%d"/>' % (n(c), n(c), k, OUTLINE, STROKE + 1),
            '<circle cx="%s" cy="%s" r="296" fill="none" stroke="%s" stroke-width="18"/>' % (n(c), n(c), rim),
            '<circle cx="%s" cy="%s" r="250" fill="none" stroke="%s" stroke-width="4" opacity="0.35"/>' % (n(c), n(c), OUTLINE)]
    pattern = k
    for i in range(24):
        a = math.tau * i / 24
        x, y = c + 296 * math.cos(a), c + 296 * math.sin(a)
        if pattern == 1:
            body.append('<circle cx="%s" cy="%s" r="9" fill="#ffffff"/>' % (n(x), n(y)))
        elif pattern == 2 and i % 2 == 0:
            body.append(flower(x, y, 13, "#ffffff", "#ff9f43"))
        elif pattern == 3:
            body.append('<circle cx="%s" cy="%s" r="14" fill="%s" stroke="%s" stroke-width="3"/>' % (n(c + 322 * math.cos(a)), n(c + 322 * math.sin(a)), face, OUTLINE))
        elif pattern == 4 and i % 2 == 0:
            body.append(star(x, y, 13, "#ffffff"))
        elif pattern == 6 and i % 2 == 0:
            body.append(heart(x, y, 12, "#ffffff"))
        elif pattern == 7:
            body.append('<circle cx="%s" cy="%s" r="10" fill="%s" stroke="%s" stroke-width="2"/>' % (n(x), n(y), RAINBOW[i % 5], OUTLINE))
        elif pattern == 5:
            a2 = a + math.tau / 48
            body.append('<path d="M%s,%s L%s,%s" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>'
                        % (n(c + 286 * math.cos(a)), n(c + 286 * math.sin(a)), n(c + 306 * math.cos(a2)), n(c + 306 * math.sin(a2))))
    body.append('<path d="M%s,%s a260,260 0 0,1 200,-170" fill="none" stroke="#ffffff" stroke-width="16" stroke-linecap="round" opacity="0.6"/>' % (n(c - 250), n(c - 60)))
    write("decor_plate_%d" % k, doc(s, s, defs, body))


def glaze(k, name, colour, dark):
    gid = "dg%d" % k
    defs = [rad(gid, [(0, mix(colour, "#ffffff", 0.4)), (0.7, colour), (1, dark)], cx=0.42, cy=0.38, r=0.62)]
    d = wavy_ring_path(C, C, GLAZE_OUT, GLAZE_IN, 11, 13, seed=k + 3)
    body = ['<path d="%s" fill="url(#%s)" fill-rule="evenodd" stroke="%s" stroke-width="7" stroke-linejoin="round"/>' % (d, gid, OUTLINE),
            '<path d="M%s,%s a130,130 0 0,1 100,-80" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.6"/>' % (n(C - 125), n(C - 30)),
            '<circle cx="%s" cy="%s" r="9" fill="#ffffff" opacity="0.7"/>' % (n(C + 80), n(C - 110))]
    write("decor_glaze_%d" % k, layer_doc(defs, body))


def drizzle(k):
    """Lines of icing across the donut, kept on the ring."""
    styles = [("#ffffff", "zig"), ("#5e3823", "zig"), ("#ff6f91", "swirl"), ("#fff06b", "lines"), (None, "rainbow"), ("#d9822b", "swirl"),
              ("#4aa8e8", "zig"), ("#ff9fc0", "lines")]
    colour, kind = styles[k]
    cid = "ddc%d" % k
    defs = ['<clipPath id="%s"><path d="%s" clip-rule="evenodd"/></clipPath>' % (cid, ring_path(C, C, GLAZE_OUT - 6, GLAZE_IN + 6))]
    lines = []
    if kind == "zig":
        pts = []
        for i in range(15):
            x = C - 190 + i * 27
            y = C - 160 if i % 2 == 0 else C + 160
            pts.append("%s,%s" % (n(x), n(y)))
        lines.append(("M" + " L".join(pts), colour))
    elif kind == "swirl":
        pts = []
        for i in range(200):
            t = i / 199
            a = t * math.tau * 3
            r = GLAZE_IN + 14 + (GLAZE_OUT - GLAZE_IN - 28) * (0.5 + 0.5 * math.sin(a * 2.5))
            pts.append("%s,%s" % (n(C + r * math.cos(a)), n(C + r * math.sin(a))))
        lines.append(("M" + " L".join(pts), colour))
    elif kind == "lines":
        for i in range(7):
            y = C - 150 + i * 50
            lines.append(("M%s,%s Q%s,%s %s,%s" % (n(C - 200), n(y + 20), n(C), n(y - 30), n(C + 200), n(y + 20)), colour))
    else:
        for i, col in enumerate(RAINBOW[:5]):
            r = GLAZE_IN + 18 + i * 19
            lines.append(("M%s,%s a%s,%s 0 1,0 %s,0 a%s,%s 0 1,0 %s,0" % (n(C - r), n(C), n(r), n(r), n(2 * r), n(r), n(r), n(-2 * r)), col))
    body = ['<g clip-path="url(#%s)">' % cid]
    for d, col in lines:
        body.append('<path d="%s" fill="none" stroke="%s" stroke-width="24" stroke-linecap="round" stroke-linejoin="round"/>' % (d, OUTLINE))
        body.append('<path d="%s" fill="none" stroke="%s" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>' % (d, col))
    body.append("</g>")
    write("decor_drizzle_%d" % k, layer_doc(defs, body))


def sprinkles(k):
    rnd = random.Random(100 + k)
    body = []
    if k in (0, 1):
        colours = RAINBOW if k == 0 else ["#5e3823", "#8d5a3b", "#3b2620"]
        for x, y in ring_points(46, C, C, GLAZE_OUT, GLAZE_IN, 16, 50 + k, 22):
            a = rnd.uniform(0, 180)
            body.append('<rect x="%s" y="%s" width="26" height="9" rx="4.5" fill="%s" stroke="%s" stroke-width="2" transform="rotate(%s %s %s)"/>'
                        % (n(x - 13), n(y - 4.5), rnd.choice(colours), OUTLINE, n(a), n(x), n(y)))
    elif k == 2:
        for x, y in ring_points(90, C, C, GLAZE_OUT, GLAZE_IN, 10, 60, 13):
            body.append('<circle cx="%s" cy="%s" r="5.5" fill="%s" stroke="%s" stroke-width="1.5"/>' % (n(x), n(y), rnd.choice(RAINBOW), OUTLINE))
    elif k == 3:
        for x, y in ring_points(22, C, C, GLAZE_OUT, GLAZE_IN, 18, 70, 34):
            body.append(star(x, y, 14, rnd.choice(["#ffd23f", "#ffffff", "#4cc9f0", "#ff5c8a"]), rot=rnd.uniform(0, 72)))
    elif k == 4:
        for x, y in ring_points(20, C, C, GLAZE_OUT, GLAZE_IN, 18, 80, 36):
            body.append(heart(x, y, 15, rnd.choice(["#ff5c8a", "#ffffff", "#ff9fc0", "#e8607f"])))
    elif k == 6:
        for i, (x, y) in enumerate(ring_points(26, C, C, GLAZE_OUT, GLAZE_IN, 16, 95, 30)):
            colour = rnd.choice(["#ff9fc0", "#c7a6ff", "#8fd6ff", "#fff06b"])
            body.append(heart(x, y, 11, colour) if i % 2 else star(x, y, 12, colour, rot=rnd.uniform(0, 72)))
    elif k == 7:
        for x, y in ring_points(80, C, C, GLAZE_OUT, GLAZE_IN, 10, 97, 14):
            body.append('<circle cx="%s" cy="%s" r="6" fill="%s" stroke="%s" stroke-width="1.5"/>' % (n(x), n(y), rnd.choice(["#ffffff", "#ff9fc0", "#ffd1e0"]), OUTLINE))
    else:
        for x, y in ring_points(36, C, C, GLAZE_OUT, GLAZE_IN, 12, 90, 24):
            body.append('<circle cx="%s" cy="%s" r="8" fill="#ffd23f" stroke="%s" stroke-width="2.5"/>' % (n(x), n(y), OUTLINE))
            body.append('<circle cx="%s" cy="%s" r="3" fill="#ffffff"/>' % (n(x - 2.5), n(y - 2.5)))
    write("decor_sprinkles_%d" % k, layer_doc([], body))


def candies(k):
    """A few big treats on top, standing on the upper half of the ring."""
    spots = [(a, GLAZE_IN + (GLAZE_OUT - GLAZE_IN) / 2) for a in (-150, -110, -70, -30, 30, 150)]
    body = []
    if k == 0:  # cherries
        for a in (-120, -60):
            x, y = C + 120 * math.cos(math.radians(a)), C + 120 * math.sin(math.radians(a))
            body.append('<path d="M%s,%s q10,-50 40,-70" fill="none" stroke="#3f8f3a" stroke-width="8" stroke-linecap="round"/>' % (n(x), n(y - 20)))
            body.append('<circle cx="%s" cy="%s" r="30" fill="#e8304a" stroke="%s" stroke-width="6"/>' % (n(x), n(y), OUTLINE))
            body.append('<circle cx="%s" cy="%s" r="8" fill="#ffffff" opacity="0.8"/>' % (n(x - 10), n(y - 10)))
    elif k == 1:  # strawberry halves
        for a in (-150, -90, -30, 90):
            x, y = C + 122 * math.cos(math.radians(a)), C + 122 * math.sin(math.radians(a))
            body.append('<path d="M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" fill="#ff4d6d" stroke="%s" stroke-width="5"/>'
                        % (n(x), n(y + 36), n(x - 44), n(y + 10), n(x - 36), n(y - 30), n(x), n(y - 28), n(x + 36), n(y - 30), n(x + 44), n(y + 10), n(x), n(y + 36), OUTLINE))
            body.append('<path d="M%s,%s l-22,-12 l22,6 l22,-6 Z" fill="#5ccf6e" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (n(x), n(y - 26), OUTLINE))
            for dx, dy in ((-14, -6), (12, 0), (0, 14), (-16, 12), (16, -14), (2, -12)):
                body.append('<ellipse cx="%s" cy="%s" rx="3" ry="4" fill="#fff3b0"/>' % (n(x + dx), n(y + dy)))
    elif k == 2:  # candy hearts
        rnd = random.Random(7)
        for x, y in ring_points(7, C, C, GLAZE_OUT, GLAZE_IN, 30, 17, 70):
            body.append(heart(x, y, 30, rnd.choice(["#ff9fc0", "#c7a6ff", "#8fd6ff", "#fff06b", "#a8f0c6"])))
    elif k == 3:  # gummy stars
        rnd = random.Random(8)
        for x, y in ring_points(6, C, C, GLAZE_OUT, GLAZE_IN, 30, 18, 80):
            body.append(star(x, y, 32, rnd.choice(["#ffd23f", "#ff9f43", "#7bd88f", "#4cc9f0"]), rot=rnd.uniform(0, 72)))
    elif k == 4:  # wrapped sweets
        for a, col in ((-140, "#ff5c8a"), (-40, "#4cc9f0"), (90, "#7bd88f")):
            x, y = C + 122 * math.cos(math.radians(a)), C + 122 * math.sin(math.radians(a))
            body.append('<path d="M%s,%s l-26,-18 l0,36 Z M%s,%s l26,-18 l0,36 Z" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>'
                        % (n(x - 24), n(y), n(x + 24), n(y), col, OUTLINE))
            body.append('<ellipse cx="%s" cy="%s" rx="30" ry="22" fill="%s" stroke="%s" stroke-width="6"/>' % (n(x), n(y), col, OUTLINE))
            body.append('<path d="M%s,%s l0,30 M%s,%s l0,30" stroke="#ffffff" stroke-width="6" opacity="0.8"/>' % (n(x - 10), n(y - 15), n(x + 8), n(y - 15)))
    elif k == 6:  # blueberries
        for x, y in ring_points(9, C, C, GLAZE_OUT, GLAZE_IN, 24, 21, 52):
            body.append('<circle cx="%s" cy="%s" r="22" fill="#5a6fd6" stroke="%s" stroke-width="5"/>' % (n(x), n(y), OUTLINE))
            body.append('<path d="M%s,%s l6,-8 l6,8 l-6,-3 Z" fill="#2f3f8f"/>' % (n(x - 6), n(y - 8)))
            body.append('<circle cx="%s" cy="%s" r="5" fill="#ffffff" opacity="0.6"/>' % (n(x - 8), n(y + 6)))
    elif k == 7:  # chocolate chips
        rnd = random.Random(10)
        for x, y in ring_points(12, C, C, GLAZE_OUT, GLAZE_IN, 20, 22, 44):
            body.append('<path d="M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" fill="#5e3823" stroke="%s" stroke-width="4" stroke-linejoin="round"/>'
                        % (n(x), n(y - 20), n(x + 6), n(y - 6), n(x + 20), n(y + 12), n(x), n(y + 12), n(x - 20), n(y + 12), n(x - 6), n(y - 6), n(x), n(y - 20), OUTLINE))
            body.append('<circle cx="%s" cy="%s" r="3.5" fill="#ffffff" opacity="0.5"/>' % (n(x - 5), n(y + 2)))
    else:  # marshmallows
        rnd = random.Random(9)
        for x, y in ring_points(8, C, C, GLAZE_OUT, GLAZE_IN, 26, 19, 60):
            col = rnd.choice(["#ffffff", "#ffd1e0", "#d9f7e6", "#fff3c4"])
            body.append('<rect x="%s" y="%s" width="44" height="38" rx="14" fill="%s" stroke="%s" stroke-width="5" transform="rotate(%s %s %s)"/>'
                        % (n(x - 22), n(y - 19), col, OUTLINE, n(rnd.uniform(-30, 30)), n(x), n(y)))
    write("decor_candy_%d" % k, layer_doc([], body))


def ears(k):
    """Drawn behind the donut: only what stands above its top edge shows. That is 90 units of the picture, so
    every ear, horn and crown keeps its tip a few units inside the picture's top edge."""
    top = C - R_OUT
    body = []
    if k == 0:  # cat
        for side in (-1, 1):
            x = C + side * 110
            body.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="#e8a04e" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                        % (n(x - 60), n(top + 70), n(x + side * 10), n(top - 80), n(x + 60), n(top + 70), OUTLINE, STROKE))
            body.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="#ff9fc0"/>' % (n(x - 30), n(top + 50), n(x + side * 6), n(top - 40), n(x + 30), n(top + 50)))
    elif k == 1:  # bunny: long ears leaning out, their round tips inside the picture
        for side in (-1, 1):
            x = C + side * 75
            body.append('<ellipse cx="%s" cy="%s" rx="36" ry="84" fill="#ffffff" stroke="%s" stroke-width="%d" transform="rotate(%d %s %s)"/>'
                        % (n(x), n(top - 2), OUTLINE, STROKE, side * 14, n(x), n(top + 40)))
            body.append('<ellipse cx="%s" cy="%s" rx="16" ry="62" fill="#ff9fc0" transform="rotate(%d %s %s)"/>' % (n(x), n(top + 6), side * 14, n(x), n(top + 40)))
    elif k == 2:  # bear
        for side in (-1, 1):
            x = C + side * 140
            body.append('<circle cx="%s" cy="%s" r="60" fill="#8d5a3b" stroke="%s" stroke-width="%d"/>' % (n(x), n(top + 40), OUTLINE, STROKE))
            body.append('<circle cx="%s" cy="%s" r="30" fill="#e8a04e"/>' % (n(x), n(top + 40)))
    elif k == 3:  # mouse
        for side in (-1, 1):
            x = C + side * 150
            body.append('<circle cx="%s" cy="%s" r="80" fill="#c9d4dd" stroke="%s" stroke-width="%d"/>' % (n(x), n(top + 30), OUTLINE, STROKE))
            body.append('<circle cx="%s" cy="%s" r="48" fill="#ff9fc0"/>' % (n(x), n(top + 30)))
    elif k == 4:  # unicorn horn
        tip, foot = top - 80, top + 50
        body.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="#fff06b" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                    % (n(C - 40), n(foot), n(C), n(tip), n(C + 40), n(foot), OUTLINE, STROKE))
        for i in range(4):  # the spiral's stripes, each a little narrower than the horn where it crosses
            y = foot - 22 - i * 28
            w = 40 * (y - tip) / (foot - tip) - 6
            body.append('<path d="M%s,%s L%s,%s" stroke="#f2c71c" stroke-width="6" stroke-linecap="round"/>' % (n(C - w), n(y + 6), n(C + w), n(y - 6)))
        for side in (-1, 1):
            x = C + side * 130
            body.append('<path d="M%s,%s L%s,%s L%s,%s Z" fill="#ffffff" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                        % (n(x - 40), n(top + 60), n(x + side * 10), n(top - 40), n(x + 40), n(top + 60), OUTLINE, STROKE))
            body.append(flower(C + side * 70, top + 10, 22, "#ff9fc0", "#ffd23f"))
    elif k == 6:  # crown
        pts = [(C - 120, top + 60), (C - 130, top - 45), (C - 65, top - 5), (C, top - 68), (C + 65, top - 5), (C + 130, top - 45), (C + 120, top + 60)]
        body.append('<path d="M%s Z" fill="#ffd23f" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>' % (" L".join("%s,%s" % (n(x), n(y)) for x, y in pts), OUTLINE, STROKE))
        for x, y, col in ((C - 130, top - 45, "#ff5c8a"), (C, top - 68, "#4cc9f0"), (C + 130, top - 45, "#7bd88f")):
            body.append('<circle cx="%s" cy="%s" r="14" fill="%s" stroke="%s" stroke-width="5"/>' % (n(x), n(y), col, OUTLINE))
        body.append('<rect x="%s" y="%s" width="240" height="20" rx="8" fill="#ffe680" opacity="0.8"/>' % (n(C - 120), n(top + 20)))
    elif k == 7:  # bee antennae
        for side in (-1, 1):
            x = C + side * 60
            body.append('<path d="M%s,%s Q%s,%s %s,%s" fill="none" stroke="%s" stroke-width="10" stroke-linecap="round"/>'
                        % (n(x), n(top + 40), n(x + side * 10), n(top - 40), n(x + side * 60), n(top - 56), OUTLINE))
            body.append('<circle cx="%s" cy="%s" r="24" fill="#ffd23f" stroke="%s" stroke-width="%d"/>' % (n(x + side * 60), n(top - 56), OUTLINE, STROKE))
    else:  # bow
        x, y = C + 120, top + 20
        body.append('<path d="M%s,%s C%s,%s %s,%s %s,%s Z" fill="#ff5c8a" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                    % (n(x), n(y), n(x - 110), n(y - 90), n(x - 110), n(y + 70), n(x), n(y), OUTLINE, STROKE))
        body.append('<path d="M%s,%s C%s,%s %s,%s %s,%s Z" fill="#ff5c8a" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                    % (n(x), n(y), n(x + 110), n(y - 90), n(x + 110), n(y + 70), n(x), n(y), OUTLINE, STROKE))
        body.append('<circle cx="%s" cy="%s" r="22" fill="#ff8fb1" stroke="%s" stroke-width="%d"/>' % (n(x), n(y), OUTLINE, STROKE))
        for dx in (-60, 60):
            body.append('<circle cx="%s" cy="%s" r="8" fill="#ffffff" opacity="0.8"/>' % (n(x + dx), n(y - 8)))
    write("decor_ears_%d" % k, layer_doc([], body))


def face(k):
    """Eyes on the upper ring, a mouth on the lower ring (the donut's hole is in the middle)."""
    ey = C - 118
    my = C + 122
    body = []

    def eye(x, y, r=26):
        return ['<circle cx="%s" cy="%s" r="%s" fill="#ffffff" stroke="%s" stroke-width="6"/>' % (n(x), n(y), r, OUTLINE),
                '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (n(x + 3), n(y + 3), r * 0.55, OUTLINE),
                '<circle cx="%s" cy="%s" r="%s" fill="#ffffff"/>' % (n(x - 3), n(y - 4), r * 0.2)]

    cheeks = ['<ellipse cx="%s" cy="%s" rx="24" ry="14" fill="#ff8fb1" opacity="0.7"/>' % (n(C - 140), n(C + 40)),
              '<ellipse cx="%s" cy="%s" rx="24" ry="14" fill="#ff8fb1" opacity="0.7"/>' % (n(C + 140), n(C + 40))]
    smile = '<path d="M%s,%s q60,50 120,0" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % (n(C - 60), n(my - 10), OUTLINE)
    if k == 0:
        body += eye(C - 60, ey) + eye(C + 60, ey) + cheeks + [smile]
    elif k == 1:  # wink
        body += eye(C - 60, ey)
        body.append('<path d="M%s,%s q30,-26 60,0" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % (n(C + 30), n(ey + 4), OUTLINE))
        body += cheeks + [smile]
    elif k == 2:  # heart eyes
        body += [heart(C - 60, ey, 30, "#ff3d6e"), heart(C + 60, ey, 30, "#ff3d6e")] + cheeks + [smile]
    elif k == 3:  # sleepy
        for x in (C - 60, C + 60):
            body.append('<path d="M%s,%s q26,22 52,0" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % (n(x - 26), n(ey), OUTLINE))
        body.append('<ellipse cx="%s" cy="%s" rx="20" ry="14" fill="%s"/>' % (n(C), n(my), OUTLINE))
        body += cheeks
    elif k == 4:  # surprised
        body += eye(C - 60, ey, 30) + eye(C + 60, ey, 30)
        body.append('<ellipse cx="%s" cy="%s" rx="22" ry="28" fill="#8a2b3a" stroke="%s" stroke-width="6"/>' % (n(C), n(my), OUTLINE))
    elif k == 6:  # cool sunglasses
        for x in (C - 62, C + 62):
            body.append('<path d="M%s,%s l80,0 q0,46 -40,46 q-40,0 -40,-46 Z" fill="#2d2a4a" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (n(x - 40), n(ey - 22), OUTLINE))
            body.append('<path d="M%s,%s l22,0" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.7"/>' % (n(x - 26), n(ey - 8)))
        body.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="8"/>' % (n(C - 22), n(ey - 18), n(C + 22), n(ey - 18), OUTLINE))
        body += [smile]
    elif k == 7:  # a kiss
        for x in (C - 60, C + 60):
            body.append('<path d="M%s,%s q26,-22 52,0" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % (n(x - 26), n(ey), OUTLINE))
        body.append(heart(C, my, 24, "#ff3d6e"))
        body += cheeks
        body.append(heart(C + 120, my - 70, 14, "#ff9fc0"))
    else:  # tongue out
        body += eye(C - 60, ey) + eye(C + 60, ey) + cheeks + [smile]
        body.append('<path d="M%s,%s q0,40 20,40 q20,0 20,-40 Z" fill="#ff6f91" stroke="%s" stroke-width="5"/>' % (n(C - 10), n(my + 8), OUTLINE))
    write("decor_face_%d" % k, layer_doc([], body))


def tab():
    w = h = 150
    defs = [lin("dtG", [(0, "#ffffff"), (1, "#ffe1ee")])]
    body = [shadow(75, 140, 56, 7),
            '<circle cx="75" cy="72" r="64" fill="url(#dtG)" stroke="%s" stroke-width="%d"/>' % (OUTLINE, STROKE),
            '<circle cx="75" cy="72" r="54" fill="none" stroke="#ffb3c8" stroke-width="5" stroke-dasharray="10 8"/>']
    write("decor_tab", doc(w, h, defs, body))


def panel():
    """The choice panel: a cream card with a pink icing band along the top and a dashed border."""
    w, h = 460, 880
    defs = [lin("dpnB", [(0, "#fffcf4"), (1, "#fdeccf")]), lin("dpnI", [(0, "#ffb6d1"), (1, "#ff7eac")])]
    drips = "".join("Q%s,%s %s,120 " % (n(x + 23), 150 if (x // 46) % 2 == 0 else 138, n(x + 46)) for x in range(20, w - 20, 46))
    body = ['<rect x="12" y="18" width="%d" height="%d" rx="56" fill="%s" opacity="0.18"/>' % (w - 16, h - 20, OUTLINE),
            '<rect x="6" y="6" width="%d" height="%d" rx="56" fill="url(#dpnB)" stroke="%s" stroke-width="%d"/>' % (w - 12, h - 20, OUTLINE, STROKE),
            '<path d="M6,62 A56,56 0 0,1 62,6 L%d,6 A56,56 0 0,1 %d,62 L%d,120 L%d,120 %s L20,120 L6,120 Z" fill="url(#dpnI)" stroke="%s" stroke-width="6" stroke-linejoin="round"/>'
            % (w - 62, w - 6, w - 6, w - 20, drips, OUTLINE),
            '<rect x="40" y="150" width="%d" height="%d" rx="36" fill="none" stroke="#ffc7d9" stroke-width="5" stroke-dasharray="14 10"/>' % (w - 80, h - 190)]
    rnd = random.Random(5)
    for _ in range(14):
        x, y = rnd.uniform(40, w - 40), rnd.uniform(30, 100)
        body.append('<rect x="%s" y="%s" width="18" height="6" rx="3" fill="%s" transform="rotate(%s %s %s)"/>' % (n(x), n(y), rnd.choice(RAINBOW), n(rnd.uniform(0, 180)), n(x), n(y)))
    write("decor_panel", doc(w, h, defs, body))


def fish_game():
    """The brick-breaker: a little fish bouncing a ball against coloured bricks, on a green play button."""
    w = h = 240
    defs = [lin("dfgG", [(0, "#8fd6ff"), (1, "#3a9ee0")]), lin("dfgF", [(0, "#ffb347"), (1, "#ff7a3c")])]
    body = [shadow(120, 228, 90, 9),
            '<rect x="14" y="14" width="212" height="200" rx="48" fill="url(#dfgG)" stroke="%s" stroke-width="8"/>' % OUTLINE]
    for row, col in enumerate(["#ff5c8a", "#ffd23f", "#7bd88f"]):
        for i in range(4):
            body.append('<rect x="%d" y="%d" width="40" height="20" rx="6" fill="%s" stroke="%s" stroke-width="4"/>' % (36 + i * 44, 36 + row * 26, col, OUTLINE))
    body.append('<circle cx="150" cy="130" r="12" fill="#ffffff" stroke="%s" stroke-width="4"/>' % OUTLINE)
    body.append('<path d="M70,175 q35,-35 80,0 q-45,35 -80,0 Z" fill="url(#dfgF)" stroke="%s" stroke-width="5"/>' % OUTLINE)
    body.append('<path d="M70,175 l-22,-18 l0,36 Z" fill="url(#dfgF)" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % OUTLINE)
    body.append('<circle cx="130" cy="170" r="5" fill="%s"/>' % OUTLINE)
    write("decor_fish_game", doc(w, h, defs, body))


def star(x, y, r, colour, rot=0.0):
    d = "M" + " L".join("%s,%s" % (n(px), n(py)) for px, py in star_pts(x, y, r, r * 0.48, rot=rot - 90)) + " Z"
    return '<path d="%s" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (d, colour, OUTLINE)


def heart(x, y, r, colour):
    return '<path d="%s" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>' % (heart_d(x, y, r * 2.2, r * 2), colour, OUTLINE)


def flower(x, y, r, petal, middle):
    out = []
    for i in range(5):
        a = math.radians(i * 72 - 90)
        out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="2.5"/>' % (n(x + r * 0.6 * math.cos(a)), n(y + r * 0.6 * math.sin(a)), n(r * 0.5), petal, OUTLINE))
    out.append('<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="2.5"/>' % (n(x), n(y), n(r * 0.38), middle, OUTLINE))
    return "".join(out)


def main():
    background()
    plain_donut()
    for k, (face_colour, rim) in enumerate(PLATES):
        plate(k, face_colour, rim)
    for k, (name, colour, dark) in enumerate(GLAZES):
        glaze(k, name, colour, dark)
    for k in range(CHOICES):
        drizzle(k)
        sprinkles(k)
        candies(k)
        ears(k)
        face(k)
    tab()
    panel()
    fish_game()


if __name__ == "__main__":
    main()
