using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmara.Platform;

/// <summary>
/// The small key/value store kept beside the saves ("prefs.json" in the data folder): integers and
/// texts, written through on every change. A damaged file (not JSON, not an object, a key given
/// twice) is set aside under another name, logged, and the store starts empty; a file that cannot
/// be read at all is left where it is. A refused write keeps the value in memory and is reported.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string DamagedFileName = "prefs.damaged.json";
    private const string TempFileName = "prefs.json.tmp";

    private readonly DataFolder _data;

    // Set when the disk refused to read the file: what it holds is kept, so nothing is written over it this run.
    private WriteResult? _unreadable;
    private readonly SortedDictionary<string, JsonValue> _values = new(StringComparer.Ordinal);

    public PreferenceStore(DataFolder data)
    {
        _data = data;
        Load();
    }

    /// <summary>Told the result of every write of the file (the game passes it on to the player).</summary>
    public Action<WriteResult>? WriteReported { get; set; }

    /// <summary>The name the damaged file was kept under at start, or null when it was whole (or missing).</summary>
    public string? DamagedKeptAs { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer under the key, or the default when it is missing or holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.TryGetValue(out int i) ? i : defaultValue;

    /// <summary>The text under the key, or the default when it is missing or holds a number.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.TryGetValue(out string? s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value)!);

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value)!);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Set(string key, JsonValue value)
    {
        _values[key] = value;
        Save();
    }

    private void Save()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in _values) obj[k] = v.DeepClone();
        var text = obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var result = _unreadable ?? _data.Replace(FileName, TempFileName, DataFolder.Encode(text));
        if (WriteReported is { } report) report(result);
        else if (!result.Ok) Log.Error("preferences not written (" + result.Fault + "): " + result.Detail);
    }

    private void Load()
    {
        if (!_data.Exists(FileName)) return;
        string text;
        try
        {
            text = _data.ReadAllText(FileName);
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            _unreadable = WriteResult.Failed(e);
            Log.Error("preferences file unreadable, started empty and not written this run: " + e.Message);
            return;
        }
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var root = JsonNode.Parse(text, documentOptions: options) as JsonObject
                ?? throw new JsonException("the file does not hold an object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue v && (v.TryGetValue(out int _) || v.TryGetValue(out string? _)))
                    _values[key] = (JsonValue)v.DeepClone();
                else
                    Log.Info("preference " + key + " ignored: neither an integer nor a text");
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            _values.Clear();
            try
            {
                _data.Rename(FileName, DamagedFileName);
                DamagedKeptAs = DamagedFileName;
                Log.Error("preferences file damaged, kept as " + DamagedFileName + " and started empty: " + e.Message);
            }
            catch (Exception re) when (WriteResult.IsFileError(re))
            {
                DamagedKeptAs = FileName;
                Log.Error("preferences file damaged, started empty; not set aside: " + e.Message + "; " + re.Message);
            }
        }
    }
}
