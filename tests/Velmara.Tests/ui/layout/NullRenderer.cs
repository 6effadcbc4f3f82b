using Velmara.Widgets;

namespace Velmara.Tests.UI.Layout;

/// <summary>A renderer that draws nothing, for a drawing pass whose only purpose is the widgets' own updates.</summary>
internal sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();

    public void FillRect(RectF rect, Color color) { }

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) { }

    public void DrawText(string text, Vector2F position, float size, Color color) { }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices) { }

    public void PushClip(RectF rect) { }

    public void PopClip() { }
}
