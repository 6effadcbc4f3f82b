using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>Pictures by resource path ("caixi/lucai" → assets/pictures/caixi/lucai.png), loaded once.</summary>
public sealed class PictureStore : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _root;
    private readonly Dictionary<string, Texture2D?> _cache = new();

    public PictureStore(GraphicsDevice device, string root)
    {
        _device = device;
        _root = root;
    }

    public Texture2D? Get(string source)
    {
        if (string.IsNullOrEmpty(source)) return null;
        if (_cache.TryGetValue(source, out var t)) return t;
        Texture2D? tex = null;
        // Resource paths are the game's own names; anything that climbs out of the folder is ignored.
        if (!source.Contains("..", StringComparison.Ordinal))
        {
            var path = Path.Combine(_root, source + ".png");
            if (File.Exists(path))
            {
                try
                {
                    using var stream = File.OpenRead(path);
                    tex = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
                }
                catch (InvalidOperationException)
                {
                    tex = null;
                }
            }
        }
        _cache[source] = tex;
        return tex;
    }

    /// <summary>The resource path of every picture in the folder, for decoding them ahead of their first use.</summary>
    public IEnumerable<string> Sources()
    {
        if (!Directory.Exists(_root)) yield break;
        foreach (var file in Directory.EnumerateFiles(_root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return Path.GetRelativePath(_root, file)[..^4].Replace('\\', '/');
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values) t?.Dispose();
        _cache.Clear();
    }
}
