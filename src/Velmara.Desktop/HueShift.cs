namespace Velmara.Desktop;

/// <summary>Turns the hue of premultiplied RGBA pixels by an angle, keeping lightness roughly as it was.</summary>
public static class HueShift
{
    public static void Apply(byte[] rgba, int degrees)
    {
        if (degrees % 360 == 0) return;
        // The standard luminance-preserving hue rotation matrix; on premultiplied pixels it works unchanged,
        // because it is linear and the alpha stays.
        double a = degrees * Math.PI / 180, c = Math.Cos(a), s = Math.Sin(a);
        float m00 = (float)(0.213 + c * 0.787 - s * 0.213), m01 = (float)(0.715 - c * 0.715 - s * 0.715), m02 = (float)(0.072 - c * 0.072 + s * 0.928);
        float m10 = (float)(0.213 - c * 0.213 + s * 0.143), m11 = (float)(0.715 + c * 0.285 + s * 0.140), m12 = (float)(0.072 - c * 0.072 - s * 0.283);
        float m20 = (float)(0.213 - c * 0.213 - s * 0.787), m21 = (float)(0.715 - c * 0.715 + s * 0.715), m22 = (float)(0.072 + c * 0.928 + s * 0.072);
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            float r = rgba[i], g = rgba[i + 1], b = rgba[i + 2];
            byte alpha = rgba[i + 3];
            rgba[i] = Clamp(m00 * r + m01 * g + m02 * b, alpha);
            rgba[i + 1] = Clamp(m10 * r + m11 * g + m12 * b, alpha);
            rgba[i + 2] = Clamp(m20 * r + m21 * g + m22 * b, alpha);
        }
    }

    // A premultiplied channel never exceeds its alpha.
    private static byte Clamp(float v, byte alpha) => (byte)Math.Clamp((int)(v + 0.5f), 0, alpha);
}
