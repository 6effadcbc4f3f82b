#!/usr/bin/env python3
"""Draws the game's own shapes into assets/pictures/ (python3 standard library only).

newui/hollow-*   hollow rounded frames (white, tinted in the game)

Every other picture comes from the Fluent Emoji set: see fetch-emoji.sh and assets/pictures/manifest.tsv.

Usage: python3 tools/pictures/make-pictures.py [output-folder]   (default: assets/pictures)
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from raster import Picture  # noqa: E402
import icons  # noqa: E402


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, '..', '..', 'assets', 'pictures')
    jobs = []
    jobs += [('newui/' + name, size, draw) for name, size, draw in icons.MARKS]
    only = set(sys.argv[2:])
    for path, size, draw in jobs:
        if only and path not in only:
            continue
        pic = Picture(size)
        draw(pic)
        target = os.path.join(out, path + '.png')
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target + '.tmp', 'wb') as f:
            f.write(pic.png())
        os.replace(target + '.tmp', target)
        print('wrote', os.path.relpath(target))


if __name__ == '__main__':
    main()
