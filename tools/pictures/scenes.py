"""The eight cuisine pictures: a porcelain bowl of the region's food, steaming, before a motif of
the region (Mount Tai, chili strings, kapok flowers, a Suzhou bridge, a Fujian earth building,
the West Lake pagoda, autumn maples, Huizhou gables)."""
import math

from raster import arc, rounded_rect, star


def rot(pts, cx, cy, deg):
    t = math.radians(deg)
    c, s = math.cos(t), math.sin(t)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in pts]


def backdrop(p, bg, glow):
    p.rrect(2, 2, 96, 96, 14, bg)
    p.circle(50, 44, 36, glow)


def steam(p, xs=(38, 50, 62)):
    for i, x in enumerate(xs):
        y0, y1 = 50 - (i % 2) * 3, 20 + (i % 2) * 4
        pts = [(x + 3.2 * math.sin((y0 - y) / (y0 - y1) * 2 * math.pi), y) for y in [y0 - (y0 - y1) * k / 24 for k in range(25)]]
        p.stroke(pts, 3.2, '#ffffff88')


def bowl(p, food, rim_food, band, garnish=()):
    p.ellipse(50, 89, 34, 4.5, '#00000055')
    p.rrect(39, 82, 22, 7, 2.5, '#d8d2c4')
    p.poly(arc(50, 62, 37, 25, 0, 180), '#f5f2ea')
    p.poly(arc(50, 62, 37, 25, 20, 160) + arc(50, 62, 34.5, 21, 160, 20), band)
    p.stroke(arc(50, 62, 32, 17, 35, 145), 1.4, band)
    p.ellipse(50, 62, 37, 7.5, '#fcfbf7')
    p.ellipse(50, 62, 34, 5.8, rim_food)
    if food:
        p.poly(arc(50, 61.5, 30, 13, 180, 360), food)
    for x, y, r, c in garnish:
        p.circle(x, y, r, c)


def chopsticks(p):
    p.stroke([(61, 63), (90, 27)], 2.6, '#6b4226')
    p.stroke([(66, 64), (93, 31)], 2.6, '#7f5539')
    p.stroke([(84, 34.5), (90, 27)], 2.8, '#e9c46a')
    p.stroke([(87.5, 38.5), (93, 31)], 2.8, '#e9c46a')


def dots(seed, n, cx, cy, rx, ry, r, colors):
    """Pseudo-random garnish spread over the food's dome (fixed, so the pictures never change)."""
    out = []
    x = seed
    for i in range(n):
        x = (x * 1103515245 + 12345) % 2147483648
        a = (x % 10000) / 10000.0
        x = (x * 1103515245 + 12345) % 2147483648
        b = (x % 10000) / 10000.0
        px = cx + (a * 2 - 1) * rx
        py = cy - b * ry * math.sqrt(max(0.0, 1 - ((px - cx) / rx) ** 2))
        out.append((px, py, r, colors[i % len(colors)]))
    return out


def chili(p, x, y, length, bend, angle, body='#d62828'):
    pts_l, pts_r = [], []
    for i in range(21):
        t = i / 20.0
        cx, cy = x + bend * math.sin(t * math.pi * 0.9), y + length * t
        w = 3.4 * (1 - t) ** 0.7 + 0.2
        pts_l.append((cx - w, cy))
        pts_r.append((cx + w, cy))
    p.poly(rot(pts_l + pts_r[::-1], x, y, angle), body)
    p.stroke(rot([(x, y + 1), (x - 1, y - 3), (x + 1, y - 5)], x, y, angle), 1.6, '#2d6a4f')


def lucai(p):
    backdrop(p, '#1d3557', '#274c77')
    p.circle(72, 24, 9, '#f4a261')
    p.poly([(6, 66), (24, 34), (33, 44), (48, 20), (64, 46), (72, 38), (94, 66)], '#3d5a80')
    p.poly([(6, 66), (18, 48), (28, 56), (40, 40), (56, 60), (80, 46), (94, 66)], '#98c1d9')
    p.stroke([(44, 25), (48, 20), (52, 25)], 2.2, '#f1faee')
    for cx, cy, rx in ((24, 28, 8), (84, 52, 7)):
        p.ellipse(cx, cy, rx, 2.6, '#e0fbfc')
    steam(p)
    bowl(p, '#8d4a1f', '#6e3514', '#1d3557', dots(3, 14, 50, 60, 26, 11, 1.6, ('#6a994e', '#a7c957', '#f2e8cf')))
    chopsticks(p)


def chuancai(p):
    backdrop(p, '#7d1a12', '#9b2a1e')
    p.stroke([(10, 10), (90, 10)], 1.4, '#e9c46a')
    for i, (x, ln, bend, ang) in enumerate(((18, 26, 3, 8), (30, 30, -3, -6), (70, 28, 3, 6), (82, 24, -2, -8))):
        chili(p, x, 12, ln, bend, ang, '#e63946' if i % 2 else '#c1121f')
    steam(p)
    bowl(p, '#c1121f', '#9d0208', '#264653',
         dots(7, 22, 50, 60, 26, 11, 1.4, ('#ff6b35', '#55a630', '#5c2a1a', '#ffd166')))
    chopsticks(p)


def yuecai(p):
    backdrop(p, '#0b525b', '#146c78')
    for cx, cy, r in ((72, 26, 13), (24, 22, 9)):
        for k in range(5):
            petal = arc(cx, cy - r * 0.55, r * 0.38, r * 0.6, 0, 360, 28)[:-1]
            p.poly(rot(petal, cx, cy, k * 72), '#e63946')
        p.circle(cx, cy, r * 0.28, '#ffb703')
        for k in range(5):
            t = math.radians(k * 72 + 36 - 90)
            p.circle(cx + math.cos(t) * r * 0.42, cy + math.sin(t) * r * 0.42, r * 0.07, '#ffd166')
    p.stroke([(14, 40), (24, 31)], 1.6, '#2d6a4f')
    steam(p)
    bowl(p, None, '#f6d7c3', '#0b525b')
    for x in (35, 50, 65):
        dome = arc(x, 62, 9, 10, 180, 360)
        p.poly(dome, '#fde8d7')
        p.ellipse(x, 57, 4.5, 3.5, '#f4978e')
        for k in (-4, 0, 4):
            p.stroke([(x + k, 53.5), (x + k * 0.6, 58)], 0.8, '#f1c6b4')
    chopsticks(p)


def jiangsucai(p):
    backdrop(p, '#22577a', '#2f6f99')
    p.poly(rounded_rect(6, 46, 88, 26, 4), '#1b4965')
    for y in (52, 58, 64):
        p.stroke([(12, y), (28, y)], 0.9, '#5fa8d3')
        p.stroke([(74, y + 2), (90, y + 2)], 0.9, '#5fa8d3')
    p.poly(arc(50, 48, 30, 30, 180, 360) + arc(50, 48, 23, 23, 360, 180), '#e0e1dd')
    p.poly(arc(50, 48, 30, 16, 0, 180) + arc(50, 48, 23, 12, 180, 0), '#e0e1dd55')
    p.stroke(arc(50, 50, 42, 32, 205, 335), 3.2, '#c9ada7')
    for x in (12, 16, 20):
        p.stroke([(x, 8), (x - 2, 20), (x + 1, 32)], 1.1, '#80ed99')
    steam(p)
    bowl(p, '#f77f00', '#e36414', '#22577a', dots(11, 16, 50, 60, 26, 11, 1.5, ('#f4d35e', '#fefae0')))
    for k in (-12, 0, 12):
        p.stroke([(50 + k - 6, 54), (50 + k, 51), (50 + k + 6, 54)], 1.3, '#d62828')
    chopsticks(p)


def mincai(p):
    backdrop(p, '#5e3023', '#895737')
    p.poly(arc(50, 36, 40, 12, 0, 180) + arc(50, 52, 40, 12, 180, 0), '#e6ccb2')
    for k in range(7):
        t = math.radians(20 + k * 23.3)
        x, y = 50 + 40 * math.cos(t) * 0.92, 44 + 12 * math.sin(t) * 0.92
        p.rrect(x - 1.4, y - 3, 2.8, 3.6, 0.6, '#5e3023')
    p.ellipse(50, 34, 43, 13.5, '#3b2416')
    p.ellipse(50, 33, 28, 7.5, '#7f5539')
    p.ellipse(50, 33.5, 22, 5, '#b08968')
    steam(p)
    bowl(p, '#d4a373', '#bc8a5f', '#5e3023',
         dots(5, 12, 50, 60, 24, 10, 2.4, ('#bc6c25', '#fefae0', '#6f4518', '#e9edc9')))
    chopsticks(p)


def zhejiangcai(p):
    backdrop(p, '#1b4332', '#2d6a4f')
    p.circle(22, 20, 7, '#ffe8a3')
    p.ellipse(28, 56, 24, 7, '#52b78866')
    for cx, cy, r in ((16, 54, 5), (32, 58, 4)):
        p.circle(cx, cy, r, '#40916c')
    for i in range(5):
        w = 16 - i * 2.4
        y = 50 - i * 8
        p.rrect(72 - w / 2 + 1.5, y - 6, w - 3, 6, 0.5, '#f8edeb')
        p.poly([(72 - w / 2 - 3, y - 5), (72 + w / 2 + 3, y - 5), (72 + w / 2 - 1, y - 8.5), (72 - w / 2 + 1, y - 8.5)], '#6b2737')
    p.poly([(70.5, 10), (73.5, 10), (72, 4)], '#6b2737')
    steam(p, (34, 46, 58))
    bowl(p, None, '#8c2f1b', '#1b4332')
    for x, y in ((40, 57), (55, 57), (47, 50)):
        p.rrect(x - 6, y - 5, 12, 10, 1.6, '#8c2f1b')
        p.rrect(x - 6, y - 5, 12, 3, 1.2, '#c8553d')
        p.stroke([(x - 5, y + 1), (x + 5, y + 1)], 0.9, '#f2cc8f')
    p.ellipse(64, 60, 6, 2.4, '#55a630')
    chopsticks(p)


def maple(p, cx, cy, r, color, angle):
    leaf = star(cx, cy, r, r * 0.45, 5, -90)
    smooth = []
    for i in range(len(leaf)):
        (x0, y0), (x1, y1) = leaf[i], leaf[(i + 1) % len(leaf)]
        smooth += [(x0, y0), ((x0 * 2 + x1) / 3, (y0 * 2 + y1) / 3)]
    p.poly(rot(smooth, cx, cy, angle), color)
    p.stroke(rot([(cx, cy), (cx, cy + r * 1.2)], cx, cy, angle), 1.2, color)


def xiangcai(p):
    backdrop(p, '#3c1518', '#69140e')
    maple(p, 22, 22, 10, '#f48c06', -15)
    maple(p, 76, 20, 12, '#dc2f02', 20)
    maple(p, 86, 46, 6, '#ffba08', 40)
    maple(p, 12, 46, 5, '#e85d04', -30)
    steam(p)
    bowl(p, '#f1faee', '#d8e2dc', '#3c1518')
    p.ellipse(50, 55, 20, 6, '#e9ecef')
    p.circle(38, 54, 1.6, '#212529')
    for x, y, r, c in dots(13, 30, 50, 60, 27, 12, 1.5, ('#d00000', '#d00000', '#55a630', '#ffba08')):
        p.circle(x, y, r, c)
    chopsticks(p)


def weicai(p):
    backdrop(p, '#343a40', '#495057')
    p.poly([(4, 60), (22, 30), (34, 40), (50, 18), (70, 44), (96, 34), (96, 60)], '#6c757d')
    for x0, x1, top in ((12, 58, 34), (50, 88, 26)):
        p.rrect(x0, top, x1 - x0, 60 - top, 0.5, '#f8f9fa')
        mid = (x0 + x1) / 2
        steps = [(x0 - 2, top + 4), (x0 - 2, top), (x0 + 6, top), (x0 + 6, top - 4), (mid - 4, top - 4), (mid - 4, top - 8),
                 (mid + 4, top - 8), (mid + 4, top - 4), (x1 - 6, top - 4), (x1 - 6, top), (x1 + 2, top), (x1 + 2, top + 4)]
        p.poly(steps, '#212529')
        p.rrect(mid - 3, top + 10, 6, 7, 0.8, '#343a40')
    p.stroke([(8, 60), (92, 60)], 1.2, '#adb5bd')
    steam(p)
    bowl(p, '#a47148', '#7f5539', '#343a40')
    p.ellipse(48, 55, 16, 5.5, '#c9a27e')
    p.poly([(62, 55), (71, 50), (71, 60)], '#c9a27e')
    p.circle(36, 54, 1.3, '#212529')
    for x, y, r, c in dots(17, 12, 48, 58, 18, 7, 1.2, ('#d62828', '#55a630')):
        p.circle(x, y, r, c)
    chopsticks(p)


CUISINES = [
    ('lucai', lucai), ('chuancai', chuancai), ('yuecai', yuecai), ('jiangsucai', jiangsucai),
    ('mincai', mincai), ('zhejiangcai', zhejiangcai), ('xiangcai', xiangcai), ('weicai', weicai),
]
