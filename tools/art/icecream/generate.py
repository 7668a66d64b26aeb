"""Writes every picture under src/SprinkleKitchen.Game/Art/IceCream/.

    python3 tools/art/icecream/generate.py

Standard library only: the rooms, the soft-serve machine and its parts, the ice-cream base, and the pieces of
the dressed-up ice cream (cones, flavours, sauces, eyes, ears, horns, stands) with their category tabs.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import dressup  # noqa: E402
import machine  # noqa: E402
import rooms  # noqa: E402

if __name__ == "__main__":
    for written in dressup.write_all() + machine.write_all() + rooms.write_all():
        print(written)
