"""Shared pieces of the donut kitchen pictures (shaping, frying, decoration): the SVG document, gradients,
the outline colour, the kitchen backdrop and the donut's geometry.

Pictures are written in SVG's own y-down frame; a picture's width and height are its size in canvas units.
"""

import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from kit.palette import OUTLINE, mix  # noqa: E402,F401
from kit.svgkit import document as doc, linear, num as n, radial  # noqa: E402,F401
from kit import svgkit  # noqa: E402

STROKE = 7


def lin(gid, stops, x2=0, y2=1):
    """A gradient over the shape's bounding box, top to bottom unless told otherwise."""
    return linear(gid, 0, 0, x2, y2, stops, user=False)


def rad(gid, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
    return radial(gid, cx, cy, r, stops, fx=fx, fy=fy)


def write(name, text):
    """Writes Art/Donut/<name>.svg."""
    return svgkit.write("Donut/" + name, text)


def shadow(cx, cy, rx, ry, opacity=0.16):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="%s"/>' % (n(cx), n(cy), n(rx), n(ry), OUTLINE, opacity)


def ring_path(cx, cy, r_out, r_in, squash=1.0):
    """A ring (donut) as one path with a hole (even-odd), squashed vertically by `squash`."""
    ro_y, ri_y = r_out * squash, r_in * squash
    return ("M%s,%s a%s,%s 0 1,0 %s,0 a%s,%s 0 1,0 %s,0 Z M%s,%s a%s,%s 0 1,1 %s,0 a%s,%s 0 1,1 %s,0 Z"
            % (n(cx - r_out), n(cy), n(r_out), n(ro_y), n(2 * r_out), n(r_out), n(ro_y), n(-2 * r_out),
               n(cx - r_in), n(cy), n(r_in), n(ri_y), n(2 * r_in), n(r_in), n(ri_y), n(-2 * r_in)))


def wavy_ring_path(cx, cy, r_out, r_in, waves, depth, seed=0, squash=1.0):
    """A glaze: the outer edge drips in `waves` soft scallops, the inner edge wobbles a little."""
    rnd = random.Random(seed)
    pts = []
    steps = waves * 8
    phase = rnd.random() * math.tau
    for i in range(steps + 1):
        a = math.tau * i / steps
        wob = depth * (0.5 + 0.5 * math.cos(waves * a + phase)) + rnd.uniform(-depth * 0.15, depth * 0.15)
        r = r_out - wob
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a) * squash))
    outer = "M" + " L".join("%s,%s" % (n(x), n(y)) for x, y in pts) + " Z"
    inner_pts = []
    for i in range(steps + 1):
        a = -math.tau * i / steps
        r = r_in + depth * 0.25 * (0.5 + 0.5 * math.sin(waves * 0.5 * a))
        inner_pts.append((cx + r * math.cos(a), cy + r * math.sin(a) * squash))
    inner = "M" + " L".join("%s,%s" % (n(x), n(y)) for x, y in inner_pts) + " Z"
    return outer + " " + inner


def in_ring(x, y, cx, cy, r_out, r_in, margin=0):
    d = math.hypot(x - cx, y - cy)
    return r_in + margin <= d <= r_out - margin


def ring_points(count, cx, cy, r_out, r_in, margin, seed, min_gap):
    """Points spread over a ring, at least `min_gap` apart (sprinkles, candies)."""
    rnd = random.Random(seed)
    pts = []
    tries = 0
    while len(pts) < count and tries < count * 400:
        tries += 1
        a = rnd.uniform(0, math.tau)
        r = math.sqrt(rnd.uniform((r_in + margin) ** 2, (r_out - margin) ** 2))
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        if all(math.hypot(x - px, y - py) >= min_gap for px, py in pts):
            pts.append((x, y))
    return pts


def kitchen_backdrop(prefix, wall, wall2, stripe, awning, awning2, counter, counter_front, drawer, extras):
    """A 1920×1080 kitchen: striped wall, a scalloped awning along the top, a wooden counter and drawers.
    `extras` are drawn on the wall, between the wall and the counter."""
    defs = [lin(prefix + "Wall", [(0, wall), (1, wall2)]),
            lin(prefix + "Top", [(0, counter), (1, mix(counter, counter_front, 0.5))]),
            lin(prefix + "Front", [(0, counter_front), (1, mix(counter_front, OUTLINE, 0.25))]),
            lin(prefix + "Drawer", [(0, drawer), (1, mix(drawer, OUTLINE, 0.12))]),
            lin(prefix + "Awning", [(0, awning), (1, awning2)])]
    body = ['<rect x="0" y="0" width="1920" height="1080" fill="url(#%sWall)"/>' % prefix]
    for i in range(0, 1920, 120):
        body.append('<rect x="%d" y="0" width="60" height="1080" fill="%s" opacity="0.45"/>' % (i, stripe))
    body.extend(extras)
    # Awning: a band with scallops.
    scallops = "".join("Q%s,%s %s,70 " % (n(x + 40), 130, n(x + 80)) for x in range(0, 1920, 80))
    body.append('<path d="M0,0 L1920,0 L1920,70 L1920,70 L0,70 Z" fill="url(#%sAwning)"/>' % prefix)
    body.append('<path d="M0,70 %s L1920,70 L1920,60 L0,60 Z" fill="url(#%sAwning)" stroke="%s" stroke-width="6" stroke-linejoin="round"/>'
                % (scallops, prefix, OUTLINE))
    for x in range(0, 1920, 160):
        body.append('<path d="M%d,70 Q%d,130 %d,70 Z" fill="#ffffff" opacity="0.85"/>' % (x + 80, x + 120, x + 160))
    # Counter and drawers.
    body.append('<rect x="-10" y="700" width="1940" height="40" fill="url(#%sTop)" stroke="%s" stroke-width="6"/>' % (prefix, OUTLINE))
    body.append('<rect x="-10" y="740" width="1940" height="350" fill="url(#%sFront)" stroke="%s" stroke-width="6"/>' % (prefix, OUTLINE))
    for x in range(20, 1920, 320):
        body.append('<rect x="%d" y="770" width="290" height="140" rx="22" fill="url(#%sDrawer)" stroke="%s" stroke-width="6"/>' % (x, prefix, OUTLINE))
        body.append('<rect x="%d" y="830" width="90" height="20" rx="10" fill="#ffffff" stroke="%s" stroke-width="5"/>' % (x + 100, OUTLINE))
        body.append('<rect x="%d" y="935" width="290" height="140" rx="22" fill="url(#%sDrawer)" stroke="%s" stroke-width="6"/>' % (x, prefix, OUTLINE))
    body.append('<rect x="-10" y="740" width="1940" height="10" fill="%s" opacity="0.15"/>' % OUTLINE)
    return defs, body


def window(x, y, w, h, curtain, curtain2, prefix):
    defs = [lin(prefix + "Sky", [(0, "#8fd3ff"), (1, "#dff4ff")]), lin(prefix + "Cur", [(0, curtain), (1, curtain2)], x2=1, y2=0)]
    body = ['<rect x="%d" y="%d" width="%d" height="%d" rx="16" fill="#ffffff" stroke="%s" stroke-width="7"/>' % (x, y, w, h, OUTLINE),
            '<rect x="%d" y="%d" width="%d" height="%d" rx="8" fill="url(#%sSky)"/>' % (x + 18, y + 18, w - 36, h - 36, prefix),
            '<circle cx="%d" cy="%d" r="34" fill="#ffd84d" stroke="%s" stroke-width="5"/>' % (x + w - 80, y + 80, OUTLINE),
            cloud(x + 90, y + 110, 1.0), cloud(x + w - 170, y + h - 110, 0.8),
            '<rect x="%d" y="%d" width="12" height="%d" fill="#ffffff"/>' % (x + w // 2 - 6, y + 18, h - 36),
            '<rect x="%d" y="%d" width="%d" height="12" fill="#ffffff"/>' % (x + 18, y + h // 2 - 6, w - 36),
            '<path d="M%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" fill="url(#%sCur)" stroke="%s" stroke-width="6"/>'
            % (x - 20, y - 10, x + 60, y + h * 0.5, x + 10, y + h + 20, x - 30, y + h + 20, x - 50, y + h * 0.5, x - 20, y - 10, prefix, OUTLINE),
            '<path d="M%d,%d Q%d,%d %d,%d L%d,%d Q%d,%d %d,%d Z" fill="url(#%sCur)" stroke="%s" stroke-width="6"/>'
            % (x + w + 20, y - 10, x + w - 60, y + h * 0.5, x + w - 10, y + h + 20, x + w + 30, y + h + 20, x + w + 50, y + h * 0.5, x + w + 20, y - 10, prefix, OUTLINE),
            '<rect x="%d" y="%d" width="%d" height="22" rx="11" fill="#c98a5a" stroke="%s" stroke-width="6"/>' % (x - 60, y - 28, w + 120, OUTLINE),
            '<rect x="%d" y="%d" width="%d" height="24" rx="10" fill="#ffffff" stroke="%s" stroke-width="6"/>' % (x - 20, y + h - 4, w + 40, OUTLINE)]
    return defs, body


def cloud(cx, cy, s):
    return ('<path d="M%s,%s a%s,%s 0 0,1 %s,%s a%s,%s 0 0,1 %s,%s a%s,%s 0 0,1 %s,%s Z" fill="#ffffff" stroke="%s" stroke-width="4"/>'
            % (n(cx - 60 * s), n(cy + 20 * s), n(30 * s), n(30 * s), n(40 * s), n(-30 * s), n(34 * s), n(34 * s), n(60 * s), n(0),
               n(30 * s), n(30 * s), n(20 * s), n(30 * s), OUTLINE))


def shelf(x, y, w):
    return ['<rect x="%d" y="%d" width="%d" height="26" rx="10" fill="#d9a06a" stroke="%s" stroke-width="6"/>' % (x, y, w, OUTLINE),
            '<path d="M%d,%d l30,0 l-30,50 Z" fill="#c98a5a" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (x + 40, y + 26, OUTLINE),
            '<path d="M%d,%d l-30,0 l30,50 Z" fill="#c98a5a" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (x + w - 40, y + 26, OUTLINE)]


def jar(x, y, w, h, lid, content):
    """A jar standing with its bottom centre at (x, y)."""
    return ['<rect x="%s" y="%s" width="%s" height="%s" rx="18" fill="#eaf7ff" stroke="%s" stroke-width="6"/>' % (n(x - w / 2), n(y - h), n(w), n(h), OUTLINE),
            '<rect x="%s" y="%s" width="%s" height="%s" rx="12" fill="%s"/>' % (n(x - w / 2 + 10), n(y - h * 0.62), n(w - 20), n(h * 0.55), content),
            '<rect x="%s" y="%s" width="%s" height="26" rx="10" fill="%s" stroke="%s" stroke-width="6"/>' % (n(x - w / 2 - 6), n(y - h - 16), n(w + 12), lid, OUTLINE),
            '<rect x="%s" y="%s" width="10" height="%s" rx="5" fill="#ffffff" opacity="0.7"/>' % (n(x - w / 2 + 14), n(y - h + 14), n(h * 0.3))]


def shelf_of_jars(x, y, w, jars, donuts):
    """A wall shelf from x to x + w at height y with jars standing on it, (x, width, height, lid, content) each,
    and little donuts, (x, radius, glaze, sprinkle seed) each."""
    out = shelf(x, y, w)
    for jx, jw, jh, lid, content in jars:
        out += jar(jx, y, jw, jh, lid, content)
    for dx, r, glaze, seed in donuts:
        out += small_donut(dx, y - r - 2, r, glaze, seed)
    return out


def small_donut(cx, cy, r, glaze, sprinkle_seed=None):
    """A little glazed donut seen from above, for wall signs and shelves."""
    out = ['<path d="%s" fill="#e8a860" stroke="%s" stroke-width="5" fill-rule="evenodd"/>' % (ring_path(cx, cy, r, r * 0.34), OUTLINE),
           '<path d="%s" fill="%s" stroke="%s" stroke-width="4" fill-rule="evenodd"/>' % (wavy_ring_path(cx, cy, r * 0.9, r * 0.42, 7, r * 0.12, seed=sprinkle_seed or 1), glaze, OUTLINE)]
    if sprinkle_seed is not None:
        rnd = random.Random(sprinkle_seed)
        colours = ["#ffffff", "#ffd23f", "#4cc9f0", "#7bd88f", "#b388eb"]
        for x, y in ring_points(10, cx, cy, r * 0.82, r * 0.5, 2, sprinkle_seed, r * 0.18):
            a = rnd.uniform(0, 180)
            out.append('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s" transform="rotate(%s %s %s)"/>'
                       % (n(x - r * 0.09), n(y - r * 0.03), n(r * 0.18), n(r * 0.06), n(r * 0.03), rnd.choice(colours), n(a), n(x), n(y)))
    return out
