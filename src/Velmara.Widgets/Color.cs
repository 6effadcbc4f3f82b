namespace Velmara.Widgets;

/// <summary>An RGBA colour with one byte per channel, not premultiplied.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0);

    /// <summary>Fully transparent black; fills in this colour are skipped.</summary>
    public static Color Transparent => new(0, 0, 0, 0);

    /// <summary>True when the colour has no coverage at all.</summary>
    public bool IsTransparent => A == 0;

    /// <summary>Builds a colour from channels in 0..1; values outside are clamped.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>The colour with its RGB channels multiplied by alpha, as blending with premultiplied alpha wants it.</summary>
    public Color Premultiplied() =>
        new((byte)((R * A + 127) / 255), (byte)((G * A + 127) / 255), (byte)((B * A + 127) / 255), A);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (case-insensitive); anything else fails.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        Span<byte> channels = stackalloc byte[4];
        channels[3] = 255;
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            var hi = HexValue(text[1 + 2 * i]);
            var lo = HexValue(text[2 + 2 * i]);
            if (hi < 0 || lo < 0)
                return false;
            channels[i] = (byte)(hi * 16 + lo);
        }
        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>The colour as "#rrggbbaa".</summary>
    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";

    private static byte ToByte(float v) =>
        float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
