"""Prints every character the game's font must hold."""
import os
import sys

chars = set()
for cp in range(0x20, 0x7F):
    chars.add(chr(cp))
for lo, hi in [(0xA0, 0xFF), (0x2000, 0x206F), (0x3000, 0x303F), (0xFF00, 0xFFEF)]:
    for cp in range(lo, hi + 1):
        chars.add(chr(cp))
# Every GB2312 character: rows 0xA1..0xF7, cells 0xA1..0xFE.
for hi in range(0xA1, 0xF8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(bytes([hi, lo]).decode("gb2312"))
        except UnicodeDecodeError:
            pass
chars.update("¥♂♀√「」～↑↓←→…—“”‘’•·×÷°№★☆○●◎◇◆□■△▲※")
# The text tables themselves, so nothing they say is missing.
data = sys.argv[1]
for name in sorted(os.listdir(data)):
    with open(os.path.join(data, name), encoding="utf-8") as f:
        chars.update(c for c in f.read() if c >= " ")
sys.stdout.write("".join(sorted(chars)))
