/*
 * Checks the key/value store by writing through one instance and reading through a new one on the
 * same data folder, so a value counts only once it has reached the file. The fake host supplies
 * the folder, and the log recorder shows whether damage was reported. xUnit makes a new instance
 * of the class for each case, so every case has its own host and recorder, released in Dispose.
 */
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The small key/value file beside the saves.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly FakeHost _host = new();
    private readonly LogRecorder _logs = new();

    private DataFolder Data => _host.Data;

    [Fact]
    public void IntegersAndTextsSurviveANewStore()
    {
        var prefs = new PreferenceStore(Data);
        prefs.SetInt("xieyiset", 1);
        prefs.SetString("deviceid", "设备-42");
        prefs.SetInt("xieyiset", 7);

        var again = new PreferenceStore(Data);
        Assert.Equal(7, again.GetInt("xieyiset"));
        Assert.Equal("设备-42", again.GetString("deviceid"));
        Assert.Equal(0, again.GetInt("missing"));
        Assert.Equal(-3, again.GetInt("missing", -3));
        Assert.Equal(0, again.GetInt("deviceid")); // a text is not an integer
        Assert.Equal("", again.GetString("xieyiset"));
        // A finished write leaves no temporary file behind.
        Assert.False(Data.Exists("prefs.json.tmp"));
    }

    [Fact]
    public void ADeletedKeyIsGoneForGood()
    {
        var prefs = new PreferenceStore(Data);
        prefs.SetInt("a", 1);
        prefs.DeleteKey("a");
        // The new store knows only the file, so the deletion itself must have been saved.
        Assert.False(new PreferenceStore(Data).HasKey("a"));
    }

    /// <summary>
    /// The array is valid JSON but holds no keys, and a repeated key condemns the whole file
    /// instead of letting 1 or 0 win.
    /// </summary>
    [Theory]
    [InlineData("{\"xieyiset\": 1")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{\"xieyiset\": 1, \"xieyiset\": 0}")]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        Data.WriteAllText(PreferenceStore.FileName, content);
        var prefs = new PreferenceStore(Data);

        Assert.False(prefs.HasKey("xieyiset"));
        Assert.Single(_logs.Errors, e => e.Contains("preferences file damaged", StringComparison.Ordinal));
        Assert.False(Data.Exists(PreferenceStore.FileName));
        Assert.Equal(content, Data.ReadAllText(PreferenceStore.DamagedFileName));

        // The store that met the damage stays usable: its next write makes a sound file, which the
        // new store reads without a second error.
        prefs.SetInt("xieyiset", 1);
        Assert.Equal(1, new PreferenceStore(Data).GetInt("xieyiset"));
        Assert.Single(_logs.Errors);
    }

    [Fact]
    public void ValuesOfOtherKindsAreIgnoredAndTheRestIsKept()
    {
        // Only whole numbers and texts are taken: 1.5, true and the array are dropped without an
        // error line, while c and d still load.
        Data.WriteAllText(PreferenceStore.FileName, "{ \"a\": 1.5, \"b\": true, \"c\": 3, \"d\": \"x\", \"e\": [1] }");
        var prefs = new PreferenceStore(Data);
        Assert.Empty(_logs.Errors);
        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.False(prefs.HasKey("e"));
        Assert.Equal(3, prefs.GetInt("c"));
        Assert.Equal("x", prefs.GetString("d"));
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }
}
