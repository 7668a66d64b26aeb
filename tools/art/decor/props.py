"""The decoration scenes' props: the frosting brush, the table, the choice panel and the three studio
backgrounds. Everything here is drawn straight in SVG coordinates (y down)."""

import random

from kit.palette import OUTLINE
from kit.svgkit import document, el, linear, num, outlined, radial, write


# ---------------------------------------------------------------- the frosting brush (220×400)

def brush():
    defs = [
        linear("handle", 0, 0, 1, 0, [(0, "#e0609a"), (0.35, "#ffb3d4"), (0.6, "#ff8cbf"), (1, "#d94f8e")], user=False),
        linear("metal", 0, 0, 1, 0, [(0, "#9aa8b8"), (0.3, "#ffffff"), (0.55, "#d5dde7"), (1, "#8392a6")], user=False),
        linear("bristle", 0, 0, 1, 0, [(0, "#e2b870"), (0.4, "#fbe7bb"), (1, "#d9a85c")], user=False),
        radial("cream", 0.4, 0.3, 0.8, [(0, "#ffffff"), (0.7, "#fbf7f2"), (1, "#e4e2ec")]),
    ]
    b = []
    # Handle: a rounded wooden-style grip with a hanging hole.
    b.append(el("path", d="M86,40 C86,14 134,14 134,40 L128,170 C128,182 146,186 150,196 L70,196 C74,186 92,182 92,170 Z",
                fill="url(#handle)", **outlined(stroke_width=7)))
    b.append(el("circle", cx=110.0, cy=40.0, r=9.0, fill="#fff0f6", **outlined(stroke_width=5)))
    b.append(el("path", d="M99,66 L96,160", fill="none", stroke="#ffffff", stroke_width=7, stroke_linecap="round", opacity="0.6"))
    b.append(el("rect", x=92.0, y=124.0, width=36.0, height=14.0, rx=7.0, fill="#ffffff", opacity="0.75"))
    # Metal ferrule with crimp lines.
    b.append(el("rect", x=52.0, y=192.0, width=116.0, height=60.0, rx=12.0, fill="url(#metal)", **outlined(stroke_width=7)))
    for y in (210, 234):
        b.append(el("path", d="M58,%d L162,%d" % (y, y), stroke="#7d8ba0", stroke_width=4, stroke_linecap="round", fill="none"))
    b.append(el("rect", x=64.0, y=198.0, width=12.0, height=48.0, rx=6.0, fill="#ffffff", opacity="0.7"))
    # Bristles.
    b.append(el("path", d="M58,250 L162,250 C168,290 174,326 168,352 Q152,380 110,380 Q68,380 52,352 C46,326 52,290 58,250 Z",
                fill="url(#bristle)", **outlined(stroke_width=7)))
    for x, bend in ((74, -6), (92, -3), (110, 0), (128, 3), (146, 6)):
        b.append(el("path", d="M%d,258 Q%d,290 %d,318" % (x, x + bend, x + bend * 2), fill="none", stroke="#c9964a", stroke_width=3.5, stroke_linecap="round"))
    # White frosting coating the tip; the painting point is the bottom centre (110, 380).
    b.extend(dollop_body("url(#cream)", "#dcd8e6"))
    return document(220, 400, defs, b)


DOLLOP_D = ("M44,322 Q58,300 74,316 Q90,294 110,314 Q130,294 146,316 Q162,300 176,322 "
            "C180,344 178,362 166,372 Q148,386 110,384 Q72,386 54,372 C42,362 40,344 44,322 Z")


def dollop_body(fill, shade):
    """The frosting on the brush's tip, with its highlights."""
    return [
        el("path", d=DOLLOP_D, fill=fill, **outlined(stroke_width=7)),
        el("path", d="M62,336 Q66,356 80,364", fill="none", stroke="#ffffff", stroke_width=8, stroke_linecap="round"),
        el("ellipse", cx=134.0, cy=332.0, rx=10.0, ry=6.0, fill="#ffffff"),
        el("ellipse", cx=96.0, cy=340.0, rx=6.0, ry=4.0, fill=shade, opacity="0.8"),
    ]


def dollop(light, mid, dark):
    """Only the brush's frosting, in one frosting colour, in the brush's own frame: laid over the brush it
    shows the colour the brush carries."""
    defs = [radial("tint", 0.4, 0.3, 0.8, [(0, light), (0.6, mid), (1, dark)])]
    return document(220, 400, defs, dollop_body("url(#tint)", dark))


# ---------------------------------------------------------------- the table (1300×320, top surface at y 50)

def table():
    defs = [
        linear("clothTop", 0, 0, 0, 1, [(0, "#ffd9e8"), (1, "#ffeef5")], user=False),
        linear("clothFront", 0, 0, 0, 1, [(0, "#ffb7d3"), (1, "#ffc9de")], user=False),
        linear("edgeShade", 0, 0, 0, 1, [(0, OUTLINE, 0.22), (1, OUTLINE, 0)], user=False),
        linear("leg", 0, 0, 1, 0, [(0, "#c98a4f"), (0.4, "#f0c08a"), (1, "#b57638")], user=False),
        radial("folds", 0.5, 0.0, 0.9, [(0, "#ffffff", 0.0), (1, "#c2417d", 0.18)]),
    ]
    b = []
    # Legs under the cloth.
    for x in (96, 1164):
        b.append(el("path", d="M%d,250 L%d,306 Q%d,316 %d,306 L%d,250 Z" % (x, x + 4, x + 20, x + 36, x + 40), fill="url(#leg)", **outlined(stroke_width=6)))
        b.append(el("ellipse", cx=float(x + 20), cy=312.0, rx=34.0, ry=5.0, fill=OUTLINE, opacity="0.18"))
    # Hanging front of the cloth with a scalloped lace hem.
    hem_y = 262
    scallop = 40
    hem = []
    x = 1290
    while x > 10:
        nx = max(10, x - scallop)
        hem.append("Q%s,%s %s,%s" % (num((x + nx) / 2), num(hem_y + 30), num(nx), num(hem_y)))
        x = nx
    front = "M12,70 L1288,70 L1290,%d %s Z" % (hem_y, " ".join(hem))
    b.append(el("path", d=front, fill="url(#clothFront)", **outlined(stroke_width=7)))
    # Gingham: light bands both ways; where they cross the cloth is lightest.
    for x in range(36, 1270, 76):
        b.append(el("rect", x=float(x), y=74.0, width=38.0, height=170.0, fill="#ffffff", opacity="0.32"))
    for y in (96, 172):
        b.append(el("rect", x=16.0, y=float(y), width=1270.0, height=38.0, fill="#ffffff", opacity="0.32"))
    b.append(el("rect", x=14.0, y=72.0, width=1274.0, height=190.0, fill="url(#folds)"))
    b.append(el("rect", x=14.0, y=72.0, width=1274.0, height=26.0, fill="url(#edgeShade)"))
    # Lace trim above the hem.
    b.append(el("path", d="M14,236 L1288,236 L1289,258 L13,258 Z", fill="#ffffff", **outlined(stroke_width=5)))
    for x in range(34, 1280, 40):
        b.append(el("circle", cx=float(x), cy=247.0, r=5.0, fill="#ffc9de"))
    lace = " ".join("M%d,%d Q%d,%d %d,%d" % (x, hem_y, x - 20, hem_y + 30, x - 40, hem_y) for x in range(1290, 40, -40))
    b.append(el("path", d=lace, fill="none", stroke="#ffffff", stroke_width=6, stroke_linecap="round", opacity="0.8"))
    # The top of the table (the cloth over it), seen a little from above.
    b.append(el("path", d="M46,26 L1254,26 Q1268,26 1274,40 L1290,66 Q1292,74 1282,74 L18,74 Q8,74 10,66 L26,40 Q32,26 46,26 Z",
                fill="url(#clothTop)", **outlined(stroke_width=7)))
    for x in range(80, 1240, 76):
        b.append(el("path", d="M%d,30 L%d,70" % (x, x + (x - 650) * 0.04), stroke="#ffffff", stroke_width=14, opacity="0.45", fill="none"))
    b.append(el("path", d="M40,68 L1260,68", stroke="#ffffff", stroke_width=5, stroke_linecap="round", opacity="0.8", fill="none"))
    return document(1300, 320, defs, b)


# ---------------------------------------------------------------- the choice panel (320×900)

def panel():
    defs = [
        linear("body", 0, 0, 0, 1, [(0, "#fffcf4"), (1, "#fdeccf")], user=False),
        linear("band", 0, 0, 0, 1, [(0, "#ffb6d1"), (1, "#ff7eac")], user=False),
        linear("gloss", 0, 0, 0, 1, [(0, "#ffffff", 0.7), (1, "#ffffff", 0)], user=False),
    ]
    b = []
    b.append(el("rect", x=14.0, y=18.0, width=300.0, height=878.0, rx=56.0, fill=OUTLINE, opacity="0.18"))
    b.append(el("rect", x=6.0, y=6.0, width=306.0, height=884.0, rx=54.0, fill=OUTLINE))
    b.append(el("rect", x=16.0, y=16.0, width=286.0, height=864.0, rx=46.0, fill="#efcd9c"))
    b.append(el("rect", x=16.0, y=16.0, width=286.0, height=852.0, rx=46.0, fill="url(#body)"))
    waves = []
    x = 302.0
    step = 286.0 / 7
    while x > 16.5:
        nx = x - step
        waves.append("Q%s,%s %s,%s" % (num((x + nx) / 2), num(120), num(nx), num(92)))
        x = nx
    band = "M16,62 A46,46 0 0 1 62,16 L256,16 A46,46 0 0 1 302,62 L302,92 %s Z" % " ".join(waves)
    b.append(el("path", d=band, fill="url(#band)"))
    b.append(el("path", d="M302,92 " + " ".join(waves), fill="none", stroke="#d2417e", stroke_width=5, stroke_linejoin="round"))
    rng = random.Random(7)
    for i in range(9):
        cx, cy = 40 + i * 30 + rng.uniform(-6, 6), rng.uniform(36, 78)
        colour = ("#ffffff", "#fff176", "#8fe3ff", "#b8f5a0")[i % 4]
        b.append(el("rect", x=cx - 9, y=cy - 3.5, width=18.0, height=7.0, rx=3.5, fill=colour,
                    transform="rotate(%d %s %s)" % (rng.randint(-60, 60), num(cx), num(cy))))
    b.append(el("rect", x=44.0, y=22.0, width=230.0, height=26.0, rx=13.0, fill="url(#gloss)"))
    b.append(el("rect", x=40.0, y=150.0, width=238.0, height=690.0, rx=32.0, fill="none", stroke="#eccb9c", stroke_width=6,
                stroke_dasharray="20 16", stroke_linecap="round"))
    b.append(el("path", d="M30,760 C30,810 40,842 64,858", fill="none", stroke="#ffffff", stroke_width=8, stroke_linecap="round", opacity="0.7"))
    return document(320, 900, defs, b)


def write_all():
    import studio
    write("Decor/frosting_brush", brush())
    from cakes import COLOURS
    for name, light, mid, dark, _ in COLOURS:
        write("Decor/brush_dollop_" + name, dollop(light, mid, dark))
    write("Decor/table", table())
    write("Decor/panel", panel())
    for name in studio.VARIANTS:
        write("Decor/" + name, studio.studio(name))
