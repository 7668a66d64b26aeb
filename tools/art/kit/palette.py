"""Colours the pictures share: the one outline colour and the candy colours of the cake line."""

OUTLINE = "#4a2c2a"   # the dark brown outline round every shape

# The six frosting colours of the decoration scenes (pink, blue, mint, lemon, chocolate, lavender).
FROSTINGS = ("#ff94c4", "#86ccf6", "#84ddb8", "#ffe070", "#8c5434", "#bca4f6")

# The bunting and ribbon colours of the packing rooms (pink, yellow, blue, mint, purple).
PARTY = ("#ff7fae", "#ffd24a", "#6cbcf7", "#72dcb6", "#b98cf0")


def mix(c1, c2, t):
    """The colour t of the way from c1 to c2 (both "#rrggbb")."""
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join("%02x" % round(a[i] + (b[i] - a[i]) * t) for i in range(3))
