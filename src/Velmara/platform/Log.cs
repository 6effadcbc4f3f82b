namespace Velmara.Platform;

/// <summary>The game's log: informational and error lines, never shown to the player.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    /// <summary>Adds a destination for log lines.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Sinks) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Sinks) Sinks.Remove(sink);
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Marks the end of a game day for the sinks that group their lines by day.</summary>
    public static void EndOfDay()
    {
        ILogSink[] targets;
        lock (Sinks) targets = Sinks.ToArray();
        foreach (var sink in targets) sink.EndOfDay();
    }

    private static void Write(LogLevel level, string line)
    {
        ILogSink[] targets;
        lock (Sinks) targets = Sinks.ToArray();
        foreach (var sink in targets) sink.Write(level, line);
    }
}
