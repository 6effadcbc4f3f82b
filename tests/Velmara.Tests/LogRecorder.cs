using Velmara.Platform;

namespace Velmara.Tests;

/// <summary>Collects log lines while a test runs.</summary>
public sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly List<(LogLevel level, string line)> _lines = new();

    public LogRecorder() => Log.AddSink(this);

    public void Write(LogLevel level, string line)
    {
        lock (_lines) _lines.Add((level, line));
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (_lines) return _lines.Where(l => l.level == LogLevel.Error).Select(l => l.line).ToList(); }
    }

    public IReadOnlyList<string> Infos
    {
        get { lock (_lines) return _lines.Where(l => l.level == LogLevel.Info).Select(l => l.line).ToList(); }
    }

    public void Dispose() => Log.RemoveSink(this);
}
