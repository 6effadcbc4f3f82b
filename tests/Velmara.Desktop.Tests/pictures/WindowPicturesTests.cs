namespace Velmara.Desktop.Tests.Pictures;

/// <summary>
/// The title screen's key art in the real window, drawn from the vectors and, as on a machine where the
/// vector library does not load, from the PNGs rendered ahead of time; at a small and a large window.
/// </summary>
public class WindowPicturesTests
{
    [Theory]
    [InlineData("540x960", "")]
    [InlineData("1440x2560", "")]
    [InlineData("540x960", "png")]
    public void TheTitleArtIsDrawnWithOrWithoutTheVectorLibrary(string size, string pictures)
    {
        using var s = new DesktopSession();
        s.UnreachableNetworkTime();
        var env = new Dictionary<string, string> { ["VELMARA_PICTURES"] = pictures };
        var (code, output) = s.Run("""
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait PopBox/btn0
            click PopBox/btn0
            wait MainUI/opengamenode
            screenshot {shots}/title.png
            quit
            """, size, culture: "en-US", environment: env);
        Assert.True(code == 0, output);
        var img = PngImage.Load(s.Shot("title.png"));
        // The hospital's red cross and the ambulance's red sit in the art above the loading bar, and the
        // sky is blue: count the pixels of each in the top three fifths of the window.
        long red = 0, sky = 0;
        for (int y = 0; y < img.Height * 3 / 5; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.Pixel(x, y);
                if (r > 190 && g < 90 && b < 140) red++;
                if (b > 120 && b > r + 40 && b > g + 10) sky++;
            }
        long area = (long)img.Width * img.Height;
        Assert.True(red > area / 1000, $"red of the cross and the ambulance: {red} pixels of {area}");
        Assert.True(sky > area / 10, $"sky: {sky} pixels of {area}");
        Assert.Equal(pictures != "png", output.Contains("vector True", StringComparison.Ordinal));
    }
}
