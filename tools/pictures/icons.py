"""Publicity pictures, the white marks the game tints, and the business menu's icons."""
import math

from raster import arc, rounded_rect, star

WHITE = '#ffffff'


def rot(pts, cx, cy, deg):
    t = math.radians(deg)
    c, s = math.cos(t), math.sin(t)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in pts]


def bezier(a, b, c, steps=16):
    """Points of the quadratic curve from a to c pulled towards b."""
    out = []
    for i in range(steps + 1):
        t = i / steps
        out.append(((1 - t) ** 2 * a[0] + 2 * (1 - t) * t * b[0] + t * t * c[0],
                    (1 - t) ** 2 * a[1] + 2 * (1 - t) * t * b[1] + t * t * c[1]))
    return out


def tile(p, color):
    p.rrect(2, 2, 96, 96, 16, color)


# --- publicity -----------------------------------------------------------------------------
def chuandan(p):
    tile(p, '#2a9d8f')
    p.poly(rot(rounded_rect(22, 18, 44, 60, 2), 44, 48, -14), '#bde0db')
    sheet = [(34, 20), (70, 20), (80, 30), (80, 82), (34, 82)]
    sheet = rot(sheet, 57, 51, 8)
    p.poly([(x + 1.5, y + 1.5) for x, y in sheet], '#00000033')
    p.poly(sheet, WHITE)
    p.poly(rot([(70, 20), (70, 30), (80, 30)], 57, 51, 8), '#d9d9d9')
    p.poly(rot(rounded_rect(51.5, 28, 7, 18, 1), 57, 51, 8), '#e63946')
    p.poly(rot(rounded_rect(46, 33.5, 18, 7, 1), 57, 51, 8), '#e63946')
    for k, (x0, x1) in enumerate(((40, 74), (40, 74), (40, 66), (40, 72))):
        y = 54 + k * 6.5
        p.stroke(rot([(x0, y), (x1, y)], 57, 51, 8), 2.6, '#adb5bd')


def gongjiaoche(p):
    tile(p, '#264653')
    p.stroke([(8, 84), (92, 84)], 1.6, '#5c7f8f')
    p.rrect(10, 28, 80, 46, 7, '#e9c46a')
    p.rrect(10, 60, 80, 7, 2, '#e76f51')
    for x in (16, 31, 46, 61):
        p.rrect(x, 35, 12, 15, 2, '#a8dadc')
    p.rrect(76, 35, 9, 30, 2, '#457b9d')
    p.rrect(16, 30, 22, 3.5, 1, '#264653')
    for x in (28, 70):
        p.circle(x, 75, 9, '#1d1d1d')
        p.circle(x, 75, 3.8, '#adb5bd')
    p.circle(88, 68, 2, '#ffd166')


def ditie(p):
    tile(p, '#1d3557')
    p.poly([(30, 96), (44, 78), (47, 78), (35, 96)], '#adb5bd')
    p.poly([(70, 96), (56, 78), (53, 78), (65, 96)], '#adb5bd')
    for y, w in ((82, 16), (88, 22), (94, 28)):
        p.stroke([(50 - w, y), (50 + w, y)], 1.6, '#6c757d')
    p.rrect(24, 14, 52, 64, 13, '#dee2e6')
    p.rrect(31, 22, 38, 24, 6, '#457b9d')
    p.stroke([(36, 40), (46, 27)], 2.2, '#a8dadc')
    p.rrect(40, 16.5, 20, 4, 1, '#ffb703')
    p.rrect(24, 52, 52, 5, 0, '#e63946')
    for x in (34, 66):
        p.circle(x, 66, 3.8, '#ffd166')
    p.rrect(44, 62, 12, 8, 2, '#adb5bd')


def mingxing(p):
    tile(p, '#6a4c93')
    p.poly(star(50, 52, 34, 14), '#ffb703')
    p.poly(star(50, 52, 26, 10.5), '#ffd166')
    for cx, cy, r in ((18, 20, 7), (82, 22, 5), (84, 80, 6), (16, 78, 4)):
        p.poly(star(cx, cy, r, r * 0.25, 4, 0), WHITE)


PUBLICITY = [('chuandan', chuandan), ('gongjiaoche', gongjiaoche), ('ditie', ditie), ('mingxing', mingxing)]


# --- marks (white, tinted by the game) -----------------------------------------------------
def hollow0(p):
    p.rrect_outline(3, 3, 94, 94, 12, 3.5, WHITE)


def hollow1(p):
    p.rrect_outline(4, 4, 92, 92, 22, 6, WHITE)


def tick(p):
    p.stroke([(18, 52), (40, 74), (82, 28)], 13, WHITE)


def lock(p):
    p.stroke([(32, 48)] + arc(50, 36, 18, 18, 180, 360) + [(68, 48)], 9, WHITE)
    keyhole = arc(50, 60, 6.5, 6.5, 120, 420) + [(53.5, 75), (46.5, 75)]
    p.fill([rounded_rect(18, 44, 64, 46, 9)], WHITE, holes=[keyhole])


def closed(p):
    p.circle(50, 50, 45, '#db0a0a')
    p.ring(50, 50, 45, 40, '#ff8a8a')
    p.rrect(22, 42, 56, 16, 4, WHITE)


MARKS = [('hollow-0', 256, hollow0), ('hollow-1', 256, hollow1), ('tick', 128, tick), ('lock', 128, lock), ('closed', 128, closed)]


# --- business menu -------------------------------------------------------------------------
def parklot(p):
    p.rrect(10, 10, 80, 80, 16, '#1d70b8')
    p.rrect_outline(14, 14, 72, 72, 12, 2, '#ffffff99')
    p.stroke([(38, 28), (38, 74)], 11, WHITE)
    p.stroke([(38, 28), (52, 28)] + arc(52, 40.5, 12.5, 12.5, -90, 90) + [(38, 53)], 11, WHITE)


def canteen(p):
    for i, x in enumerate((38, 50, 62)):
        pts = [(x + 3 * math.sin(k / 12 * 2 * math.pi), 38 - k * 2 - (i % 2) * 2) for k in range(13)]
        p.stroke(pts, 4, '#ffffffaa')
    p.poly(arc(50, 56, 38, 28, 0, 180), '#f1faee')
    p.poly(arc(50, 56, 38, 28, 25, 155) + arc(50, 56, 35, 23, 155, 25), '#e63946')
    p.ellipse(50, 56, 38, 8, '#ffffff')
    p.ellipse(50, 56, 35, 6, '#e76f51')
    p.poly(arc(50, 55.5, 30, 12, 180, 360), '#f4a261')
    p.stroke([(60, 56), (88, 22)], 3.2, '#8d6a4f')
    p.stroke([(65, 57), (92, 26)], 3.2, '#a47148')


def fupin(p):
    p.stroke(arc(50, 60, 36, 22, 15, 165), 10, '#f4a261')
    heart = [arc(38, 34, 13, 13, 0, 360, 40)[:-1], arc(62, 34, 13, 13, 0, 360, 40)[:-1],
             [(25.6, 37), (74.4, 37), (50, 66)]]
    p.fill(heart, '#e63946')
    p.circle(34, 29, 3.5, '#ffffff88')


def fenyuan(p):
    p.rrect(16, 30, 68, 60, 3, '#f1faee')
    p.rrect(12, 24, 76, 9, 2, '#457b9d')
    p.rrect(44, 8, 12, 20, 2, '#f1faee')
    p.rrect(46.5, 10.5, 7, 15, 1, '#e63946')
    p.rrect(42.5, 14.5, 15, 7, 1, '#e63946')
    for row in range(3):
        for col in range(4):
            if row == 2 and col in (1, 2):
                continue
            p.rrect(22 + col * 15, 38 + row * 15, 9, 9, 1.5, '#a8dadc')
    p.rrect(41, 70, 18, 20, 2, '#457b9d')


def chengjiu(p):
    p.stroke(arc(28, 32, 11, 12, 90, 270), 5, '#f4a261')
    p.stroke(arc(72, 32, 11, 12, -90, 90), 5, '#f4a261')
    p.poly([(24, 18), (76, 18)] + arc(50, 18, 26, 34, 0, 180)[1:-1], '#ffd166')
    p.rrect(22, 14, 56, 6, 2, '#ffb703')
    p.poly(star(50, 33, 10, 4), '#ffffff')
    p.rrect(45, 50, 10, 16, 2, '#f4a261')
    p.rrect(32, 66, 36, 8, 2, '#ffb703')
    p.rrect(26, 74, 48, 12, 3, '#e76f51')


def motuoche(p):
    for x in (24, 76):
        p.ring(x, 66, 15, 9, '#343a40')
        p.circle(x, 66, 3.5, '#adb5bd')
    p.stroke([(72, 30), (76, 66)], 3.4, '#adb5bd')
    p.stroke([(66, 30), (72, 26), (80, 26)], 3.4, '#adb5bd')
    p.stroke([(24, 66), (42, 58)], 3, '#6c757d')
    p.poly([(30, 56), (40, 42), (64, 40), (74, 50), (62, 60), (38, 62)], '#e63946')
    p.rrect(36, 36, 26, 7, 3, '#212529')
    p.poly([(62, 40), (74, 36), (76, 44), (70, 48)], '#c1121f')
    p.stroke([(12, 58), (30, 58)], 3, '#adb5bd')


def car(p):
    body = [(6, 64), (8, 52), (28, 46), (40, 34), (64, 34), (78, 46), (94, 50), (95, 64)]
    p.poly(body, '#d62828')
    p.poly([(42, 37), (52, 37), (52, 46), (32, 46)], '#a8dadc')
    p.poly([(56, 37), (63, 37), (73, 46), (56, 46)], '#a8dadc')
    p.stroke([(12, 55), (90, 55)], 1.6, '#9d0208')
    p.circle(91, 55, 2, '#ffd166')
    for x in (26, 76):
        p.circle(x, 65, 11, '#1d1d1d')
        p.circle(x, 65, 4.5, '#adb5bd')


def feiji(p):
    p.poly([(50, 40), (94, 58), (94, 65), (50, 56), (6, 65), (6, 58)], '#adb5bd')
    p.poly([(50, 80), (68, 90), (68, 95), (50, 90), (32, 95), (32, 90)], '#adb5bd')
    p.ellipse(50, 50, 8, 44, '#e9ecef')
    p.ellipse(50, 18, 4, 7, '#457b9d')
    for x in (28, 72):
        p.rrect(x - 3, 55, 6, 10, 2, '#6c757d')


def lunchuan(p):
    for y in (84, 92):
        p.stroke([(8 + k * 4, y + 2 * math.sin(k * 1.3)) for k in range(22)], 2.4, '#48cae4')
    p.rrect(56, 24, 11, 18, 1.5, '#e63946')
    p.rrect(56, 22, 11, 4, 1, '#212529')
    p.rrect(26, 40, 46, 20, 2, '#f8f9fa')
    for x in range(30, 68, 7):
        p.circle(x + 2, 50, 2, '#457b9d')
    p.poly([(6, 60), (94, 60), (82, 80), (18, 80)], '#1d3557')
    p.stroke([(12, 66), (88, 66)], 3, '#e63946')


def bieshu(p):
    p.circle(84, 56, 12, '#40916c')
    p.stroke([(84, 62), (84, 88)], 3.4, '#6b4226')
    p.rrect(16, 44, 60, 44, 2, '#f1faee')
    p.rrect(60, 16, 8, 20, 1, '#8d6a4f')
    p.poly([(10, 48), (46, 16), (82, 48)], '#bc4749')
    p.rrect(38, 62, 14, 26, 2, '#6b4226')
    for x in (22, 58):
        p.rrect(x, 56, 12, 12, 1.5, '#a8dadc')
    p.stroke([(8, 88), (94, 88)], 2, '#adb5bd')


def daoyu(p):
    p.circle(24, 24, 10, '#ffb703')
    p.ellipse(50, 82, 46, 12, '#48cae4')
    p.poly(arc(50, 78, 32, 14, 180, 360), '#f4d35e')
    p.stroke([(46, 74), (48, 60), (52, 46), (58, 34)], 4.4, '#8d6a4f')
    for end, ctrl in (((32, 42), (40, 24)), ((40, 22), (48, 18)), ((66, 16), (60, 18)), ((82, 26), (74, 18)), ((84, 44), (80, 28))):
        p.stroke(bezier((58, 32), ctrl, end), 4.2, '#2d6a4f')
    p.stroke([(20, 86), (34, 86)], 1.8, '#ffffff99')
    p.stroke([(66, 90), (82, 90)], 1.8, '#ffffff99')


MENU = [
    ('parklot', parklot), ('canteen', canteen), ('fupin', fupin), ('fenyuan', fenyuan), ('chengjiu', chengjiu),
    ('motuoche', motuoche), ('car', car), ('feiji', feiji), ('lunchuan', lunchuan), ('bieshu', bieshu), ('daoyu', daoyu),
]
