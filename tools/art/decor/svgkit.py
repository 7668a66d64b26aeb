"""Small helpers shared by the decoration art scripts: number formatting, paths, gradients, files.

Shapes are built as lists of (x, y) points in the picture's own y-up frame (origin at the picture
centre, as the game places pieces) and turned into SVG's y-down frame only when written.
"""

import math
import os

OUTLINE = "#4a2c2a"

ART_DIR = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..",
                                        "src", "SprinkleKitchen.Game", "Art", "Decor"))


def num(v):
    s = "%.1f" % v
    if s.endswith(".0"):
        s = s[:-2]
    return "0" if s == "-0" else s


class Frame:
    """Maps the y-up centre frame of a W×H picture to SVG coordinates."""

    def __init__(self, width, height):
        self.width = width
        self.height = height

    def pt(self, x, y):
        return num(x + self.width / 2) + "," + num(self.height / 2 - y)

    def sx(self, x):
        return num(x + self.width / 2)

    def sy(self, y):
        return num(self.height / 2 - y)

    def poly(self, points, close=True):
        if not points:
            return ""
        pts = simplify(dedupe(points), 0.25)
        if close and len(pts) > 2 and abs(pts[0][0] - pts[-1][0]) < 0.05 and abs(pts[0][1] - pts[-1][1]) < 0.05:
            pts = pts[:-1]
        d = "M" + " ".join(self.pt(x, y) for x, y in pts)
        return d + ("Z" if close else "")


def dedupe(points):
    out = []
    for p in points:
        if not out or abs(out[-1][0] - p[0]) > 0.05 or abs(out[-1][1] - p[1]) > 0.05:
            out.append(p)
    return out


def simplify(points, tolerance):
    """Drops points that lie within tolerance of the line through their neighbours (Douglas-Peucker)."""
    if len(points) < 3:
        return list(points)
    keep = [False] * len(points)
    keep[0] = keep[-1] = True
    stack = [(0, len(points) - 1)]
    while stack:
        a, b = stack.pop()
        ax, ay = points[a]
        bx, by = points[b]
        dx, dy = bx - ax, by - ay
        length = math.hypot(dx, dy)
        worst, index = -1.0, -1
        for i in range(a + 1, b):
            px, py = points[i]
            if length < 1e-9:
                dist = math.hypot(px - ax, py - ay)
            else:
                dist = abs(dx * (ay - py) - dy * (ax - px)) / length
            if dist > worst:
                worst, index = dist, i
        if index >= 0 and worst > tolerance:
            keep[index] = True
            stack.append((a, index))
            stack.append((index, b))
    return [p for p, k in zip(points, keep) if k]


def attrs(**kw):
    parts = []
    for k, v in kw.items():
        if v is None:
            continue
        name = k.rstrip("_").replace("_", "-")
        parts.append('%s="%s"' % (name, v))
    return " ".join(parts)


def path(d, **kw):
    return '<path d="%s" %s/>' % (d, attrs(**kw))


def linear(gid, x1, y1, x2, y2, stops, user=True):
    """A linear gradient; with user=True the ends are SVG coordinates (already converted)."""
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    return ('<linearGradient id="%s"%s x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
            % (gid, units, num(x1), num(y1), num(x2), num(y2), stop_list(stops)))


def radial(gid, cx, cy, r, stops, user=False, fx=None, fy=None):
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    focus = ""
    if fx is not None:
        focus = ' fx="%s" fy="%s"' % (num(fx), num(fy))
    return ('<radialGradient id="%s"%s cx="%s" cy="%s" r="%s"%s>%s</radialGradient>'
            % (gid, units, num(cx) if user else cx, num(cy) if user else cy, num(r) if user else r, focus, stop_list(stops)))


def stop_list(stops):
    out = []
    for s in stops:
        offset, colour = s[0], s[1]
        op = s[2] if len(s) > 2 else None
        extra = ' stop-opacity="%s"' % op if op is not None else ""
        out.append('<stop offset="%s" stop-color="%s"%s/>' % (offset, colour, extra))
    return "".join(out)


def document(width, height, defs, body):
    lines = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (width, height, width, height)]
    if defs:
        lines.append("  <defs>")
        lines.extend("    " + d for d in defs)
        lines.append("  </defs>")
    lines.extend("  " + b for b in body)
    lines.append("</svg>")
    return "\n".join(lines) + "\n"


def write(name, text):
    os.makedirs(ART_DIR, exist_ok=True)
    with open(os.path.join(ART_DIR, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def mix(c1, c2, t):
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join("%02x" % round(a[i] + (b[i] - a[i]) * t) for i in range(3))


def vertical_extent(poly, x):
    """The lowest and highest y where the vertical line at x crosses the closed polygon, or None."""
    ys = []
    n = len(poly)
    for i in range(n):
        x1, y1 = poly[i]
        x2, y2 = poly[(i + 1) % n]
        if (x1 <= x < x2) or (x2 <= x < x1):
            t = (x - x1) / (x2 - x1)
            ys.append(y1 + (y2 - y1) * t)
    if not ys:
        return None
    return min(ys), max(ys)


def grid(a, b, step):
    n = max(2, int(math.ceil((b - a) / step)) + 1)
    return [a + (b - a) * i / (n - 1) for i in range(n)]


def heart_points(width, height, cx=0.0, cy=0.0, samples=240):
    """The classic heart curve fitted to width × height, point down, centred on (cx, cy)."""
    raw = []
    for i in range(samples):
        t = 2 * math.pi * i / samples
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        raw.append((x, y))
    ymin = min(p[1] for p in raw)
    ymax = max(p[1] for p in raw)
    return [(cx + x / 16 * width / 2, cy - height / 2 + (y - ymin) / (ymax - ymin) * height) for x, y in raw]


def rounded_polygon(corners, radius, per_corner=10):
    """A polygon with each corner replaced by a quadratic round-off of the given radius."""
    out = []
    n = len(corners)
    for i in range(n):
        p0 = corners[i - 1]
        p1 = corners[i]
        p2 = corners[(i + 1) % n]
        a = _toward(p1, p0, radius)
        b = _toward(p1, p2, radius)
        for k in range(per_corner + 1):
            t = k / per_corner
            x = (1 - t) ** 2 * a[0] + 2 * (1 - t) * t * p1[0] + t ** 2 * b[0]
            y = (1 - t) ** 2 * a[1] + 2 * (1 - t) * t * p1[1] + t ** 2 * b[1]
            out.append((x, y))
    return out


def _toward(p, q, d):
    dx, dy = q[0] - p[0], q[1] - p[1]
    length = math.hypot(dx, dy)
    d = min(d, length / 2)
    return (p[0] + dx / length * d, p[1] + dy / length * d)


def ellipse_points(cx, cy, rx, ry, samples=160):
    return [(cx + rx * math.cos(2 * math.pi * i / samples), cy + ry * math.sin(2 * math.pi * i / samples)) for i in range(samples)]


def superellipse_points(cx, cy, a, b, power, samples=200):
    pts = []
    for i in range(samples):
        t = 2 * math.pi * i / samples
        c, s = math.cos(t), math.sin(t)
        x = a * math.copysign(abs(c) ** (2 / power), c)
        y = b * s
        pts.append((cx + x, cy + y))
    return pts
