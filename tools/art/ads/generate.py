"""Writes the pictures of the rewarded lock: the cover laid over a locked dish button (a dimmed dome
with a golden padlock and a play-video badge, so a child sees "watch to open").

Run: python3 tools/art/ads/generate.py
"""

import os

OUTLINE = "#4a2c2a"
ART_DIR = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..",
                                        "src", "SprinkleKitchen.Game", "Art", "Ads"))


def padlock(cx, cy, scale):
    """A golden padlock centred at (cx, cy) in SVG coordinates, 1.0 = 150 px tall."""
    s = scale

    def p(x, y):
        return "%g,%g" % (round(cx + x * s, 1), round(cy + y * s, 1))

    shackle = "M%s L%s C%s %s %s C%s %s %s L%s" % (
        p(-25, -5), p(-25, -21), p(-25, -37), p(-14, -47), p(0, -47),
        p(14, -47), p(25, -37), p(25, -21), p(25, -5))
    return "\n".join([
        '  <path d="%s" fill="none" stroke="%s" stroke-width="%g" stroke-linecap="round"/>' % (shackle, OUTLINE, 22 * s),
        '  <path d="%s" fill="none" stroke="#c7cedb" stroke-width="%g" stroke-linecap="round"/>' % (shackle, 9 * s),
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="%g" fill="url(#lockBody)" stroke="%s" stroke-width="%g"'
        ' stroke-linejoin="round"/>' % (cx - 39 * s, cy - 13 * s, 78 * s, 60 * s, 14 * s, OUTLINE, 7 * s),
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="%g" fill="#ffffff" opacity="0.5"/>'
        % (cx - 31 * s, cy - 6 * s, 62 * s, 12 * s, 6 * s),
        '  <circle cx="%g" cy="%g" r="%g" fill="%s"/>' % (cx, cy + 17 * s, 8 * s, OUTLINE),
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="%g" fill="%s"/>' % (cx - 4 * s, cy + 18 * s, 8 * s, 17 * s, 3 * s, OUTLINE),
    ])


def play_badge(cx, cy, w, h):
    """A rounded pink screen with a white play triangle: the video to watch."""
    return "\n".join([
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="26" fill="%s"/>' % (cx - w / 2 - 7, cy - h / 2 - 7, w + 14, h + 14, OUTLINE),
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="20" fill="url(#screen)"/>' % (cx - w / 2, cy - h / 2, w, h),
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="10" fill="#ffffff" opacity="0.35"/>' % (cx - w / 2 + 10, cy - h / 2 + 8, w - 20, h * 0.28),
        '  <path d="M%g,%g L%g,%g L%g,%gZ" fill="#ffffff" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (
            cx - 16, cy - 24, cx + 26, cy, cx - 16, cy + 24, OUTLINE),
    ])


def reward_lock():
    return "\n".join([
        '<svg xmlns="http://www.w3.org/2000/svg" width="420" height="420" viewBox="0 0 420 420">',
        '  <defs>',
        '    <radialGradient id="dome" cx="0.42" cy="0.3" r="0.8"><stop offset="0" stop-color="#6d5a92" stop-opacity="0.55"/>'
        '<stop offset="1" stop-color="#2e1d3f" stop-opacity="0.72"/></radialGradient>',
        '    <linearGradient id="lockBody" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe680"/>'
        '<stop offset="0.6" stop-color="#ffc93a"/><stop offset="1" stop-color="#eea41a"/></linearGradient>',
        '    <linearGradient id="screen" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ff9cc4"/>'
        '<stop offset="1" stop-color="#ff5c9a"/></linearGradient>',
        '  </defs>',
        '  <circle cx="210" cy="210" r="196" fill="url(#dome)" stroke="%s" stroke-width="8"/>' % OUTLINE,
        '  <path d="M92,128 C120,78 170,54 222,56" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round" opacity="0.45"/>',
        padlock(210, 170, 1.45),
        play_badge(210, 300, 120, 84),
        '</svg>',
        '',
    ])


def main():
    os.makedirs(ART_DIR, exist_ok=True)
    path = os.path.join(ART_DIR, "reward_lock.svg")
    with open(path, "w", encoding="utf-8") as f:
        f.write(reward_lock())
    print("wrote", path)


if __name__ == "__main__":
    main()
