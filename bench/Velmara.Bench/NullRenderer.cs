using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>A drawing surface that draws nothing; it only counts the calls, which tells how busy a frame is.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Rects { get; private set; }
    public int Images { get; private set; }
    public int Texts { get; private set; }
    public int Triangles { get; private set; }
    public int Clips { get; private set; }

    public void ResetCounts() => Rects = Images = Texts = Triangles = Clips = 0;

    public string Counts => $"{Texts} text runs, {Rects} rectangles, {Triangles} triangles, {Images} pictures, {Clips} clips";

    public void FillRect(RectF rect, Color color) => Rects++;

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) => Images++;

    public void DrawText(string text, Vector2F position, float size, Color color) => Texts++;

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) => Triangles += vertices.Count / 3;

    public void PushClip(RectF rect) => Clips++;

    public void PopClip() { }
}
