"""Pieces of a 1920×1080 scene background drawn on an Svg (centre origin, y down, so the picture runs
x -960..960, y -540..540): the wall, bunting across the top, wooden shelves and a counter with
cupboard doors along the bottom. Keep the middle of a room calm: the scene's props go there."""

import math

from kit.palette import OUTLINE, PARTY
from kit.shapes import round_rect_pts
from kit.svgkit import poly_d, smooth_d

W, H = 960, 540   # half the picture's width and height


def wall(svg, top, bottom):
    """The whole picture filled with a soft top-to-bottom gradient."""
    svg.path(poly_d([(-W, -H), (W, -H), (W, H), (-W, H)]), fill=svg.lin([(0, top), (1, bottom)]))


def bunting(svg, colours=PARTY, y=-470, sag=70):
    """Two swags of triangle flags across the top, hanging from the corners and the middle."""
    pts = []
    for s in range(2):
        x0, x1 = (-W, 0) if s == 0 else (0, W)
        for k in range(9):
            t = k / 8
            x = x0 + (x1 - x0) * t
            pts.append((x, y + sag * math.sin(math.pi * t)))
    svg.path(smooth_d(pts, close=False), stroke=OUTLINE, sw=5)
    for k, (x, fy) in enumerate(pts):
        if k % 9 in (0, 8):
            continue
        svg.path(poly_d([(x - 28, fy), (x + 28, fy), (x, fy + 62)]), fill=colours[k % len(colours)], stroke=OUTLINE, sw=5)
        svg.circle(x, fy + 22, 6, "#ffffff", extra=' opacity="0.8"')


def shelf(svg, x0, x1, y):
    """A wooden shelf from x0 to x1, its top at y, on two brackets."""
    svg.path(poly_d(round_rect_pts(x0, y, x1, y + 26, 8)), fill=svg.lin([(0, "#f7c98b"), (1, "#d99a52")]), stroke=OUTLINE, sw=6)
    for bx in (x0 + 40, x1 - 40):
        svg.path(poly_d([(bx - 12, y + 26), (bx + 12, y + 26), (bx, y + 66)]), fill="#d99a52", stroke=OUTLINE, sw=5)


def counter(svg, colours, top=300):
    """A counter across the bottom from y top: its worktop edge and a row of cupboard doors with knobs.
    colours = (body, shade, light)."""
    body, shade, light = colours
    svg.path(poly_d([(-W, top), (W, top), (W, H), (-W, H)]), fill=svg.lin([(0, body), (1, shade)]))
    svg.path(poly_d([(-W, top), (W, top), (W, top + 42), (-W, top + 42)]), fill=svg.lin([(0, light), (1, body)]), stroke=OUTLINE, sw=8)
    svg.path(poly_d([(-W, top + 12), (W, top + 12)], close=False), stroke="#ffffff", sw=5, extra=' opacity="0.5"')
    for i in range(-5, 5):
        x = i * 200 + 100
        svg.path(poly_d(round_rect_pts(x - 88, top + 70, x + 88, top + 260, 24)), fill=light, stroke=OUTLINE, sw=7, extra=' opacity="0.9"')
        svg.circle(x + (60 if i % 2 else -60), top + 130, 11, "#ffffff", OUTLINE, 5)


def tubs(svg, x0, y, colours, step=120, w=46, h=90):
    """Tubs of ice cream standing in a row on a board whose top is at y, the first centred at x0, each with a
    band and a heaped top in its colour."""
    for i, c in enumerate(colours):
        x = x0 + i * step
        svg.path(f"M{x - w},{y - h} L{x + w},{y - h} L{x + w * 0.82},{y} L{x - w * 0.82},{y}Z", fill="#ffffff", stroke=OUTLINE, sw=6)
        svg.path(f"M{x - w * 0.95},{y - h * 0.73} L{x + w * 0.95},{y - h * 0.73} L{x + w * 0.9},{y - h * 0.49} "
                 f"L{x - w * 0.9},{y - h * 0.49}Z", fill=c)
        svg.path(f"M{x - w * 0.87},{y - h} C{x - w * 0.87},{y - h * 1.45} {x + w * 0.87},{y - h * 1.45} {x + w * 0.87},{y - h}Z",
                 fill=c, stroke=OUTLINE, sw=6)
        svg.circle(x - w * 0.3, y - h * 1.2, 6, "#ffffff", extra=' opacity="0.8"')
