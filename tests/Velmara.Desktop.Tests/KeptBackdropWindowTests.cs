using System.Globalization;
using System.Text;

namespace Velmara.Desktop.Tests;

/// <summary>
/// The settings panel over the loaded hospital: a frame copied from the kept backdrop beneath the
/// dialog must look exactly like the same frame with everything beneath drawn anew.
/// </summary>
public class KeptBackdropWindowTests
{
    private const int Attempts = 8;

    // Half scale, where many edges pass through pixel centres, and a scale where they mostly do not.
    [Theory]
    [InlineData("540x960")]
    [InlineData("576x1024")]
    public void ADialogOverTheHospitalLooksTheSameThroughTheKeptBackdropAsDrawnAnew(string size)
    {
        using var s = new DesktopSession();
        RichHospital.Prepare(s);
        var script = new StringBuilder(RichHospital.LoadSlotOne + """

            wait-gone LogTextUI/text
            click FuncUI/settings
            wait SetUI/back
            frames 120

            """);
        // Each attempt: a shot through the kept backdrop, a shot drawn anew, and the backdrop's counts
        // around each, which tell whether the part beneath stayed the same meanwhile (the pause line's
        // dots beneath the dialog move every few dozen frames, so some attempts are left out).
        for (int i = 0; i < Attempts; i++)
            script.Append(CultureInfo.InvariantCulture, $"""
                kept-backdrop on
                frames 1
                screenshot {"{shots}"}/kept{i}.png
                frames 1
                kept-backdrop off
                frames 2
                screenshot {"{shots}"}/anew{i}.png
                frames 1
                kept-backdrop on
                frames 2
                kept-backdrop on
                frames 7

                """);
        // Not a Chinese system, so the start-up consent and age check stay out of the way.
        var (code, output) = s.Run(script + "quit\n", size, culture: "en-US");
        Assert.True(code == 0, output);
        var counts = output.Split('\n').Where(l => l.Contains("script kept-backdrop ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("script kept-backdrop ", StringComparison.Ordinal) + 21)..].Trim().Split(' ').Select(int.Parse).ToArray()).ToList();
        Assert.Equal(4 * Attempts, counts.Count);
        int compared = 0;
        for (int i = 0; i < Attempts; i++)
        {
            var (a, b, c, d) = (counts[4 * i], counts[4 * i + 1], counts[4 * i + 2], counts[4 * i + 3]);
            // The kept shot's frames copied the backdrop without drawing it again; after the shot drawn
            // anew, the backdrop was still the same, so the part beneath had not changed in between.
            bool beneathHeld = b[0] == a[0] && b[1] > a[1] && d[0] == c[0] && d[1] > c[1];
            if (!beneathHeld) continue;
            compared++;
            var kept = PngImage.Load(s.Shot($"kept{i}.png"));
            var anew = PngImage.Load(s.Shot($"anew{i}.png"));
            Assert.Equal((anew.Width, anew.Height), (kept.Width, kept.Height));
            Assert.Equal(size, $"{kept.Width}x{kept.Height}");
            int differing = 0;
            for (int p = 0; p < kept.Rgba.Length; p += 4)
                if (kept.Rgba[p] != anew.Rgba[p] || kept.Rgba[p + 1] != anew.Rgba[p + 1] || kept.Rgba[p + 2] != anew.Rgba[p + 2]) differing++;
            Assert.True(differing == 0, $"attempt {i}: {differing} pixels differ between the kept backdrop and the frame drawn anew");
        }
        Assert.True(compared > 0, "the part beneath the dialog changed during every attempt:\n" + output);
    }
}
