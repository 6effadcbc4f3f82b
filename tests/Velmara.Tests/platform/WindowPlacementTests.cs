/*
 * Checks the two halves of a remembered window: FitOn, which turns a saved placement and the
 * display areas into the place to restore, and Read and Write, which keep the placement as an
 * entry of the settings file in the fake host's data folder. Null from FitOn or Read means there
 * is nothing to restore. Entries or files that cannot be read end in null or false with no error
 * line, which the log recorder is there to prove.
 */
namespace Velmara.Tests.Platform;

/// <summary>The remembered window: where it is restored, and how it is kept in the settings file.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly FakeHost _host = new();
    private readonly LogRecorder _logs = new();
    private static readonly WindowPlacement.Area Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x 1920, where the first display ends, and reaches to x 3200.
    /// </summary>
    private static readonly WindowPlacement.Area Right = new(1920, 0, 1280, 1024);

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row is a saved placement and the expected result for both displays. Centring on the
    /// first display gives x (1920 - 540) / 2 = 690 and y (1080 - 960) / 2 = 60. The saved x 3400
    /// lies beyond the last edge at 3200, and the window at y 500 would end at 1460, below 1080. A
    /// height of 2600 fits neither display, so the result is null.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement?> Fits => new()
    {
        // on the first display: as saved
        { new(100, 50, 540, 960, false), new(100, 50, 540, 960, false) },
        // on the second display: as saved
        { new(2000, 10, 600, 1000, true), new(2000, 10, 600, 1000, true) },
        // too small: raised to the minimum where it is
        { new(100, 50, 200, 300, false), new(100, 50, 360, 640, false) },
        // the second display is gone: centred on one that holds it
        { new(3400, 10, 540, 960, false), new(690, 60, 540, 960, false) },
        // hanging over the edge of the display: centred on it
        { new(1700, 500, 540, 960, false), new(690, 60, 540, 960, false) },
        // taller than any display
        { new(0, 0, 1400, 2600, false), null },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TheWindowComesBackWhereItFitsOrCentredOnADisplayThatHoldsIt(WindowPlacement saved, WindowPlacement? restored)
    {
        Assert.Equal(restored, saved.FitOn(new[] { Left, Right }));
    }

    [Fact]
    public void WritingKeepsEveryOtherSettingAndReadsBack()
    {
        // The comment and the trailing comma are not strict JSON, yet Write has to get through
        // them to keep the other settings.
        _host.Data.WriteAllText(GameSettings.FileName, "{ // the player's own\n \"QQGroup\": \"123\", \"TimeUrls\": [\"http://a\"], }");
        // The negative x comes back unchanged: Read and Write do not fit the placement to any
        // display.
        var placement = new WindowPlacement(-300, 20, 700, 1200, true);
        Assert.True(placement.Write(_host.Data));
        Assert.Equal(placement, WindowPlacement.Read(_host.Data));
        var settings = GameSettings.Parse(_host.Data.ReadAllText(GameSettings.FileName));
        Assert.Equal("123", settings.QQGroup);
        Assert.Equal(new[] { "http://a" }, settings.TimeUrls);
        Assert.Empty(_logs.Errors);
    }

    [Fact]
    public void WithoutASettingsFileOneIsWritten()
    {
        Assert.Null(WindowPlacement.Read(_host.Data));
        Assert.True(new WindowPlacement(1, 2, 400, 700, false).Write(_host.Data));
        Assert.Equal(new WindowPlacement(1, 2, 400, 700, false), WindowPlacement.Read(_host.Data));
    }

    /// <summary>
    /// The JSON is sound in each case and only the entry is wrong: a text for a number, an array
    /// for an object, a width of zero. One bad field discards the whole entry.
    /// </summary>
    [Theory]
    [InlineData("{ \"Window\": { \"X\": 1, \"Y\": 2, \"Width\": \"wide\", \"Height\": 700 } }")]
    [InlineData("{ \"Window\": [1, 2] }")]
    [InlineData("{ \"Window\": { \"X\": 1, \"Y\": 2, \"Width\": 0, \"Height\": 700 } }")]
    public void AWindowEntryThatCannotBeReadOpensTheWindowAfresh(string json)
    {
        _host.Data.WriteAllText(GameSettings.FileName, json);
        Assert.Null(WindowPlacement.Read(_host.Data));
        Assert.Empty(_logs.Errors);
    }

    [Fact]
    public void ADamagedSettingsFileIsNeitherReadNorOverwritten()
    {
        const string damaged = "{ \"QQGroup\": \"12";
        _host.Data.WriteAllText(GameSettings.FileName, damaged);
        Assert.Null(WindowPlacement.Read(_host.Data));
        // Write keeps the other settings by reading the old text first. When that fails it returns
        // false and leaves the file alone, since a new one would wipe out what the player had set.
        Assert.False(new WindowPlacement(1, 2, 400, 700, false).Write(_host.Data));
        Assert.Equal(damaged, _host.Data.ReadAllText(GameSettings.FileName));
        Assert.Empty(_logs.Errors);
    }
}
