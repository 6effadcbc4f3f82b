/*
 * Holds an immutable pair of floats whose operators work component by component and return a new
 * value, so summing a position and an offset changes neither operand.
 */
namespace Velmara.Widgets;

/// <summary>A point or offset in canvas units.</summary>
public readonly record struct Vector2F(float X, float Y)
{
    /// <summary>The origin.</summary>
    public static Vector2F Zero => default;

    /// <summary>Distance from the origin.</summary>
    public float Length => MathF.Sqrt(X * X + Y * Y);

    public static Vector2F operator +(Vector2F a, Vector2F b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2F operator -(Vector2F a, Vector2F b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2F operator -(Vector2F a) => new(-a.X, -a.Y);

    public static Vector2F operator *(Vector2F a, float k) => new(a.X * k, a.Y * k);

    public static Vector2F operator *(float k, Vector2F a) => new(a.X * k, a.Y * k);

    /// <summary>
    /// A zero k does not throw; each component becomes an infinity, or NaN if it was 0 or NaN.
    /// </summary>
    public static Vector2F operator /(Vector2F a, float k) => new(a.X / k, a.Y / k);
}
