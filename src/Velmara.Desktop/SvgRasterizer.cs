using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Velmara.Desktop;

/// <summary>
/// Renders the set's SVG files to premultiplied RGBA pixels at any size (Svg.Skia on SkiaSharp).
/// Safe to call from several threads: each file is parsed once and its recorded picture is only read.
/// Only the native recording is kept: the reader's own model of a file (its elements, drawables and
/// commands) is a large managed tree that would otherwise live as long as the game, and every screen's
/// first pictures would move it through the collector's generations while the game plays.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly string _svgRoot;
    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> _files = new(StringComparer.Ordinal);

    public SvgRasterizer(string svgRoot) => _svgRoot = svgRoot;

    /// <summary>The pixels of the file ("modern/bone") in a square of the size, or null when the file cannot be read.</summary>
    public byte[]? Render(string file, int size)
    {
        var picture = _files.GetOrAdd(file, f => new Lazy<SKPicture?>(() => Load(f))).Value;
        if (picture is null) return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float scale = MathF.Min(size / bounds.Width, size / bounds.Height);
            canvas.Translate((size - bounds.Width * scale) / 2f, (size - bounds.Height * scale) / 2f);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return bitmap.Bytes;
    }

    /// <summary>Loads the native library and the SVG reader; throws when either cannot run here.</summary>
    public static void Probe()
    {
        using var bitmap = new SKBitmap(8, 8);
        using var svg = new SKSvg();
    }

    private SKPicture? Load(string file)
    {
        var path = Path.Combine(_svgRoot, file + ".svg");
        if (!File.Exists(path)) return null;
        using var svg = new SKSvg();
        try
        {
            using var text = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(SvgFilterFix.Apply(File.ReadAllText(path))));
            svg.Load(text);
            return svg.Picture is { } read ? Detached(read) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Xml.XmlException or InvalidOperationException)
        {
            Velmara.Platform.Log.Info("picture " + file + " not read: " + e.Message);
            return null;
        }
    }

    // A recording of its own that draws the reader's picture: Skia keeps what it needs of the original by
    // its own reference count, so the reader and its managed model can go.
    private static SKPicture Detached(SKPicture read)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(read.CullRect);
        canvas.DrawPicture(read);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var lazy in _files.Values)
            if (lazy.IsValueCreated) lazy.Value?.Dispose();
        _files.Clear();
    }
}
