"""The bite masks of the eating scene: for each shape, bite b (1 to 14) is the part of the pizza eaten
after b bites, filled with the plate's colour and edged with the bitten crust. Each mask holds every bite
before it, so showing the masks in order over the pizza eats it; the fourteenth clears the plate. They are
cut to the shape's own outline, so the bites come out of that edge. Drawn on the pizza's 640 × 640 picture."""

import math

from geometry import SHAPES, SIZE, contains, grown, outline
from kit.palette import OUTLINE
from kit.svgkit import Svg, poly_d
from props import PLATE_FLAT

BITES = 14
BITTEN_CRUST = "#f6d49a"


def _edge_distance(edge, angle):
    """How far the outline is from the centre in the direction angle (radians, y down)."""
    best, dist = 9.0, 0.0
    for x, y in edge:
        a = math.atan2(y, x)
        d = abs((a - angle + math.pi) % (2 * math.pi) - math.pi)
        if d < best:
            best, dist = d, math.hypot(x, y)
    return dist


def bite_circles(shape):
    """Where each bite lands: round the edge clockwise from the top right (eight bites; the star's ten take
    each point and each notch), then wherever most is left, and a last one that finishes it."""
    edge = outline(shape)
    circles = []
    ring = [-54 + i * 36 for i in range(10)] if shape == "star" else [-60 + i * 45 for i in range(8)]
    for deg in ring:
        a = math.radians(deg)
        d = _edge_distance(edge, a)
        circles.append((d * 0.92 * math.cos(a), d * 0.92 * math.sin(a), 128 if shape != "star" else 110))
    # Then, one by one, the bite goes where most is left: the point of the pizza farthest from every bite so far.
    inside = outline(shape, 20)
    grid = [(x, y) for x in range(-300, 301, 10) for y in range(-300, 301, 10) if contains(inside, x, y)]
    while len(circles) < BITES - 1:
        x, y = max(grid, key=lambda p: min(math.hypot(p[0] - cx, p[1] - cy) - r for cx, cy, r in circles))
        circles.append((x, y, 125))
    circles.append((0, 0, 420))       # the last bite: nothing is left
    return circles


def mask(shape, bite):
    svg = Svg(SIZE, SIZE, f"bm{shape[0]}{bite}_")
    # The bitten crust is drawn inside the pizza's edge only; the plate colour reaches over the edge's outline
    # and the pizza's shadow (drawn 6 right and 14 down of it), so nothing of an eaten part is left behind.
    crust_clip, plate_clip = f"bite_{shape}_{bite}_crust", f"bite_{shape}_{bite}_plate"
    wide = grown(outline(shape), 12)
    shadow = [(x + 6, y + 14) for x, y in wide]
    svg.defs.append(f'<clipPath id="{crust_clip}"><path d="{poly_d(outline(shape))}"/></clipPath>')
    svg.defs.append(f'<clipPath id="{plate_clip}"><path d="{poly_d(wide)}"/><path d="{poly_d(shadow)}"/></clipPath>')
    eaten = bite_circles(shape)[:bite]
    svg.open(f'clip-path="url(#{crust_clip})"')
    for x, y, r in eaten:
        svg.circle(x, y, r, "none", OUTLINE, 24)
    for x, y, r in eaten:
        svg.circle(x, y, r, "none", BITTEN_CRUST, 14)
    svg.close()
    svg.open(f'clip-path="url(#{plate_clip})"')
    for x, y, r in eaten:
        svg.circle(x, y, r, PLATE_FLAT)
    svg.close()
    return svg


def write_all():
    return [mask(s, b).write(f"Pizza/eat_bite_{s}_{b}") for s in SHAPES for b in range(1, BITES + 1)]
