"""Writes every Topping/ and Packing/ picture into src/SprinkleKitchen.Game/Art/. Python 3, standard library only.

usage: python3 tools/art/topping/make_all.py
"""
import box_parts
import decos
import packing_misc
import toppers
import toppings

if __name__ == "__main__":
    written = []
    for module in (box_parts, packing_misc, toppers, toppings, decos):
        written += module.write_all()
    print(f"wrote {len(written)} pictures")
