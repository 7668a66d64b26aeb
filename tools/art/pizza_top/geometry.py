"""The pizza's outline for each of the four shapes (round, square, heart, star: index 0..3, the order the
game stores the chosen shape in), in SVG coordinates from the pizza's centre (y down), on the 640 × 640
picture every base, sauce layer, melted cheese and bite mask is drawn on. The game places cheese spots
and toppings inside the same outlines (PizzaOutline.cs keeps the same numbers)."""

import math

from kit.shapes import heart_points, round_rect_pts, rounded_polygon, star_pts

SHAPES = ("round", "square", "heart", "star")
SIZE = 640


def outline(shape, inset=0.0):
    """The pizza's edge, shrunk by inset units towards its centre."""
    if shape == "round":
        r = 300 - inset
        return [(r * math.cos(2 * math.pi * i / 160), r * math.sin(2 * math.pi * i / 160)) for i in range(160)]
    if shape == "square":
        h = 286 - inset
        return round_rect_pts(-h, -h, h, h, max(20.0, 70 - inset * 0.5), steps=10)
    if shape == "heart":
        k = (600 - 2 * inset) / 600
        return [(x * k, (y + 10) * k) for x, y in heart_points(620, 560)]
    k = (318 - inset) / 318
    return [(x * k, (y + 16) * k) for x, y in rounded_polygon(star_pts(0, 0, 318, 168), 44)]


def grown(points, d):
    """The outline pushed d units outwards everywhere (each point along its normal), also in the star's
    inner corners, where scaling it up would hardly move the edge."""
    n = len(points)
    area = sum(points[i][0] * points[(i + 1) % n][1] - points[(i + 1) % n][0] * points[i][1] for i in range(n))
    sign = 1 if area > 0 else -1
    out = []
    for i in range(n):
        (x0, y0), (x1, y1) = points[i - 1], points[(i + 1) % n]
        tx, ty = x1 - x0, y1 - y0
        length = math.hypot(tx, ty) or 1
        nx, ny = sign * ty / length, -sign * tx / length
        x, y = points[i]
        out.append((x + nx * d, y + ny * d))
    return out


def contains(poly, x, y):
    """Whether (x, y) lies inside the closed outline poly."""
    inside = False
    for i in range(len(poly)):
        (x1, y1), (x2, y2) = poly[i - 1], poly[i]
        if (y1 > y) != (y2 > y) and x < (x2 - x1) * (y - y1) / (y2 - y1) + x1:
            inside = not inside
    return inside
