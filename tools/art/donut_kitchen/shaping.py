"""Pictures of the rolling and cutting scene: the kitchen, the board, the dough from a ball to a rolled sheet,
the rolling pin, the cutter, the marked spots, the cut donuts and the tray."""

import math
import random

from common import (OUTLINE, STROKE, doc, write, lin, rad, n, mix, shadow, ring_path, kitchen_backdrop, shelf_of_jars,
                    window, shelf, jar, small_donut)

DOUGH = "#fbe3b8"
DOUGH_DARK = "#e9c48a"

# The rolled sheet and where its four donuts are cut, from the sheet's centre (y up, canvas units).
SHEET = (780, 430)
SPOTS = [(-170, 100), (170, 100), (-170, -100), (170, -100)]
CUT_RADIUS = 72
HOLE_RADIUS = 24


def background():
    extras = []
    wdefs, wbody = window(180, 170, 420, 330, "#ffd08a", "#ffab5c", "sw")
    extras += wbody
    extras += shelf_of_jars(1240, 360, 560, [(1330, 110, 150, "#ff8fb1", "#fff1c9"), (1470, 100, 120, "#7bd0ff", "#ffffff"),
                                             (1600, 110, 160, "#9be38f", "#f5c27a")], [(1720, 34, "#ff8fb1", 4)])
    # A round donut sign on the wall.
    extras += ['<circle cx="900" cy="300" r="130" fill="#fff6e6" stroke="%s" stroke-width="8"/>' % OUTLINE,
               '<circle cx="900" cy="300" r="112" fill="none" stroke="#ffb3c8" stroke-width="6" stroke-dasharray="14 12"/>']
    extras += small_donut(900, 300, 80, "#ff8fb1", 9)
    # A rail with a whisk, a spatula and a ladle hanging from it.
    extras += ['<rect x="1000" y="170" width="200" height="16" rx="8" fill="#c9d4dd" stroke="%s" stroke-width="5"/>' % OUTLINE]
    extras += ['<path d="M1040,186 L1040,230" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<rect x="1032" y="228" width="16" height="90" rx="8" fill="#ff8fb1" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<path d="M1040,318 C1000,360 1005,420 1040,430 C1075,420 1080,360 1040,318 Z" fill="none" stroke="%s" stroke-width="6"/>' % OUTLINE,
               '<path d="M1040,318 C1022,360 1025,410 1040,428 C1055,410 1058,360 1040,318" fill="none" stroke="%s" stroke-width="4"/>' % OUTLINE]
    extras += ['<path d="M1100,186 L1100,230" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<rect x="1092" y="228" width="16" height="110" rx="8" fill="#7bd0ff" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<rect x="1075" y="334" width="50" height="70" rx="14" fill="#ffffff" stroke="%s" stroke-width="6"/>' % OUTLINE]
    extras += ['<path d="M1160,186 L1160,230" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<rect x="1152" y="228" width="16" height="110" rx="8" fill="#9be38f" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<path d="M1130,340 A30,30 0 0,0 1190,340 Z" fill="#c9d4dd" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % OUTLINE]
    # On the counter, out of the way of the cutter and the tray: a flour sack and a bowl of eggs.
    extras += ['<path d="M1660,705 C1640,640 1650,560 1680,530 L1790,530 C1820,560 1830,640 1810,705 Z" fill="#fff6e6" stroke="%s" stroke-width="7" stroke-linejoin="round"/>' % OUTLINE,
               '<path d="M1672,535 Q1735,505 1798,535" fill="none" stroke="%s" stroke-width="6"/>' % OUTLINE,
               '<circle cx="1735" cy="620" r="34" fill="#ffd6a0" stroke="%s" stroke-width="5"/>' % OUTLINE,
               '<path d="M1720,606 q15,-22 30,0 q-15,36 -30,0 Z" fill="#f2b866"/>']
    for x in (1560, 1595, 1630):
        extras.append('<ellipse cx="%d" cy="650" rx="22" ry="28" fill="#fff3e0" stroke="%s" stroke-width="5"/>' % (x - 20, OUTLINE))
    extras += ['<path d="M1500,660 L1640,660 Q1635,705 1570,708 Q1505,705 1500,660 Z" fill="#8fd0ff" stroke="%s" stroke-width="7" stroke-linejoin="round"/>' % OUTLINE]
    defs, body = kitchen_backdrop("sk", "#fff1dc", "#ffe0bd", "#ffe9cc", "#ff9f6b", "#ff7f50", "#f6c68c", "#e0a060", "#ffd6b0", extras)
    write("shape_bg", doc(1920, 1080, defs + wdefs, body))


def board():
    w, h = 960, 600
    defs = [lin("sbWood", [(0, "#f3c48e"), (1, "#d99a5c")]), lin("sbEdge", [(0, "#c9874a"), (1, "#a86a34")])]
    body = [shadow(w / 2, h - 20, 450, 24),
            '<rect x="10" y="26" width="%d" height="%d" rx="60" fill="url(#sbEdge)" stroke="%s" stroke-width="%d"/>' % (w - 20, h - 40, OUTLINE, STROKE),
            '<rect x="10" y="10" width="%d" height="%d" rx="60" fill="url(#sbWood)" stroke="%s" stroke-width="%d"/>' % (w - 20, h - 46, OUTLINE, STROKE)]
    rnd = random.Random(3)
    for i in range(9):
        y = 70 + i * 55 + rnd.uniform(-8, 8)
        body.append('<path d="M70,%s q200,%s 400,0 t400,0" fill="none" stroke="#c98a5a" stroke-width="4" opacity="0.5" stroke-linecap="round"/>'
                    % (n(y), n(rnd.uniform(-18, 18))))
    body.append('<rect x="40" y="30" width="%d" height="24" rx="12" fill="#ffffff" opacity="0.35"/>' % (w - 120))
    write("shape_board", doc(w, h, defs, body))


def dough(stage):
    """Stage 0 is the kneaded ball; each roll makes it wider and flatter, stage 4 the rolled sheet."""
    sizes = [(380, 270), (500, 300), (600, 340), (700, 390), SHEET]
    w, h = sizes[stage]
    defs = [rad("sd%d" % stage, [(0, "#fff6e0"), (0.7, DOUGH), (1, DOUGH_DARK)], cx=0.45, cy=0.4, r=0.65)]
    cx, cy = w / 2, h / 2
    body = [shadow(cx, h - 12, w * 0.46, 12, 0.12)]
    if stage == 0:
        # A soft lumpy ball.
        pts = []
        rnd = random.Random(11)
        for i in range(24):
            a = math.tau * i / 24
            r = 1 + rnd.uniform(-0.05, 0.05)
            pts.append((cx + (w / 2 - 14) * r * math.cos(a), cy + (h / 2 - 16) * r * math.sin(a) * (1.0 if math.sin(a) > 0 else 0.95)))
        d = "M" + " ".join("%s,%s" % (n(x), n(y)) for x, y in pts) + "Z"
        body.append('<path d="%s" fill="url(#sd0)" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>' % (d, OUTLINE, STROKE))
        body.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#ffffff" opacity="0.55"/>' % (n(cx - w * 0.15), n(cy - h * 0.22), n(w * 0.14), n(h * 0.08)))
    else:
        rx = 40 + 30 * stage
        body.append('<rect x="10" y="10" width="%d" height="%d" rx="%d" fill="url(#sd%d)" stroke="%s" stroke-width="%d"/>'
                    % (w - 20, h - 24, min(rx, h // 2 - 12), stage, OUTLINE, STROKE))
        body.append('<rect x="%d" y="26" width="%d" height="16" rx="8" fill="#ffffff" opacity="0.5"/>' % (w // 5, w // 3))
        # Pin marks: lighter bands the rolling pin left.
        for k in range(stage):
            y = 50 + (h - 100) * (k + 0.5) / stage
            body.append('<rect x="40" y="%s" width="%d" height="10" rx="5" fill="#ffffff" opacity="0.22"/>' % (n(y), w - 80))
    if stage == 4:
        # The rolled sheet shows where the four donuts are to be cut.
        for x, y in SPOTS:
            body.append('<circle cx="%s" cy="%s" r="%d" fill="#ffffff" opacity="0.3"/>' % (n(cx + x), n(cy - y), CUT_RADIUS))
            body.append('<circle cx="%s" cy="%s" r="%d" fill="none" stroke="#ff6f91" stroke-width="7" stroke-dasharray="16 11" stroke-linecap="round"/>'
                        % (n(cx + x), n(cy - y), CUT_RADIUS))
            body.append('<circle cx="%s" cy="%s" r="%d" fill="none" stroke="#ff6f91" stroke-width="5" stroke-dasharray="8 8"/>' % (n(cx + x), n(cy - y), HOLE_RADIUS))
    rnd = random.Random(stage + 20)
    for _ in range(10 + 3 * stage):
        x = rnd.uniform(w * 0.15, w * 0.85)
        y = rnd.uniform(h * 0.2, h * 0.8)
        body.append('<circle cx="%s" cy="%s" r="%s" fill="#ffffff" opacity="0.7"/>' % (n(x), n(y), n(rnd.uniform(2, 5))))
    write("shape_dough_%d" % stage, doc(w, h, defs, body))


def sheet_cut():
    w, h = SHEET
    defs = [rad("ssc", [(0, "#fff6e0"), (0.7, DOUGH), (1, DOUGH_DARK)], cx=0.45, cy=0.4, r=0.65),
            lin("sscHole", [(0, "#c98a5a"), (1, "#e0a468")])]
    body = [shadow(w / 2, h - 12, w * 0.46, 12, 0.12)]
    holes = " ".join(circle_path(w / 2 + x, h / 2 - y, CUT_RADIUS) for x, y in SPOTS)
    outer = "M30,10 L%d,10 Q%d,10 %d,30 L%d,%d Q%d,%d %d,%d L30,%d Q10,%d 10,%d L10,30 Q10,10 30,10 Z" % (
        w - 30, w - 10, w - 10, w - 10, h - 34, w - 10, h - 14, w - 30, h - 14, h - 14, h - 14, h - 34)
    body.append('<rect x="10" y="10" width="%d" height="%d" rx="150" fill="none"/>' % (w - 20, h - 24))
    body.append('<path d="%s %s" fill="url(#ssc)" fill-rule="evenodd" stroke="%s" stroke-width="%d" stroke-linejoin="round"/>'
                % (rounded_rect_path(10, 10, w - 20, h - 24, 150), holes, OUTLINE, STROKE))
    for x, y in SPOTS:
        # The board shows through each hole, with the hole's inner shadow.
        body.append('<circle cx="%s" cy="%s" r="%s" fill="url(#sscHole)" opacity="0.9"/>' % (n(w / 2 + x), n(h / 2 - y), CUT_RADIUS - 4))
        body.append('<path d="M%s,%s a%d,%d 0 0,1 %d,0" fill="none" stroke="%s" stroke-width="8" opacity="0.25"/>'
                    % (n(w / 2 + x - CUT_RADIUS + 8), n(h / 2 - y), CUT_RADIUS - 8, CUT_RADIUS - 8, 2 * CUT_RADIUS - 16, OUTLINE))
    write("shape_sheet_cut", doc(w, h, defs, body))


def circle_path(cx, cy, r):
    return "M%s,%s a%s,%s 0 1,0 %s,0 a%s,%s 0 1,0 %s,0 Z" % (n(cx - r), n(cy), n(r), n(r), n(2 * r), n(r), n(r), n(-2 * r))


def rounded_rect_path(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return ("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z"
            % (n(x + r), n(y), n(x + w - r), n(y), n(x + w), n(y), n(x + w), n(y + r), n(x + w), n(y + h - r), n(x + w), n(y + h),
               n(x + w - r), n(y + h), n(x + r), n(y + h), n(x), n(y + h), n(x), n(y + h - r), n(x), n(y + r), n(x), n(y), n(x + r), n(y)))


def pin():
    w, h = 900, 150
    defs = [lin("spRoll", [(0, "#ffe2b8"), (0.45, "#f2bd7e"), (1, "#c98a4e")]),
            lin("spGrip", [(0, "#ff9aa8"), (1, "#e8607f")])]
    body = [shadow(w / 2, h - 8, 380, 8, 0.14),
            '<rect x="0" y="55" width="150" height="44" rx="22" fill="url(#spGrip)" stroke="%s" stroke-width="%d"/>' % (OUTLINE, STROKE),
            '<rect x="%d" y="55" width="150" height="44" rx="22" fill="url(#spGrip)" stroke="%s" stroke-width="%d"/>' % (w - 150, OUTLINE, STROKE),
            '<rect x="130" y="10" width="%d" height="126" rx="40" fill="url(#spRoll)" stroke="%s" stroke-width="%d"/>' % (w - 260, OUTLINE, STROKE),
            '<rect x="170" y="28" width="%d" height="16" rx="8" fill="#ffffff" opacity="0.6"/>' % (w - 340),
            '<rect x="20" y="62" width="90" height="10" rx="5" fill="#ffffff" opacity="0.5"/>',
            '<rect x="%d" y="62" width="90" height="10" rx="5" fill="#ffffff" opacity="0.5"/>' % (w - 130)]
    for x in range(220, w - 200, 90):
        body.append('<path d="M%d,24 L%d,122" stroke="#c98a4e" stroke-width="4" opacity="0.35"/>' % (x, x + 10))
    write("shape_pin", doc(w, h, defs, body))


def cutter(name, pressed):
    """The round cutter from above: a red grip over a steel ring with the little ring for the hole."""
    w = h = 220
    cx, cy = w / 2, h / 2
    defs = [lin("scSteel", [(0, "#f4f8fb"), (0.5, "#c9d4dd"), (1, "#93a3b1")], x2=1, y2=1),
            lin("scGrip", [(0, "#ff8f8f"), (1, "#e04a5a")])]
    body = [shadow(cx, h - 14, 90, 12, 0.18 if not pressed else 0.3)]
    r = 88 if not pressed else 84
    body.append('<path d="%s" fill="url(#scSteel)" fill-rule="evenodd" stroke="%s" stroke-width="%d"/>' % (ring_path(cx, cy, r, r - 18), OUTLINE, STROKE))
    body.append('<path d="%s" fill="url(#scSteel)" fill-rule="evenodd" stroke="%s" stroke-width="5"/>' % (ring_path(cx, cy, 34, 24), OUTLINE))
    # The grip bridge over the ring.
    body.append('<rect x="%s" y="%s" width="%s" height="46" rx="23" fill="url(#scGrip)" stroke="%s" stroke-width="%d"/>'
                % (n(cx - r + 6), n(cy - 23), n(2 * r - 12), OUTLINE, STROKE))
    body.append('<rect x="%s" y="%s" width="%s" height="10" rx="5" fill="#ffffff" opacity="0.6"/>' % (n(cx - r + 26), n(cy - 14), n(2 * r - 70)))
    if pressed:
        for a in range(0, 360, 45):
            x1 = cx + (r + 8) * math.cos(math.radians(a))
            y1 = cy + (r + 8) * math.sin(math.radians(a))
            x2 = cx + (r + 22) * math.cos(math.radians(a))
            y2 = cy + (r + 22) * math.sin(math.radians(a))
            body.append('<path d="M%s,%s L%s,%s" stroke="#ffffff" stroke-width="6" stroke-linecap="round"/>' % (n(x1), n(y1), n(x2), n(y2)))
    write(name, doc(w, h, defs, body))


def spot():
    w = h = 180
    body = ['<circle cx="90" cy="90" r="%d" fill="#ffffff" opacity="0.35"/>' % CUT_RADIUS,
            '<circle cx="90" cy="90" r="%d" fill="none" stroke="#ff6f91" stroke-width="7" stroke-dasharray="16 11" stroke-linecap="round"/>' % CUT_RADIUS,
            '<circle cx="90" cy="90" r="%d" fill="none" stroke="#ff6f91" stroke-width="5" stroke-dasharray="8 8"/>' % HOLE_RADIUS]
    write("shape_spot", doc(w, h, [], body))


def raw_donut():
    w = h = 160
    cx, cy = 80, 78
    defs = [rad("srd", [(0, "#fff6e0"), (0.6, DOUGH), (1, DOUGH_DARK)], cx=0.4, cy=0.35, r=0.7)]
    body = [shadow(cx, h - 8, 62, 7, 0.15),
            '<path d="%s" fill="url(#srd)" fill-rule="evenodd" stroke="%s" stroke-width="6"/>' % (ring_path(cx, cy, CUT_RADIUS - 2, HOLE_RADIUS), OUTLINE),
            '<path d="M%s,%s a50,50 0 0,1 44,-30" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.7"/>' % (n(cx - 48), n(cy - 10))]
    write("shape_donut_raw", doc(w, h, defs, body))


def tray():
    w, h = 520, 540
    defs = [lin("stRim", [(0, "#e6edf2"), (1, "#a9b7c3")]), lin("stPaper", [(0, "#fffaf0"), (1, "#f3e6cc")])]
    body = [shadow(w / 2, h - 12, 240, 14),
            '<rect x="8" y="8" width="%d" height="%d" rx="46" fill="url(#stRim)" stroke="%s" stroke-width="%d"/>' % (w - 16, h - 24, OUTLINE, STROKE),
            '<rect x="40" y="40" width="%d" height="%d" rx="28" fill="url(#stPaper)" stroke="%s" stroke-width="5"/>' % (w - 80, h - 88, OUTLINE)]
    for x in range(70, w - 60, 40):
        body.append('<path d="M%d,50 L%d,%d" stroke="#ecd9b5" stroke-width="3"/>' % (x, x, h - 60))
    body.append('<rect x="30" y="18" width="%d" height="12" rx="6" fill="#ffffff" opacity="0.7"/>' % (w - 160))
    write("shape_tray", doc(w, h, defs, body))


def main():
    background()
    board()
    for s in range(5):
        dough(s)
    sheet_cut()
    pin()
    cutter("shape_cutter", False)
    cutter("shape_cutter_press", True)
    raw_donut()
    tray()


if __name__ == "__main__":
    main()
