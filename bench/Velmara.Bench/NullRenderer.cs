using Velmara.Widgets;

namespace Velmara.Bench;

/// <summary>
/// A drawing surface that draws nothing. It only counts what it is asked to draw — calls, characters
/// of text, and the area the rectangles fill inside their clips — which tells how busy a frame is.
/// </summary>
public sealed class NullRenderer : IRenderer
{
    private const float CanvasArea = 1080f * 1920f;
    private readonly Stack<RectF> _clips = new();
    private double _filled;

    public int Rects { get; private set; }
    public int Images { get; private set; }
    public int Texts { get; private set; }
    public int Characters { get; private set; }
    public int Triangles { get; private set; }
    public int Clips { get; private set; }

    /// <summary>The area filled by rectangles and pictures, in whole canvases (1 = the screen once over).</summary>
    public double FilledCanvases => _filled / CanvasArea;

    public void ResetCounts()
    {
        Rects = Images = Texts = Characters = Triangles = Clips = 0;
        _filled = 0;
    }

    public string Counts =>
        $"{Texts} text runs ({Characters} characters), {Rects} rectangles filling {FilledCanvases:0.0} canvases, " +
        $"{Triangles} triangles, {Images} pictures, {Clips} clips";

    public void FillRect(RectF rect, Color color)
    {
        Rects++;
        // A transparent fill draws nothing in the desktop renderer either.
        if (!color.IsTransparent) Fill(rect);
    }

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect)
    {
        Images++;
        Fill(rect);
    }

    public void DrawText(string text, Vector2F position, float size, Color color)
    {
        Texts++;
        Characters += text.Length;
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) => Triangles += vertices.Count / 3;

    public void PushClip(RectF rect)
    {
        Clips++;
        _clips.Push(rect);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    private void Fill(RectF rect)
    {
        var r = _clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect;
        if (!r.IsEmpty) _filled += r.Width * r.Height;
    }
}
