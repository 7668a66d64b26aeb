"""The one SVG toolkit every art generator under tools/art/ draws with (Python 3, standard library only).

    svgkit   numbers, attributes, path data, gradients, the document, the Svg builder, writing files,
             GameFrame (game coordinates into picture coordinates)
    shapes   point lists and path data for rounded, starry, heart-shaped and clipped outlines
    palette  the outline colour, colour mixing and the candy colours the pictures share
    touches  finishing touches on an Svg: sheen gradients, sparkles, glossy round buttons, shadowed icons, faces

Every coordinate the kit takes is SVG's own: y points DOWN. See docs/art.md.
"""
