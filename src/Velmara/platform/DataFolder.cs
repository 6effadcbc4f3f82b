using System.Text;

namespace Velmara.Platform;

/// <summary>The game's private data folder: whole-file text write, existence, delete and rename.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    /// <summary>The folder's absolute path.</summary>
    public string Path { get; }

    /// <summary>The path of a file in the folder, as the game names it ("/" then the name).</summary>
    public string PathOf(string name) => Path.TrimEnd('/', '\\') + "/" + name;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadAllText(string name) => File.ReadAllText(PathOf(name), Encoding.UTF8);

    /// <summary>Writes the whole file (UTF-8 without a byte-order mark) and flushes it to disk.</summary>
    public void WriteAllText(string name, string text) => WriteAllBytes(name, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes the whole file and flushes it to disk.</summary>
    public void WriteAllBytes(string name, byte[] bytes)
    {
        using var fs = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes, 0, bytes.Length);
        fs.Flush(true);
    }

    public void Delete(string name)
    {
        if (Exists(name)) File.Delete(PathOf(name));
    }

    /// <summary>Renames a file, replacing the target if it exists.</summary>
    public void Rename(string from, string to) => File.Move(PathOf(from), PathOf(to), true);

    /// <summary>The data folder of design: $VELMARA_DATA_DIR, else local application data + "Velmara".</summary>
    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable("VELMARA_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return System.IO.Path.Combine(local, "Velmara");
    }
}
