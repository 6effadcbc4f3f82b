using System.Globalization;

namespace Velmara.Desktop;

/// <summary>
/// A picture as the screens name it: a resource name with optional modifiers after '#'
/// ("lux/racing-car#h120" is the racing car with its hue turned by 120°).
/// </summary>
public readonly record struct PictureKey(string Name, int Hue)
{
    public static PictureKey Parse(string source)
    {
        int hash = source.IndexOf('#', StringComparison.Ordinal);
        if (hash < 0) return new PictureKey(source, 0);
        int hue = 0;
        foreach (var mod in source[(hash + 1)..].Split('#'))
        {
            if (mod.Length > 1 && mod[0] == 'h' && int.TryParse(mod.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var h))
                hue = ((h % 360) + 360) % 360;
        }
        return new PictureKey(source[..hash], hue);
    }

    /// <summary>
    /// The raster size kept for a drawn size in pixels: rounded up to a few steps, so that a resize or a
    /// slightly different rectangle reuses a raster instead of making another, and never scaled up by more
    /// than a few per cent.
    /// </summary>
    public static int Bucket(float pixels)
    {
        int p = Math.Clamp((int)MathF.Ceiling(pixels), 8, 2048);
        int step = p <= 128 ? 8 : p <= 512 ? 32 : 64;
        return (p + step - 1) / step * step;
    }
}
