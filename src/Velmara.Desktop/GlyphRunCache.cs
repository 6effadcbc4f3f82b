using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>
/// The glyph quads of each text run at each font size, placed once by FontStashSharp at the origin and
/// kept: drawing a label again is then copying its quads moved to its place, instead of looking every
/// character's glyph and kerning up again each frame. Glyphs never move in the font's atlas once made,
/// so a kept run stays right; the table starts afresh when a long game has shown too many texts.
/// </summary>
internal sealed class GlyphRunCache : IFontStashRenderer2
{
    private const int MaxRuns = 4096;
    private readonly Dictionary<(DynamicSpriteFont font, string text), GlyphQuad[]> _runs = new();
    private readonly List<GlyphQuad> _recording = new();

    public GlyphRunCache(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>The run's quads relative to its top-left corner, placed now if it has not been drawn before.</summary>
    public GlyphQuad[] Get(DynamicSpriteFont font, string text)
    {
        if (_runs.TryGetValue((font, text), out var run)) return run;
        if (_runs.Count >= MaxRuns) _runs.Clear();
        _recording.Clear();
        font.DrawText(this, text, Vector2.Zero, Color.White);
        run = _recording.ToArray();
        // Placing a run may have written new glyphs into the pages it reads.
        Texture2D? last = null;
        foreach (var q in run)
            if (!ReferenceEquals(q.Texture, last)) PageVersions.Bump(last = q.Texture);
        _runs[(font, text)] = run;
        return run;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        _recording.Add(new GlyphQuad(texture, topLeft.Position.X, topLeft.Position.Y, bottomRight.Position.X, bottomRight.Position.Y,
            topLeft.TextureCoordinate, bottomRight.TextureCoordinate));
}

/// <summary>One glyph of a kept run: its texture, its corners relative to the run and its texture coordinates.</summary>
internal readonly record struct GlyphQuad(Texture2D Texture, float X0, float Y0, float X1, float Y1, Vector2 Uv0, Vector2 Uv1);
