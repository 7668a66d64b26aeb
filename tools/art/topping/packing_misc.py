"""Packing scene furniture: round buttons, the ribbon choice panel and the two gift-wrapping rooms."""
import random
from kit.palette import OUTLINE, PARTY
from kit.shapes import heart_d, round_rect_pts, star_pts
from kit.svgkit import Svg, num, poly_d, smooth_d
from kit.touches import raised_icon, round_button
import kit.room as room_kit

BUTTONS = {
    "btn_home": ("#c9ecff", "#5cb6f2", "#2f7fcf", "#1f5f9f"),
    "btn_yes": ("#d8ffc0", "#6fd45a", "#35a83c", "#23782a"),
    "btn_no": ("#ffd0d0", "#ff6b6b", "#d93636", "#9f2222"),
}


def buttons():
    out = []
    for key, col in BUTTONS.items():
        svg = Svg(200, 200, key.replace("btn_", "bt"))
        svg.open('transform="translate(0,-2)"')
        round_button(svg, col)
        deep = col[3]
        if key == "btn_home":
            house = "M-50,-2 L0,-48 L50,-2 L38,-2 L38,46 L-38,46 L-38,-2Z"
            svg.path("M22,-40 L36,-40 L36,-18 L22,-30Z", fill="#ffffff", stroke="#ffffff", sw=6)
            raised_icon(svg, house, deep)
            svg.path(poly_d(round_rect_pts(-13, 12, 13, 46, 8)), fill=col[1])
            svg.circle(7, 30, 3, "#ffffff")
        elif key == "btn_yes":
            raised_icon(svg, "M-44,2 L-14,32 L46,-34", deep, sw=30, stroke_only=True)
        else:
            raised_icon(svg, "M-34,-34 L34,34 M34,-34 L-34,34", deep, sw=30, stroke_only=True)
        svg.close()
        out.append(svg.write(f"Packing/{key}"))
    return out


def ribbon_panel():
    svg = Svg(1100, 260, "rp")
    w, h = 1080, 240
    svg.path(poly_d(round_rect_pts(-w / 2 + 8, -h / 2 + 14, w / 2 + 8, h / 2 + 10, 56)), fill=OUTLINE, extra=' opacity="0.18"')
    svg.path(poly_d(round_rect_pts(-w / 2, -h / 2 + 4, w / 2, h / 2 - 4, 56)), fill=OUTLINE)
    svg.path(poly_d(round_rect_pts(-w / 2 + 9, -h / 2 + 13, w / 2 - 9, h / 2 - 13, 48)), fill=svg.lin([(0, "#e9b8ff"), (1, "#b77be8")]))
    svg.path(poly_d(round_rect_pts(-w / 2 + 26, -h / 2 + 30, w / 2 - 26, h / 2 - 30, 34)), fill=svg.lin([(0, "#fffdf6"), (1, "#fbeedb")]), stroke="#9a5ccc", sw=4)
    svg.path(poly_d(round_rect_pts(-w / 2 + 40, -h / 2 + 44, w / 2 - 40, h / 2 - 44, 24)), stroke="#e7c9f7", sw=4, extra=' stroke-dasharray="14 12"')
    svg.path(poly_d(round_rect_pts(-w / 2 + 30, -h / 2 + 17, w / 2 - 30, -h / 2 + 24, 3)), fill="#ffffff", extra=' opacity="0.55"')
    for s in (-1, 1):
        for i, c in enumerate(["#ff8fba", "#ffd24a", "#6cbcf7"]):
            x = s * (w / 2 - 4 - i * 0)
            svg.circle(s * (w / 2 - 70 - i * 34), -h / 2 + 13, 7 - i, c, OUTLINE, 3)
    return [svg.write("Packing/ribbon_panel")]


# ---------------------------------------------------------------- rooms

def present(svg, x, y, w, h, body, dark, rib, lid=True, bow=True, pattern=None, rnd=None):
    """A wrapped present standing with its bottom centre at (x, y)."""
    top = y - h
    lid_h = min(26, h * 0.22)
    svg.path(poly_d(round_rect_pts(x - w / 2, top + lid_h * 0.6, x + w / 2, y, 8)), fill=svg.lin([(0, body), (1, dark)]), stroke=OUTLINE, sw=6)
    if pattern == "dots":
        for i in range(int(w // 30)):
            for j in range(int(h // 30)):
                cx, cy = x - w / 2 + 18 + i * 30 + (j % 2) * 10, top + lid_h + 14 + j * 28
                if cx < x + w / 2 - 10 and cy < y - 10:
                    svg.circle(cx, cy, 4.5, "#ffffff", extra=' opacity="0.85"')
    elif pattern == "stripes":
        for i in range(int(w // 24)):
            cx = x - w / 2 + 14 + i * 24
            if cx < x + w / 2 - 8:
                svg.path(poly_d([(cx, top + lid_h + 4), (cx, y - 5)], close=False), stroke="#ffffff", sw=7, extra=' opacity="0.6"')
    svg.path(poly_d([(x - 9, top + lid_h), (x + 9, top + lid_h), (x + 9, y - 3), (x - 9, y - 3)]), fill=rib, stroke=OUTLINE, sw=4)
    if lid:
        svg.path(poly_d(round_rect_pts(x - w / 2 - 8, top, x + w / 2 + 8, top + lid_h, 7)), fill=svg.lin([(0, body), (1, dark)]), stroke=OUTLINE, sw=6)
        svg.path(poly_d([(x - 9, top), (x + 9, top), (x + 9, top + lid_h), (x - 9, top + lid_h)]), fill=rib, stroke=OUTLINE, sw=4)
    if bow:
        for s in (-1, 1):
            svg.path(smooth_d([(x, top), (x + s * 16, top - 26), (x + s * 36, top - 22), (x + s * 30, top - 4)]), fill=rib, stroke=OUTLINE, sw=5)
        svg.circle(x, top - 4, 9, rib, OUTLINE, 5)
    svg.path(poly_d([(x - w / 2 + 10, top + lid_h + 12), (x - w / 2 + 10, y - 14)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.4"')


def paper_roll(svg, x, y, length, r, colour, dots, angle):
    """A roll of wrapping paper leaning at `angle` degrees, bottom at (x, y)."""
    svg.open(f'transform="translate({num(x)},{num(y)}) rotate({num(angle)})"')
    svg.path(poly_d([(-r, 0), (-r, -length), (r, -length), (r, 0)]), fill=svg.lin([(0, colour), (0.4, "#ffffff"), (0.55, colour), (1, colour)], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
    for j in range(int(length // 34)):
        svg.circle(-r * 0.45 + (j % 2) * r * 0.9, -20 - j * 34, 5, dots)
    svg.ellipse(0, -length, r, r * 0.38, "#fff6e8", OUTLINE, 5)
    svg.ellipse(0, -length, r * 0.4, r * 0.16, "#c99a6a")
    svg.close()


def spool(svg, x, y, r, colour):
    """A ribbon spool standing on a shelf, bottom at y."""
    svg.path(poly_d(round_rect_pts(x - r, y - 2 * r, x + r, y, 10)), fill=svg.lin([(0, colour), (0.5, "#ffffff"), (1, colour)], 0, 0, 1, 0), stroke=OUTLINE, sw=5)
    svg.path(poly_d(round_rect_pts(x - r - 6, y - 2 * r - 8, x + r + 6, y - 2 * r + 4, 5)), fill="#f2d7b0", stroke=OUTLINE, sw=4)
    svg.path(poly_d(round_rect_pts(x - r - 6, y - 8, x + r + 6, y + 4, 5)), fill="#f2d7b0", stroke=OUTLINE, sw=4)
    svg.path(smooth_d([(x + r, y - r), (x + r + 22, y - r * 0.5), (x + r + 12, y + 10)], close=False), stroke=OUTLINE, sw=12)
    svg.path(smooth_d([(x + r, y - r), (x + r + 22, y - r * 0.5), (x + r + 12, y + 10)], close=False), stroke=colour, sw=6)


def room(key, wall, wall_stripe, counter, variant):
    rnd = random.Random(variant + 7)
    svg = Svg(1920, 1080, "bg" + str(variant))
    W, H = 960, 540
    room_kit.wall(svg, wall[0], wall[1])
    if variant == 0:
        for i in range(-10, 11):
            x = i * 96
            svg.path(poly_d([(x - 22, -H), (x + 22, -H), (x + 22, 260), (x - 22, 260)]), fill=wall_stripe, extra=' opacity="0.55"')
        for i in range(-10, 10):
            for j in range(5):
                svg.path(heart_d(i * 96 + 48, -440 + j * 150 + (i % 2) * 75, 20, 18), fill="#ffffff", extra=' opacity="0.6"')
    else:
        for i in range(-11, 12):
            for j in range(8):
                svg.circle(i * 90 + (j % 2) * 45, -500 + j * 100, 9, wall_stripe, extra=' opacity="0.8"')
    room_kit.bunting(svg)
    # shelves with presents at both sides; the middle stays calm
    cols = [("#ff8fba", "#e0588c", "#fff3a0"), ("#6cbcf7", "#3a8bdc", "#ff7fae"), ("#ffd24a", "#e0a820", "#a660e6"),
            ("#72dcb6", "#3bb58e", "#ff5a6e"), ("#b98cf0", "#8656c9", "#ffffff"), ("#ff9f6b", "#e06c3a", "#6cbcf7")]
    for s in (-1, 1):
        for row, y in enumerate([-230, 60]):
            x0, x1 = (-930, -600) if s < 0 else (600, 930)
            room_kit.shelf(svg, x0, x1, y)
            if variant == 1 and row == 0:
                for i in range(4):
                    spool(svg, x0 + 52 + i * 78, y, 28, PARTY[(i + (s > 0) * 2) % 5])
                continue
            x = x0 + 30
            k = row * 3 + (s > 0)
            while x < x1 - 60:
                w = rnd.choice([80, 96, 110])
                h = rnd.choice([90, 110, 130])
                if x + w > x1 - 20:
                    break
                b, d, r = cols[k % len(cols)]
                present(svg, x + w / 2, y, w, h, b, d, r, pattern=["dots", "stripes", None][k % 3])
                x += w + 18
                k += 1
    # a big window with the sky in the middle-high part for wrap_bg, a frame with a heart for box_bg
    if variant == 0:
        svg.path(poly_d(round_rect_pts(-150, -360, 150, -170, 30)), fill="#ffffff", stroke=OUTLINE, sw=8)
        svg.path(poly_d(round_rect_pts(-126, -336, 126, -194, 20)), fill=svg.lin([(0, "#ffe3ef"), (1, "#ffc4db")]))
        svg.path(heart_d(0, -264, 110, 96), fill="#ff7fae", stroke=OUTLINE, sw=7)
        svg.path("M-34,-290 C-30,-300 -20,-304 -12,-300", stroke="#ffffff", sw=7)
    else:
        svg.path(poly_d(round_rect_pts(-210, -400, 210, -150, 40)), fill="#ffffff", stroke=OUTLINE, sw=8)
        svg.path(poly_d(round_rect_pts(-188, -378, 188, -172, 26)), fill=svg.lin([(0, "#9fdcff"), (1, "#e6f7ff")]))
        for (cx, cy, r) in [(-90, -260, 30), (-50, -275, 38), (-10, -258, 28), (80, -320, 22), (110, -328, 28), (140, -318, 20)]:
            svg.circle(cx, cy, r, "#ffffff")
        svg.path(poly_d([(0, -378), (0, -172)], close=False), stroke="#ffffff", sw=10)
        svg.path(poly_d([(-188, -275), (188, -275)], close=False), stroke="#ffffff", sw=10)
        svg.path(poly_d(round_rect_pts(-188, -378, 188, -172, 26)), stroke=OUTLINE, sw=5)
    # paper rolls leaning against the wall
    if variant == 0:
        for i, (x, c, d, a) in enumerate([(-560, "#6cbcf7", "#ffffff", -8), (-520, "#ffd24a", "#ff7fae", -4), (540, "#b98cf0", "#fff3a0", 6), (590, "#ff8fba", "#ffffff", 10)]):
            paper_roll(svg, x, 330, 330 + i % 2 * 40, 26, c, d, a)
    else:
        # rolls hanging on a rack on the left and right walls
        for s in (-1, 1):
            svg.path(poly_d([(s * 930, 130), (s * 610, 130)], close=False), stroke=OUTLINE, sw=14)
            svg.path(poly_d([(s * 930, 130), (s * 610, 130)], close=False), stroke="#c9d3dd", sw=7)
            for i in range(3):
                x = s * (660 + i * 100)
                c = PARTY[(i * 2 + (s > 0)) % 5]
                svg.path(poly_d([(x - 36, 130), (x + 36, 130), (x + 36, 300 - i * 30), (x - 36, 300 - i * 30)]), fill=svg.lin([(0, c), (0.4, "#ffffff"), (1, c)], 0, 0, 1, 0), stroke=OUTLINE, sw=6)
                for j in range(3):
                    svg.circle(x - 14 + (j % 2) * 28, 170 + j * 40, 6, "#ffffff", extra=' opacity="0.8"')
                svg.ellipse(x, 130, 36, 14, "#fff6e8", OUTLINE, 5)
    # the wrapping counter
    room_kit.counter(svg, counter)
    # scattered confetti stars on the wall
    for _ in range(18):
        x = rnd.uniform(-560, 560)
        y = rnd.uniform(-120, 260)
        if abs(x) < 420 and y > -150:
            continue
        svg.path(poly_d(star_pts(x, y, 14, 6)), fill="#ffffff", extra=' opacity="0.7"')
    return [svg.write(key)]


def write_all():
    out = buttons() + ribbon_panel()
    out += room("Packing/box_bg", ("#ffe9f2", "#ffd3e4"), "#ffffff", ("#f5c48a", "#d8924c", "#ffe0b0"), 0)
    out += room("Packing/wrap_bg", ("#e3fbf1", "#c6f1df"), "#ffffff", ("#b9a0e8", "#8a6cc9", "#dcccff"), 1)
    return out
