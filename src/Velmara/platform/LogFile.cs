using System.Text;

namespace Velmara.Platform;

/// <summary>
/// The log file in the data folder. At start the logs of the last starts move down one place
/// ("velmara.log" to "velmara.1.log" …), so the previous three are kept; lines go through a
/// buffered writer. It never throws: the first write the disk refuses closes the file, says so
/// once on the console, and from then on only the console gets the lines.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "velmara.log";
    public const int KeptStarts = 3;

    // A day's informational lines are joined into one; more parts than this go out as a line of their own.
    private const int MaxDayParts = 64;

    private readonly object _lock = new();
    private readonly Action<string> _console;
    private readonly List<string> _day = new();
    private bool _grouping;
    private StreamWriter? _writer;

    /// <summary>Opens the file for this start; <paramref name="console"/> gets the one line about a failure.</summary>
    public LogFile(DataFolder data, Action<string> console)
    {
        _console = console;
        Path = data.PathOf(FileName);
        if (data.InUse)
        {
            // Another running game writes this folder's log; this one keeps to the console.
            Problem = "the data folder is in use by another running game";
            return;
        }
        try
        {
            TryRotate(data);
            // Appending: if the last start's log could not be moved down, it is continued rather than wiped.
            _writer = new StreamWriter(data.Files.Append(Path), new UTF8Encoding(false), 16 * 1024) { AutoFlush = false };
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            Fail(e);
        }
    }

    public string Path { get; }

    /// <summary>Why the file is not being written (null while it is).</summary>
    public string? Problem { get; private set; }

    public bool IsWriting => _writer is not null;

    /// <summary>The name of the log of the n-th start before this one (1 = the previous start).</summary>
    public static string OlderName(int n) => "velmara." + n + ".log";

    /// <summary>
    /// An informational line. Once the game's days are running, the lines of one game day are kept
    /// and written as one line when the day ends, so a year of play is 360 lines, not thousands.
    /// </summary>
    public void Info(string line)
    {
        lock (_lock)
        {
            if (!_grouping)
            {
                WriteLine("[info] " + line, flush: false);
                return;
            }
            _day.Add(line);
            if (_day.Count >= MaxDayParts) WriteDay();
        }
    }

    /// <summary>An error line, after the day so far, flushed at once so a crash does not swallow it.</summary>
    public void Error(string line)
    {
        lock (_lock)
        {
            WriteDay();
            WriteLine("[error] " + line, flush: true);
        }
    }

    /// <summary>The game day has ended: its lines go out as one.</summary>
    public void EndOfDay()
    {
        lock (_lock)
        {
            _grouping = true;
            WriteDay();
        }
    }

    private void WriteDay()
    {
        if (_day.Count == 0) return;
        WriteLine("[info] " + string.Join(" | ", _day), flush: false);
        _day.Clear();
    }

    /// <summary>Adds a line to the buffer; an error line is flushed at once, so a crash does not swallow it.</summary>
    public void WriteLine(string line, bool flush)
    {
        lock (_lock)
        {
            if (_writer is null) return;
            try
            {
                _writer.Write(line);
                _writer.Write('\n');
                if (flush) _writer.Flush();
            }
            catch (Exception e) when (WriteResult.IsFileError(e) || e is ObjectDisposedException)
            {
                Fail(e);
            }
        }
    }

    /// <summary>Writes what is buffered to the file, the day so far included.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            WriteDay();
            if (_writer is null) return;
            try
            {
                _writer.Flush();
            }
            catch (Exception e) when (WriteResult.IsFileError(e) || e is ObjectDisposedException)
            {
                Fail(e);
            }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (_lock)
        {
            CloseQuietly();
        }
    }

    // velmara.2.log → velmara.3.log, velmara.1.log → velmara.2.log, velmara.log → velmara.1.log;
    // the oldest is replaced. A step that fails stops the moving and leaves the rest as it was.
    private void TryRotate(DataFolder data)
    {
        try
        {
            for (int n = KeptStarts - 1; n >= 0; n--)
            {
                var from = n == 0 ? FileName : OlderName(n);
                if (data.Exists(from)) data.Rename(from, OlderName(n + 1));
            }
        }
        catch (Exception e) when (WriteResult.IsFileError(e))
        {
            _console("[info] earlier logs not moved down: " + e.Message);
        }
    }

    private void Fail(Exception e)
    {
        Problem = e.Message;
        CloseQuietly();
        _console("[error] log file " + Path + " is not written any more: " + e.Message);
    }

    private void CloseQuietly()
    {
        var w = _writer;
        _writer = null;
        if (w is null) return;
        try
        {
            w.Dispose();
        }
        catch (Exception e) when (WriteResult.IsFileError(e) || e is ObjectDisposedException)
        {
            // The buffer could not reach the disk; the console has had every line.
        }
    }
}
