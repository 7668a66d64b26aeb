"""Finishing touches drawn on an Svg (centre origin, y down): the shine, sparkles and faces the cake
line's pictures share, and its glossy round button."""

from kit.palette import OUTLINE
from kit.shapes import star_pts
from kit.svgkit import poly_d


def sheen(svg, light, mid, dark, cx=0.4, cy=0.3):
    """A round, shiny fill: light where the light falls (cx, cy, fractions of the shape's box; upper
    left by default), through mid to dark at the rim. Returns the url() for fill=."""
    return svg.rad([(0, light), (0.55, mid), (1, dark)], cx, cy, 0.8)


def sparkle(svg, x, y, r, colour="#ffffff"):
    """A little outlined four-pointed twinkle of radius r."""
    svg.path(poly_d(star_pts(x, y, r, r * 0.3, 4)), fill=colour, stroke=OUTLINE, sw=2.5)


def eyes(svg, x, y, r=7):
    """Two dark eyes with a white glint, at (-x, y) and (x, y)."""
    for s in (-1, 1):
        svg.ellipse(s * x, y, r, r * 1.15, OUTLINE)
        svg.circle(s * x - r * 0.3, y - r * 0.45, r * 0.38, "#ffffff")


def cheeks(svg, x, y, rx=10, ry=6):
    """Two soft pink cheeks at (-x, y) and (x, y)."""
    for s in (-1, 1):
        svg.ellipse(s * x, y, rx, ry, "#ff8fae", extra=' opacity="0.7"')


def round_button(svg, colours, r=96):
    """A glossy round button of radius r at the centre, with its drop shadow, a dark rim and a gloss
    cap; colours = (light, mid, dark, deep). Draw the icon over it with raised_icon."""
    light, mid, dark, deep = colours
    svg.ellipse(0, r * 0.06, r, r, OUTLINE, extra=' opacity="0.2"')
    svg.circle(0, 0, r, OUTLINE)
    svg.circle(0, 2, r - 8, deep)
    svg.circle(0, -4, r - 14, svg.rad([(0, light), (0.5, mid), (1, dark)], 0.4, 0.3, 0.8))
    svg.path(f"M{-r + 22},-6 C{-r + 22},{-r + 40} -40,{-r + 16} 0,{-r + 16} C40,{-r + 16} {r - 22},{-r + 40} {r - 22},-6 "
             f"C{r - 46},-30 40,-40 0,-40 C-40,-40 {-r + 46},-30 {-r + 22},-6Z",
             fill=svg.lin([(0, "#ffffff", 0.75), (1, "#ffffff", 0.05)]))
    svg.circle(-r * 0.52, -r * 0.5, 7, "#ffffff", extra=' opacity="0.9"')


def raised_icon(svg, d, shade, sw=None, fill="#ffffff", stroke_only=False):
    """A white icon (path data d) with a soft darker copy 6 units under it, as on a round button."""
    if stroke_only:
        svg.path(d, stroke=shade, sw=sw, extra=' transform="translate(0,6)" opacity="0.8"')
        svg.path(d, stroke="#ffffff", sw=sw)
    else:
        svg.path(d, fill=shade, stroke=shade, sw=sw or 8, extra=' transform="translate(0,6)" opacity="0.8"')
        svg.path(d, fill=fill, stroke="#ffffff", sw=sw or 8)
