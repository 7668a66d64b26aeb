"""The bite masks of the eating scene: for each shape, bite b (1 to 14) is the part of the pizza eaten
after b bites, filled with the plate's colour and edged with the bitten crust. Each mask holds every bite
before it, so showing the masks in order over the pizza eats it; the fourteenth clears the plate. They are
cut to the shape's own outline, so the bites come out of that edge. Drawn on the pizza's 640 × 640 picture."""

import math

from geometry import SHAPES, SIZE, outline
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
    """Where each bite lands: eight round the edge (clockwise from the top right), four nearer the middle,
    and two that finish it."""
    edge = outline(shape)
    circles = []
    for i in range(8):
        a = math.radians(-60 + i * 45)
        d = _edge_distance(edge, a)
        circles.append((d * 0.92 * math.cos(a), d * 0.92 * math.sin(a), 128))
    for i in range(4):
        a = math.radians(-40 + i * 90)
        d = _edge_distance(edge, a) * 0.45
        circles.append((d * math.cos(a), d * math.sin(a), 150))
    circles.append((-40, 10, 190))
    circles.append((0, 0, 420))       # the last bite: nothing is left
    return circles


def mask(shape, bite):
    svg = Svg(SIZE, SIZE, f"bm{shape[0]}{bite}_")
    clip_id = f"bite_{shape}_{bite}_clip"
    svg.defs.append(f'<clipPath id="{clip_id}"><path d="{poly_d(outline(shape, -7))}"/></clipPath>')
    eaten = bite_circles(shape)[:bite]
    svg.open(f'clip-path="url(#{clip_id})"')
    for x, y, r in eaten:
        svg.circle(x, y, r, "none", OUTLINE, 24)
    for x, y, r in eaten:
        svg.circle(x, y, r, "none", BITTEN_CRUST, 14)
    for x, y, r in eaten:
        svg.circle(x, y, r, PLATE_FLAT)
    svg.close()
    return svg


def write_all():
    return [mask(s, b).write(f"Pizza/eat_bite_{s}_{b}") for s in SHAPES for b in range(1, BITES + 1)]
