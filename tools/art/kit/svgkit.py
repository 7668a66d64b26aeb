"""Writing SVG text: numbers, attributes, path data, gradients, the document and the Svg builder.

Every coordinate here is SVG's own, y pointing DOWN. A picture is drawn either from its top-left
corner (document() with el() elements and named gradients) or from its centre with Svg, which keeps
its gradients numbered and wraps the body in one translate to the middle. Geometry worked out in the
game's frame (y up, origin at the picture's centre, as the game places pieces) enters a picture only
through GameFrame, the one place the game's y direction is turned into SVG's.
"""

import math
import os

from kit.palette import OUTLINE

ART = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..", "src", "SprinkleKitchen.Game", "Art"))


def num(v):
    """A coordinate rounded to a tenth, without a trailing ".0" or a "-0"."""
    s = "%.1f" % v
    if s.endswith(".0"):
        s = s[:-2]
    return "0" if s == "-0" else s


# ---------------------------------------------------------------- elements

def attrs(**kw):
    """Keyword arguments as SVG attributes, written as given: stroke_width= becomes stroke-width=,
    a trailing _ is dropped (class_=) and None is left out."""
    parts = []
    for k, v in kw.items():
        if v is None:
            continue
        name = k.rstrip("_").replace("_", "-")
        parts.append('%s="%s"' % (name, v))
    return " ".join(parts)


def el(tag, **kw):
    """One empty element, its float values rounded with num(): el("rect", x=0.0, y=0.0, width=10.0, ...)."""
    return "<%s %s/>" % (tag, attrs(**{k: num(v) if isinstance(v, float) else v for k, v in kw.items()}))


def path(d, **kw):
    """A <path> with the attributes written as given (see attrs)."""
    return '<path d="%s" %s/>' % (d, attrs(**kw))


def outlined(**kw):
    """The attributes of a shape with the dark outline and round joins; pass stroke_width=."""
    kw.setdefault("stroke", OUTLINE)
    kw.setdefault("stroke_linejoin", "round")
    return kw


# ---------------------------------------------------------------- path data

def pts(points):
    """Points as a polygon's points="" list."""
    return " ".join(f"{num(x)},{num(y)}" for x, y in points)


def poly_d(points, close=True):
    """Straight segments through the points."""
    return "M" + " L".join(f"{num(x)},{num(y)}" for x, y in points) + ("Z" if close else "")


def smooth_d(points, close=True, k=0.5):
    """A smooth closed (or open) curve through the points (Catmull-Rom as cubic Beziers)."""
    n = len(points)
    d = f"M{num(points[0][0])},{num(points[0][1])}"
    last = n if close else n - 1
    for i in range(last):
        p0 = points[(i - 1) % n] if (close or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (close or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) * k / 3, p1[1] + (p2[1] - p0[1]) * k / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * k / 3, p2[1] - (p3[1] - p1[1]) * k / 3)
        d += f" C{num(c1[0])},{num(c1[1])} {num(c2[0])},{num(c2[1])} {num(p2[0])},{num(p2[1])}"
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


class GameFrame:
    """Places geometry from the game's frame (y up, origin at the centre of a width × height picture)
    in the picture's SVG coordinates."""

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
        """Path data through the points, thinned to what shows at a quarter unit."""
        if not points:
            return ""
        kept = simplify(dedupe(points), 0.25)
        if close and len(kept) > 2 and abs(kept[0][0] - kept[-1][0]) < 0.05 and abs(kept[0][1] - kept[-1][1]) < 0.05:
            kept = kept[:-1]
        d = "M" + " ".join(self.pt(x, y) for x, y in kept)
        return d + ("Z" if close else "")


# ---------------------------------------------------------------- gradients

def stop_list(stops):
    """(offset, colour) or (offset, colour, opacity) tuples as <stop> elements."""
    out = []
    for s in stops:
        offset, colour = s[0], s[1]
        op = s[2] if len(s) > 2 else None
        extra = ' stop-opacity="%s"' % op if op is not None else ""
        out.append('<stop offset="%s" stop-color="%s"%s/>' % (offset, colour, extra))
    return "".join(out)


def linear(gid, x1, y1, x2, y2, stops, user=True):
    """A linear gradient from (x1, y1) to (x2, y2): picture coordinates with user=True, fractions of
    the filled shape's box with user=False (0,0 to 0,1 runs top to bottom)."""
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    return ('<linearGradient id="%s"%s x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
            % (gid, units, num(x1), num(y1), num(x2), num(y2), stop_list(stops)))


def radial(gid, cx, cy, r, stops, user=False, fx=None, fy=None):
    """A radial gradient round (cx, cy) with radius r: picture coordinates (rounded with num()) with
    user=True, fractions of the filled shape's box (written as given) with user=False."""
    def put(v):
        return num(v) if user else str(v)
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    focus = ""
    if fx is not None:
        focus = ' fx="%s" fy="%s"' % (num(fx), num(fy))
    return ('<radialGradient id="%s"%s cx="%s" cy="%s" r="%s"%s>%s</radialGradient>'
            % (gid, units, put(cx), put(cy), put(r), focus, stop_list(stops)))


# ---------------------------------------------------------------- the document and files

def document(width, height, defs, body):
    """The whole file: width and height are the picture's native size in canvas units."""
    lines = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (width, height, width, height)]
    if defs:
        lines.append("  <defs>")
        lines.extend("    " + d for d in defs)
        lines.append("  </defs>")
    lines.extend("  " + b for b in body)
    lines.append("</svg>")
    return "\n".join(lines) + "\n"


def write(key, text):
    """Writes src/SprinkleKitchen.Game/Art/<key>.svg (key like "Decor/table") and returns its path."""
    target = os.path.join(ART, key + ".svg")
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)
    return target


class Svg:
    """A picture drawn from its centre: (0, 0) is the middle of the w × h picture, y down.

    Gradients get ids prefix1, prefix2, ...: give every picture that may be drawn next to another
    its own prefix."""

    def __init__(self, w, h, prefix="g"):
        self.w, self.h = w, h
        self.prefix = prefix
        self.defs = []
        self.body = []
        self.n = 0

    def _id(self):
        self.n += 1
        return f"{self.prefix}{self.n}"

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        """A linear gradient (top to bottom of the shape by default); returns its url() for fill=."""
        i = self._id()
        self.defs.append(linear(i, x1, y1, x2, y2, stops, user))
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        """A radial gradient (centre and radius as fractions of the shape's box, or picture coordinates
        with user=True); returns its url() for fill=."""
        i = self._id()
        self.defs.append(radial(i, cx, cy, r, stops, user, fx, fy))
        return f"url(#{i})"

    def add(self, s):
        self.body.append(s)

    def path(self, d, fill="none", stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{num(sw)}" stroke-linejoin="round" stroke-linecap="round"' if stroke else ""
        self.body.append(f'<path d="{d}" fill="{fill}"{st}{extra}/>')

    def circle(self, cx, cy, r, fill, stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{num(sw)}"' if stroke else ""
        self.body.append(f'<circle cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}" fill="{fill}"{st}{extra}/>')

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=None, extra=""):
        st = f' stroke="{stroke}" stroke-width="{num(sw)}"' if stroke else ""
        self.body.append(f'<ellipse cx="{num(cx)}" cy="{num(cy)}" rx="{num(rx)}" ry="{num(ry)}" fill="{fill}"{st}{extra}/>')

    def open(self, attrs):
        """Starts a group, e.g. svg.open('transform="translate(0,-24) rotate(12)"'); end it with close()."""
        self.body.append(f"<g {attrs}>")

    def close(self):
        self.body.append("</g>")

    def text(self):
        centred = [f'<g transform="translate({num(self.w / 2)},{num(self.h / 2)})">'] + ["  " + b for b in self.body] + ["</g>"]
        return document(self.w, self.h, self.defs, centred)

    def write(self, key):
        return write(key, self.text())
