"""Writes the pictures that stand beside the game's words, so a child who cannot read still knows:
the skip button's fast-forward, the tick on an OK button, the shopping list's clipboard, the "more fun"
star and the layer pictures (three tier sizes, plain and the one being made); and the fruit bowl and the
vase that stand on the category screen's table where the dish buttons do not hide them.

    python3 tools/art/friendly/generate.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from kit.palette import OUTLINE  # noqa: E402
from kit.shapes import round_rect_pts, star_pts  # noqa: E402
from kit.svgkit import Svg, poly_d, pts  # noqa: E402
from kit.touches import raised_icon, round_button, sheen, sparkle  # noqa: E402


def skip_button():
    """A round sky-blue button with a white fast-forward arrow and bar."""
    svg = Svg(200, 200, "sk")
    round_button(svg, ("#bfe9ff", "#5ec2f2", "#2f93d6", "#1f6fae"), r=96)
    d = "M-52,-36 L-8,0 L-52,36Z M-6,-36 L38,0 L-6,36Z M44,-36 L58,-36 L58,36 L44,36Z"
    raised_icon(svg, d, "#1f6fae", sw=10)
    return svg


def tick_icon():
    """A white tick on a green disc, to sit beside an OK."""
    svg = Svg(110, 110, "tk")
    svg.circle(0, 3, 50, OUTLINE, extra=' opacity="0.2"')
    svg.circle(0, 0, 50, sheen(svg, "#d6ffb0", "#6fd34a", "#3b9e2c"), stroke=OUTLINE, sw=7)
    svg.path("M-24,2 L-6,20 L26,-18", stroke="#ffffff", sw=14)
    return svg


def list_icon():
    """A clipboard with two ticked rows: the header of the shopping list."""
    svg = Svg(96, 116, "li")
    board = poly_d(round_rect_pts(-40, -46, 40, 54, 12))
    svg.path(board, fill=svg.lin([(0, "#f6c98c"), (1, "#d9964f")]), stroke=OUTLINE, sw=6)
    paper = poly_d(round_rect_pts(-30, -34, 30, 44, 6))
    svg.path(paper, fill="#ffffff", stroke=OUTLINE, sw=4)
    clip = poly_d(round_rect_pts(-18, -56, 18, -36, 6))
    svg.path(clip, fill="#9aa6b8", stroke=OUTLINE, sw=5)
    for y in (-12, 20):
        svg.path(f"M-22,{y} L-15,{y + 7} L-4,{y - 6}", stroke="#44b234", sw=6)
        svg.path(f"M4,{y} L22,{y}", stroke="#c9b8a8", sw=6)
    return svg


def more_fun_icon():
    """A shining star with sparkles: more games to play."""
    svg = Svg(110, 110, "mf")
    star = poly_d(star_pts(0, 4, 48, 22))
    svg.path(star, fill=svg.rad([(0, "#fff6a8"), (0.6, "#ffd23f"), (1, "#f29b1d")], 0.4, 0.35, 0.7), stroke=OUTLINE, sw=6)
    sparkle(svg, 40, -40, 9)
    sparkle(svg, -42, -30, 6)
    svg.circle(-12, -4, 5, OUTLINE)
    svg.circle(12, -4, 5, OUTLINE)
    svg.path("M-10,10 Q0,18 10,10", stroke=OUTLINE, sw=4)
    return svg


TIER_WIDTHS = (210, 170, 130)


def tier(index, now):
    """Tier `index` (0 at the bottom) of the layer picture: cream when plain, pink and glowing for the layer
    being made now."""
    w = TIER_WIDTHS[index]
    h = 56
    svg = Svg(w + 16, h + 16, "t%d%s" % (index, "n" if now else "p"))
    body = poly_d(round_rect_pts(-w / 2, -h / 2, w / 2, h / 2, 14))
    if now:
        svg.path(body, fill=svg.lin([(0, "#ffc3dc"), (1, "#ff6fa8")]), stroke=OUTLINE, sw=6)
        drip = "M%s,-8 Q%s,8 %s,-4 Q%s,10 %s,-6" % (-w / 2 + 8, -w / 4, 0, w / 4, w / 2 - 8)
        svg.path(drip, stroke="#ffffff", sw=7, extra=' opacity="0.85"')
    else:
        svg.path(body, fill=svg.lin([(0, "#fffaf0"), (1, "#ead8c0")]), stroke=OUTLINE, sw=6, extra=' opacity="0.9"')
    return svg


def arrow_icon():
    """A bouncing arrow that points at the layer being made."""
    svg = Svg(80, 70, "ar")
    d = "M-34,-22 L8,-22 L8,-34 L36,0 L8,34 L8,22 L-34,22Z"
    svg.path(d, fill=svg.lin([(0, "#ffe27a"), (1, "#f7a928")]), stroke=OUTLINE, sw=6)
    return svg


def fruit_bowl():
    """A small blue bowl heaped with an apple, an orange and a lime, for the category screen's table."""
    svg = Svg(170, 120, "fb")
    svg.ellipse(0, 50, 70, 9, OUTLINE, extra=' opacity="0.18"')
    for x, y, r, light, mid, dark in ((-34, -8, 26, "#ffb3a8", "#ff5b4a", "#c7302a"), (30, -10, 25, "#ffe0a0", "#ffa23a", "#e0731c"),
                                      (-2, -24, 24, "#d8f7a0", "#8fd64a", "#4f9e2a")):
        svg.circle(x, y, r, sheen(svg, light, mid, dark), stroke=OUTLINE, sw=5)
        svg.path("M%s,%s Q%s,%s %s,%s" % (x - r * 0.4, y - r * 0.4, x - r * 0.2, y - r * 0.7, x + r * 0.1, y - r * 0.6),
                 stroke="#ffffff", sw=4, extra=' opacity="0.7"')
    svg.path("M-8,-46 Q-4,-56 4,-58", stroke="#7a4a2a", sw=4)
    svg.path("M-78,2 L78,2 Q72,46 0,50 Q-72,46 -78,2Z", fill=sheen(svg, "#bfe9ff", "#5ec2f2", "#2f93d6"), stroke=OUTLINE, sw=6)
    svg.path("M-60,14 Q-40,34 -6,38", stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    return svg


def flower_vase():
    """A round pink vase with three flowers, for the category screen's table."""
    svg = Svg(120, 170, "fv")
    svg.ellipse(0, 78, 44, 7, OUTLINE, extra=' opacity="0.18"')
    for x, top in ((-26, -44), (0, -62), (26, -40)):
        svg.path("M0,10 Q%s,%s %s,%s" % (x * 0.4, top * 0.4, x, top), stroke="#4f9e2a", sw=6)
    for x, top, petal in ((-26, -44, "#ff7fae"), (0, -62, "#ffd24a"), (26, -40, "#6cbcf7")):
        for k in range(5):
            import math
            a = k * 2 * math.pi / 5
            svg.circle(x + 11 * math.cos(a), top + 11 * math.sin(a), 9, petal, stroke=OUTLINE, sw=3)
        svg.circle(x, top, 7, "#fff3b0", stroke=OUTLINE, sw=3)
    svg.path("M-18,4 L18,4 L20,16 Q46,36 40,60 Q34,80 0,80 Q-34,80 -40,60 Q-46,36 -20,16Z",
             fill=sheen(svg, "#ffd0e4", "#ff94c4", "#e0589a"), stroke=OUTLINE, sw=6)
    svg.path("M-26,36 Q-30,52 -20,66", stroke="#ffffff", sw=5, extra=' opacity="0.6"')
    return svg


def main():
    written = [
        skip_button().write("Shell/btn_skip"),
        tick_icon().write("Shell/tick_icon"),
        list_icon().write("Shell/list_icon"),
        more_fun_icon().write("Shell/more_fun_icon"),
        arrow_icon().write("Kitchen/layer_arrow"),
        fruit_bowl().write("Shell/fruit_bowl"),
        flower_vase().write("Shell/flower_vase"),
    ]
    for i in range(3):
        written.append(tier(i, False).write("Kitchen/layer_tier_%d" % i))
        written.append(tier(i, True).write("Kitchen/layer_tier_%d_now" % i))
    for w in written:
        print(w)


if __name__ == "__main__":
    main()
