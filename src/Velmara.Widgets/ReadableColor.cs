namespace Velmara.Widgets;

/// <summary>
/// Text colours made to read against what they are drawn on: the colour's lightness is moved away
/// from the backdrop's (lighter on a dark backdrop, darker on a light one), its hue and saturation
/// kept, only as far as the contrast floor needs. A colour that already reads is returned unchanged.
/// </summary>
public static class ReadableColor
{
    /// <summary>The contrast body text needs against its backdrop.</summary>
    public const float BodyContrast = 4.5f;

    /// <summary>Contrast of two opaque colours by relative luminance (1:1 to 21:1).</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour moved in lightness until it reaches <paramref name="floor"/> against the backdrop.</summary>
    public static Color Against(Color text, Color backdrop, float floor = BodyContrast)
    {
        if (ContrastRatio(text, backdrop) >= floor)
            return text;
        var (h, s, l) = ToHsl(text);
        // Towards white when white reads better on the backdrop than black does, else towards black.
        float end = ContrastRatio(Color.White, backdrop) >= ContrastRatio(Color.Black, backdrop) ? 1f : 0f;
        float near = l, far = end;
        for (int i = 0; i < 20; i++)
        {
            float mid = (near + far) / 2;
            if (ContrastRatio(FromHsl(h, s, mid, text.A), backdrop) >= floor) far = mid;
            else near = mid;
        }
        return FromHsl(h, s, far, text.A);
    }

    /// <summary>The spans with every markup colour made to read against the backdrop; the label's own colour (null) stays.</summary>
    public static IReadOnlyList<TextSpan> Against(IReadOnlyList<TextSpan> spans, Color backdrop)
    {
        TextSpan[]? lifted = null;
        for (int i = 0; i < spans.Count; i++)
        {
            if (spans[i].Color is not { } c) continue;
            var readable = Against(c, backdrop);
            if (readable == c) continue;
            lifted ??= [.. spans];
            lifted[i] = spans[i] with { Color = readable };
        }
        return lifted ?? spans;
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(byte v)
    {
        float s = v / 255f;
        return s <= 0.03928f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    private static (float H, float S, float L) ToHsl(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float l = (max + min) / 2, d = max - min;
        if (d == 0) return (0, 0, l);
        float s = d / (1 - MathF.Abs(2 * l - 1));
        float h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return ((h * 60 + 360) % 360, s, l);
    }

    private static Color FromHsl(float h, float s, float l, byte a)
    {
        float c = (1 - MathF.Abs(2 * l - 1)) * s, x = c * (1 - MathF.Abs(h / 60 % 2 - 1)), m = l - c / 2;
        var (r, g, b) = h < 60 ? (c, x, 0f) : h < 120 ? (x, c, 0f) : h < 180 ? (0f, c, x) : h < 240 ? (0f, x, c) : h < 300 ? (x, 0f, c) : (c, 0f, x);
        return new Color(Byte(r + m), Byte(g + m), Byte(b + m), a);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
