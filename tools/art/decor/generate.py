"""Writes every picture under src/SprinkleKitchen.Game/Art/Decor/.

    python3 tools/art/decor/generate.py

Standard library only. The plain cakes, the frosting coats and the colour swatches come from the one
tier geometry in cake_geometry.py, so a frosting coat always lies exactly over its plain cake.
"""

import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

import cakes  # noqa: E402
import props  # noqa: E402

if __name__ == "__main__":
    cakes.write_all()
    props.write_all()
