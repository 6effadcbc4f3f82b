using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>
/// The picture of a line chart as coloured quads: two axes with ticks and arrowheads, one
/// polyline per series and, for the stock chart, buy and sell markers. Local units, y upward.
/// </summary>
public sealed class LineChartGeometry
{
    public float width = 200;
    public float height = 200;
    public float axlelineWidth = 3;
    public float datalineWidth = 2;
    public Vector2F offset = new(2, 2);
    public Color axleColor = new(255, 255, 255);
    public Vector2F axleMaxValue = new(100, 100);
    public Vector2F axleMinValue = new(0, 0);
    public readonly List<Vector2F[]> datas = new();
    public int scaleLineHeight = 5;
    public Vector2F subdivisions = new(10, 10);
    public Color lineColor = new(0, 0, 255);

    /// <summary>The thinnest line the window can show (one pixel, in local units); 0 draws the widths as set.</summary>
    public float minLineWidth;

    // Stock chart markers; the flag lists are the caller's, kept by reference.
    public List<int> buylist = new();
    public List<int> sellist = new();
    public readonly List<Vector2F> buypoints = new();
    public readonly List<Vector2F> sellpoints = new();
    public Color buyColor = new(0, 0, 255);
    public Color sellColor = new(0, 255, 0);

    /// <summary>Rebuilds every quad: axes, ticks, arrowheads, data lines, then markers when asked.</summary>
    public void Build(List<Quad> quads, bool withMarkers)
    {
        quads.Clear();
        buypoints.Clear();
        sellpoints.Clear();
        float ox = offset.X, oy = offset.Y, w = width, h = height, L = scaleLineHeight;
        float a = MathF.Max(axlelineWidth, minLineWidth);
        // A segment's width is twice its half-thickness.
        float line = MathF.Max(datalineWidth, minLineWidth / 2);
        var c = axleColor;
        quads.Add(Q(ox, oy, ox + a, oy, ox + a, oy + h, ox, oy + h, c));
        quads.Add(Q(ox, oy, ox + w, oy, ox + w, oy + a, ox, oy + a, c));
        for (int k = 1; k < subdivisions.X; k++)
        {
            float x = ox + k * w / subdivisions.X, t = k % 5 == 0 ? 1.5f * L : L;
            quads.Add(Q(x, oy, x + a, oy, x + a, oy + t, x, oy + t, c));
        }
        for (int k = 1; k < subdivisions.Y; k++)
        {
            float y = oy + k * h / subdivisions.Y, t = k % 5 == 0 ? 1.5f * L : L;
            quads.Add(Q(ox, y, ox + t, y, ox + t, y + a, ox, y + a, c));
        }
        float s = 0.5f * w / subdivisions.X, e = ox + w, top = oy + h;
        quads.Add(Q(e, oy, e, oy + a, e - s, oy + a + L, e - s, oy + L, c));
        quads.Add(Q(e, oy + a, e, oy, e - s, oy - a - L, e - s, oy - L, c));
        quads.Add(Q(ox, top, ox + a, top, ox + a + L, top - s, ox + L, top - s, c));
        quads.Add(Q(ox, top, ox + a, top, ox + a - L, top - s, ox - L, top - s, c));

        foreach (var series in datas)
        {
            Vector2F? prev = null;
            for (int i = 0; i < series.Length; i++)
            {
                var p = Map(series[i]);
                if (withMarkers)
                {
                    if (i < buylist.Count && buylist[i] == 1) buypoints.Add(p);
                    if (i < sellist.Count && sellist[i] == 1) sellpoints.Add(p);
                }
                if (prev is { } from) quads.Add(Segment(from, p, line, lineColor));
                prev = p;
            }
        }
        if (!withMarkers) return;
        foreach (var p in buypoints) quads.Add(Segment(new Vector2F(p.X - 5, p.Y), new Vector2F(p.X + 5, p.Y), line + 3, buyColor));
        foreach (var p in sellpoints) quads.Add(Segment(new Vector2F(p.X - 5, p.Y), new Vector2F(p.X + 5, p.Y), line + 3, sellColor));
    }

    /// <summary>Where a data point lands: x counts axis intervals, y is scaled between the limits.</summary>
    public Vector2F Map(Vector2F point) => new(
        offset.X + point.X * width / subdivisions.X,
        offset.Y + height * (point.Y - axleMinValue.Y) / (axleMaxValue.Y - axleMinValue.Y));

    /// <summary>The quad of a segment from S to E with half-thickness r.</summary>
    public static Quad Segment(Vector2F s, Vector2F e, float r, Color color)
    {
        var d = e - s;
        float len = d.Length;
        var u = len > 0.00001f ? new Vector2F(d.Y, -d.X) / len : Vector2F.Zero;
        return new Quad(s + r * u, s - r * u, e - r * u, e + r * u, color);
    }

    private static Quad Q(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, Color c) =>
        new(new Vector2F(x0, y0), new Vector2F(x1, y1), new Vector2F(x2, y2), new Vector2F(x3, y3), c);
}
