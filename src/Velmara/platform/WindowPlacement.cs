using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmara.Platform;

/// <summary>
/// Where the desktop window was: its windowed size and position and whether it was fullscreen,
/// kept under "Window" in the settings file so the next start opens it there again — on a display
/// where it still fits, and never smaller than the size that keeps the smallest text readable.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window: the 26-unit captions are still about 9 pixels high.</summary>
    public const int MinWidth = 360, MinHeight = 640;

    /// <summary>The settings file's entry for the window.</summary>
    public const string SettingsKey = "Window";

    private const string TempFileName = GameSettings.FileName + ".tmp";

    /// <summary>One display's area in desktop coordinates.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public bool Contains(int x, int y, int w, int h) => x >= X && y >= Y && x + w <= X + Width && y + h <= Y + Height;
    }

    /// <summary>A size raised to the minimum where it falls short.</summary>
    public static (int w, int h) AtLeastMinimum(int w, int h) => (Math.Max(MinWidth, w), Math.Max(MinHeight, h));

    /// <summary>
    /// The placement to restore on these displays: as saved when the window lies wholly on one of
    /// them; centred on the first display that can hold its size when the saved place is gone (a
    /// display unplugged or made smaller); null when no display can hold it.
    /// </summary>
    public WindowPlacement? FitOn(IReadOnlyList<Area> displays)
    {
        var (w, h) = AtLeastMinimum(Width, Height);
        foreach (var d in displays)
            if (d.Contains(X, Y, w, h)) return this with { Width = w, Height = h };
        foreach (var d in displays)
            if (w <= d.Width && h <= d.Height)
                return this with { X = d.X + (d.Width - w) / 2, Y = d.Y + (d.Height - h) / 2, Width = w, Height = h };
        return null;
    }

    /// <summary>The placement kept in the settings file; null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Read(DataFolder data)
    {
        try
        {
            if (!data.Exists(GameSettings.FileName)) return null;
            var root = JsonNode.Parse(data.ReadAllText(GameSettings.FileName), documentOptions: ReadOptions) as JsonObject;
            if (root?[SettingsKey] is not JsonObject w) return null;
            int Get(string name) => w[name] is JsonValue v && v.TryGetValue(out int i) ? i : throw new FormatException(name);
            bool full = w["Fullscreen"] is JsonValue f && f.TryGetValue(out bool b) && b;
            var p = new WindowPlacement(Get("X"), Get("Y"), Get("Width"), Get("Height"), full);
            return p.Width > 0 && p.Height > 0 ? p : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Info("window placement not read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Writes the placement into the settings file, keeping every other setting in it. A settings
    /// file that cannot be read is left as it is (the player's own text is never overwritten).
    /// </summary>
    public bool Write(DataFolder data)
    {
        try
        {
            JsonObject root = new();
            if (data.Exists(GameSettings.FileName))
            {
                var text = data.ReadAllText(GameSettings.FileName);
                if (!string.IsNullOrWhiteSpace(text))
                    root = JsonNode.Parse(text, documentOptions: ReadOptions) as JsonObject
                        ?? throw new JsonException("the settings file does not hold an object");
            }
            root[SettingsKey] = new JsonObject
            {
                ["X"] = X,
                ["Y"] = Y,
                ["Width"] = Width,
                ["Height"] = Height,
                ["Fullscreen"] = Fullscreen,
            };
            data.WriteAllText(TempFileName, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            data.Rename(TempFileName, GameSettings.FileName);
            return true;
        }
        catch (JsonException e)
        {
            // Already reported when the settings were read; the window simply opens afresh next time.
            Log.Info("window placement not kept, the settings file is unreadable: " + e.Message);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("window placement not written: " + e.Message);
            return false;
        }
    }

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
