"""The backgrounds of the four scenes after the dough, 1920 × 1080, in the cake line's kitchen style: a
warm wall, bunting or a shelf above, and the counter the pizza stands on. The middle stays calm."""

from kit.palette import OUTLINE, PARTY
from kit.room import bunting, counter, shelf, wall
from kit.shapes import round_rect_pts
from kit.svgkit import Svg, poly_d


def _tiles(svg, colour, top, bottom):
    """A band of wall tiles behind the counter."""
    for row, y in enumerate(range(top, bottom, 60)):
        for i in range(-17, 17):
            x = i * 60 + (30 if row % 2 else 0)
            svg.path(poly_d(round_rect_pts(x - 26, y + 4, x + 26, y + 56, 10)), fill=colour, extra=' opacity="0.5"')


def _window(svg, x, y):
    svg.path(poly_d(round_rect_pts(x - 170, y - 130, x + 170, y + 130, 26)), fill="#fff6e6", stroke=OUTLINE, sw=8)
    svg.path(poly_d(round_rect_pts(x - 148, y - 108, x + 148, y + 108, 16)), fill=svg.lin([(0, "#9fdcff"), (1, "#e6f7ff")]), stroke=OUTLINE, sw=6)
    svg.path(f"M{x},{y - 108} L{x},{y + 108} M{x - 148},{y} L{x + 148},{y}", stroke="#fff6e6", sw=10)
    for cx, cy in ((x - 80, y - 50), (x + 70, y + 40)):
        svg.path(f"M{cx - 40},{cy} C{cx - 40},{cy - 26} {cx - 10},{cy - 30} {cx},{cy - 18} C{cx + 14},{cy - 36} {cx + 44},{cy - 24} {cx + 40},{cy} Z",
                 fill="#ffffff", stroke=OUTLINE, sw=4)


def _jar(svg, x, y, lid, fill):
    svg.path(poly_d(round_rect_pts(x - 34, y - 80, x + 34, y, 16)), fill="#ffffff", stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(x - 28, y - 56, x + 28, y - 8, 12)), fill=fill, extra=' opacity="0.9"')
    svg.path(poly_d(round_rect_pts(x - 38, y - 98, x + 38, y - 76, 8)), fill=lid, stroke=OUTLINE, sw=6)


def _pan(svg, x, y, colour):
    svg.path(f"M{x},{y - 120} L{x},{y - 60}", stroke=OUTLINE, sw=6)
    svg.path(poly_d(round_rect_pts(x - 12, y - 70, x + 12, y + 10, 8)), fill="#c98a45", stroke=OUTLINE, sw=6)
    svg.circle(x, y + 70, 66, colour, OUTLINE, 8)
    svg.circle(x, y + 70, 46, "#ffffff", extra=' opacity="0.25"')


def sauce_room():
    svg = Svg(1920, 1080, "rs")
    wall(svg, "#fff1d6", "#ffe0b8")
    _tiles(svg, "#ffd2a6", 20, 300)
    bunting(svg)
    _window(svg, -620, -230)
    _pan(svg, 560, -360, "#ff8a78")
    _pan(svg, 720, -330, "#ffd24a")
    counter(svg, ("#ff9cc0", "#e86b9a", "#ffd6e6"), top=300)
    return svg


def topping_room():
    svg = Svg(1920, 1080, "rt")
    wall(svg, "#e8f8ee", "#c9efd9")
    _tiles(svg, "#a8e6c4", 20, 300)
    bunting(svg, colours=("#ff6a4d", "#ffd24a", "#72dcb6", "#ffffff", "#6fcf3f"))
    shelf(svg, -330, 170, -330)
    for i, (lid, fill) in enumerate((("#ff6a4d", "#ff9a6b"), ("#6fcf3f", "#b9f07a"), ("#474051", "#7d7789"), ("#ffd24a", "#ffe58a"))):
        _jar(svg, -280 + i * 120, -330, lid, fill)
    _window(svg, -700, -230)
    counter(svg, ("#ffcf6b", "#e5a03a", "#ffe7a8"), top=300)
    return svg


def bake_room():
    svg = Svg(1920, 1080, "rb")
    wall(svg, "#ffe9dc", "#ffd2bd")
    for row in range(8):                                  # a brick wall round the oven
        y = -420 + row * 70
        for i in range(-9, 10):
            x = i * 120 + (60 if row % 2 else 0)
            svg.path(poly_d(round_rect_pts(x - 54, y, x + 54, y + 58, 14)), fill="#ffbfa3", extra=' opacity="0.55"')
    bunting(svg, colours=PARTY)
    counter(svg, ("#86ccf6", "#4f9ed8", "#d4efff"), top=360)
    return svg


def eat_room():
    svg = Svg(1920, 1080, "re")
    wall(svg, "#fff0f6", "#ffd6e6")
    bunting(svg)
    _window(svg, -660, -200)
    _window(svg, 660, -200)
    # a big table with a checked cloth across the bottom, the plate stands on it
    svg.path(poly_d([(-960, 60), (960, 60), (960, 540), (-960, 540)]), fill="#ffffff")
    for i in range(-16, 17):
        svg.path(poly_d([(i * 60 - 30, 60), (i * 60, 60), (i * 80, 540), (i * 80 - 40, 540)]), fill="#ff8a9a", extra=' opacity="0.45"')
    for j, y in enumerate(range(60, 540, 60)):
        svg.path(poly_d([(-960, y), (960, y), (960, y + 30), (-960, y + 30)]), fill="#ff8a9a", extra=' opacity="0.35"')
    svg.path("M-960,60 L960,60", stroke=OUTLINE, sw=8)
    return svg


def write_all():
    return [sauce_room().write("Pizza/sauce_bg"), topping_room().write("Pizza/topping_bg"),
            bake_room().write("Pizza/bake_bg"), eat_room().write("Pizza/eat_bg")]
