using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Writes log lines to the console and to the log file in the data folder; never throws. The console
/// lines are gathered in a buffer and written once a frame (error lines at once): a write to the
/// console for every line of a busy day at top speed costs the frame a system call each.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly LogFile _file;
    private readonly object _lock = new();
    // The frame's console lines; handed to Console.Out (whatever it has been set to) in one write.
    private char[] _console = new char[4096];
    private int _length;

    public FileLogSink(DataFolder data) => _file = new LogFile(data, Console.Error.WriteLine);

    /// <summary>The log file, for the start-up line and the crash report.</summary>
    public LogFile File => _file;

    public void Write(LogLevel level, string line)
    {
        lock (_lock)
        {
            ToConsole(level == LogLevel.Error ? "[error] " : "[info] ", line);
            if (level == LogLevel.Error) FlushConsole();
        }
        if (level == LogLevel.Error) _file.Error(line);
        else _file.Info(line);
    }

    public void EndOfDay() => _file.EndOfDay();

    /// <summary>Writes the console lines gathered this frame (the host calls it after every frame's update).</summary>
    public void EndFrame()
    {
        lock (_lock)
        {
            if (_length > 0) FlushConsole();
        }
    }

    /// <summary>Writes the buffered lines to the console and the file (the host calls it about once a second and at the end).</summary>
    public void Flush()
    {
        EndFrame();
        _file.Flush();
    }

    public void Dispose()
    {
        Flush();
        _file.Dispose();
    }

    private void ToConsole(string prefix, string line)
    {
        int need = _length + prefix.Length + line.Length + 1;
        if (need > _console.Length) Array.Resize(ref _console, Math.Max(need, 2 * _console.Length));
        prefix.CopyTo(0, _console, _length, prefix.Length);
        _length += prefix.Length;
        line.CopyTo(0, _console, _length, line.Length);
        _length += line.Length;
        _console[_length++] = '\n';
    }

    private void FlushConsole()
    {
        try
        {
            Console.Out.Write(_console, 0, _length);
            Console.Out.Flush();
        }
        catch (IOException)
        {
            // A console that has gone away (a closed pipe) must not stop the game either.
        }
        _length = 0;
        // A burst (a load's many lines) does not keep its large buffer for the rest of the game.
        if (_console.Length > 64 * 1024) _console = new char[4096];
    }
}
