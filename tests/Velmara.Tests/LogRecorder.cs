using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Tests;

/// <summary>Collects the log lines of one game context (the current one unless given) while a test runs.</summary>
public sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly List<(LogLevel level, string line)> _lines = new();
    private readonly GameContext _context;

    public LogRecorder(GameContext? context = null)
    {
        _context = context ?? OwnGameContextAttribute.Ensure();
        _context.AddSink(this);
    }

    /// <summary>A test game's own recorder, which a second game begun from it does not share.</summary>
    public bool OfOneGame { get; init; }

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

    public void Dispose() => _context.RemoveSink(this);
}
