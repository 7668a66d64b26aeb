"""Choice-tile icons for the toppings studio's panel: each topping and side decoration drawn big and close-cropped,
so a child can tell the choices apart at a glance (the full strips are made for the cake and read tiny on a tile).
Toppings: three of its pieces in a row, 250x110 (sprinkles: a close-up of the scattered field).
Decorations: the middle of the band enlarged, 250x160; the picture's edge crops it."""
from kit.svgkit import Svg, num
import decos
import toppings

TOPPING_ICON = (250, 110)
DECO_ICON = (250, 160)
# The pieces of each topping in order; None marks the scattered sprinkles.
PIECES = [toppings.cherry, None, toppings.candle, toppings.strawberry, toppings.chocolate, toppings.blueberry_cluster]


def zoomed(svg, zoom, cx, cy, draw):
    """Draws a full-size strip enlarged about its point (cx, cy), which lands on the icon's centre."""
    svg.open(f'transform="scale({num(zoom)}) translate({num(-cx)},{num(-cy)})"')
    draw()
    svg.close()


def topping_icon(n):
    svg = Svg(*TOPPING_ICON, f"ti{n}_")
    piece = PIECES[n]
    if piece is None:
        zoomed(svg, 1.6, 0, -3, lambda: toppings.sprinkles(svg))
    else:
        for k, x in enumerate((-72, 0, 72)):
            svg.open(f'transform="translate({x},40) scale(1.3)"')
            piece(svg, k)
            svg.close()
    return svg.write(f"Topping/topping_{n}_icon")


def deco_icon(shape, n):
    svg = Svg(*DECO_ICON, f"di{shape[0]}{n}_")
    zoomed(svg, 1.4, 0, decos.centre_y(shape, 0), lambda: decos.DECOS[n](svg, shape))
    return svg.write(f"Topping/deco_{shape}_{n}_icon")


def write_all():
    out = [topping_icon(n) for n in range(len(toppings.TOPPINGS))]
    for shape in ("round", "square", "heart"):
        out += [deco_icon(shape, n) for n in range(len(decos.DECOS))]
    return out
