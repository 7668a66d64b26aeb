"""Writes the pictures of the rolling and cutting, frying and donut decoration scenes
(src/SprinkleKitchen.Game/Art/Donut/shape_*, fry_*, decor_*).

    python3 tools/art/donut_kitchen/generate.py

Standard library only; drawn with the shared toolkit in tools/art/kit/.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import decoration  # noqa: E402
import frying  # noqa: E402
import shaping  # noqa: E402

if __name__ == "__main__":
    shaping.main()
    frying.main()
    decoration.main()
