"""The three cake-decorating studio backgrounds (1920×1080), one variation per decoration scene.

The middle (x 460..1460, y 140..990 in SVG coordinates, i.e. canvas x -500..500, y -450..400) holds
only the soft wallpaper and a glow, so the cake stands out; the props live along the sides, the top
and the counter at the bottom."""

import math
import random

from kit.palette import OUTLINE, mix
from kit.svgkit import document, el, linear, num, outlined, radial

W, H = 1920, 1080
COUNTER_TOP = 996

VARIANTS = {
    "paint_bg": dict(wall=("#ffe8f1", "#ffd3e4"), stripe="#fff4f8", valance="#86dcbc", valance_dark="#4fb48e",
                     cabinet="#9be4c6", cabinet_dark="#5fbf98", curtain="#ffe07a", bunting=("#ff94c4", "#86dcbc", "#ffe070", "#86ccf6"),
                     seed=11),
    "topper_bg": dict(wall=("#eceeff", "#d9ddff"), stripe="#f6f7ff", valance="#ffe070", valance_dark="#e0ae2c",
                      cabinet="#ffe9a0", cabinet_dark="#e6bd4e", curtain="#ff9fc8", bunting=("#bca4f6", "#ff94c4", "#ffe070", "#84ddb8"),
                      seed=23),
    "toppings_bg": dict(wall=("#e6faf0", "#cdf1df"), stripe="#f3fdf8", valance="#ff9cc6", valance_dark="#e0609a",
                        cabinet="#ffc4dc", cabinet_dark="#ec87b2", curtain="#b9a6f5", bunting=("#ff94c4", "#ffe070", "#86ccf6", "#bca4f6"),
                        seed=37),
}


def studio(name):
    p = VARIANTS[name]
    rng = random.Random(p["seed"])
    defs = [
        linear("wall", 0, 0, 0, 1, [(0, p["wall"][0]), (1, p["wall"][1])], user=False),
        radial("glow", 0.5, 0.5, 0.5, [(0, "#ffffff", 0.7), (0.6, "#ffffff", 0.35), (1, "#ffffff", 0)]),
        linear("wood", 0, 0, 0, 1, [(0, "#f3c68e"), (1, "#d99a5a")], user=False),
        linear("cabinet", 0, 0, 0, 1, [(0, p["cabinet"]), (1, mix(p["cabinet"], p["cabinet_dark"], 0.5))], user=False),
        linear("glass", 0, 0, 1, 0, [(0, "#ffffff", 0.55), (0.5, "#e6f6ff", 0.25), (1, "#cfe9ff", 0.5)], user=False),
        linear("sky", 0, 0, 0, 1, [(0, "#8fd3ff"), (1, "#d8f1ff")], user=False),
    ]
    b = [el("rect", x=0.0, y=0.0, width=float(W), height=float(H), fill="url(#wall)")]
    for x in range(0, W, 112):
        b.append(el("rect", x=float(x), y=0.0, width=56.0, height=float(H), fill=p["stripe"], opacity="0.55"))
    # A lower wall panel with a rail: a calm line behind the cake.
    b.append(el("rect", x=0.0, y=780.0, width=float(W), height=float(COUNTER_TOP - 780), fill=p["wall"][1], opacity="0.7"))
    b.append(el("rect", x=0.0, y=770.0, width=float(W), height=16.0, fill="#ffffff", opacity="0.85"))
    b.append(el("ellipse", cx=960.0, cy=560.0, rx=640.0, ry=470.0, fill="url(#glow)"))
    b += valance(p)
    b += plaque(p)
    b += bunting(p, left=True)
    b += bunting(p, left=False)
    if name == "paint_bg":
        b += shelf(40, 420, 400)
        b += jar(90, 420, FROSTINGS_JAR[0], rng) + jar(200, 420, FROSTINGS_JAR[1], rng) + jar(310, 420, FROSTINGS_JAR[2], rng)
        b += shelf(40, 660, 400)
        b += jar(90, 660, FROSTINGS_JAR[3], rng) + jar(200, 660, FROSTINGS_JAR[4], rng) + piping_cup(330, 660)
        b += window(1530, 240, 340, 300, p["curtain"])
        b += shelf(1500, 700, 390)
        b += piping_cup(1580, 700) + cupcake(1720, 700, "#ff94c4", 1.0) + cupcake(1820, 700, "#bca4f6", 0.85)
    elif name == "topper_bg":
        b += shelf(40, 420, 400)
        b += star_cup(110, 420) + crown(230, 420) + gift(350, 420, "#ff94c4", "#ffe070")
        b += shelf(40, 660, 400)
        b += gift(110, 660, "#86ccf6", "#ffffff") + flags_cup(240, 660) + star_cup(350, 660)
        b += balloons(1700, 190, rng)
        b += shelf(1500, 700, 390)
        b += gift(1570, 700, "#bca4f6", "#ff94c4") + crown(1700, 700) + cupcake(1820, 700, "#ffe070", 0.85)
    else:
        b += shelf(40, 420, 400)
        b += bowl(110, 420, "cherries") + jar(230, 420, ("#ffd0e4", "sprinkles"), rng) + bowl(350, 420, "strawberries")
        b += shelf(40, 660, 400)
        b += bowl(110, 660, "blueberries") + jar(230, 660, ("#8c5434", "chips"), rng) + candle_cup(350, 660)
        b += window(1530, 240, 340, 300, p["curtain"])
        b += shelf(1500, 700, 390)
        b += bowl(1580, 700, "cherries") + cupcake(1720, 700, "#84ddb8", 1.0) + cupcake(1830, 700, "#ff94c4", 0.8)
    b += counter(p)
    if name == "paint_bg":
        b += cake_stand(220, COUNTER_TOP, "#ff94c4") + cake_stand(1700, COUNTER_TOP, "#86ccf6")
    elif name == "topper_bg":
        b += cupcake(150, COUNTER_TOP, "#ff94c4", 1.2) + cupcake(300, COUNTER_TOP, "#84ddb8", 1.05) + cake_stand(1700, COUNTER_TOP, "#bca4f6")
    else:
        b += cake_stand(220, COUNTER_TOP, "#ffe070") + jar(1640, COUNTER_TOP, ("#ff94c4", "sprinkles"), rng) + jar(1780, COUNTER_TOP, ("#86ccf6", "sprinkles"), rng)
    return document(W, H, defs, b)


FROSTINGS_JAR = [("#ff94c4", "cream"), ("#86ccf6", "cream"), ("#84ddb8", "cream"), ("#ffe070", "cream"), ("#8c5434", "cream")]


def valance(p):
    out = []
    waves = []
    step = 80
    for x in range(W, 0, -step):
        waves.append("Q%d,%d %d,%d" % (x - step / 2, 92, x - step, 58))
    d = "M-10,-10 L%d,-10 L%d,58 L%d,58 %s L-10,58 Z" % (W + 10, W + 10, W, " ".join(waves))
    out.append(el("path", d=d, fill=p["valance"], **outlined(stroke_width=6)))
    out.append(el("path", d="M0,22 L%d,22" % W, stroke="#ffffff", stroke_width=6, stroke_dasharray="2 22", stroke_linecap="round", fill="none", opacity="0.9"))
    for x in range(40, W, 80):
        out.append(el("circle", cx=float(x), cy=62.0, r=5.0, fill="#ffffff", opacity="0.8"))
    return out


def plaque(p):
    # A cake emblem over the studio; no words.
    out = [el("rect", x=830.0, y=60.0, width=260.0, height=74.0, rx=37.0, fill="#ffffff", **outlined(stroke_width=6))]
    out.append(el("rect", x=842.0, y=70.0, width=236.0, height=54.0, rx=27.0, fill="none", stroke=p["valance"], stroke_width=5, stroke_dasharray="10 9"))
    # Little tiered cake.
    out.append(el("rect", x=930.0, y=100.0, width=60.0, height=22.0, rx=6.0, fill="#ff94c4", **outlined(stroke_width=4)))
    out.append(el("rect", x=942.0, y=82.0, width=36.0, height=20.0, rx=6.0, fill="#ffe070", **outlined(stroke_width=4)))
    out.append(el("path", d="M960,82 L960,72", stroke=OUTLINE, stroke_width=4, stroke_linecap="round", fill="none"))
    out.append(el("circle", cx=960.0, cy=69.0, r=4.0, fill="#ff6b5a"))
    for cx in (888, 1032):
        out.append(star_path(cx, 97, 15, 7, p["valance"]))
    return out


def star_path(cx, cy, r_out, r_in, fill, width=4):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        r = r_out if i % 2 == 0 else r_in
        pts.append("%s,%s" % (num(cx + r * math.cos(a)), num(cy + r * math.sin(a))))
    return el("path", d="M" + " ".join(pts) + "Z", fill=fill, **outlined(stroke_width=width))


def bunting(p, left):
    out = []
    if left:
        x0, y0, x1, y1 = -10, 140, 440, 70
    else:
        x0, y0, x1, y1 = W + 10, 140, W - 440, 70
    sag = 36
    def at(t):
        x = x0 + (x1 - x0) * t
        y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t)
        return x, y
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2 + 2 * sag
    out.append(el("path", d="M%d,%d Q%s,%s %d,%d" % (x0, y0, num(cx), num(cy), x1, y1), fill="none", stroke=OUTLINE, stroke_width=4))
    n = 7
    for i in range(n):
        t0, t1 = (i + 0.12) / n, (i + 0.88) / n
        ax, ay = at(t0)
        bx, by = at(t1)
        mx, my = at((t0 + t1) / 2)
        tip = (mx, my + 62)
        colour = p["bunting"][i % len(p["bunting"])]
        out.append(el("path", d="M%s,%s L%s,%s L%s,%s Z" % (num(ax), num(ay), num(bx), num(by), num(tip[0]), num(tip[1])),
                      fill=colour, **outlined(stroke_width=4)))
        out.append(el("circle", cx=mx, cy=my + 20, r=6.0, fill="#ffffff", opacity="0.75"))
    return out


def shelf(x, y, width):
    out = [el("rect", x=float(x), y=float(y), width=float(width), height=20.0, rx=6.0, fill="url(#wood)", **outlined(stroke_width=5))]
    for bx in (x + 40, x + width - 60):
        out.append(el("path", d="M%d,%d L%d,%d L%d,%d Z" % (bx, y + 20, bx + 20, y + 20, bx, y + 52), fill="#d99a5a", **outlined(stroke_width=4)))
    return out


def jar(cx, base, content, rng):
    colour, kind = content
    w, h = 82, 112
    x, y = cx - w / 2, base - h
    out = [el("rect", x=x, y=y + 14, width=float(w), height=float(h - 14), rx=18.0, fill="#f4fbff", **outlined(stroke_width=5))]
    fill_top = y + 40
    out.append(el("rect", x=x + 7, y=fill_top, width=float(w - 14), height=float(base - 7 - fill_top), rx=12.0, fill=colour))
    if kind == "cream":
        waves = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (num(x + 7), num(fill_top + 6), num(x + 24), num(fill_top - 8), num(cx), num(fill_top + 4),
                                                   num(x + w - 24), num(fill_top - 10), num(x + w - 7), num(fill_top + 6))
        out.append(el("path", d=waves, fill="none", stroke="#ffffff", stroke_width=6, stroke_linecap="round", opacity="0.7"))
    else:
        dots = ("#ff6b8f", "#ffe070", "#86ccf6", "#84ddb8", "#bca4f6", "#ffffff") if kind == "sprinkles" else ("#5a2f18", "#b98058")
        for _ in range(14):
            dx, dy = rng.uniform(x + 14, x + w - 14), rng.uniform(fill_top + 8, base - 14)
            out.append(el("rect", x=dx - 6, y=dy - 2.5, width=12.0, height=5.0, rx=2.5, fill=rng.choice(dots),
                          transform="rotate(%d %s %s)" % (rng.randint(-70, 70), num(dx), num(dy))))
    out.append(el("rect", x=x, y=y + 14, width=float(w), height=float(h - 14), rx=18.0, fill="url(#glass)", **outlined(stroke_width=5)))
    out.append(el("rect", x=x + 8, y=y, width=float(w - 16), height=22.0, rx=8.0, fill=mix(colour, "#ffffff", 0.2) if kind != "chips" else "#ffb0cc", **outlined(stroke_width=5)))
    out.append(el("path", d="M%s,%s L%s,%s" % (num(x + 16), num(y + 34), num(x + 16), num(base - 22)), stroke="#ffffff", stroke_width=6, stroke_linecap="round", opacity="0.8", fill="none"))
    return out


def piping_cup(cx, base):
    out = []
    for dx, colour, lean in ((-22, "#ff94c4", -16), (0, "#86ccf6", 0), (22, "#ffe070", 16)):
        tx = cx + dx + lean
        out.append(el("path", d="M%s,%s L%s,%s Q%s,%s %s,%s Z" % (num(cx + dx - 8), num(base - 40), num(tx - 20), num(base - 120),
                                                           num(tx), num(base - 136), num(tx + 20), num(base - 120)),
                      fill=colour, **outlined(stroke_width=5)))
        out.append(el("circle", cx=tx, cy=base - 130.0, r=7.0, fill=mix(colour, "#ffffff", 0.4), **outlined(stroke_width=3)))
    out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 42, base - 62, cx + 42, base - 62, cx + 32, base, cx - 32, base),
                  fill="#ffffff", **outlined(stroke_width=5)))
    out.append(el("path", d="M%d,%d L%d,%d" % (cx - 38, base - 44, cx + 38, base - 44), stroke="#ff94c4", stroke_width=8, fill="none"))
    return out


def cupcake(cx, base, colour, s):
    def X(v):
        return num(cx + v * s)

    def Y(v):
        return num(base - v * s)
    out = [el("ellipse", cx=float(cx), cy=float(base) - 2, rx=48 * s, ry=6 * s, fill=OUTLINE, opacity="0.15")]
    out.append(el("path", d="M%s,%s L%s,%s L%s,%s L%s,%s Z" % (X(-46), Y(70), X(46), Y(70), X(34), Y(0), X(-34), Y(0)),
                  fill="#ffe0a0", **outlined(stroke_width=5)))
    for v in (-24, 0, 24):
        out.append(el("path", d="M%s,%s L%s,%s" % (X(v), Y(66), X(v * 0.74), Y(4)), stroke="#e8b060", stroke_width=5 * s, fill="none"))
    blobs = [(0, 78, 54, 20), (0, 100, 42, 18), (0, 120, 28, 15)]
    for bx, by, rx, ry in blobs:
        out.append(el("ellipse", cx=float(X(bx)), cy=float(Y(by)), rx=rx * s, ry=ry * s, fill=colour, **outlined(stroke_width=5)))
    out.append(el("ellipse", cx=float(X(-14)), cy=float(Y(104)), rx=12 * s, ry=5 * s, fill="#ffffff", opacity="0.6"))
    out.append(el("circle", cx=float(X(0)), cy=float(Y(142)), r=11 * s, fill="#ff4f6a", **outlined(stroke_width=4)))
    out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (X(2), Y(150), X(6), Y(166), X(16), Y(170)), fill="none", stroke=OUTLINE, stroke_width=4))
    out.append(el("circle", cx=float(X(-4)), cy=float(Y(146)), r=3 * s, fill="#ffffff", opacity="0.8"))
    return out


def cake_stand(cx, base, colour):
    out = [el("ellipse", cx=float(cx), cy=float(base) - 3, rx=90.0, ry=9.0, fill=OUTLINE, opacity="0.15")]
    out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 40, base, cx + 40, base, cx + 12, base - 60, cx - 12, base - 60),
                  fill="#ffffff", **outlined(stroke_width=5)))
    out.append(el("rect", x=cx - 112.0, y=base - 78.0, width=224.0, height=20.0, rx=10.0, fill="#ffffff", **outlined(stroke_width=5)))
    top = base - 78
    out.append(el("rect", x=cx - 86.0, y=top - 96.0, width=172.0, height=98.0, rx=18.0, fill=colour, **outlined(stroke_width=5)))
    seg = 172 / 7
    drips = " ".join("Q%s,%s %s,%s" % (num(cx - 86 + (i + 0.5) * seg), num(top - 44 if i % 2 else top - 56), num(cx - 86 + (i + 1) * seg), num(top - 76))
                     for i in range(7))
    out.append(el("path", d="M%d,%d L%d,%d %s L%d,%d Q%d,%d %d,%d Z" % (cx - 86, top - 84, cx - 86, top - 76, drips, cx + 86, top - 84,
                                                                     cx, top - 104, cx - 86, top - 84),
                  fill="#ffffff", **outlined(stroke_width=4)))
    for i, c in enumerate(("#ff4f6a", "#ffe070", "#86ccf6")):
        out.append(el("circle", cx=float(cx - 40 + 40 * i), cy=float(top - 104), r=12.0, fill=c, **outlined(stroke_width=4)))
    out.append(el("rect", x=cx - 72.0, y=top - 50.0, width=14.0, height=40.0, rx=7.0, fill="#ffffff", opacity="0.45"))
    return out


def window(x, y, w, h, curtain):
    out = [el("rect", x=float(x), y=float(y), width=float(w), height=float(h), rx=16.0, fill="#ffffff", **outlined(stroke_width=6))]
    out.append(el("rect", x=x + 18.0, y=y + 18.0, width=w - 36.0, height=h - 36.0, rx=8.0, fill="url(#sky)", **outlined(stroke_width=4)))
    # Clouds and a sun.
    out.append(el("circle", cx=x + w - 80.0, cy=y + 80.0, r=30.0, fill="#ffe070", **outlined(stroke_width=4)))
    for cx, cy, s in ((x + 100, y + 110, 1.0), (x + 210, y + 200, 0.8)):
        out.append(el("path", d="M%s,%s a%s,%s 0 0 1 %s,-%s a%s,%s 0 0 1 %s,0 a%s,%s 0 0 1 %s,%s Z" % (
            num(cx - 44 * s), num(cy), num(22 * s), num(22 * s), num(30 * s), num(18 * s), num(26 * s), num(26 * s), num(44 * s),
            num(20 * s), num(20 * s), num(14 * s), num(18 * s)), fill="#ffffff", **outlined(stroke_width=4)))
    out.append(el("path", d="M%d,%d L%d,%d M%d,%d L%d,%d" % (x + w / 2, y + 18, x + w / 2, y + h - 18, x + 18, y + h / 2, x + w - 18, y + h / 2),
                  stroke="#ffffff", stroke_width=12, fill="none"))
    out.append(el("rect", x=x - 30.0, y=y + h - 6.0, width=w + 60.0, height=22.0, rx=8.0, fill="#ffffff", **outlined(stroke_width=5)))
    # Curtains tied back.
    for side in (0, 1):
        if side == 0:
            d = "M%d,%d L%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (x - 40, y - 20, x + 70, y - 20, x + 40, y + 140, x + 20, y + 170,
                                                          x + 10, y + 240, x - 30, y + h - 10)
        else:
            d = "M%d,%d L%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (x + w + 40, y - 20, x + w - 70, y - 20, x + w - 40, y + 140, x + w - 20, y + 170,
                                                          x + w - 10, y + 240, x + w + 30, y + h - 10)
        out.append(el("path", d=d, fill=curtain, **outlined(stroke_width=5)))
    out.append(el("rect", x=x - 50.0, y=y - 34.0, width=w + 100.0, height=22.0, rx=11.0, fill="#d99a5a", **outlined(stroke_width=5)))
    return out


def counter(p):
    out = [el("rect", x=-10.0, y=float(COUNTER_TOP), width=float(W + 20), height=30.0, fill="url(#wood)", **outlined(stroke_width=6))]
    out.append(el("rect", x=-10.0, y=float(COUNTER_TOP + 30), width=float(W + 20), height=float(H - COUNTER_TOP), fill="url(#cabinet)", **outlined(stroke_width=6)))
    for x in range(20, W, 240):
        out.append(el("rect", x=float(x), y=float(COUNTER_TOP + 44), width=200.0, height=60.0, rx=12.0, fill=p["cabinet"],
                      stroke=p["cabinet_dark"], stroke_width=5))
        out.append(el("rect", x=float(x + 80), y=float(COUNTER_TOP + 60), width=40.0, height=12.0, rx=6.0, fill="#ffffff", **outlined(stroke_width=4)))
    out.append(el("path", d="M0,%d L%d,%d" % (COUNTER_TOP + 8, W, COUNTER_TOP + 8), stroke="#ffffff", stroke_width=5, opacity="0.6", fill="none"))
    return out


def star_cup(cx, base):
    out = []
    for dx, colour, lean in ((-20, "#ffe070", -14), (6, "#ff94c4", 4), (26, "#86ccf6", 18)):
        tx, ty = cx + dx + lean, base - 140 + abs(dx)
        out.append(el("path", d="M%d,%d L%s,%s" % (cx + dx * 0.4, base - 30, num(tx), num(ty)), stroke=OUTLINE, stroke_width=9, stroke_linecap="round", fill="none"))
        out.append(el("path", d="M%d,%d L%s,%s" % (cx + dx * 0.4, base - 30, num(tx), num(ty)), stroke="#ffffff", stroke_width=4, stroke_linecap="round", fill="none"))
        out.append(star_path(tx, ty, 26, 12, colour))
    out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 38, base - 58, cx + 38, base - 58, cx + 30, base, cx - 30, base),
                  fill="#bca4f6", **outlined(stroke_width=5)))
    out.append(el("circle", cx=float(cx), cy=float(base - 30), r=8.0, fill="#ffffff", opacity="0.8"))
    return out


def crown(cx, base):
    d = "M%d,%d L%d,%d L%d,%d L%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 52, base, cx - 58, base - 70, cx - 26, base - 40, cx, base - 86,
                                                           cx + 26, base - 40, cx + 58, base - 70, cx + 52, base)
    out = [el("path", d=d, fill="#ffd54a", **outlined(stroke_width=5))]
    out.append(el("rect", x=cx - 52.0, y=base - 22.0, width=104.0, height=16.0, rx=4.0, fill="#ffb52e", **outlined(stroke_width=4)))
    for dx, c in ((-30, "#ff4f6a"), (0, "#86ccf6"), (30, "#84ddb8")):
        out.append(el("circle", cx=float(cx + dx), cy=float(base - 14), r=6.0, fill=c))
    for dx, dy in ((-58, 70), (0, 86), (58, 70)):
        out.append(el("circle", cx=float(cx + dx), cy=float(base - dy - 6), r=8.0, fill="#ffffff", **outlined(stroke_width=4)))
    return out


def gift(cx, base, colour, ribbon):
    out = [el("rect", x=cx - 48.0, y=base - 84.0, width=96.0, height=84.0, rx=8.0, fill=colour, **outlined(stroke_width=5))]
    out.append(el("rect", x=cx - 56.0, y=base - 104.0, width=112.0, height=26.0, rx=8.0, fill=mix(colour, "#ffffff", 0.2), **outlined(stroke_width=5)))
    out.append(el("rect", x=cx - 10.0, y=base - 104.0, width=20.0, height=104.0, fill=ribbon, **outlined(stroke_width=4)))
    for sign in (-1, 1):
        out.append(el("path", d="M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (cx, base - 104, cx + sign * 40, base - 150, cx + sign * 44, base - 118,
                                                                   cx + sign * 30, base - 102, cx, base - 104), fill=ribbon, **outlined(stroke_width=4)))
    return out


def flags_cup(cx, base):
    out = []
    for dx, colour, h in ((-18, "#ff94c4", 130), (16, "#86dcbc", 150)):
        top = base - h
        out.append(el("path", d="M%d,%d L%d,%d" % (cx + dx, base - 30, cx + dx, top), stroke=OUTLINE, stroke_width=7, stroke_linecap="round", fill="none"))
        out.append(el("path", d="M%d,%d L%d,%d L%d,%d Z" % (cx + dx, top, cx + dx + 50, top + 18, cx + dx, top + 36), fill=colour, **outlined(stroke_width=4)))
    out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 36, base - 56, cx + 36, base - 56, cx + 28, base, cx - 28, base),
                  fill="#ffe070", **outlined(stroke_width=5)))
    return out


def candle_cup(cx, base):
    out = []
    for dx, colour, h in ((-18, "#ff94c4", 110), (0, "#86ccf6", 128), (18, "#84ddb8", 106)):
        top = base - h
        out.append(el("rect", x=cx + dx - 7.0, y=float(top), width=14.0, height=float(h - 40), rx=4.0, fill=colour, **outlined(stroke_width=4)))
        out.append(el("path", d="M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (cx + dx, top - 4, cx + dx + 10, top - 14, cx + dx, top - 30,
                                                                   cx + dx - 10, top - 14, cx + dx, top - 4), fill="#ffb52e", **outlined(stroke_width=3)))
    out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (cx - 38, base - 50, cx + 38, base - 50, cx + 30, base, cx - 30, base),
                  fill="#ffffff", **outlined(stroke_width=5)))
    out.append(el("path", d="M%d,%d L%d,%d" % (cx - 34, base - 30, cx + 34, base - 30), stroke="#ffe070", stroke_width=8, fill="none"))
    return out


def bowl(cx, base, kind):
    out = []
    rng = random.Random(len(kind) * 31 + cx)
    if kind == "cherries":
        for i in range(5):
            fx, fy = cx - 44 + i * 22, base - 62 - (i % 2) * 14
            out.append(el("path", d="M%d,%d Q%d,%d %d,%d" % (fx, fy - 12, fx + 6, fy - 34, fx + 18, fy - 40), stroke="#3f8a3a", stroke_width=4, fill="none"))
            out.append(el("circle", cx=float(fx), cy=float(fy), r=16.0, fill="#ff4f6a", **outlined(stroke_width=4)))
            out.append(el("circle", cx=float(fx - 5), cy=float(fy - 5), r=4.0, fill="#ffffff", opacity="0.8"))
    elif kind == "strawberries":
        for i in range(4):
            fx, fy = cx - 36 + i * 24, base - 60 - (i % 2) * 12
            out.append(el("path", d="M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (fx - 16, fy - 10, fx - 16, fy + 18, fx, fy + 24, fx + 16, fy + 18, fx + 16, fy - 10),
                          fill="#ff5a6e", **outlined(stroke_width=4)))
            out.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d L%d,%d Z" % (fx - 16, fy - 10, fx - 6, fy - 22, fx, fy - 12, fx + 6, fy - 22, fx + 16, fy - 10),
                          fill="#5cc45a", **outlined(stroke_width=3)))
            for sx, sy in ((-6, 0), (5, 4), (-1, 12)):
                out.append(el("ellipse", cx=float(fx + sx), cy=float(fy + sy), rx=1.8, ry=2.6, fill="#ffe070"))
    else:
        for i in range(9):
            fx, fy = cx - 40 + (i % 5) * 20 + (10 if i >= 5 else 0), base - 56 - (14 if i >= 5 else 0)
            out.append(el("circle", cx=float(fx), cy=float(fy), r=12.0, fill="#5b6fd6", **outlined(stroke_width=3)))
            out.append(el("circle", cx=float(fx - 3), cy=float(fy - 4), r=3.0, fill="#ffffff", opacity="0.6"))
        out.append(el("path", d="M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (cx + 10, base - 84, cx + 30, base - 110, cx + 52, base - 100,
                                                                   cx + 36, base - 80, cx + 10, base - 84), fill="#5cc45a", **outlined(stroke_width=3)))
    out.append(el("path", d="M%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" % (cx - 64, base - 58, cx - 60, base, cx - 24, base,
                                                                        cx + 24, base, cx + 60, base, cx + 64, base - 58),
                  fill="#ffffff", **outlined(stroke_width=5)))
    out.append(el("path", d="M%d,%d Q%d,%d %d,%d" % (cx - 50, base - 36, cx, base - 24, cx + 50, base - 36), stroke="#86ccf6", stroke_width=7, fill="none"))
    rng.random()
    return out


def balloons(cx, top, rng):
    out = []
    spots = [(-120, 60, "#ff94c4"), (-10, 0, "#ffe070"), (110, 50, "#86ccf6"), (-60, 170, "#bca4f6"), (60, 160, "#84ddb8")]
    for dx, dy, colour in spots:
        bx, by = cx + dx, top + dy + 60
        out.append(el("path", d="M%d,%d Q%d,%d %d,%d" % (bx, by + 66, bx - 20, by + 180, cx, 690), fill="none", stroke=OUTLINE, stroke_width=3))
    for dx, dy, colour in spots:
        bx, by = cx + dx, top + dy + 60
        out.append(el("ellipse", cx=float(bx), cy=float(by), rx=52.0, ry=62.0, fill=colour, **outlined(stroke_width=5)))
        out.append(el("path", d="M%d,%d L%d,%d L%d,%d Z" % (bx - 8, by + 70, bx + 8, by + 70, bx, by + 60), fill=colour, **outlined(stroke_width=4)))
        out.append(el("ellipse", cx=float(bx - 18), cy=float(by - 24), rx=10.0, ry=18.0, fill="#ffffff", opacity="0.6",
                      transform="rotate(25 %d %d)" % (bx - 18, by - 24)))
    return out
