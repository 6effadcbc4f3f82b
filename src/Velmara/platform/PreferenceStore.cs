using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmara.Platform;

/// <summary>
/// The small key/value store kept beside the saves ("prefs.json" in the data folder): integers and
/// texts, written through on every change. A damaged file is set aside under another name, logged,
/// and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string DamagedFileName = "prefs.damaged.json";
    private const string TempFileName = "prefs.json.tmp";

    private readonly DataFolder _data;
    private readonly SortedDictionary<string, JsonValue> _values = new(StringComparer.Ordinal);

    public PreferenceStore(DataFolder data)
    {
        _data = data;
        Load();
    }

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
        try
        {
            _data.WriteAllText(TempFileName, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _data.Rename(TempFileName, FileName);
        }
        catch (IOException e)
        {
            Log.Error("preferences not written: " + e.Message);
        }
    }

    private void Load()
    {
        if (!_data.Exists(FileName)) return;
        try
        {
            var root = JsonNode.Parse(_data.ReadAllText(FileName)) as JsonObject
                ?? throw new JsonException("the file does not hold an object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue v && (v.TryGetValue(out int _) || v.TryGetValue(out string? _)))
                    _values[key] = (JsonValue)v.DeepClone();
                else
                    Log.Info("preference " + key + " ignored: neither an integer nor a text");
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            _values.Clear();
            Log.Error("preferences file damaged, kept as " + DamagedFileName + " and started empty: " + e.Message);
            try { _data.Rename(FileName, DamagedFileName); }
            catch (IOException re) { Log.Error("damaged preferences file not set aside: " + re.Message); }
        }
    }
}
