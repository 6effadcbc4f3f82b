using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmara.Desktop;

/// <summary>
/// Svg.Skia hands the constant column of an feColorMatrix to Skia on the 0–255 scale, while this Skia
/// reads it on the 0–1 scale; the set's inner shadows (a colour matrix with constant colours) then come
/// out white. Dividing that column by 255 before loading gives the colours the pictures were drawn with.
/// </summary>
public static partial class SvgFilterFix
{
    public static string Apply(string svg) => ColorMatrix().Replace(svg, m =>
    {
        var parts = m.Groups[2].Value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 20) return m.Value;
        var values = new float[20];
        for (int i = 0; i < 20; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return m.Value;
        for (int row = 0; row < 4; row++) values[row * 5 + 4] /= 255f;
        return m.Groups[1].Value + string.Join(" ", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))) + "\"";
    });

    [GeneratedRegex("(<feColorMatrix[^>]*?values=\")([^\"]*)\"")]
    private static partial Regex ColorMatrix();
}
