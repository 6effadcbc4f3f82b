"""The white hollow frames the game tints."""

WHITE = '#ffffff'


def hollow0(p):
    p.rrect_outline(3, 3, 94, 94, 12, 3.5, WHITE)


def hollow1(p):
    p.rrect_outline(4, 4, 92, 92, 22, 6, WHITE)


MARKS = [('hollow-0', 256, hollow0), ('hollow-1', 256, hollow1)]
