#!/usr/bin/env python3
"""Fails unless each hicolor PNG is square at the size its name says, with see-through corners and a drawn middle."""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from check_png import pixels  # noqa: E402


def main(paths):
    bad = 0
    for path in paths:
        size = int(os.path.basename(path).split(".")[0])
        width, height, bpp, rows = pixels(path)
        corner = rows[0][3] if bpp == 4 else 255
        middle = rows[height // 2][(width // 2) * bpp + 3] if bpp == 4 else 255
        ok = (width, height) == (size, size) and bpp == 4 and corner < 64 and middle > 192
        print(f"{path}: {width}x{height}, corner alpha {corner}, middle alpha {middle}{'' if ok else '  <- wrong'}")
        bad |= not ok
    return 1 if bad or not paths else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
