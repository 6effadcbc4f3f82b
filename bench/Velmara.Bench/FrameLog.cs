namespace Velmara.Bench;

/// <summary>The harness's log sink: writes nothing, counts lines (per frame and in all) and keeps the error lines.</summary>
public sealed class FrameLog : ILogSink
{
    private readonly List<string> _errors = new();

    /// <summary>Lines logged since the last <see cref="MarkFrame"/>.</summary>
    public int LinesThisFrame { get; private set; }

    public long TotalLines { get; private set; }

    /// <summary>Slot saves begun since the last <see cref="MarkFrame"/> (each logs the slot's path first).</summary>
    public int SavesThisFrame { get; private set; }

    /// <summary>Slot saves begun in all.</summary>
    public int TotalSaves { get; private set; }

    public IReadOnlyList<string> Errors => _errors;

    public void MarkFrame()
    {
        LinesThisFrame = 0;
        SavesThisFrame = 0;
    }

    public void Write(LogLevel level, string line)
    {
        LinesThisFrame++;
        if (line.StartsWith("filePath = ", StringComparison.Ordinal))
        {
            SavesThisFrame++;
            TotalSaves++;
        }
        TotalLines++;
        if (level == LogLevel.Error)
            lock (_errors)
                if (_errors.Count < 50) _errors.Add(line);
    }
}
