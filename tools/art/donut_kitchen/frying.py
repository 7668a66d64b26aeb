"""Pictures of the frying scene: the kitchen, the fryer with its oil, switch and heat gauge, bubbles, the green and
red timers, raw, fried and burnt donuts, the two trays, and the burnt dialog's pictures."""

import math
import random

from common import (OUTLINE, STROKE, doc, write, lin, rad, n, mix, shadow, ring_path, wavy_ring_path,
                    kitchen_backdrop, shelf_of_jars, window, shelf, jar, small_donut)

DONUT = 150  # picture size of a frying donut
R_OUT, R_IN = 68, 22


def background():
    extras = []
    wdefs, wbody = window(1380, 170, 380, 300, "#a8e6cf", "#6fcf97", "fw")
    extras += wbody
    extras += shelf_of_jars(140, 380, 600, [(240, 110, 150, "#ffd166", "#fff1c9"), (380, 100, 110, "#ff8fb1", "#f5c27a")],
                            [(500, 32, "#8d5a3b", 5), (580, 32, "#ffd1e0", 6), (660, 32, "#fff3b0", 7)])
    # Tiles behind the fryer.
    for x in range(660, 1300, 80):
        for y in range(170, 700, 80):
            extras.append('<rect x="%d" y="%d" width="74" height="74" rx="12" fill="#ffffff" opacity="0.55"/>' % (x, y))
    defs, body = kitchen_backdrop("fk", "#e9f8f1", "#d3f0e3", "#dcf5ea", "#5ccf9e", "#3fb585", "#f6c68c", "#e0a060", "#c9f0e2", extras)
    write("fry_bg", doc(1920, 1080, defs + wdefs, body))


def fryer():
    """The fryer body without its oil: a steel tub on a pink cabinet with a front panel."""
    w, h = 820, 560
    defs = [lin("ffBody", [(0, "#ffc2cf"), (0.5, "#ff93ab"), (1, "#e8607f")], x2=1, y2=0),
            lin("ffTub", [(0, "#f1f5f8"), (1, "#a9b7c3")]),
            lin("ffPanel", [(0, "#ffffff"), (1, "#ffe3ea")])]
    body = [shadow(w / 2, h - 12, 380, 16),
            # Tub rim and body.
            '<rect x="20" y="30" width="%d" height="230" rx="40" fill="url(#ffTub)" stroke="%s" stroke-width="%d"/>' % (w - 40, OUTLINE, STROKE),
            '<rect x="50" y="56" width="%d" height="180" rx="28" fill="#5a4038" stroke="%s" stroke-width="5"/>' % (w - 100, OUTLINE),
            '<rect x="40" y="220" width="%d" height="%d" rx="36" fill="url(#ffBody)" stroke="%s" stroke-width="%d"/>' % (w - 80, h - 250, OUTLINE, STROKE),
            '<rect x="90" y="290" width="%d" height="190" rx="30" fill="url(#ffPanel)" stroke="%s" stroke-width="6"/>' % (w - 180, OUTLINE),
            '<rect x="60" y="240" width="%d" height="16" rx="8" fill="#ffffff" opacity="0.45"/>' % (w - 200),
            # Feet.
            '<rect x="90" y="%d" width="90" height="34" rx="14" fill="#8a5a4a" stroke="%s" stroke-width="6"/>' % (h - 50, OUTLINE),
            '<rect x="%d" y="%d" width="90" height="34" rx="14" fill="#8a5a4a" stroke="%s" stroke-width="6"/>' % (w - 180, h - 50, OUTLINE)]
    write("fry_fryer", doc(w, h, defs, body))


def oil():
    w, h = 700, 160
    defs = [rad("foOil", [(0, "#ffe27a"), (0.7, "#ffc93c"), (1, "#e89a1c")], cx=0.5, cy=0.4, r=0.7)]
    body = ['<rect x="4" y="4" width="%d" height="%d" rx="26" fill="url(#foOil)" stroke="%s" stroke-width="5"/>' % (w - 8, h - 8, OUTLINE)]
    rnd = random.Random(4)
    for _ in range(9):
        x, y = rnd.uniform(40, w - 40), rnd.uniform(30, h - 30)
        body.append('<ellipse cx="%s" cy="%s" rx="%s" ry="6" fill="#fff6c0" opacity="0.7"/>' % (n(x), n(y), n(rnd.uniform(18, 40))))
    write("fry_oil", doc(w, h, defs, body))


def switch():
    """A rocker switch with its lever to the left (off); mirrored, the lever is to the right (on)."""
    w, h = 170, 170
    defs = [lin("fsBase", [(0, "#ffffff"), (1, "#d5dde4")]), lin("fsLever", [(0, "#ff8f8f"), (1, "#d93a4a")])]
    body = [shadow(85, 160, 70, 8, 0.2),
            '<rect x="10" y="30" width="150" height="120" rx="30" fill="url(#fsBase)" stroke="%s" stroke-width="%d"/>' % (OUTLINE, STROKE),
            '<circle cx="125" cy="60" r="10" fill="#7bd88f" stroke="%s" stroke-width="4"/>' % OUTLINE,
            '<path d="M85,110 L38,40" stroke="%s" stroke-width="22" stroke-linecap="round"/>' % OUTLINE,
            '<path d="M85,110 L38,40" stroke="url(#fsLever)" stroke-width="12" stroke-linecap="round"/>',
            '<circle cx="36" cy="36" r="24" fill="url(#fsLever)" stroke="%s" stroke-width="%d"/>' % (OUTLINE, STROKE),
            '<circle cx="28" cy="28" r="7" fill="#ffffff" opacity="0.7"/>',
            '<circle cx="85" cy="112" r="18" fill="#8a97a3" stroke="%s" stroke-width="6"/>' % OUTLINE]
    write("fry_switch", doc(w, h, defs, body))


def gauge():
    """The heat gauge: a band from cold blue to hot red (the needle runs along it)."""
    w, h = 300, 90
    defs = [lin("fgBand", [(0, "#6ec3ff"), (0.5, "#ffd23f"), (1, "#ff5a5a")], x2=1, y2=0)]
    body = ['<rect x="6" y="16" width="%d" height="58" rx="29" fill="#ffffff" stroke="%s" stroke-width="%d"/>' % (w - 12, OUTLINE, STROKE),
            '<rect x="24" y="30" width="%d" height="30" rx="15" fill="url(#fgBand)" stroke="%s" stroke-width="4"/>' % (w - 48, OUTLINE)]
    # A snowflake at the cold end and a flame at the hot end (pictures, no words).
    body.append('<path d="M12,45 l-0,0" stroke="none"/>')
    write("fry_gauge", doc(w, h, defs, body))
    nw, nh = 40, 70
    needle = ['<path d="M20,64 L6,14 Q20,2 34,14 Z" fill="#4a2c2a" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % OUTLINE,
              '<circle cx="20" cy="16" r="6" fill="#ffffff"/>']
    write("fry_needle", doc(nw, nh, [], needle))
    flame = ['<path d="M30,58 C8,50 10,26 24,8 C26,22 36,22 36,12 C50,26 52,50 30,58 Z" fill="#ff7a3c" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % OUTLINE,
             '<path d="M30,52 C20,46 22,36 28,28 C30,36 36,36 36,32 C42,40 40,48 30,52 Z" fill="#ffd23f"/>']
    write("fry_flame", doc(60, 64, [], flame))


def bubble():
    body = ['<circle cx="24" cy="24" r="18" fill="#fff8d6" fill-opacity="0.55" stroke="#e89a1c" stroke-width="4"/>',
            '<circle cx="17" cy="17" r="5" fill="#ffffff"/>']
    write("fry_bubble", doc(48, 48, [], body))


def timer(colour, dark, name):
    """A round timer: the frame (a clock face) and its fill (a disc swept clockwise)."""
    w = h = 150
    defs = [lin(name + "F", [(0, "#ffffff"), (1, "#e6edf2")])]
    frame = [shadow(75, 142, 50, 6, 0.18),
             '<circle cx="75" cy="75" r="66" fill="url(#%sF)" stroke="%s" stroke-width="%d"/>' % (name, OUTLINE, STROKE),
             '<circle cx="75" cy="75" r="54" fill="%s" opacity="0.25"/>' % colour,
             '<rect x="63" y="0" width="24" height="16" rx="6" fill="%s" stroke="%s" stroke-width="5"/>' % (dark, OUTLINE)]
    write("fry_timer_%s_frame" % name, doc(w, h, defs, frame))
    fill = ['<circle cx="75" cy="75" r="54" fill="%s"/>' % colour,
            '<circle cx="60" cy="58" r="14" fill="#ffffff" opacity="0.35"/>']
    write("fry_timer_%s_fill" % name, doc(w, h, [], fill))


def donut(name, base, base2, top_colour=None):
    w = h = DONUT
    cx, cy = 75, 72
    defs = [rad(name + "G", [(0, mix(base, "#ffffff", 0.35)), (0.65, base), (1, base2)], cx=0.42, cy=0.38, r=0.7)]
    body = [shadow(cx, h - 8, 58, 7, 0.15),
            '<path d="%s" fill="url(#%sG)" fill-rule="evenodd" stroke="%s" stroke-width="6"/>' % (ring_path(cx, cy, R_OUT, R_IN), name, OUTLINE)]
    if top_colour:
        body.append('<path d="%s" fill="%s" fill-rule="evenodd" opacity="0.55"/>' % (ring_path(cx, cy, R_OUT - 18, R_IN + 14), top_colour))
    body.append('<path d="M%s,%s a48,48 0 0,1 42,-28" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.55"/>' % (n(cx - 46), n(cy - 10)))
    write(name, doc(w, h, defs, body))


def burnt():
    w = h = DONUT
    cx, cy = 75, 72
    defs = [rad("fdbG", [(0, "#6b4a3a"), (0.7, "#3b2620"), (1, "#24150f")], cx=0.42, cy=0.38, r=0.7)]
    body = ['<path d="%s" fill="url(#fdbG)" fill-rule="evenodd" stroke="%s" stroke-width="6"/>' % (ring_path(cx, cy, R_OUT, R_IN), OUTLINE)]
    rnd = random.Random(2)
    for _ in range(8):
        a = rnd.uniform(0, math.tau)
        r = rnd.uniform(R_IN + 10, R_OUT - 10)
        body.append('<circle cx="%s" cy="%s" r="%s" fill="#1a0f0b"/>' % (n(cx + r * math.cos(a)), n(cy + r * math.sin(a)), n(rnd.uniform(4, 8))))
    # Smoke curls above.
    for dx in (-22, 12):
        body.append('<path d="M%s,30 q-12,-12 0,-22 q12,-10 0,-22" fill="none" stroke="#8d8d8d" stroke-width="6" stroke-linecap="round" opacity="0.8"/>' % n(cx + dx))
    write("fry_donut_burnt", doc(w, h, defs, body))


def tray(name, w, h, rim, rim2, inner):
    defs = [lin(name + "R", [(0, rim), (1, rim2)]), lin(name + "I", [(0, "#ffffff"), (1, inner)])]
    body = [shadow(w / 2, h - 10, w * 0.45, 12),
            '<rect x="8" y="8" width="%d" height="%d" rx="%d" fill="url(#%sR)" stroke="%s" stroke-width="%d"/>' % (w - 16, h - 24, min(60, h // 3), name, OUTLINE, STROKE),
            '<rect x="34" y="30" width="%d" height="%d" rx="%d" fill="url(#%sI)" stroke="%s" stroke-width="5"/>' % (w - 68, h - 68, min(40, h // 4), name, OUTLINE),
            '<rect x="40" y="16" width="%d" height="10" rx="5" fill="#ffffff" opacity="0.6"/>' % (w - 140)]
    write(name, doc(w, h, defs, body))


def serving_tray():
    """A round-ended wooden serving tray with a paper doily."""
    w, h = 460, 230
    defs = [lin("fsvW", [(0, "#f3c48e"), (1, "#c98a4e")])]
    body = [shadow(w / 2, h - 10, 210, 12),
            '<rect x="8" y="20" width="%d" height="%d" rx="90" fill="url(#fsvW)" stroke="%s" stroke-width="%d"/>' % (w - 16, h - 40, OUTLINE, STROKE),
            '<rect x="40" y="44" width="%d" height="%d" rx="70" fill="#fff8ee" stroke="#ffb3c8" stroke-width="6" stroke-dasharray="12 8"/>' % (w - 80, h - 88),
            '<rect x="60" y="30" width="%d" height="10" rx="5" fill="#ffffff" opacity="0.5"/>' % (w - 160)]
    write("fry_tray_serve", doc(w, h, defs, body))


def dialog_pictures():
    # The burnt donut on the dialog, bigger and sadder.
    w = h = 300
    cx, cy = 150, 160
    defs = [rad("fibG", [(0, "#6b4a3a"), (0.7, "#3b2620"), (1, "#24150f")], cx=0.42, cy=0.38, r=0.7)]
    body = [shadow(cx, 280, 110, 10),
            '<path d="%s" fill="url(#fibG)" fill-rule="evenodd" stroke="%s" stroke-width="8"/>' % (ring_path(cx, cy, 120, 40), OUTLINE),
            # A sad little face.
            '<circle cx="%s" cy="%s" r="9" fill="#ffffff"/>' % (n(cx - 70), n(cy - 10)),
            '<circle cx="%s" cy="%s" r="9" fill="#ffffff"/>' % (n(cx + 70), n(cy - 10)),
            '<path d="M%s,%s q20,-18 40,0" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>' % (n(cx - 20), n(cy + 80))]
    for dx in (-50, 0, 50):
        body.append('<path d="M%s,36 q-14,-14 0,-26 q14,-12 0,-26" fill="none" stroke="#9a9a9a" stroke-width="8" stroke-linecap="round"/>' % n(cx + dx))
    write("fry_dialog_burnt", doc(w, h, defs, body))
    # The round retry arrow on a green button.
    w = h = 220
    defs = [lin("fbrG", [(0, "#8ee07a"), (1, "#3fae4f")])]
    arc = "M150,70 A52,52 0 1,0 162,120"
    body = [shadow(110, 208, 80, 8),
            '<circle cx="110" cy="106" r="96" fill="url(#fbrG)" stroke="%s" stroke-width="8"/>' % OUTLINE,
            '<ellipse cx="90" cy="50" rx="46" ry="18" fill="#ffffff" opacity="0.35"/>',
            '<path d="%s" fill="none" stroke="%s" stroke-width="30" stroke-linecap="round"/>' % (arc, OUTLINE),
            '<path d="%s" fill="none" stroke="#ffffff" stroke-width="18" stroke-linecap="round"/>' % arc,
            '<path d="M128,40 L182,52 L154,98 Z" fill="#ffffff" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % OUTLINE]
    write("fry_btn_retry", doc(w, h, defs, body))
    # The house on an orange button.
    defs = [lin("fbhG", [(0, "#ffc36b"), (1, "#ff8a3c")])]
    body = [shadow(110, 208, 80, 8),
            '<circle cx="110" cy="106" r="96" fill="url(#fbhG)" stroke="%s" stroke-width="8"/>' % OUTLINE,
            '<ellipse cx="90" cy="50" rx="46" ry="18" fill="#ffffff" opacity="0.35"/>',
            '<path d="M50,110 L110,54 L170,110 Z" fill="#ff6f91" stroke="%s" stroke-width="7" stroke-linejoin="round"/>' % OUTLINE,
            '<rect x="66" y="104" width="88" height="66" rx="6" fill="#ffffff" stroke="%s" stroke-width="7"/>' % OUTLINE,
            '<rect x="96" y="126" width="28" height="44" rx="6" fill="#8fd0ff" stroke="%s" stroke-width="5"/>' % OUTLINE]
    write("fry_btn_home", doc(w, h, defs, body))


def main():
    background()
    fryer()
    oil()
    switch()
    gauge()
    bubble()
    timer("#5ccf6e", "#2f9e44", "green")
    timer("#ff5a5a", "#d63031", "red")
    donut("fry_donut_raw", "#fbe3b8", "#e9c48a")
    donut("fry_donut_fried", "#e8a04e", "#b86a2a", top_colour="#f2b866")
    burnt()
    tray("fry_tray_raw", 380, 220, "#e6edf2", "#a9b7c3", "#f3e6cc")
    serving_tray()
    dialog_pictures()


if __name__ == "__main__":
    main()
