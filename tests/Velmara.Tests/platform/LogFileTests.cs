/*
 * Exercises LogFile against a real temporary folder behind a FaultyDisk that can run full, refuse
 * writes or mark a file as foreign. Each LogFile built on the folder counts as one start of the
 * program and shifts the older logs, while its trouble messages go to the console list given to
 * it. Tests therefore check both sides: what the files hold, and how many messages reached the
 * console. The last two tests cover how the lines of one game day are joined into a single line.
 */
using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>The log file: the last starts kept, and a disk that refuses it never stops the game.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly FaultyDisk _disk = new();
    private readonly FakeHost _host;
    private readonly List<string> _console = new();

    public LogFileTests() => _host = new FakeHost(files: _disk);

    private string Read(string name) => File.ReadAllText(_host.Data.PathOf(name));

    private void Start(string line)
    {
        // Disposing at the end of the method writes out the buffered line, so the file can be read
        // as soon as Start returns.
        using var log = new LogFile(_host.Data, _console.Add);
        log.WriteLine(line, flush: false);
    }

    [Fact]
    public void Each_start_moves_the_earlier_logs_down_and_the_last_three_are_kept()
    {
        // After five starts the current file holds start 5 and the older ones 4, 3 and 2; start 1
        // has dropped off the end, and no fourth older file may appear.
        for (int i = 1; i <= 5; i++) Start("start " + i);

        Assert.Equal("start 5\n", Read(LogFile.FileName));
        Assert.Equal("start 4\n", Read(LogFile.OlderName(1)));
        Assert.Equal("start 3\n", Read(LogFile.OlderName(2)));
        Assert.Equal("start 2\n", Read(LogFile.OlderName(3)));
        Assert.False(_host.Data.Exists(LogFile.OlderName(4)));
        Assert.Empty(_console);
    }

    /// <summary>
    /// The allowances make the disk fail at different moments: at once, early on, and after a good
    /// many lines. The 5,000 lines come to roughly 120,000 bytes in UTF-8, so even the largest
    /// allowance runs out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(20_000)]
    public void A_full_disk_stops_the_file_says_so_once_and_never_throws(long free)
    {
        _disk.FullAfter(free);
        using var log = new LogFile(_host.Data, _console.Add);
        for (int i = 0; i < 5000; i++) log.WriteLine("更新日常工作= " + i, flush: i % 100 == 0);
        log.Flush();

        Assert.False(log.IsWriting);
        // Writing goes on long after the failure, with a flush every 100 lines, so a single
        // message proves that the log gives up once instead of complaining at each flush.
        var said = Assert.Single(_console);
        Assert.Contains("No space left on device", said, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_left_by_another_user_is_moved_aside_and_a_new_one_written()
    {
        File.WriteAllText(_host.Data.PathOf(LogFile.FileName), "root's log\n");
        _disk.Foreign(_host.Data.PathOf(LogFile.FileName));

        Start("mine");

        Assert.Equal("mine\n", Read(LogFile.FileName));
        Assert.Equal("root's log\n", Read(LogFile.OlderName(1)));
    }

    [Fact]
    public void A_folder_that_may_not_be_written_leaves_the_console_only()
    {
        _disk.DenyWrites = true;
        using var log = new LogFile(_host.Data, _console.Add);
        log.WriteLine("a line", flush: true);
        Assert.False(log.IsWriting);
        Assert.Single(_console);
    }

    [Fact]
    public void Lines_wait_in_the_buffer_until_flushed_except_errors()
    {
        using var log = new LogFile(_host.Data, _console.Add);
        log.WriteLine("info", flush: false);
        // Both reads happen while the log is still open, so the text can only have come from the
        // flush argument and not from closing. Flushing the error also brings out the earlier
        // line, in order.
        Assert.Equal("", Read(LogFile.FileName));
        log.WriteLine("error", flush: true);
        Assert.Equal("info\nerror\n", Read(LogFile.FileName));
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_leaves_the_first_ones_log_alone()
    {
        Start("first game");
        // The first log is already closed by now, so it is the in-use mark, not an open file, that
        // must keep the second game from shifting or overwriting it.
        _host.Data.MarkInUse();
        using var log = new LogFile(_host.Data, _console.Add);
        log.WriteLine("second game", flush: true);
        Assert.Equal("first game\n", Read(LogFile.FileName));
        Assert.False(_host.Data.Exists(LogFile.OlderName(1)));
    }

    [Fact]
    public void Once_the_days_run_each_game_day_is_one_line_and_errors_stay_their_own()
    {
        // The block closes the log before the file is read below, which writes out anything still
        // buffered.
        using (var log = new LogFile(_host.Data, _console.Add))
        {
            log.Info("Velmara 版本  4.0, data folder x, system language zh-CN");
            log.EndOfDay();
            log.Info("放入每日更新事件：第1天");
            log.Info("更新日常工作= 1");
            log.EndOfDay();
            log.Info("放入每日更新事件：第2天");
            // An error in mid-day splits the day: the text gathered so far is written first, then
            // the error, and later text starts a new line. Order in time is kept at the cost of a
            // third line for that day.
            log.Error("slot 0 not written");
            log.Info("更新日常工作= 2");
            log.EndOfDay();
        }
        Assert.Equal(new[]
        {
            "[info] Velmara 版本  4.0, data folder x, system language zh-CN",
            "[info] 放入每日更新事件：第1天 | 更新日常工作= 1",
            "[info] 放入每日更新事件：第2天",
            "[error] slot 0 not written",
            "[info] 更新日常工作= 2",
        }, Read(LogFile.FileName).TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void A_game_played_for_a_month_logs_about_one_line_a_day()
    {
        var log = new LogFile(_host.Data, _console.Add);
        var sink = new DaySink(log);
        Log.AddSink(sink);
        try
        {
            using var g = TestGame.Playing();
            g.Hospital.JiaSuIndex = 3;
            g.Click("FuncUI/run");
            // Runs until day 61 with a limit of 5,000 frames, so a stuck game ends in a failed
            // assertion rather than an endless loop. The payroll box and other dialogs hold up the
            // days and are answered as they appear.
            for (int i = 0; i < 5000 && g.Data.Day < 61; i++)
            {
                if (g.IsShowing("PayOffBox/btn0")) g.Click("PayOffBox/btn0");
                else if (g.IsShowing("PopBox/btn0")) g.Click("PopBox/btn0");
                g.Frames(1);
            }
            g.AwaitSaves();
        }
        finally
        {
            // The sink comes off before the log is closed, so no later message from the shared Log
            // can reach a disposed file.
            Log.RemoveSink(sink);
            log.Dispose();
        }
        var lines = Read(LogFile.FileName).TrimEnd('\n').Split('\n');
        Assert.InRange(lines.Length, 60, 90); // the start-up lines, then one a day (it was about six a day)
        Assert.Single(lines, l => l.Contains("更新日常工作= 45 |", StringComparison.Ordinal));
    }

    /// <summary>
    /// Passes the game's shared log on to the file under test. Errors keep their own path, because
    /// that is what sets them on separate lines; all other levels are treated as info and joined by
    /// day.
    /// </summary>
    private sealed class DaySink(LogFile log) : ILogSink
    {
        public void Write(LogLevel level, string line)
        {
            if (level == LogLevel.Error) log.Error(line);
            else log.Info(line);
        }

        public void EndOfDay() => log.EndOfDay();
    }

    public void Dispose() => _host.Dispose();
}
