/*
 * Checks when FileLogSink passes lines on to the console, by swapping Console.Out for a
 * StringWriter, and that closing the sink leaves the lines in the log file as well. The
 * constructor makes the swap and Dispose undoes it, so each test must create its sink in between.
 */
using Velmara.Desktop;
using Velmara.Platform;

namespace Velmara.Desktop.UnitTests;

// The console is the process's own: no other test of this assembly writes to it or replaces it.
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "velmara-sink-" + Guid.NewGuid().ToString("N")[..8]);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real console and not
    /// the capture.
    /// </summary>
    private readonly TextWriter _console = Console.Out;
    private readonly StringWriter _captured = new();

    public FileLogSinkTests() => Console.SetOut(_captured);

    [Fact]
    public void ConsoleLinesWaitForTheEndOfTheFrameAndAnErrorGoesOutAtOnce()
    {
        using (var sink = new FileLogSink(new DataFolder(_dir)))
        {
            sink.Write(LogLevel.Info, "放入每日更新事件：第1234天");
            sink.Write(LogLevel.Info, "second line");
            Assert.Equal("", _captured.ToString());
            sink.EndFrame();
            Assert.Equal("[info] 放入每日更新事件：第1234天\n[info] second line\n", _captured.ToString());
            sink.Write(LogLevel.Info, "before the error");
            sink.Write(LogLevel.Error, "the slot could not be written");
            // The error takes the waiting line out with it, ahead of itself, so the order of
            // writing is kept.
            Assert.EndsWith("[info] before the error\n[error] the slot could not be written\n", _captured.ToString());
            sink.Write(LogLevel.Info, "last words");
        }
        // Closing writes what is left, to the console and to the file.
        Assert.EndsWith("[info] last words\n", _captured.ToString());
        // Read only after the using block, once the sink has been closed.
        var file = File.ReadAllText(Path.Combine(_dir, LogFile.FileName));
        Assert.Contains("the slot could not be written", file);
        Assert.Contains("last words", file);
    }

    [Fact]
    public void ABurstLongerThanTheBufferIsWrittenWhole()
    {
        using var sink = new FileLogSink(new DataFolder(_dir));
        var line = new string('字', 3000);
        for (int i = 0; i < 10; i++) sink.Write(LogLevel.Info, line);
        sink.EndFrame();
        // Counts characters, not bytes: 10 lines of 7 + 3000 + 1 make 30080, so a lost or repeated
        // piece changes the total.
        Assert.Equal(10 * ("[info] ".Length + line.Length + 1), _captured.ToString().Length);
    }

    public void Dispose()
    {
        Console.SetOut(_console);
        // A folder that is missing or still in use does not fail the test.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
