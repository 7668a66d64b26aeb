"""Writes every picture under src/SprinkleKitchen.Game/Art/Pizza/.

    python3 tools/art/pizza/generate.py

Standard library only. The mixing bowl, the flour bag, the baking powder and the hand mixer of the dough
kitchen are the cake and donut lines' own pictures (Kitchen/, Donut/); this line adds its rooms, its
groceries, the belt and checkout, and the dough's own props.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import dough  # noqa: E402
import groceries  # noqa: E402
import rooms  # noqa: E402
import shop  # noqa: E402

if __name__ == "__main__":
    for written in groceries.write_all() + shop.write_all() + dough.write_all() + rooms.write_all():
        print(os.path.relpath(written))
