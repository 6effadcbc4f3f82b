"""A small anti-aliased vector rasteriser that writes PNG files (python3 standard library only).

Drawings are made in units of 0..100 across the picture, y down. Every shape is filled with the
non-zero rule from polygon contours; coverage is measured exactly along each of four sub-rows per
pixel row, so edges come out smooth without supersampling the whole picture. Contours given in one
call are united, so overlapping parts of one stroke are not painted twice.
"""
import math
import struct
import zlib

SUBROWS = 4


def rgba(color, alpha=1.0):
    """'#rrggbb' or '#rrggbbaa' to a straight (r, g, b, a) tuple of 0..1 floats."""
    c = color.lstrip('#')
    r, g, b = (int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))
    a = int(c[6:8], 16) / 255.0 if len(c) == 8 else 1.0
    return (r, g, b, a * alpha)


def signed_area(pts):
    s = 0.0
    for i in range(len(pts)):
        x0, y0 = pts[i]
        x1, y1 = pts[(i + 1) % len(pts)]
        s += x0 * y1 - x1 * y0
    return s / 2.0


def oriented(pts, positive=True):
    """The contour turned so that its signed area has the wanted sign."""
    pts = list(pts)
    if (signed_area(pts) >= 0) != positive:
        pts.reverse()
    return pts


def arc(cx, cy, rx, ry, a0, a1, steps=None):
    """Points along an elliptic arc from angle a0 to a1 (degrees, 0 = right, 90 = down)."""
    if steps is None:
        steps = max(8, int(abs(a1 - a0) / 4))
    out = []
    for i in range(steps + 1):
        t = math.radians(a0 + (a1 - a0) * i / steps)
        out.append((cx + rx * math.cos(t), cy + ry * math.sin(t)))
    return out


def rounded_rect(x, y, w, h, r):
    r = max(0.0, min(r, w / 2, h / 2))
    if r == 0:
        return [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]
    pts = []
    pts += arc(x + w - r, y + r, r, r, -90, 0, 10)
    pts += arc(x + w - r, y + h - r, r, r, 0, 90, 10)
    pts += arc(x + r, y + h - r, r, r, 90, 180, 10)
    pts += arc(x + r, y + r, r, r, 180, 270, 10)
    return pts


def star(cx, cy, r_out, r_in, points=5, rot=-90):
    pts = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        t = math.radians(rot + i * 180.0 / points)
        pts.append((cx + r * math.cos(t), cy + r * math.sin(t)))
    return pts


def stroke_contours(pts, width, closed=False):
    """The outline of a polyline of the given width with round caps and joins, as united contours."""
    r = width / 2.0
    contours = []
    n = len(pts)
    segs = n if closed else n - 1
    for i in range(segs):
        (x0, y0), (x1, y1) = pts[i], pts[(i + 1) % n]
        dx, dy = x1 - x0, y1 - y0
        length = math.hypot(dx, dy)
        if length < 1e-9:
            continue
        ux, uy = -dy / length * r, dx / length * r
        contours.append(oriented([(x0 + ux, y0 + uy), (x1 + ux, y1 + uy), (x1 - ux, y1 - uy), (x0 - ux, y0 - uy)]))
    for (x, y) in pts:
        contours.append(oriented(arc(x, y, r, r, 0, 360, 24)[:-1]))
    return contours


class Picture:
    """A square RGBA picture of n × n pixels, drawn in units of 0..100."""

    def __init__(self, n):
        self.n = n
        self.k = n / 100.0
        self.px = [0.0] * (n * n * 4)   # premultiplied

    # --- filling -------------------------------------------------------------------------
    def fill(self, contours, color, holes=()):
        """Unites the contours (minus the holes) and paints the result in the colour."""
        r, g, b, a = color if isinstance(color, tuple) else rgba(color)
        edges = []
        for c, positive in [(c, True) for c in contours] + [(h, False) for h in holes]:
            c = oriented(c, positive)
            for i in range(len(c)):
                x0, y0 = c[i][0] * self.k, c[i][1] * self.k
                x1, y1 = c[(i + 1) % len(c)][0] * self.k, c[(i + 1) % len(c)][1] * self.k
                if y0 == y1:
                    continue
                d = 1 if y1 > y0 else -1
                if y0 > y1:
                    x0, y0, x1, y1 = x1, y1, x0, y0
                edges.append((y0, y1, x0, (x1 - x0) / (y1 - y0), d))
        if not edges:
            return
        n = self.n
        top = max(0, int(min(e[0] for e in edges)))
        bottom = min(n - 1, int(max(e[1] for e in edges)))
        px = self.px
        for py in range(top, bottom + 1):
            row = [e for e in edges if e[0] < py + 1 and e[1] > py]
            if not row:
                continue
            acc = [0.0] * (n + 2)
            diff = [0.0] * (n + 2)
            lo, hi = n, 0
            for s in range(SUBROWS):
                sy = py + (s + 0.5) / SUBROWS
                xs = sorted((x0 + (sy - y0) * dxdy, d) for (y0, y1, x0, dxdy, d) in row if y0 <= sy < y1)
                wind = 0
                start = 0.0
                for x, d in xs:
                    before = wind
                    wind += d
                    if before == 0 and wind != 0:
                        start = x
                    elif before != 0 and wind == 0:
                        xa, xb = max(0.0, start), min(float(n), x)
                        if xb <= xa:
                            continue
                        ia, ib = int(xa), int(xb)
                        w = 1.0 / SUBROWS
                        lo, hi = min(lo, ia), max(hi, ib)
                        if ia == ib:
                            acc[ia] += (xb - xa) * w
                        else:
                            acc[ia] += (ia + 1 - xa) * w
                            diff[ia + 1] += w
                            diff[ib] -= w
                            acc[ib] += (xb - ib) * w
            run = 0.0
            base = py * n * 4
            for ix in range(lo, min(hi, n - 1) + 1):
                run += diff[ix]
                cov = run + acc[ix]
                if cov <= 0.0:
                    continue
                c = min(cov, 1.0) * a
                i = base + ix * 4
                keep = 1.0 - c
                px[i] = r * c + px[i] * keep
                px[i + 1] = g * c + px[i + 1] * keep
                px[i + 2] = b * c + px[i + 2] * keep
                px[i + 3] = c + px[i + 3] * keep

    # --- shapes --------------------------------------------------------------------------
    def poly(self, pts, color):
        self.fill([pts], color)

    def circle(self, cx, cy, r, color):
        self.fill([arc(cx, cy, r, r, 0, 360, max(32, int(r * self.k)))[:-1]], color)

    def ellipse(self, cx, cy, rx, ry, color):
        self.fill([arc(cx, cy, rx, ry, 0, 360, max(32, int(max(rx, ry) * self.k)))[:-1]], color)

    def ring(self, cx, cy, r_out, r_in, color):
        steps = max(32, int(r_out * self.k))
        self.fill([arc(cx, cy, r_out, r_out, 0, 360, steps)[:-1]], color,
                  holes=[arc(cx, cy, r_in, r_in, 0, 360, steps)[:-1]])

    def rrect(self, x, y, w, h, r, color):
        self.fill([rounded_rect(x, y, w, h, r)], color)

    def rrect_outline(self, x, y, w, h, r, t, color):
        self.fill([rounded_rect(x, y, w, h, r)], color, holes=[rounded_rect(x + t, y + t, w - 2 * t, h - 2 * t, max(0.0, r - t))])

    def stroke(self, pts, width, color, closed=False):
        self.fill(stroke_contours(pts, width, closed), color)

    # --- output --------------------------------------------------------------------------
    def png(self):
        n = self.n
        raw = bytearray()
        px = self.px
        for y in range(n):
            raw.append(0)
            for x in range(n):
                i = (y * n + x) * 4
                a = px[i + 3]
                if a <= 0.0:
                    raw += b'\x00\x00\x00\x00'
                    continue
                raw += bytes(max(0, min(255, int(round(v / a * 255)))) for v in px[i:i + 3])
                raw.append(max(0, min(255, int(round(a * 255)))))

        def chunk(kind, data):
            body = kind + data
            return struct.pack('>I', len(data)) + body + struct.pack('>I', zlib.crc32(body) & 0xffffffff)

        header = struct.pack('>IIBBBBB', n, n, 8, 6, 0, 0, 0)
        return b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', header) + chunk(b'IDAT', zlib.compress(bytes(raw), 9)) + chunk(b'IEND', b'')
