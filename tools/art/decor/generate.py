"""Writes every picture under src/SprinkleKitchen.Game/Art/Decor/.

    python3 tools/art/decor/generate.py

Standard library only. The plain cakes, the frosting coats and the colour swatches come from the one
tier geometry in cake_geometry.py, so a frosting coat always lies exactly over its plain cake.
"""

import cakes
import props

if __name__ == "__main__":
    cakes.write_all()
    props.write_all()
