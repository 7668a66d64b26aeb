"""Small helpers shared by the topping and packing picture generators.

Drawing happens in a frame centred on the picture with y pointing DOWN (SVG's own direction);
the game's y-up offsets therefore appear negated here (game y +200 is svg y -200).
"""
import math
import os

INK = "#4a2c2a"          # the game's outline colour
ART = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..", "src", "SprinkleKitchen.Game", "Art"))


def f(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else ("0" if s == "-0" else s)


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


def poly_d(points, close=True):
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in points) + ("Z" if close else "")


def smooth_d(points, close=True, k=0.5):
    """A smooth closed (or open) curve through the points (Catmull-Rom as cubic Beziers)."""
    n = len(points)
    d = f"M{f(points[0][0])},{f(points[0][1])}"
    last = n if close else n - 1
    for i in range(last):
        p0 = points[(i - 1) % n] if (close or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (close or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) * k / 3, p1[1] + (p2[1] - p0[1]) * k / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * k / 3, p2[1] - (p3[1] - p1[1]) * k / 3)
        d += f" C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}"
    return d + ("Z" if close else "")


def star_pts(cx, cy, ro, ri, n=5, rot=-90):
    out = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        r = ro if i % 2 == 0 else ri
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def heart_d(cx, cy, w, h):
    """A plump heart, w wide and h tall, centred at (cx, cy), point down."""
    x0, y0 = cx, cy - h * 0.22
    return (f"M{f(cx)},{f(cy + h / 2)} "
            f"C{f(cx - w * 0.12)},{f(cy + h * 0.38)} {f(cx - w / 2)},{f(cy + h * 0.12)} {f(cx - w / 2)},{f(cy - h * 0.16)} "
            f"C{f(cx - w / 2)},{f(cy - h * 0.42)} {f(cx - w * 0.27)},{f(cy - h / 2)} {f(cx - w * 0.22)},{f(cy - h / 2)} "
            f"C{f(cx - w * 0.1)},{f(cy - h / 2)} {f(x0)},{f(y0 - h * 0.12)} {f(x0)},{f(y0)} "
            f"C{f(x0)},{f(y0 - h * 0.12)} {f(cx + w * 0.1)},{f(cy - h / 2)} {f(cx + w * 0.22)},{f(cy - h / 2)} "
            f"C{f(cx + w * 0.27)},{f(cy - h / 2)} {f(cx + w / 2)},{f(cy - h * 0.42)} {f(cx + w / 2)},{f(cy - h * 0.16)} "
            f"C{f(cx + w / 2)},{f(cy + h * 0.12)} {f(cx + w * 0.12)},{f(cy + h * 0.38)} {f(cx)},{f(cy + h / 2)}Z")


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


class Svg:
    def __init__(self, w, h, prefix="g"):
        self.w, self.h = w, h
        self.prefix = prefix
        self.defs = []
        self.body = []
        self.n = 0

    def _id(self):
        self.n += 1
        return f"{self.prefix}{self.n}"

    @staticmethod
    def _stops(stops):
        out = []
        for s in stops:
            op = f' stop-opacity="{s[2]}"' if len(s) > 2 else ""
            out.append(f'<stop offset="{s[0]}" stop-color="{s[1]}"{op}/>')
        return "".join(out)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        i = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        self.defs.append(f'<linearGradient id="{i}"{units} x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}">{self._stops(stops)}</linearGradient>')
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        i = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        foc = "" if fx is None else f' fx="{f(fx)}" fy="{f(fy)}"'
        self.defs.append(f'<radialGradient id="{i}"{units} cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc}>{self._stops(stops)}</radialGradient>')
        return f"url(#{i})"

    def add(self, s):
        self.body.append(s)

    def path(self, d, fill="none", stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"' if stroke else ""
        self.body.append(f'<path d="{d}" fill="{fill}"{st}{extra}/>')

    def circle(self, cx, cy, r, fill, stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{f(sw)}"' if stroke else ""
        self.body.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{st}{extra}/>')

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{f(sw)}"' if stroke else ""
        self.body.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}"{st}{extra}/>')

    def open(self, attrs):
        self.body.append(f"<g {attrs}>")

    def close(self):
        self.body.append("</g>")

    def text(self):
        head = f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">'
        defs = "  <defs>\n" + "\n".join("    " + d for d in self.defs) + "\n  </defs>\n" if self.defs else ""
        body = "\n".join("    " + b for b in self.body)
        return f'{head}\n{defs}  <g transform="translate({f(self.w / 2)},{f(self.h / 2)})">\n{body}\n  </g>\n</svg>\n'

    def write(self, key):
        path = os.path.join(ART, key + ".svg")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as fh:
            fh.write(self.text())
        return path
