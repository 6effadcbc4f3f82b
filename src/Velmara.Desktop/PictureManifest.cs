namespace Velmara.Desktop;

/// <summary>
/// The game's picture names mapped onto files of the vector set (assets/pictures/manifest.tsv):
/// each row "name, set file, style[, fallback size]".
/// </summary>
public sealed class PictureManifest
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    /// <summary>The set file ("modern/bone") of every game picture name.</summary>
    public IReadOnlyDictionary<string, string> Files => _files;

    /// <summary>Reads the manifest; a missing or unreadable file gives an empty one (legacy PNG names still work).</summary>
    public static PictureManifest Load(string path)
    {
        try
        {
            return Parse(File.ReadAllLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Velmara.Platform.Log.Info("picture manifest not read: " + e.Message);
            return new PictureManifest();
        }
    }

    public static PictureManifest Parse(IEnumerable<string> lines)
    {
        var m = new PictureManifest();
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var cols = line.Split('\t');
            if (cols.Length < 3 || cols[1].Contains("..", StringComparison.Ordinal) || cols[2].Contains("..", StringComparison.Ordinal)) continue;
            m._files[cols[0]] = cols[2] + "/" + cols[1];
        }
        return m;
    }

    /// <summary>The set file of a game picture name, or null when the name is not a vector picture.</summary>
    public string? FileOf(string name) => _files.TryGetValue(name, out var f) ? f : null;
}
