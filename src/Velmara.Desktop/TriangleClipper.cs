using Microsoft.Xna.Framework;

namespace Velmara.Desktop;

/// <summary>Cuts a convex polygon to an upright rectangle (one edge after the other), for chart triangles under a clip.</summary>
public static class TriangleClipper
{
    /// <summary>
    /// Clips the first <paramref name="count"/> corners of <paramref name="polygon"/> to the rectangle, in place;
    /// returns the corners left (0 when nothing is inside). Both arrays need room for count + 4 corners.
    /// </summary>
    public static int ToRectangle(Vector2[] polygon, int count, Vector2[] scratch, Rectangle clip)
    {
        count = Edge(polygon, count, scratch, p => p.X - clip.Left, 0, clip.Left);
        count = Edge(scratch, count, polygon, p => clip.Right - p.X, 0, clip.Right);
        count = Edge(polygon, count, scratch, p => p.Y - clip.Top, 1, clip.Top);
        count = Edge(scratch, count, polygon, p => clip.Bottom - p.Y, 1, clip.Bottom);
        return count;
    }

    // Keeps the part where inside(p) >= 0; a crossing edge gets a corner on the line axis = at.
    private static int Edge(Vector2[] from, int count, Vector2[] to, Func<Vector2, float> inside, int axis, float at)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % count];
            float da = inside(a), db = inside(b);
            if (da >= 0) to[n++] = a;
            if ((da >= 0) == (db >= 0)) continue;
            float t = da / (da - db);
            var p = a + (b - a) * t;
            if (axis == 0) p.X = at;
            else p.Y = at;
            to[n++] = p;
        }
        return n;
    }
}
