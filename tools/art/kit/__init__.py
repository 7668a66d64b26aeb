"""The one SVG toolkit every art generator under tools/art/ draws with (Python 3, standard library only).

    svgkit   numbers, attributes, path data, gradients, the document, the Svg builder, writing files,
             GameFrame (game coordinates into picture coordinates)
    shapes   point lists and path data for rounded, starry, heart-shaped and clipped outlines
    palette  the outline colour, colour mixing and the candy colours the pictures share
    touches  finishing touches on an Svg: sheen gradients, sparkles, faces, glossy round buttons, raised icons
    room     a 1920×1080 background's wall, bunting, shelves and counter

Every coordinate the kit takes is SVG's own, y pointing DOWN; only GameFrame takes points in the game's
frame (y up) and turns them into SVG's. See docs/art.md.
"""
