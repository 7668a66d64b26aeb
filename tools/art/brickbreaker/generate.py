"""Draws the brick-breaker's pictures: the icy sea, the fish, the ice block and its cracks, the submarine
paddle and the beach ball. Run with python3 from the repository root; the SVGs land in src/SprinkleKitchen.Game/Art/BrickBreaker/.

Pictures are drawn in SVG's own y-down frame; sizes are native sizes in canvas units.
"""

import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from kit.palette import OUTLINE  # noqa: E402
from kit.shapes import ellipse_points, round_rect_pts  # noqa: E402
from kit.svgkit import document, linear, num, poly_d, radial  # noqa: E402
from kit.svgkit import write as write_key  # noqa: E402

ICE_LINE = "#2c4f72"


def write(name, text):
    write_key("BrickBreaker/" + name, text)


def rounded_rect(x, y, w, h, r):
    return poly_d(round_rect_pts(x, y, x + w, y + h, r))


def poly_path(points):
    return poly_d(points)


# ---------------------------------------------------------------- fish

FISH_W, FISH_H = 150, 100


def fish_body_path(kind):
    """The body outline (without tail and fins) in the 150 × 100 frame, facing right."""
    if kind == "puffer":
        return poly_path(ellipse_points(80, 50, 40, 38))
    if kind == "angel":
        # A tall rounded diamond.
        top, bottom = (76, 10), (76, 90)
        return ("M118,50 C110,26 92,12 %s,%s C58,14 42,34 36,50 C42,66 58,86 %s,%s C92,88 110,74 118,50Z"
                % (num(top[0]), num(top[1]), num(bottom[0]), num(bottom[1])))
    # A plump teardrop: round head on the right, narrowing to the tail on the left.
    return "M128,52 C128,28 104,16 80,16 C56,16 40,32 30,50 C40,68 56,84 80,84 C104,84 128,74 128,52Z"


FISH_KINDS = {
    # kind: body colours (light, mid, dark), fin colour, pattern
    "clown": (("#ffc27a", "#ff8a2a", "#e0600c"), "#ff7a1a", "stripes"),
    "tang": (("#8fd0ff", "#3a8ef0", "#1f5fc0"), "#ffd23a", "tang"),
    "puffer": (("#fff3a0", "#ffd84a", "#e8a920"), "#ffb03a", "spots"),
    "angel": (("#f6e0ff", "#c58cf0", "#8f55c8"), "#ffd84a", "bands"),
    "pink": (("#ffd0e4", "#ff86b6", "#e0558e"), "#ff6fa5", "scales"),
}


def fish(kind):
    (light, mid, dark), fin, pattern = FISH_KINDS[kind]
    defs = [
        radial("body", "0.62", "0.36", "0.75", [(0, light), (0.55, mid), (1, dark)]),
        '<clipPath id="clip"><path d="%s"/></clipPath>' % fish_body_path(kind),
    ]
    body = []
    stroke = 'stroke="%s" stroke-width="5" stroke-linejoin="round"' % OUTLINE
    # Tail, then the fins behind the body.
    if kind == "puffer":
        tail = "M44,50 C34,38 22,34 14,36 C18,46 18,54 14,64 C22,66 34,62 44,50Z"
    else:
        tail = "M36,50 C26,36 16,28 8,28 C13,40 13,60 8,72 C16,72 26,64 36,50Z"
    body.append('<path d="%s" fill="%s" %s/>' % (tail, fin, stroke))
    if kind == "angel":
        body.append('<path d="M70,16 C74,6 90,4 98,8 C94,14 90,18 88,22Z" fill="%s" %s/>' % (fin, stroke))
        body.append('<path d="M70,84 C74,94 90,96 98,92 C94,86 90,82 88,78Z" fill="%s" %s/>' % (fin, stroke))
    elif kind != "puffer":
        body.append('<path d="M62,20 C70,6 92,6 102,18 C92,20 78,22 70,26Z" fill="%s" %s/>' % (fin, stroke))
    if kind == "puffer":
        # Little spikes round the body.
        for i in range(14):
            a = 2 * math.pi * i / 14 + 0.2
            x0, y0 = 80 + 38 * math.cos(a), 50 + 36 * math.sin(a)
            x1, y1 = 80 + 48 * math.cos(a), 50 + 46 * math.sin(a)
            body.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="4" stroke-linecap="round"/>'
                        % (num(x0), num(y0), num(x1), num(y1), OUTLINE))
    body.append('<path d="%s" fill="url(#body)" %s/>' % (fish_body_path(kind), stroke))

    # The pattern, kept inside the body.
    marks = []
    if pattern == "stripes":
        for x, w in ((58, 12), (92, 11)):
            marks.append('<path d="M%s,0 C%s,30 %s,70 %s,100 L%s,100 C%s,70 %s,30 %s,0Z" fill="#ffffff" stroke="%s" stroke-width="3.5"/>'
                         % (num(x), num(x - 5), num(x - 5), num(x), num(x + w), num(x + w - 5), num(x + w - 5), num(x + w), OUTLINE))
    elif pattern == "tang":
        marks.append('<path d="M40,50 C56,30 88,26 110,40 C92,36 70,40 56,52 C70,48 88,52 96,62 C76,58 56,60 40,50Z" fill="#1a3f8a" opacity="0.85"/>')
    elif pattern == "spots":
        for x, y, r in ((62, 30, 5), (74, 24, 4), (96, 30, 4), (58, 46, 4)):
            marks.append('<circle cx="%s" cy="%s" r="%s" fill="#c98a10" opacity="0.7"/>' % (x, y, r))
        marks.append('<path d="M48,62 C62,80 100,82 116,64 C110,82 92,90 80,90 C64,90 50,80 48,62Z" fill="#fffbe0"/>')
    elif pattern == "bands":
        for x in (60, 80, 100):
            marks.append('<path d="M%s,0 L%s,100" stroke="#6a3aa0" stroke-width="7" opacity="0.75"/>' % (x, x - 6))
    elif pattern == "scales":
        for row, y in enumerate((34, 50, 66)):
            for x in range(48 + (row % 2) * 8, 104, 16):
                marks.append('<path d="M%s,%s a8,8 0 0 0 16,0" fill="none" stroke="#c23a72" stroke-width="3" opacity="0.6"/>'
                             % (x, y))
    body.append('<g clip-path="url(#clip)">%s</g>' % "".join(marks))

    # Pectoral fin, gloss, eye and smile.
    body.append('<path d="M76,56 C84,54 94,60 96,70 C86,70 78,66 76,56Z" fill="%s" stroke="%s" stroke-width="3.5" stroke-linejoin="round"/>'
                % (fin, OUTLINE))
    body.append('<path d="M70,24 C84,18 104,22 114,34 C100,30 86,30 72,34Z" fill="#ffffff" opacity="0.45"/>')
    eye_x = 104 if kind != "puffer" else 100
    body.append('<circle cx="%s" cy="42" r="11" fill="#ffffff" stroke="%s" stroke-width="4"/>' % (eye_x, OUTLINE))
    body.append('<circle cx="%s" cy="43" r="6" fill="%s"/>' % (eye_x + 2, OUTLINE))
    body.append('<circle cx="%s" cy="40" r="2.3" fill="#ffffff"/>' % (eye_x + 4))
    body.append('<path d="M%s,60 C%s,66 %s,66 %s,60" fill="none" stroke="%s" stroke-width="3.5" stroke-linecap="round"/>'
                % (eye_x + 4, eye_x + 8, eye_x + 14, eye_x + 16, OUTLINE))
    body.append('<circle cx="%s" cy="56" r="4" fill="#ff6f8f" opacity="0.55"/>' % (eye_x - 6))
    write("fish_" + kind, document(FISH_W, FISH_H, defs, body))


# ---------------------------------------------------------------- ice block and cracks

BLOCK_W, BLOCK_H = 200, 130


def ice_block():
    defs = [
        linear("ice", 0, 0, 0.35, 1, user=False, stops=[(0, "#f2fdff", 0.5), (0.45, "#bdeaf8", 0.18), (1, "#7cc6e8", 0.38)]),
        linear("rim", 0, 0, 0, 1, user=False, stops=[(0, "#ffffff", 0.9), (1, "#ffffff", 0)]),
    ]
    body = [
        '<path d="%s" fill="url(#ice)" stroke="%s" stroke-width="6"/>' % (rounded_rect(5, 5, 190, 120, 22), ICE_LINE),
        '<path d="%s" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.7"/>' % rounded_rect(14, 13, 172, 104, 15),
        # Shine across the top and a couple of glints.
        '<path d="M24,20 H150 C160,20 164,26 160,32 H30 C22,32 20,26 24,20Z" fill="url(#rim)"/>',
        '<path d="M26,44 L40,34 M26,60 L52,38" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity="0.8"/>',
        '<path d="M160,104 L176,90" stroke="#ffffff" stroke-width="5" stroke-linecap="round" opacity="0.7"/>',
        # Snow on the top edge.
        '<path d="M10,24 C18,8 40,4 60,8 C74,2 96,2 110,8 C128,2 150,4 164,10 C178,8 192,14 192,26 C180,22 166,24 156,20 '
        'C140,26 120,22 108,18 C92,24 74,22 62,18 C46,24 26,22 10,24Z" fill="#ffffff" stroke="%s" stroke-width="3.5" '
        'stroke-linejoin="round"/>' % ICE_LINE,
    ]
    write("ice_block", document(BLOCK_W, BLOCK_H, defs, body))


def crack(stage):
    """Crack lines over the block, spreading from where the ball struck (the bottom middle): the first
    stage a few jagged cracks, the second, drawn together with the first, cracks out to every corner."""
    if stage == 1:
        paths = ["M100,122 L94,104 L104,88 L92,70 L98,54",
                 "M94,104 L74,96 L64,80 L46,74",
                 "M104,88 L124,80 L134,62 L152,56",
                 "M92,70 L80,58"]
    else:
        paths = ["M98,54 L90,40 L98,26 L88,10",
                 "M46,74 L30,64 L22,44 L8,36",
                 "M152,56 L168,44 L174,26 L192,18",
                 "M64,80 L44,92 L26,112",
                 "M134,62 L150,82 L170,92 L190,110",
                 "M124,80 L132,100 L124,118"]
    lines = []
    for d in paths:
        lines.append('<path d="%s" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>'
                     % (d, ICE_LINE))
        lines.append('<path d="%s" fill="none" stroke="#ffffff" stroke-width="2.5" stroke-linecap="round" stroke-linejoin="round"/>'
                     % d)
    write("crack_%d" % stage, document(BLOCK_W, BLOCK_H, [], lines))


# ---------------------------------------------------------------- paddle and ball

def submarine():
    """A yellow submarine seen from the side: the ball bounces off its round back."""
    w, h = 300, 120
    defs = [
        linear("hull", 0, 0, 0, 1, user=False, stops=[(0, "#fff3a0"), (0.45, "#ffd23a"), (1, "#e8a010")]),
        linear("glass", 0, 0, 0, 1, user=False, stops=[(0, "#e6fbff"), (1, "#7fd0f0")]),
        linear("fin", 0, 0, 0, 1, user=False, stops=[(0, "#ff8a6a"), (1, "#e0503a")]),
    ]
    stroke = 'stroke="%s" stroke-width="6" stroke-linejoin="round"' % OUTLINE
    body = [
        # The propeller and tail fins at the back (left), behind the hull.
        '<path d="M14,40 C6,40 4,60 8,60 C4,60 6,80 14,80 C20,80 22,60 18,60 C22,60 20,40 14,40Z" fill="url(#fin)" %s/>' % stroke,
        '<path d="M44,60 L20,60" %s/>' % stroke,
        '<path d="M56,34 L36,16 L30,34Z M56,86 L36,104 L30,86Z" fill="url(#fin)" %s/>' % stroke,
        # The hull: a fat capsule with a gently round back.
        '<path d="M40,60 C40,30 70,16 150,16 C236,16 294,32 294,62 C294,92 236,106 150,106 C70,106 40,90 40,60Z" '
        'fill="url(#hull)" %s/>' % stroke,
        '<path d="M78,30 C110,24 200,22 254,32 C264,34 262,42 252,42 C200,36 120,36 80,40 C70,41 68,32 78,30Z" '
        'fill="#ffffff" opacity="0.6"/>',
        # A stripe and three portholes.
        '<path d="M48,74 C120,86 220,86 290,72" fill="none" stroke="#ff7a5a" stroke-width="10" stroke-linecap="round"/>',
    ]
    for x in (118, 168, 218):
        body.append('<circle cx="%d" cy="58" r="15" fill="url(#glass)" stroke="%s" stroke-width="5"/>' % (x, OUTLINE))
        body.append('<circle cx="%d" cy="53" r="4.5" fill="#ffffff"/>' % (x - 5))
    body.append('<circle cx="270" cy="56" r="5" fill="%s"/>' % OUTLINE)
    write("paddle_submarine", document(w, h, defs, body))


def beach_ball():
    s = 72
    c = s / 2
    r = 32
    defs = ['<clipPath id="ball"><circle cx="%s" cy="%s" r="%s"/></clipPath>' % (c, c, r),
            radial("shade", "0.38", "0.3", "0.75", [(0, "#ffffff", 0.55), (0.6, "#ffffff", 0), (1, "#000000", 0.18)])]
    colours = ["#ff5a5f", "#ffffff", "#ffd23a", "#ffffff", "#3aa0ff", "#ffffff"]
    wedges = []
    for i, colour in enumerate(colours):
        a0 = -math.pi / 2 + 2 * math.pi * i / 6 - 0.35
        a1 = a0 + 2 * math.pi / 6
        pts_ = [(c, c + 4)] + [(c + 40 * math.cos(a0 + (a1 - a0) * k / 8), c + 40 * math.sin(a0 + (a1 - a0) * k / 8)) for k in range(9)]
        wedges.append('<path d="%s" fill="%s"/>' % (poly_path(pts_), colour))
    body = [
        '<g clip-path="url(#ball)">%s</g>' % "".join(wedges),
        '<circle cx="%s" cy="%s" r="%s" fill="url(#shade)"/>' % (c, c, r),
        '<circle cx="%s" cy="%s" r="7" fill="#ffffff" stroke="%s" stroke-width="3"/>' % (c, c + 4, OUTLINE),
        '<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="5"/>' % (c, c, r, OUTLINE),
        '<ellipse cx="24" cy="20" rx="8" ry="5" fill="#ffffff" opacity="0.8" transform="rotate(-30 24 20)"/>',
    ]
    write("ball", document(s, s, defs, body))


# ---------------------------------------------------------------- the icy sea

def sea_background():
    W, H = 1920, 1080
    rng = random.Random(7)
    defs = [
        linear("water", 0, 0, 0, 1, user=False, stops=[(0, "#bff0ff"), (0.35, "#6fd0f2"), (0.75, "#2f9bd8"), (1, "#1f6fb8")]),
        linear("shelf", 0, 0, 0, 1, user=False, stops=[(0, "#ffffff"), (0.6, "#dff6ff"), (1, "#a9def4")]),
        linear("side", 0, 0, 1, 0, user=False, stops=[(0, "#e8f9ff"), (1, "#9fd8f0")]),
        linear("ray", 0, 0, 0, 1, user=False, stops=[(0, "#ffffff", 0.45), (1, "#ffffff", 0)]),
        linear("sand", 0, 0, 0, 1, user=False, stops=[(0, "#ffe6b0"), (1, "#f2c47a")]),
        linear("berg", 0, 0, 0, 1, user=False, stops=[(0, "#e6f8ff", 0.7), (1, "#9fd6ef", 0.35)]),
    ]
    body = ['<rect width="%d" height="%d" fill="url(#water)"/>' % (W, H)]
    # Light rays from the surface.
    for x, w in ((260, 120), (620, 80), (980, 140), (1380, 90), (1680, 110)):
        body.append('<path d="M%d,60 L%d,60 L%d,900 L%d,900Z" fill="url(#ray)" opacity="0.6"/>' % (x, x + w, x + w + 160, x + 60))
    # Far icebergs under the surface.
    body.append('<path d="M80,140 L220,120 L330,260 L300,520 L180,600 L60,420Z" fill="url(#berg)"/>')
    body.append('<path d="M1540,130 L1700,118 L1860,240 L1820,480 L1660,560 L1560,380Z" fill="url(#berg)"/>')
    # The sea floor: sand, pebbles, seaweed and coral.
    body.append('<path d="M0,960 C240,920 420,990 700,960 C980,930 1160,1000 1440,962 C1640,936 1800,960 1920,944 V1080 H0Z" '
                'fill="url(#sand)" stroke="%s" stroke-width="6"/>' % OUTLINE)
    for x, y, rx in ((160, 1010, 26), (520, 1030, 18), (880, 1000, 22), (1300, 1024, 20), (1720, 1006, 24)):
        body.append('<ellipse cx="%d" cy="%d" rx="%d" ry="%d" fill="#d9a35a" stroke="%s" stroke-width="4"/>' % (x, y, rx, rx * 0.6, OUTLINE))
    for x, height, colour in ((70, 260, "#3fbf6a"), (120, 200, "#2fa85a"), (1800, 280, "#3fbf6a"), (1856, 210, "#2fa85a"),
                              (620, 150, "#4fcf7a"), (1230, 170, "#4fcf7a")):
        top = 980 - height
        body.append('<path d="M%d,990 C%d,%d %d,%d %d,%d C%d,%d %d,%d %d,990Z" fill="%s" stroke="%s" stroke-width="5" '
                    'stroke-linejoin="round"/>'
                    % (x - 14, x - 40, 980 - height * 0.4, x + 24, 980 - height * 0.7, x, top,
                       x + 40, 980 - height * 0.6, x + 6, 980 - height * 0.3, x + 14, colour, OUTLINE))
    for x in (420, 1520):
        body.append('<path d="M%d,990 C%d,930 %d,900 %d,880 M%d,950 C%d,930 %d,910 %d,900 M%d,960 C%d,940 %d,920 %d,910" '
                    'fill="none" stroke="%s" stroke-width="22" stroke-linecap="round"/>'
                    % (x, x - 6, x - 30, x - 40, x + 2, x + 20, x + 36, x + 44, x - 4, x - 20, x - 10, x - 24, OUTLINE))
        body.append('<path d="M%d,990 C%d,930 %d,900 %d,880 M%d,950 C%d,930 %d,910 %d,900 M%d,960 C%d,940 %d,920 %d,910" '
                    'fill="none" stroke="#ff8fa8" stroke-width="12" stroke-linecap="round"/>'
                    % (x, x - 6, x - 30, x - 40, x + 2, x + 20, x + 36, x + 44, x - 4, x - 20, x - 10, x - 24))
    # A starfish and a shell.
    star = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        rr = 34 if i % 2 == 0 else 15
        star.append((1080 + rr * math.cos(a), 1020 + rr * math.sin(a)))
    body.append('<path d="%s" fill="#ffb03a" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (poly_path(star), OUTLINE))
    body.append('<path d="M300,1040 C300,1010 340,1000 356,1024 C362,1036 352,1046 340,1046 H306Z" fill="#ffd0e0" stroke="%s" '
                'stroke-width="4"/>' % OUTLINE)
    # Bubbles.
    for _ in range(26):
        x, y, r = rng.uniform(60, 1860), rng.uniform(160, 900), rng.uniform(6, 16)
        body.append('<circle cx="%s" cy="%s" r="%s" fill="#ffffff" fill-opacity="0.25" stroke="#ffffff" stroke-width="3" '
                    'stroke-opacity="0.7"/>' % (num(x), num(y), num(r)))
    # Ice walls down both sides and the ice shelf with icicles along the top (the ball bounces off them).
    for x0, x1 in ((0, 40), (1880, 1920)):
        edge = x1 if x0 == 0 else x0
        body.append('<path d="M%d,0 H%d V1080 H%d Z" fill="url(#side)"/>' % (x0, x1, x0))
        body.append('<path d="M%d,0 V1080" stroke="%s" stroke-width="6"/>' % (edge, ICE_LINE))
        body.append('<path d="M%d,0 V1080" stroke="#ffffff" stroke-width="6" opacity="0.7"/>' % ((x0 + 12) if x0 == 0 else (x0 + 28)))
    shelf = [(0, 0), (1920, 0), (1920, 60)]
    x = 1920
    while x > 0:
        w = rng.uniform(50, 90)
        depth = rng.uniform(22, 48)
        shelf.append((x - w * 0.35, 60 + depth))
        shelf.append((x - w * 0.5, 60 + depth + 6))
        shelf.append((x - w * 0.65, 60 + depth))
        shelf.append((max(0, x - w), 60))
        x -= w
    shelf.append((0, 60))
    body.append('<path d="%s" fill="url(#shelf)" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (poly_path(shelf), ICE_LINE))
    body.append('<path d="M0,26 C200,14 400,34 640,22 C880,10 1100,32 1340,20 C1560,10 1760,30 1920,20" fill="none" '
                'stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>')
    write("sea_bg", document(W, H, defs, body))


def main():
    for kind in FISH_KINDS:
        fish(kind)
    ice_block()
    crack(1)
    crack(2)
    submarine()
    beach_ball()
    sea_background()


if __name__ == "__main__":
    main()
