"""Writes every picture under src/SprinkleKitchen.Game/Art/Ads/: the rewarded lock laid over a locked dish
button (a dimmed see-through dome with a golden padlock and a play-video badge, so a child sees "watch to
open"), and the house-ad cards the window draws the game's dishes on: the full-screen card, the banner
strip and the large banner box (each drawn stretched to its ad's place, so its native size is that place
in canvas units).

    python3 tools/art/ads/generate.py
"""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from kit.palette import OUTLINE, PARTY  # noqa: E402
from kit.shapes import round_rect_pts  # noqa: E402
from kit.svgkit import Svg, num, poly_d  # noqa: E402

GOLD = ("#ffe680", "#ffc93a", "#eea41a")


def rounded(x0, y0, x1, y1, r):
    return poly_d(round_rect_pts(x0, y0, x1, y1, r))


def padlock(svg, cx, cy, s):
    """A golden padlock whose body is centred at (cx, cy); s = 1 is 110 px tall with its shackle."""
    def p(x, y):
        return f"{num(cx + x * s)},{num(cy + y * s)}"

    shackle = f"M{p(-25, -5)} L{p(-25, -21)} C{p(-25, -37)} {p(-14, -47)} {p(0, -47)} C{p(14, -47)} {p(25, -37)} {p(25, -21)} L{p(25, -5)}"
    svg.path(shackle, stroke=OUTLINE, sw=22 * s)
    svg.path(shackle, stroke="#c7cedb", sw=9 * s)
    svg.path(rounded(cx - 39 * s, cy - 13 * s, cx + 39 * s, cy + 47 * s, 14 * s), fill=svg.lin([(0, GOLD[0]), (0.6, GOLD[1]), (1, GOLD[2])]),
             stroke=OUTLINE, sw=7 * s)
    svg.path(rounded(cx - 31 * s, cy - 6 * s, cx + 31 * s, cy + 6 * s, 6 * s), fill="#ffffff", extra=' opacity="0.5"')
    svg.circle(cx, cy + 17 * s, 8 * s, OUTLINE)
    svg.path(rounded(cx - 4 * s, cy + 18 * s, cx + 4 * s, cy + 35 * s, 3 * s), fill=OUTLINE)


def play_badge(svg, cx, cy, w, h):
    """A rounded pink screen with a white play triangle: the video to watch."""
    svg.path(rounded(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, 22), fill=svg.lin([(0, "#ff9cc4"), (1, "#ff5c9a")]),
             stroke=OUTLINE, sw=7)
    svg.path(rounded(cx - w / 2 + 10, cy - h / 2 + 8, cx + w / 2 - 10, cy - h / 2 + 8 + h * 0.26, 9), fill="#ffffff",
             extra=' opacity="0.35"')
    svg.path(f"M{num(cx - 16)},{num(cy - 24)} L{num(cx + 26)},{num(cy)} L{num(cx - 16)},{num(cy + 24)}Z", fill="#ffffff",
             stroke=OUTLINE, sw=5)


def reward_lock():
    svg = Svg(420, 420, "rl")
    # See-through, so the dish under it still shows, darker at the rim.
    dome = svg.rad([(0, "#6d5a92", 0.55), (1, "#2e1d3f", 0.72)], 0.42, 0.3, 0.8)
    svg.circle(0, 0, 196, dome, stroke=OUTLINE, sw=8)
    svg.path("M-118,-82 C-90,-132 -40,-156 12,-154", stroke="#ffffff", sw=12, extra=' opacity="0.45"')
    padlock(svg, 0, -40, 1.45)
    play_badge(svg, 0, 90, 120, 84)
    return svg


def card(w, h, radius, outline, seed, count, prefix):
    """A warm rounded card with a thick outline, a soft glow in the middle, a pink band along its foot
    (where a headline or the video's progress sits) and sprinkles scattered over it."""
    svg = Svg(w, h, prefix)
    x0, y0, x1, y1 = -w / 2 + outline / 2, -h / 2 + outline / 2, w / 2 - outline / 2, h / 2 - outline / 2
    svg.path(rounded(x0, y0, x1, y1, radius), fill=svg.lin([(0, "#fff7e8"), (1, "#ffe1ec")]), stroke=OUTLINE, sw=outline)
    if h > 200:
        band = h * 0.16
        svg.path(rounded(x0 + outline / 2, y1 - outline / 2 - band, x1 - outline / 2, y1 - outline / 2, radius * 0.6),
                 fill="#ffb8d2", extra=' opacity="0.6"')
    rng = random.Random(seed)
    margin = outline + radius * 0.4
    for i in range(count):
        x = rng.uniform(-w / 2 + margin, w / 2 - margin)
        y = rng.uniform(-h / 2 + margin, h / 2 - margin)
        svg.path(rounded(x - 13, y - 4.5, x + 13, y + 4.5, 4.5), fill=PARTY[i % len(PARTY)],
                 extra=f' opacity="0.55" transform="rotate({rng.randrange(180)} {num(x)} {num(y)})"')
    svg.ellipse(0, -h * 0.05, w * 0.34, h * 0.4, svg.rad([(0, "#ffffff", 0.9), (1, "#ffffff", 0)]))
    svg.path(f"M{num(-w / 2 + radius + outline)},{num(-h / 2 + outline * 2.2)} L{num(-w * 0.15)},{num(-h / 2 + outline * 2.2)}",
             stroke="#ffffff", sw=max(4, outline * 0.8), extra=' opacity="0.7"')
    return svg


def main():
    pictures = {
        "reward_lock": reward_lock(),
        "ad_card": card(1200, 760, 60, 14, 7, 40, "ac"),
        "ad_strip": card(480, 75, 30, 6, 11, 8, "as"),
        "ad_box": card(450, 375, 40, 8, 5, 16, "ab"),
    }
    for name, svg in pictures.items():
        print(svg.write("Ads/" + name))


if __name__ == "__main__":
    main()
