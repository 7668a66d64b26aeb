"""Writes every Topping/ and Packing/ picture into src/SprinkleKitchen.Game/Art/. Python 3, standard library only.

usage: python3 tools/art/topping/make_all.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import box_parts  # noqa: E402
import decos  # noqa: E402
import icons  # noqa: E402
import packing_misc  # noqa: E402
import toppers  # noqa: E402
import toppings  # noqa: E402

if __name__ == "__main__":
    written = []
    for module in (box_parts, packing_misc, toppers, toppings, decos, icons):
        written += module.write_all()
    print(f"wrote {len(written)} pictures")
