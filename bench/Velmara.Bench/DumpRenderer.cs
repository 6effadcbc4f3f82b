/*
 * Turns each draw call into text on the given writer, in call order, so overlapping shapes can be
 * read from back to front. Nothing is rasterised and no state is kept: clips are printed as "clip"
 * and "pop" but not applied. The writer stays the caller's to flush and close.
 */
using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>Writes every draw call of one frame, for looking at what a screen really draws.</summary>
public sealed class DumpRenderer : IRenderer
{
    private readonly TextWriter _out;

    public DumpRenderer(TextWriter output) => _out = output;

    public float PixelSize => 1.5f;

    /// <summary>
    /// Only this call prints the full colour; the other shapes print alpha alone.
    /// </summary>
    public void FillRect(RectF rect, Color color) => _out.WriteLine($"rect {R(rect)} a{color.A} {color.R},{color.G},{color.B}");

    public void FillRoundedRect(RectF rect, Color color, float radius) => _out.WriteLine($"round {R(rect)} a{color.A} r{radius}");

    public void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness) => _out.WriteLine($"frame {R(rect)} a{color.A} r{radius} t{thickness}");

    public void DrawShadow(RectF rect, float radius, float spread, Color color) => _out.WriteLine($"shadow {R(rect)} a{color.A} r{radius} s{spread}");

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) => _out.WriteLine($"image {source} {R(rect)}");

    /// <summary>
    /// The length before the text reveals blank or space-padded strings.
    /// </summary>
    public void DrawText(string text, Vector2F position, float size, Color color) => _out.WriteLine($"text {position.X:0},{position.Y:0} s{size} a{color.A} {text.Length} {text}");

    /// <summary>
    /// Three vertices make a triangle, so 6 print as 2.
    /// </summary>
    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) => _out.WriteLine($"tris {vertices.Count / 3}");

    public void PushClip(RectF rect) => _out.WriteLine($"clip {R(rect)}");

    public void PopClip() => _out.WriteLine("pop");

    private static string R(RectF r) => $"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";
}
