"""Outlines as point lists or path data, all in SVG coordinates (y down).

Point lists become path data through svgkit.poly_d or svgkit.smooth_d (or GameFrame.poly for points in
the game's frame). heart_d is a plump heart drawn with curves; heart_points the classic heart curve."""

import math

from kit.svgkit import num


def star_pts(cx, cy, ro, ri, n=5, rot=-90):
    """An n-pointed star: outer radius ro, inner ri, the first point at rot degrees (-90 is straight up)."""
    out = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        r = ro if i % 2 == 0 else ri
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def heart_d(cx, cy, w, h):
    """A plump heart, w wide and h tall, centred at (cx, cy), point down."""
    x0, y0 = cx, cy - h * 0.22
    return (f"M{num(cx)},{num(cy + h / 2)} "
            f"C{num(cx - w * 0.12)},{num(cy + h * 0.38)} {num(cx - w / 2)},{num(cy + h * 0.12)} {num(cx - w / 2)},{num(cy - h * 0.16)} "
            f"C{num(cx - w / 2)},{num(cy - h * 0.42)} {num(cx - w * 0.27)},{num(cy - h / 2)} {num(cx - w * 0.22)},{num(cy - h / 2)} "
            f"C{num(cx - w * 0.1)},{num(cy - h / 2)} {num(x0)},{num(y0 - h * 0.12)} {num(x0)},{num(y0)} "
            f"C{num(x0)},{num(y0 - h * 0.12)} {num(cx + w * 0.1)},{num(cy - h / 2)} {num(cx + w * 0.22)},{num(cy - h / 2)} "
            f"C{num(cx + w * 0.27)},{num(cy - h / 2)} {num(cx + w / 2)},{num(cy - h * 0.42)} {num(cx + w / 2)},{num(cy - h * 0.16)} "
            f"C{num(cx + w / 2)},{num(cy + h * 0.12)} {num(cx + w * 0.12)},{num(cy + h * 0.38)} {num(cx)},{num(cy + h / 2)}Z")


def round_rect_pts(x0, y0, x1, y1, r, steps=6):
    """Outline of a rounded rectangle as points (clockwise on screen, starting top-left after the corner)."""
    out = []
    corners = [(x1 - r, y0 + r, -90), (x1 - r, y1 - r, 0), (x0 + r, y1 - r, 90), (x0 + r, y0 + r, 180)]
    for cx, cy, a0 in corners:
        for i in range(steps + 1):
            a = math.radians(a0 + 90 * i / steps)
            out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def clip_convex(subject, clip):
    """Sutherland-Hodgman: the part of polygon `subject` inside the convex polygon `clip` (either winding)."""
    area = sum(clip[i][0] * clip[(i + 1) % len(clip)][1] - clip[(i + 1) % len(clip)][0] * clip[i][1] for i in range(len(clip)))
    sign = 1 if area > 0 else -1
    out = list(subject)
    for i in range(len(clip)):
        a, b = clip[i], clip[(i + 1) % len(clip)]
        inside = lambda p: sign * ((b[0] - a[0]) * (p[1] - a[1]) - (b[1] - a[1]) * (p[0] - a[0])) >= 0
        src, out = out, []
        if not src:
            break
        for j in range(len(src)):
            p, q = src[j], src[(j + 1) % len(src)]
            pin, qin = inside(p), inside(q)
            if pin:
                out.append(p)
            if pin != qin:
                dx, dy = q[0] - p[0], q[1] - p[1]
                ex, ey = b[0] - a[0], b[1] - a[1]
                den = ex * dy - ey * dx
                if den != 0:
                    t = (ey * (p[0] - a[0]) - ex * (p[1] - a[1])) / den
                    out.append((p[0] + t * dx, p[1] + t * dy))
    return out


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


def heart_points(width, height, cx=0.0, cy=0.0, samples=240):
    """The classic heart curve as points, fitted to width × height, point down, centred on (cx, cy)."""
    raw = []
    for i in range(samples):
        t = 2 * math.pi * i / samples
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        raw.append((x, y))
    ymin = min(p[1] for p in raw)
    ymax = max(p[1] for p in raw)
    return [(cx + x / 16 * width / 2, cy + height / 2 - (y - ymin) / (ymax - ymin) * height) for x, y in raw]


def vertical_extent(poly, x):
    """The smallest and largest y where the vertical line at x crosses the closed polygon, or None."""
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
