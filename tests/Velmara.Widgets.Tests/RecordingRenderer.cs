using System.Globalization;

namespace Velmara.Widgets.Tests;

/// <summary>Writes every draw call as a short line, so a test can read what was drawn and in which order.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public List<string> Calls { get; } = [];

    public List<ColoredVertex> Vertices { get; } = [];

    /// <summary>Whether the split between what lies beneath the front screen and the front screen is written down too.</summary>
    public bool LogsBeneath { get; set; }

    public void BeginBeneath()
    {
        if (LogsBeneath) Calls.Add("beneath");
    }

    public void EndBeneath()
    {
        if (LogsBeneath) Calls.Add("front");
    }

    public void FillRect(RectF rect, Color color) => Calls.Add($"fill {R(rect)} {color}");

    public void FillRoundedRect(RectF rect, Color color, float radius) => Calls.Add($"round {R(rect)} {color} r{F(radius)}");

    public void DrawRoundedFrame(RectF rect, Color color, float radius, float thickness) =>
        Calls.Add($"frame {R(rect)} {color} r{F(radius)} t{F(thickness)}");

    public void DrawShadow(RectF rect, float radius, float spread, Color color) =>
        Calls.Add($"shadow {R(rect)} r{F(radius)} s{F(spread)} {color}");

    public void DrawImage(string source, RectF rect, Color tint, float fillAmount, bool preserveAspect) =>
        Calls.Add($"image {source} {R(rect)} {tint} {F(fillAmount)}{(preserveAspect ? " aspect" : "")}");

    public void DrawText(string text, Vector2F position, float size, Color color) =>
        Calls.Add($"text '{text}' {F(position.X)},{F(position.Y)} {F(size)} {color}");

    public void DrawTriangles(IReadOnlyList<ColoredVertex> vertices)
    {
        Calls.Add($"triangles {vertices.Count}");
        Vertices.AddRange(vertices);
    }

    public void PushClip(RectF rect) => Calls.Add($"clip {R(rect)}");

    public void PopClip() => Calls.Add("unclip");

    private static string R(RectF r) => $"{F(r.X)},{F(r.Y)},{F(r.Width)},{F(r.Height)}";

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
