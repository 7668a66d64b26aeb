"""Writes the ad pictures: the rewarded lock laid over a locked dish button (a dimmed dome with a golden
padlock and a play-video badge, so a child sees "watch to open"), and the house-ad cards the host draws
the game's dishes on: the full-screen card, the banner strip and the large banner box.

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


SPRINKLES = ["#ff6fa8", "#ffd23f", "#5ad1b3", "#7cc6ff", "#b58cff", "#ff9f43"]


def sprinkles(w, h, count, seed, margin):
    """Little rounded sprinkles scattered over a card (a fixed pattern, so the file never changes)."""
    out = []
    state = seed
    for i in range(count):
        state = (state * 1103515245 + 12345) % 2147483648
        x = margin + (state % 10007) / 10007 * (w - 2 * margin)
        state = (state * 1103515245 + 12345) % 2147483648
        y = margin + (state % 10009) / 10009 * (h - 2 * margin)
        angle = (state >> 8) % 180
        colour = SPRINKLES[i % len(SPRINKLES)]
        out.append('  <rect x="%g" y="%g" width="26" height="9" rx="4.5" fill="%s" opacity="0.55" transform="rotate(%d %g %g)"/>'
                   % (round(x - 13, 1), round(y - 4.5, 1), colour, angle, round(x, 1), round(y, 1)))
    return "\n".join(out)


def card(w, h, radius, outline, seed, count, stripe):
    """A warm rounded card with a thick outline, a soft glow in the middle and sprinkles around it."""
    parts = [
        '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (w, h, w, h),
        '  <defs>',
        '    <linearGradient id="face" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff7e8"/>'
        '<stop offset="1" stop-color="#ffe1ec"/></linearGradient>',
        '    <radialGradient id="glow" cx="0.5" cy="0.45" r="0.5"><stop offset="0" stop-color="#ffffff" stop-opacity="0.9"/>'
        '<stop offset="1" stop-color="#ffffff" stop-opacity="0"/></radialGradient>',
        '  </defs>',
        '  <rect x="%g" y="%g" width="%g" height="%g" rx="%g" fill="url(#face)" stroke="%s" stroke-width="%g"/>'
        % (outline / 2, outline / 2, w - outline, h - outline, radius, OUTLINE, outline),
    ]
    if stripe:
        parts.append('  <rect x="%g" y="%g" width="%g" height="%g" rx="%g" fill="#ffb8d2" opacity="0.6"/>'
                     % (outline, h - outline - h * 0.16, w - 2 * outline, h * 0.16, radius * 0.6))
    parts += [
        sprinkles(w, h, count, seed, outline + radius * 0.4),
        '  <ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="url(#glow)"/>' % (w / 2, h * 0.45, w * 0.34, h * 0.4),
        '  <path d="M%g,%g L%g,%g" stroke="#ffffff" stroke-width="%g" stroke-linecap="round" opacity="0.7"/>'
        % (radius + outline, outline * 2.2, w * 0.35, outline * 2.2, max(4, outline * 0.8)),
        '</svg>',
        '',
    ]
    return "\n".join(parts)


def main():
    os.makedirs(ART_DIR, exist_ok=True)
    pictures = {
        "reward_lock": reward_lock(),
        # Drawn stretched to the ad's place on the canvas (canvas units at 1.5 per dp).
        "ad_card": card(1200, 760, 60, 14, 7, 40, stripe=True),
        "ad_strip": card(480, 75, 30, 6, 11, 8, stripe=False),
        "ad_box": card(450, 375, 40, 8, 5, 16, stripe=True),
    }
    for name, svg in pictures.items():
        path = os.path.join(ART_DIR, name + ".svg")
        with open(path, "w", encoding="utf-8") as f:
            f.write(svg)
        print("wrote", path)


if __name__ == "__main__":
    main()
