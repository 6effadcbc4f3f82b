/*
 * Drives PictureWorker as a frame loop would: requests are queued, its threads rasterise them, and
 * Collect polls until the expected number of results is back. The rasteriser comes from a factory
 * passed to the constructor, which lets one test use the real SVGs and another simulate a library
 * that fails to load.
 */
namespace Velmara.Desktop.Tests.Pictures;

/// <summary>The background rasteriser: finished pixels come back to the frame, and a vector library that cannot load turns vectors off instead of failing.</summary>
public class PictureWorkerTests
{
    private static readonly string Svg = Path.Combine(RepoRoot(), "assets", "pictures", "svg");

    [Fact]
    public void ARequestComesBackWithPixelsOfItsSizeAndHue()
    {
        using var w = new PictureWorker(() => new SvgRasterizer(Svg), threads: 1);
        w.Enqueue(new PictureWorker.Request("keshi/guke", "modern/bone", 48, 0));
        w.Enqueue(new PictureWorker.Request("keshi/guke#h90", "modern/bone", 48, 90));
        var results = Collect(w, 2);
        Assert.All(results, r => Assert.Equal(48 * 48 * 4, r.Pixels!.Length));
        // Results are picked by hue, not by position, so the test does not depend on the order
        // they finish in.
        Assert.NotEqual(results.Single(r => r.Request.Hue == 0).Pixels, results.Single(r => r.Request.Hue == 90).Pixels);
        Assert.False(w.Failed);
    }

    [Fact]
    public void AVectorLibraryThatCannotLoadAnswersEveryRequestEmptyAndSaysSo()
    {
        using var w = new PictureWorker(() => throw new DllNotFoundException("libSkiaSharp"), threads: 2);
        for (int i = 0; i < 3; i++) w.Enqueue(new PictureWorker.Request("keshi/guke", "modern/bone", 32, 0));
        var results = Collect(w, 3);
        // Every request still gets a result, with null pixels, so a caller waiting for an answer
        // is not left hanging.
        Assert.All(results, r => Assert.Null(r.Pixels));
        Assert.True(w.Failed);
    }

    private static List<PictureWorker.Result> Collect(PictureWorker w, int count)
    {
        var got = new List<PictureWorker.Result>();
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        // TryTake returns false while nothing is ready; the 30-second limit turns a lost result
        // into a failed count below instead of an endless wait.
        while (got.Count < count && deadline.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (w.TryTake(out var r)) got.Add(r);
            else Thread.Sleep(5);
        }
        Assert.Equal(count, got.Count);
        return got;
    }

    private static string RepoRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velmara.sln"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new DirectoryNotFoundException("repository root");
    }
}
