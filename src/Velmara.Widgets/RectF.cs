namespace Velmara.Widgets;

/// <summary>An axis-aligned rectangle: top-left corner, width and height; y grows downward.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle with no area at the origin.</summary>
    public static RectF Empty => default;

    /// <summary>Right edge (exclusive).</summary>
    public float Right => X + Width;

    /// <summary>Bottom edge (exclusive).</summary>
    public float Bottom => Y + Height;

    /// <summary>Top-left corner.</summary>
    public Vector2F Position => new(X, Y);

    /// <summary>Centre point.</summary>
    public Vector2F Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when the rectangle covers no area.</summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>Whether the point lies inside; the left and top edges count, the right and bottom edges do not.</summary>
    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;

    /// <summary>Whether the point lies inside (see the other overload).</summary>
    public bool Contains(Vector2F p) => Contains(p.X, p.Y);

    /// <summary>The overlap of both rectangles; an empty rectangle when they do not overlap.</summary>
    public RectF Intersect(RectF other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? new RectF(left, top, right - left, bottom - top) : Empty;
    }

    /// <summary>Whether both rectangles share some area.</summary>
    public bool Intersects(RectF other) => !Intersect(other).IsEmpty;

    /// <summary>The same rectangle moved by an offset.</summary>
    public RectF Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The rectangle shrunk by the given margin on every side (never below zero size).</summary>
    public RectF Inset(float margin) =>
        new(X + margin, Y + margin, MathF.Max(0f, Width - 2f * margin), MathF.Max(0f, Height - 2f * margin));
}
