"""Writes the pictures of the parents' corner and of the creation camera:

    Shell/btn_parents        the small menu button that leads (past the grown-ups' gate) to the corner
    Shell/btn_effects        round switch buttons: a speaker (sound effects), a singing face (the praise
    Shell/btn_voice          voices), a music note (the background tune), the privacy shield, and the
    Shell/btn_music          circling arrow of "start over"
    Shell/btn_start_over
    Shell/mark_on, mark_off  the badge on a switch: a green tick or a red cross
    Shell/icon_folder        the folder the saved pictures go to
    Kitchen/btn_camera       the camera button at the end of each line
    Kitchen/photo_frame      the little snapshot that flies to the corner after a picture is taken

    python3 tools/art/parents/generate.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

from kit.palette import OUTLINE  # noqa: E402
from kit.shapes import round_rect_pts  # noqa: E402
from kit.svgkit import Svg, poly_d  # noqa: E402
from kit.touches import raised_icon, round_button, sparkle  # noqa: E402

ORANGE = ("#ffe2b8", "#ffa94d", "#f07f1a", "#b85a0c")
PINK = ("#ffd6ea", "#ff7fb6", "#e04d8f", "#a8306a")
PURPLE = ("#eadcff", "#a57cf0", "#7a4fd0", "#56349c")
TEAL = ("#d2fbf2", "#4fd1b5", "#22a88c", "#16745f")
CORAL = ("#ffe0d6", "#ff8a6b", "#e85d3f", "#a83a22")
SKY = ("#d6f0ff", "#63bdf5", "#2f8fd8", "#1d62a0")


def rounded(x0, y0, x1, y1, r):
    return poly_d(round_rect_pts(x0, y0, x1, y1, r))


def button(key, colours, icon):
    svg = Svg(200, 200, key.split("/")[-1].replace("_", "")[:6])
    svg.open('transform="translate(0,-2)"')
    round_button(svg, colours)
    icon(svg, colours[3])
    svg.close()
    return svg.write(key)


def speaker(svg, deep):
    raised_icon(svg, "M-48,-18 L-26,-18 L4,-44 L4,44 L-26,18 L-48,18Z", deep)
    raised_icon(svg, "M20,-20 C32,-10 32,10 20,20 M32,-38 C56,-18 56,18 32,38", deep, sw=12, stroke_only=True)


def singing_face(svg, deep):
    raised_icon(svg, "M-52,0 C-52,-30 -30,-50 -6,-50 C18,-50 40,-30 40,0 C40,30 18,50 -6,50 C-30,50 -52,30 -52,0Z", deep)
    svg.circle(-22, -12, 7, OUTLINE)
    svg.circle(8, -12, 7, OUTLINE)
    svg.ellipse(-7, 20, 13, 15, "#e04d6a", OUTLINE, 4)
    raised_icon(svg, "M50,-26 C60,-16 60,-2 50,8 M62,-40 C78,-22 78,6 62,22", deep, sw=9, stroke_only=True)


def note(svg, deep):
    """Two beamed eighth notes: round heads, stems and a thick beam."""
    heads = ("M-50,34 C-50,20 -36,12 -24,12 C-12,12 -6,20 -6,28 C-6,42 -20,50 -32,50 C-44,50 -50,44 -50,34Z "
             "M14,24 C14,10 28,2 40,2 C52,2 58,10 58,18 C58,32 44,40 32,40 C20,40 14,34 14,24Z")
    stems = "M-14,30 L-14,-36 L50,-50 L50,20 L42,20 L42,-28 L-6,-18 L-6,30Z"
    raised_icon(svg, stems + " " + heads, deep, sw=6)


def shield(svg, deep):
    raised_icon(svg, "M0,-52 C16,-42 32,-38 46,-38 C46,8 30,38 0,54 C-30,38 -46,8 -46,-38 C-32,-38 -16,-42 0,-52Z", deep)
    svg.path("M-20,0 L-5,15 L22,-14", stroke=deep, sw=12)


def circling_arrow(svg, deep):
    raised_icon(svg, "M38,-14 C30,-40 4,-52 -20,-42 C-44,-32 -54,-4 -44,20 C-34,44 -6,54 18,44 C30,38 38,30 42,20", deep, sw=18, stroke_only=True)
    raised_icon(svg, "M20,-28 L48,-8 L52,-42Z", deep, sw=8)


def parents_button():
    """Small and quiet, so a child's eye goes to the play button: a grown-up and a child side by side."""
    svg = Svg(200, 200, "par")
    svg.open('transform="translate(0,-2)"')
    round_button(svg, SKY)
    deep = SKY[3]
    raised_icon(svg, "M-46,0 C-46,-14 -36,-24 -22,-24 C-8,-24 2,-14 2,0Z M-22,-32 A16,16 0 1,1 -22,-64 A16,16 0 1,1 -22,-32Z", deep)
    raised_icon(svg, "M-62,52 L-62,20 C-62,6 -50,-2 -22,-2 C6,-2 18,6 18,20 L18,52Z", deep)
    raised_icon(svg, "M18,6 A12,12 0 1,1 42,6 A12,12 0 1,1 18,6Z", deep)
    raised_icon(svg, "M10,52 L10,38 C10,28 18,22 30,22 C42,22 50,28 50,38 L50,52Z", deep)
    svg.close()
    return svg.write("Shell/btn_parents")


def marks():
    out = []
    for key, fill, rim, d in (("mark_on", "#6fd45a", "#23782a", "M-20,2 L-6,16 L20,-14"),
                              ("mark_off", "#ff6b6b", "#9f2222", "M-14,-14 L14,14 M14,-14 L-14,14")):
        svg = Svg(80, 80, key.replace("_", ""))
        svg.circle(0, 0, 37, OUTLINE)
        svg.circle(0, 0, 31, svg.lin([(0, "#ffffff"), (0.25, fill), (1, rim)]))
        svg.path(d, stroke="#ffffff", sw=11)
        out.append(svg.write(f"Shell/{key}"))
    return out


def folder():
    svg = Svg(200, 170, "fold")
    svg.path(rounded(-88, -60, 88, 78, 16), fill=OUTLINE, extra=' opacity="0.18" transform="translate(4,6)"')
    svg.path("M-88,-52 C-88,-62 -82,-68 -72,-68 L-24,-68 L-10,-52 L76,-52 C84,-52 88,-46 88,-38 L88,66 C88,74 84,78 76,78 L-76,78 C-84,78 -88,74 -88,66Z",
             fill=svg.lin([(0, "#ffd87a"), (1, "#f0a92a")]), stroke=OUTLINE, sw=7)
    # a photo peeking out of the folder
    svg.path(rounded(-52, -76, 40, 10, 8), fill="#ffffff", stroke=OUTLINE, sw=6, extra=' transform="rotate(-8)"')
    svg.path("M-40,-6 L-14,-40 L6,-16 L18,-28 L32,-6Z", fill="#8fd0ff", extra=' transform="rotate(-8)"')
    svg.circle(18, -54, 8, "#ffcf3a", extra=' transform="rotate(-8)"')
    svg.path("M-88,-18 C-88,-26 -84,-30 -76,-30 L76,-30 C84,-30 88,-26 88,-18 L88,66 C88,74 84,78 76,78 L-76,78 C-84,78 -88,74 -88,66Z",
             fill=svg.lin([(0, "#ffe79e"), (1, "#ffc24a")]), stroke=OUTLINE, sw=7)
    svg.path(rounded(-70, -22, 70, -14, 4), fill="#ffffff", extra=' opacity="0.55"')
    return [svg.write("Shell/icon_folder")]


def camera():
    svg = Svg(220, 220, "cam")
    svg.open('transform="translate(0,-2)"')
    round_button(svg, CORAL, r=106)
    deep = CORAL[3]
    raised_icon(svg, "M-58,-22 C-58,-30 -52,-36 -44,-36 L-26,-36 L-16,-50 L16,-50 L26,-36 L44,-36 C52,-36 58,-30 58,-22 L58,36 C58,44 52,50 44,50 L-44,50 C-52,50 -58,44 -58,36Z", deep)
    svg.circle(0, 6, 29, OUTLINE)
    svg.circle(0, 6, 22, svg.rad([(0, "#bfe6ff"), (0.6, "#3d8fd6"), (1, "#1d4f8c")], 0.35, 0.3, 0.8))
    svg.circle(-8, -2, 7, "#ffffff", extra=' opacity="0.85"')
    svg.circle(40, -22, 6, "#ffcf3a", OUTLINE, 3)
    svg.close()
    sparkle(svg, 78, -78, 14)
    return [svg.write("Kitchen/btn_camera")]


def photo_frame():
    """A white instant-photo frame with an open window: laid over the creation just pictured, it frames the
    creation itself, then shrinks away into the camera button."""
    svg = Svg(400, 400, "ph")
    outer = rounded(-192, -192, 192, 192, 18)
    window = rounded(-164, -164, 164, 124, 8)
    svg.path(outer + " " + window, fill="#ffffff", stroke=OUTLINE, sw=8, extra=' fill-rule="evenodd"')
    svg.path(window, stroke=OUTLINE, sw=5)
    svg.path("M-150,-176 L-60,-176", stroke="#dff3ff", sw=8)
    for i, c in enumerate(("#ff8fae", "#ffd24a", "#6cbcf7")):
        svg.circle(120 + i * 22 - 22, 158, 7, c, OUTLINE, 3)
    return [svg.write("Kitchen/photo_frame")]


def main():
    written = [parents_button()]
    written.append(button("Shell/btn_effects", ORANGE, speaker))
    written.append(button("Shell/btn_voice", PINK, singing_face))
    written.append(button("Shell/btn_music", PURPLE, note))
    written.append(button("Shell/btn_shield", SKY, shield))
    written.append(button("Shell/btn_start_over", TEAL, circling_arrow))
    written += marks() + folder() + camera() + photo_frame()
    for path in written:
        print(path)


if __name__ == "__main__":
    main()
