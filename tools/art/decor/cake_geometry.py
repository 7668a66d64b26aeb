"""Where the tiers of every decoration cake are: the one geometry the plain cakes, the frosting coats
and the pieces other scenes place on the cake all agree on.

Pictures are 600×640, origin at the centre, y up.
  board   y -320 .. -290, width 600
  tier 1  y -290 .. -90,  width 560   (top-face centre -115, side middle -215)
  tier 2  y  -90 .. +90,  width 440   (top-face centre  +65, side middle  -25)
  tier 3  y  +90 .. +250, width 320   (top-face centre +225, side middle +145)
The upper 50 units of a tier are its top face, seen slightly from above; below it the tier's side.
An upper tier's side reaches down to the back rim of the tier it stands on, so no gap shows between them.
"""

import math

from kit.shapes import ellipse_points, grid, rounded_polygon, superellipse_points, vertical_extent

WIDTH, HEIGHT = 600, 640
SHAPES = ("round", "square", "heart")
TOP_FACE = 50
TIERS = ((-290.0, -90.0, 560.0), (-90.0, 90.0, 440.0), (90.0, 250.0, 320.0))
BOARD = (-320.0, -290.0, 600.0)
STEP = 2.5


def top_face(shape, tier):
    """The outline of a tier's top face as a closed polygon."""
    bottom, top, width = TIERS[tier]
    centre = top - TOP_FACE / 2
    if shape == "round":
        return ellipse_points(0, centre, width / 2, TOP_FACE / 2, samples=200)
    if shape == "square":
        inset = 26
        corners = [(-width / 2, top - TOP_FACE), (width / 2, top - TOP_FACE), (width / 2 - inset, top), (-width / 2 + inset, top)]
        return rounded_polygon(corners, 16, per_corner=8)
    if shape == "heart":
        return heart_face(width, top)
    raise ValueError(shape)


def heart_face(width, top):
    """A heart seen from slightly above: two round lobes at the back, the point at the front."""
    lobe_x, lobe_rx, lobe_ry = 0.235 * width, 0.265 * width, 21.0
    lobe_y = top - lobe_ry
    tip = (0.0, top - TOP_FACE)
    half = width / 2

    def lobe(x, sign):
        t = (x - sign * lobe_x) / lobe_rx
        if abs(t) > 1:
            return None
        r = lobe_ry * math.sqrt(1 - t * t)
        return lobe_y - r, lobe_y + r

    # The front is the convex hull of the lobes and the point: straight from the point to where it
    # meets each lobe tangentially, then around the lobe.
    samples = [(x, y) for sign in (-1, 1) for x, y in ellipse_points(sign * lobe_x, lobe_y, lobe_rx, lobe_ry, 240)]
    samples.append(tip)
    hull = _lower_hull(samples)
    xs = grid(-half, half, 2.0)
    upper = []
    for x in xs:
        ys = [v[1] for v in (lobe(x, -1), lobe(x, 1)) if v]
        upper.append((x, max(ys) if ys else lobe_y))
    lower = [(x, _interp(hull, x)) for x in xs]
    return upper + list(reversed(lower[1:-1]))


def _lower_hull(points):
    pts = sorted(set(points))
    hull = []
    for p in pts:
        while len(hull) >= 2 and (hull[-1][0] - hull[-2][0]) * (p[1] - hull[-2][1]) - (hull[-1][1] - hull[-2][1]) * (p[0] - hull[-2][0]) <= 0:
            hull.pop()
        hull.append(p)
    return hull


def _interp(chain, x):
    if x <= chain[0][0]:
        return chain[0][1]
    for (x1, y1), (x2, y2) in zip(chain, chain[1:]):
        if x1 <= x <= x2:
            return y1 if x2 == x1 else y1 + (y2 - y1) * (x - x1) / (x2 - x1)
    return chain[-1][1]


class Tier:
    """One tier of one cake: its top face, its side and its whole silhouette."""

    def __init__(self, shape, index):
        self.shape = shape
        self.index = index
        self.bottom, self.top, self.width = TIERS[index]
        self.face = top_face(shape, index)
        self.half = self.width / 2
        xs = [p[0] for p in self.face]
        self.xmin, self.xmax = min(xs), max(xs)
        # Side height at the front: from the top face's front edge down to the tier's bottom.
        self.drop = (self.top - TOP_FACE) - self.bottom
        self.below = Tier(shape, index - 1) if index > 0 else None
        self.xs = grid(self.xmin + 0.01, self.xmax - 0.01, STEP)

    def front(self, x):
        """The front (lower) edge of the top face at x."""
        return vertical_extent(self.face, x)[0]

    def back(self, x):
        """The back (upper) rim of the top face at x."""
        return vertical_extent(self.face, x)[1]

    def base(self, x):
        """The bottom edge of the side at x."""
        own = self.front(x) - self.drop
        if self.below is None:
            return own
        rim = self.below.back(x) if self.below.xmin < x < self.below.xmax else own
        return min(own, rim)

    def front_chain(self):
        return [(x, self.front(x)) for x in self.xs]

    def back_chain(self):
        return [(x, self.back(x)) for x in self.xs]

    def base_chain(self):
        return [(x, self.base(x)) for x in self.xs]

    def silhouette(self):
        """The whole tier, top face and side, as one polygon."""
        return self.back_chain() + list(reversed(self.base_chain()))

    def side(self):
        """The visible side: between the top face's front edge and the bottom."""
        return self.front_chain() + list(reversed(self.base_chain()))

    def depth(self, x):
        """How tall the side is at x."""
        return self.front(x) - self.base(x)

    @property
    def face_centre(self):
        return self.top - TOP_FACE / 2


def board_face():
    """The cake board's top, a rounded slab a little wider than the bottom tier."""
    return superellipse_points(0, -281, 294, 32, 3.2, samples=240)


def cake_tiers(shape, layers):
    return [Tier(shape, i) for i in range(layers)]
