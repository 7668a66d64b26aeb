"""Writes the pictures of the pizza line after the dough under src/SprinkleKitchen.Game/Art/Pizza/
(names start with the scene that uses them: sauce_, topping_, bake_, eat_).

    python3 tools/art/pizza_top/generate.py

Standard library only.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import bites  # noqa: E402
import pizza  # noqa: E402
import props  # noqa: E402
import rooms  # noqa: E402

if __name__ == "__main__":
    for written in pizza.write_all() + props.write_all() + bites.write_all() + rooms.write_all():
        print(os.path.relpath(written))
