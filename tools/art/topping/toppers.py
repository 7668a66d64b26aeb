"""Cake toppers, 240x280 each: the picture's bottom edge (y 140 here, y down) rests on the cake's top."""
import math
from kit.palette import OUTLINE
from kit.shapes import clip_convex, heart_d, round_rect_pts, star_pts
from kit.svgkit import Svg, num, poly_d, smooth_d
from kit.touches import cheeks, eyes, sheen, sparkle

B = 138  # bottom edge, leaving room for half the outline


def candy_stick(svg, x, top, bottom, w=14, stripe="#ff7fae", base="#ffffff"):
    rect = round_rect_pts(x - w / 2, top, x + w / 2, bottom, w / 2 - 0.5, steps=4)
    svg.path(poly_d(rect), fill=base, stroke=OUTLINE, sw=5)
    d = []
    y = top - w
    while y < bottom + w:
        band = [(x - w, y), (x + w, y - w * 0.9), (x + w, y - w * 0.9 + 6), (x - w, y + 6)]
        piece = clip_convex(band, rect)
        if len(piece) > 2:
            d.append(poly_d(piece))
        y += 16
    svg.path(" ".join(d), fill=stripe)
    svg.path(poly_d(rect), stroke=OUTLINE, sw=5)
    svg.path(poly_d([(x - w / 2 + 3.5, top + 8), (x - w / 2 + 3.5, bottom - 8)], close=False), stroke="#ffffff", sw=2.5, extra=' opacity="0.7"')


# ---------------------------------------------------------------- round cakes

def star_wand(svg):
    for s, c in ((-1, "#ff8fba"), (1, "#6cbcf7")):
        d = smooth_d([(0, -4), (s * 24, 20), (s * 10, 48), (s * 30, 78), (s * 22, 104)], close=False)
        svg.path(d, stroke=OUTLINE, sw=12)
        svg.path(d, stroke=c, sw=6)
    candy_stick(svg, 0, -20, B, w=16)
    star = star_pts(0, -54, 80, 40)
    svg.path(poly_d(star), fill=sheen(svg, "#fff8c4", "#ffd53a", "#f29f1c"), stroke=OUTLINE, sw=9)
    svg.path(poly_d(star_pts(0, -50, 56, 28)), fill="#ffffff", extra=' opacity="0.18"')
    svg.path("M-36,-86 L-14,-86 L-4,-112", stroke="#ffffff", sw=7, extra=' opacity="0.8"')
    eyes(svg, 17, -56, 7)
    svg.path("M-12,-36 Q0,-26 12,-36", stroke=OUTLINE, sw=5)
    cheeks(svg, 30, -40, 9, 6)
    svg.path(poly_d([(-10, -14), (10, -14), (8, 2), (-8, 2)]), fill="#ff7fae", stroke=OUTLINE, sw=4)
    sparkle(svg, -88, -112, 11, "#fff3a0")
    sparkle(svg, 92, -20, 9, "#ffffff")
    sparkle(svg, -80, 20, 8, "#bfe8ff")
    sparkle(svg, 84, -118, 7, "#ffc4db")


def crown(svg):
    gold = svg.lin([(0, "#fff2a8"), (0.45, "#ffcf3a"), (1, "#e0901a")], 0, 0, 1, 1)
    body = [(-98, 80), (-104, -58), (-50, 4), (0, -92), (50, 4), (104, -58), (98, 80)]
    svg.path(poly_d(body), fill=gold, stroke=OUTLINE, sw=9)
    svg.path(poly_d([(-84, 60), (-88, -26), (-50, 20), (0, -64), (50, 20), (88, -26), (84, 60)]), fill="#ffffff", extra=' opacity="0.16"')
    svg.path("M-88,-34 L-84,44", stroke="#ffffff", sw=6, extra=' opacity="0.7"')
    for (x, y) in [(-104, -66), (0, -102), (104, -66)]:
        svg.circle(x, y, 13, sheen(svg, "#ffffff", "#f3e9ff", "#c8b6e2"), OUTLINE, 5)
    # jewels on the spikes
    svg.path(heart_d(0, -34, 34, 30), fill=sheen(svg, "#ffb0c0", "#ff3a5c", "#b5103a"), stroke=OUTLINE, sw=5)
    for s in (-1, 1):
        svg.path(poly_d([(s * 72, -12), (s * 82, 2), (s * 72, 16), (s * 62, 2)]), fill=sheen(svg, "#d0f0ff", "#4ab0ff", "#1f6fc0"), stroke=OUTLINE, sw=4)
    band = round_rect_pts(-106, 68, 106, B, 16)
    svg.path(poly_d(band), fill=svg.lin([(0, "#ffd95a"), (1, "#d98a16")]), stroke=OUTLINE, sw=9)
    for i in range(11):
        svg.circle(-90 + i * 18, 78, 4.5, "#ffffff", extra=' opacity="0.85"')
    jewels = [(-62, "#38c96b", "#b8ffd0"), (0, "#ff3a5c", "#ffc0cc"), (62, "#4ab0ff", "#d0f0ff")]
    for x, c, l in jewels:
        if x == 0:
            svg.ellipse(0, 106, 22, 17, sheen(svg, l, c, "#8a1030"), OUTLINE, 5)
        else:
            svg.circle(x, 106, 14, sheen(svg, l, c, "#1a6040"), OUTLINE, 5)
    for x in (-88, -32, 32, 88):
        svg.circle(x, 106, 5, "#ffffff", OUTLINE, 3)
    svg.path("M-92,124 L92,124", stroke="#b8700e", sw=4, extra=' opacity="0.5"')
    sparkle(svg, -56, -100, 10, "#ffffff")
    sparkle(svg, 60, -104, 8, "#ffffff")


def teddy(svg):
    fur = sheen(svg, "#e8b27a", "#c4824a", "#91582a")
    cream = "#f7e0bd"
    svg.ellipse(0, 74, 70, 62, fur, OUTLINE, 8)
    svg.ellipse(0, 86, 40, 36, cream)
    for s in (-1, 1):
        svg.ellipse(s * 66, 52, 22, 36, fur, OUTLINE, 7, extra=f' transform="rotate({-s * 28} {s * 66} 52)"')
        svg.ellipse(s * 50, 116, 32, 22, fur, OUTLINE, 7)
        svg.ellipse(s * 54, 118, 18, 13, cream)
        for k in (-1, 0, 1):
            svg.circle(s * 54 + k * 9, 108 - abs(k) * 2, 3.5, "#c4824a")
    for s in (-1, 1):
        svg.circle(s * 52, -94, 26, fur, OUTLINE, 7)
        svg.circle(s * 52, -94, 14, "#f2b8a0")
    svg.circle(0, -40, 66, fur, OUTLINE, 8)
    svg.path("M-40,-80 C-30,-96 -10,-102 6,-100", stroke="#ffffff", sw=7, extra=' opacity="0.45"')
    svg.ellipse(0, -14, 34, 26, cream, OUTLINE, 4)
    svg.ellipse(0, -26, 13, 9, OUTLINE)
    svg.ellipse(-4, -29, 4, 2.5, "#ffffff")
    svg.path("M0,-17 L0,-8 M-13,-6 Q-6,2 0,-8 Q6,2 13,-6", stroke=OUTLINE, sw=4)
    eyes(svg, 26, -50, 8)
    cheeks(svg, 44, -24, 11, 7)
    # bow tie
    for s in (-1, 1):
        svg.path(poly_d([(0, 22), (s * 32, 6), (s * 32, 40)]), fill=sheen(svg, "#ffa0b4", "#ff4a66", "#c81e3a"), stroke=OUTLINE, sw=6)
    svg.circle(0, 23, 9, "#ff4a66", OUTLINE, 5)


def party_flags(svg):
    flags = [(-96, -30, "#ff7fae", "dots"), (-26, -116, "#ffd24a", "star"), (42, -74, "#6cbcf7", "heart")]
    for x, top, col, motif in flags:
        candy_stick(svg, x, top, B, w=11, stripe=col)
    for x, top, col, motif in flags:
        fx0, fy0 = x + 6, top + 6
        d = (f"M{num(fx0)},{num(fy0)} C{num(fx0 + 24)},{num(fy0 - 8)} {num(fx0 + 44)},{num(fy0 + 18)} {num(fx0 + 70)},{num(fy0 + 30)} "
             f"C{num(fx0 + 44)},{num(fy0 + 40)} {num(fx0 + 24)},{num(fy0 + 66)} {num(fx0)},{num(fy0 + 60)}Z")
        svg.path(d, fill=svg.lin([(0, "#ffffff"), (0.25, col), (1, col)], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
        cx, cy = fx0 + 24, fy0 + 30
        if motif == "dots":
            for (dx, dy) in [(-8, -12), (8, 2), (-8, 16), (24, -2)]:
                svg.circle(cx + dx, cy + dy, 5, "#ffffff")
        elif motif == "star":
            svg.path(poly_d(star_pts(cx, cy, 15, 7)), fill="#ffffff", stroke=OUTLINE, sw=3)
        else:
            svg.path(heart_d(cx, cy, 26, 22), fill="#ffffff", stroke=OUTLINE, sw=3)
        svg.path(f"M{num(fx0 + 6)},{num(fy0 + 8)} C{num(fx0 + 20)},{num(fy0 + 4)} {num(fx0 + 34)},{num(fy0 + 12)} {num(fx0 + 44)},{num(fy0 + 18)}", stroke="#ffffff", sw=4, extra=' opacity="0.7"')
        svg.circle(x, top - 6, 11, sheen(svg, "#ffffff", col, col), OUTLINE, 5)
    sparkle(svg, 86, -118, 10, "#fff3a0")
    sparkle(svg, -90, -86, 8, "#ffffff")


# ---------------------------------------------------------------- square cakes

def bunting(svg):
    cols = ["#ff7fae", "#ffd24a", "#72dcb6", "#6cbcf7", "#b98cf0", "#ff9f6b"]
    for s in (-1, 1):
        candy_stick(svg, s * 94, -110, B, w=13, stripe="#b98cf0" if s < 0 else "#ff7fae")
    for row, (y0, sag, n, size) in enumerate([(-96, 46, 5, 46), (-14, 34, 4, 40)]):
        pts = [(-94 + 188 * t / 20, y0 + sag * math.sin(math.pi * t / 20)) for t in range(21)]
        svg.path(smooth_d(pts, close=False), stroke=OUTLINE, sw=5)
        for k in range(n):
            t = (k + 0.5) / n
            x = -94 + 188 * t
            y = y0 + sag * math.sin(math.pi * t)
            slope = math.atan(sag * math.pi / 188 * math.cos(math.pi * t))
            c = cols[(k + row * 3) % 6]
            svg.open(f'transform="translate({num(x)},{num(y)}) rotate({num(math.degrees(slope))})"')
            svg.path(poly_d([(-size / 2, 0), (size / 2, 0), (0, size * 1.05)]), fill=svg.lin([(0, c), (1, c)]), stroke=OUTLINE, sw=5)
            svg.circle(0, size * 0.32, 5, "#ffffff", extra=' opacity="0.9"')
            svg.path(poly_d([(-size / 2 + 8, 5), (-4, size * 0.6)], close=False), stroke="#ffffff", sw=3, extra=' opacity="0.6"')
            svg.close()
    for s in (-1, 1):
        svg.circle(s * 94, -118, 13, sheen(svg, "#ffffff", "#ffd24a", "#e0a020"), OUTLINE, 5)


def gift(svg):
    body = svg.lin([(0, "#fff0a0"), (0.4, "#ffd24a"), (1, "#f0a01c")], 0, 0, 1, 1)
    svg.path(poly_d(round_rect_pts(-82, 8, 82, B, 12)), fill=body, stroke=OUTLINE, sw=8)
    for (x, y) in [(-56, 40), (-40, 90), (-60, 118), (44, 36), (60, 84), (40, 116)]:
        svg.circle(x, y, 7, "#ffffff", extra=' opacity="0.9"')
    svg.path(poly_d(round_rect_pts(-16, 20, 16, B - 2, 3)), fill=svg.lin([(0, "#ff8a9a"), (0.5, "#ff3a5c"), (1, "#c81e3a")], 0, 0, 1, 0), stroke=OUTLINE, sw=5)
    svg.path(poly_d(round_rect_pts(-96, -24, 96, 22, 10)), fill=body, stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(-16, -24, 16, 22, 3)), fill=svg.lin([(0, "#ff8a9a"), (0.5, "#ff3a5c"), (1, "#c81e3a")], 0, 0, 1, 0), stroke=OUTLINE, sw=5)
    svg.path("M-84,-14 L-30,-14", stroke="#ffffff", sw=5, extra=' opacity="0.7"')
    svg.path("M-70,36 L-70,120", stroke="#ffffff", sw=5, extra=' opacity="0.45"')
    red = sheen(svg, "#ffb0bc", "#ff3a5c", "#b8163a")
    for s in (-1, 1):
        loop = [(0, -26), (s * 30, -84), (s * 74, -100), (s * 84, -62), (s * 46, -34)]
        svg.path(smooth_d(loop), fill=red, stroke=OUTLINE, sw=7)
        svg.path(smooth_d([(s * 16, -40), (s * 40, -70), (s * 62, -72), (s * 50, -50)]), fill="#b8163a", extra=' opacity="0.45"')
    svg.circle(0, -30, 17, red, OUTLINE, 6)
    svg.circle(-5, -35, 5, "#ffffff", extra=' opacity="0.8"')
    sparkle(svg, -92, -84, 10, "#fff3a0")
    sparkle(svg, 96, -118, 8, "#ffffff")


def unicorn(svg):
    mane = ["#ff8fc0", "#c79cff", "#7fc8ff", "#ffd36a", "#8be8c4"]
    white = sheen(svg, "#ffffff", "#fbf4ff", "#dcd0ee")
    svg.path(poly_d([(-46, 30), (46, 30), (70, B), (-70, B)]), fill=white, stroke=OUTLINE, sw=8)
    svg.path("M-52,120 Q0,100 56,120", stroke="#dcd0ee", sw=6)
    curls = [(-46, -70, 24), (-66, -38, 25), (-76, 2, 25), (-74, 44, 24), (-80, 84, 23), (-74, 120, 20), (50, -70, 22), (68, -40, 20)]
    for i, (x, y, r) in enumerate(curls):
        c = mane[i % 5]
        svg.circle(x, y, r, sheen(svg, "#ffffff", c, c), OUTLINE, 6)
        svg.path(f"M{num(x - r * 0.5)},{num(y)} A{num(r * 0.5)},{num(r * 0.5)} 0 1 1 {num(x + r * 0.1)},{num(y + r * 0.45)}", stroke="#ffffff", sw=3.5, extra=' opacity="0.7"')
    for s in (-1, 1):
        ear = [(s * 26, -66), (s * 52, -118), (s * 58, -60)]
        svg.path(smooth_d(ear, k=0.3), fill=white, stroke=OUTLINE, sw=7)
        svg.path(smooth_d([(s * 36, -70), (s * 50, -104), (s * 52, -68)], k=0.3), fill="#ffb6d1")
    svg.ellipse(0, -8, 64, 70, white, OUTLINE, 8)
    svg.ellipse(0, 40, 44, 28, svg.lin([(0, "#fff4f7"), (1, "#ffdce8")]), OUTLINE, 5)
    for s in (-1, 1):
        svg.ellipse(s * 15, 38, 4, 5.5, "#d68aa0")
        svg.path(f"M{num(s * 14)},-18 Q{num(s * 26)},-6 {num(s * 38)},-18", stroke=OUTLINE, sw=5)
    for s in (-1, 1):
        for dx in (-8, 0, 8):
            x = s * 26 + dx
            svg.path(f"M{num(x)},{num(-13)} L{num(x + dx * 0.5)},{num(-4)}", stroke=OUTLINE, sw=3)
    cheeks(svg, 44, 10, 11, 7)
    svg.path("M-10,58 Q0,64 10,58", stroke=OUTLINE, sw=4)
    for i, (x, y, r) in enumerate([(-30, -70, 15), (30, -72, 14)]):
        c = mane[(i + 1) % 5]
        svg.circle(x, y, r, sheen(svg, "#ffffff", c, c), OUTLINE, 5)
    horn = [(-15, -66), (0, -136), (15, -66)]
    svg.path(poly_d(horn), fill=svg.lin([(0, "#fff4b0"), (0.5, "#ffd24a"), (1, "#e8a41c")], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    for k in range(3):
        y = -80 - k * 16
        hw = 15 * (y + 136) / 70
        svg.path(f"M{num(-hw)},{num(y + 4)} L{num(hw)},{num(y - 4)}", stroke="#c9850e", sw=3.5)
    svg.path("M-44,-40 C-40,-52 -32,-58 -22,-62", stroke="#ffffff", sw=6, extra=' opacity="0.8"')
    sparkle(svg, 80, 10, 10, "#fff3a0")
    sparkle(svg, 94, -96, 8, "#ffc4db")


def rocket(svg):
    red = svg.lin([(0, "#ff9aa6"), (0.5, "#ff3a5c"), (1, "#c01a3a")], 0, 0, 1, 0)
    for s in (-1, 1):
        fin = [(s * 34, 14), (s * 88, 90), (s * 88, B), (s * 50, 118), (s * 30, 104)]
        svg.path(smooth_d(fin, k=0.3), fill=red, stroke=OUTLINE, sw=7)
    svg.path(poly_d([(-26, 100), (26, 100), (34, B), (-34, B)]), fill=svg.lin([(0, "#e6ebf2"), (0.5, "#9aa6b8"), (1, "#6a7688")], 0, 0, 1, 0), stroke=OUTLINE, sw=7)
    body = "M0,-136 C32,-112 50,-60 50,-10 C50,40 42,80 32,108 L-32,108 C-42,80 -50,40 -50,-10 C-50,-60 -32,-112 0,-136Z"
    svg.path(body, fill=svg.lin([(0, "#ffffff"), (0.45, "#f4f6ff"), (1, "#c4cce0")], 0, 0, 1, 0))
    nose = "M0,-136 C22,-120 36,-96 43,-70 L-43,-70 C-36,-96 -22,-120 0,-136Z"
    svg.path(nose, fill=red)
    svg.path("M-47,-52 L47,-52 L48,-38 L-48,-38Z", fill="#6cbcf7")
    svg.path("M-47,-52 L47,-52 M-48,-38 L48,-38 M-43,-70 L43,-70", stroke=OUTLINE, sw=4)
    svg.path(body, stroke=OUTLINE, sw=8)
    svg.circle(0, 4, 26, "#dfe6f2", OUTLINE, 7)
    svg.circle(0, 4, 17, svg.rad([(0, "#d8f4ff"), (0.6, "#5cc0f7"), (1, "#2a7fc9")], 0.3, 0.3, 0.8), OUTLINE, 4)
    svg.path("M-9,-4 Q-4,-10 3,-10", stroke="#ffffff", sw=4)
    svg.path(poly_d(round_rect_pts(-7, 64, 7, B, 6)), fill=red, stroke=OUTLINE, sw=6)
    svg.path("M-30,-100 C-38,-60 -40,-20 -36,40", stroke="#ffffff", sw=7, extra=' opacity="0.85"')
    for (x, y, r, c) in [(-92, -96, 12, "#fff3a0"), (88, -64, 9, "#ffffff"), (-84, 14, 8, "#bfe8ff"), (96, 28, 7, "#fff3a0")]:
        svg.path(poly_d(star_pts(x, y, r, r * 0.45)), fill=c, stroke=OUTLINE, sw=3)


# ---------------------------------------------------------------- heart cakes

def heart_pick(svg):
    candy_stick(svg, 0, 10, B, w=16, stripe="#ff5a7a")
    for s in (-1, 1):
        svg.path(smooth_d([(0, 30), (s * 26, 22), (s * 30, 42), (0, 34)]), fill="#ffffff", stroke=OUTLINE, sw=5)
    svg.path(heart_d(0, -44, 212, 178), fill=sheen(svg, "#ffb0c0", "#ff3a5c", "#c0103a", 0.3, 0.3), stroke=OUTLINE, sw=9)
    svg.path(heart_d(0, -47, 174, 142), stroke="#ffffff", sw=5, extra=' stroke-dasharray="2 13" opacity="0.9"')
    svg.path("M-78,-76 C-78,-104 -50,-118 -28,-104", stroke="#ffffff", sw=10, extra=' opacity="0.85"')
    svg.circle(-82, -56, 6, "#ffffff", extra=' opacity="0.85"')
    svg.path(heart_d(-92, 40, 30, 26), fill="#ff8fba", stroke=OUTLINE, sw=4)
    svg.path(heart_d(94, 22, 24, 21), fill="#ffc4db", stroke=OUTLINE, sw=4)
    sparkle(svg, 96, -128, 9, "#ffffff")


def love_birds(svg):
    candy_stick(svg, 0, 50, B, w=14, stripe="#ff8fba")
    branch = "M-108,54 C-60,44 -20,60 0,58 C30,56 70,44 108,52"
    svg.path(branch, stroke=OUTLINE, sw=18)
    svg.path(branch, stroke="#b8804a", sw=10)
    for (x, y, a) in [(-96, 44, -30), (100, 42, 30)]:
        svg.ellipse(x, y - 10, 9, 16, "#6fcf6a", OUTLINE, 4, extra=f' transform="rotate({a} {x} {y - 10})"')
    birds = [(-1, "#ff9cc2", "#ff6f9f", "#c2487a"), (1, "#9ad4ff", "#5cb2f2", "#2f7fcf")]
    for s, light, mid, dark in birds:
        # s = -1: the bird on the left, looking right
        bx = s * 48
        fill = sheen(svg, "#ffffff", light, mid)
        svg.path(poly_d([(bx + s * 30, 4), (bx + s * 70, -6), (bx + s * 72, 14), (bx + s * 34, 30)]), fill=mid, stroke=OUTLINE, sw=6)
        for k in (-6, 6):
            svg.path(f"M{num(bx + k)},44 L{num(bx + k)},54", stroke="#ff9f3a", sw=5)
        svg.ellipse(bx, 10, 44, 38, fill, OUTLINE, 7)
        svg.path(smooth_d([(bx + s * 26, -4), (bx + s * 6, 22), (bx - s * 20, 30), (bx - s * 2, 4)]), fill=mid, stroke=OUTLINE, sw=5)
    for s, light, mid, dark in birds:
        hx = s * 34
        svg.circle(hx, -36, 28, sheen(svg, "#ffffff", light, mid), OUTLINE, 7)
        svg.path(poly_d([(hx - s * 24, -44), (hx - s * 44, -36), (hx - s * 24, -28)]), fill="#ffb03a", stroke=OUTLINE, sw=5)
        svg.ellipse(hx - s * 8, -44, 5.5, 6.5, OUTLINE)
        svg.circle(hx - s * 10, -46, 2, "#ffffff")
        svg.ellipse(hx - s * 4, -26, 8, 5, "#ff6f9f", extra=' opacity="0.6"')
        svg.path(f"M{num(hx + s * 4)},-62 C{num(hx + s * 10)},-76 {num(hx + s * 22)},-74 {num(hx + s * 24)},-66", stroke=OUTLINE, sw=5)
    svg.path(heart_d(0, -100, 58, 50), fill=sheen(svg, "#ffc0cc", "#ff3a5c", "#c0103a"), stroke=OUTLINE, sw=6)
    svg.path("M-16,-110 C-14,-118 -6,-120 0,-116", stroke="#ffffff", sw=4)
    svg.path(heart_d(-70, -96, 22, 19), fill="#ff8fba", stroke=OUTLINE, sw=3.5)
    svg.path(heart_d(74, -108, 18, 16), fill="#ffc4db", stroke=OUTLINE, sw=3.5)


def rose(svg):
    stem = "M0,20 C-6,60 8,100 0,138"
    svg.path(stem, stroke=OUTLINE, sw=16)
    svg.path(stem, stroke="#4fb84a", sw=9)
    for s, y, a in ((-1, 84, -35), (1, 56, 30)):
        leaf = f"M0,{y} C{s * 20},{y - 30} {s * 66},{y - 28} {s * 82},{y - 12} C{s * 60},{y + 12} {s * 24},{y + 16} 0,{y}Z"
        svg.path(leaf, fill=svg.lin([(0, "#9be86a"), (1, "#3c9e3c")]), stroke=OUTLINE, sw=6)
        svg.path(f"M{s * 6},{y} C{s * 30},{y - 10} {s * 52},{y - 12} {s * 70},{y - 12}", stroke="#2e7e30", sw=3)
    cx, cy = 0, -50
    red = svg.rad([(0, "#ff90a0"), (0.55, "#f0304e"), (1, "#b0102e")], 0.5, 0.4, 0.7)
    for k in range(6):
        a = math.radians(-90 + 30 + k * 60)
        svg.circle(cx + 42 * math.cos(a), cy + 42 * math.sin(a), 36, red, OUTLINE, 7)
    for k in range(6):
        a = math.radians(-90 + 30 + k * 60)
        svg.circle(cx + 42 * math.cos(a), cy + 42 * math.sin(a), 30, red)
    svg.circle(cx, cy, 50, svg.rad([(0, "#ffb0bc"), (0.6, "#ff4a66"), (1, "#d0203e")], 0.5, 0.4, 0.7))
    pts = []
    for i in range(60):
        t = i / 59
        a = t * math.pi * 4.2
        r = 6 + 40 * t
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a) * 0.9))
    svg.path(smooth_d(pts, close=False), stroke="#a80c2c", sw=6)
    svg.path(smooth_d(pts[10:40], close=False), stroke="#ffffff", sw=3, extra=' opacity="0.35" transform="translate(-3,-3)"')
    svg.path("M-56,-92 C-44,-110 -20,-118 0,-116", stroke="#ffffff", sw=7, extra=' opacity="0.7"')
    sparkle(svg, 84, -118, 9, "#fff3a0")
    sparkle(svg, -90, 20, 8, "#ffffff")


def butterfly(svg):
    svg.path("M0,-10 C-10,40 10,90 0,138", stroke=OUTLINE, sw=11)
    svg.path("M0,-10 C-10,40 10,90 0,138", stroke="#ffd24a", sw=5)
    for s in (-1, 1):
        up = [(s * 6, -56), (s * 50, -112), (s * 108, -112), (s * 110, -62), (s * 70, -30), (s * 8, -36)]
        lo = [(s * 6, -30), (s * 64, -28), (s * 88, 10), (s * 62, 38), (s * 24, 22), (s * 6, -14)]
        svg.path(smooth_d(lo), fill=svg.lin([(0, "#d8b8ff"), (1, "#9a62e0")], 0, 0, 0, 1), stroke=OUTLINE, sw=7)
        svg.path(smooth_d(up), fill=svg.rad([(0, "#ffe0ee"), (0.5, "#ff8fc0"), (1, "#e0508f")], 0.3 if s > 0 else 0.7, 0.7, 0.8), stroke=OUTLINE, sw=7)
        svg.path(heart_d(s * 64, -78, 36, 31), fill="#ffffff", extra=' opacity="0.9"')
        svg.circle(s * 94, -96, 8, "#fff3a0", OUTLINE, 3)
        svg.circle(s * 56, 6, 10, "#ffffff", extra=' opacity="0.85"')
        svg.circle(s * 76, 18, 5, "#fff3a0")
        svg.path(f"M{s * 30},-94 C{s * 46},-104 {s * 66},-106 {s * 84},-104", stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    svg.path(poly_d(round_rect_pts(-10, -70, 10, 18, 10)), fill=svg.lin([(0, "#8a5a3c"), (1, "#5a3420")], 0, 0, 1, 0), stroke=OUTLINE, sw=5)
    for s in (-1, 1):
        svg.path(f"M{s * 4},-84 C{s * 10},-110 {s * 24},-122 {s * 38},-124", stroke=OUTLINE, sw=5)
        svg.circle(s * 40, -124, 7, "#ff8fc0", OUTLINE, 4)
    svg.circle(0, -80, 16, svg.rad([(0, "#b07a56"), (1, "#6a4028")], 0.4, 0.3, 0.7), OUTLINE, 5)
    for s in (-1, 1):
        svg.circle(s * 6, -82, 3, "#ffffff")
    svg.path("M-5,-74 Q0,-70 5,-74", stroke="#ffffff", sw=2.5)


TOPPERS = {
    "round": [star_wand, crown, teddy, party_flags],
    "square": [bunting, gift, unicorn, rocket],
    "heart": [heart_pick, love_birds, rose, butterfly],
}


def write_all():
    out = []
    for shape, draws in TOPPERS.items():
        for n, draw in enumerate(draws):
            svg = Svg(240, 280, f"t{shape[0]}{n}_")
            draw(svg)
            out.append(svg.write(f"Topping/topper_{shape}_{n}"))
    return out
