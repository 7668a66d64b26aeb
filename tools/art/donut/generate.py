"""Writes every picture under src/SprinkleKitchen.Game/Art/Donut/.

    python3 tools/art/donut/generate.py

Standard library only. The shops' products, the trolley and the bowl's egg, flour bag, baking powder and
milk jug are the cake line's own pictures (Shop/ and Kitchen/); this line adds its rooms and the props
only its mixing bowl has.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import props  # noqa: E402
import rooms  # noqa: E402

if __name__ == "__main__":
    for written in props.write_all() + rooms.write_all():
        print(written)
