namespace Velmara.Tests.Reliability;

/// <summary>Remembers the first error line logged while it listens, so a long run can stop at the step that logged it.</summary>
internal sealed class ErrorWatch : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private string? _first;

    public ErrorWatch() => Log.AddSink(this);

    /// <summary>The first error line, or null.</summary>
    public string? First
    {
        get { lock (_lock) return _first; }
    }

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Error) return;
        lock (_lock) _first ??= line;
    }

    public void Dispose() => Log.RemoveSink(this);
}
