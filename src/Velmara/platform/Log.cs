using Velmara.Core;

namespace Velmara.Platform;

/// <summary>
/// The game's log: informational and error lines, never shown to the player. Lines go to the
/// destinations of the current game's context, so two games (or tests side by side) never read
/// each other's lines; the desktop's log file is a destination of its one game.
/// </summary>
public static class Log
{
    /// <summary>Adds a destination for the current game's log lines.</summary>
    public static void AddSink(ILogSink sink) => GameContext.Current.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => GameContext.Current.RemoveSink(sink);

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Marks the end of a game day for the sinks that group their lines by day.</summary>
    public static void EndOfDay()
    {
        foreach (var sink in GameContext.Current.Sinks()) sink.EndOfDay();
    }

    private static void Write(LogLevel level, string line)
    {
        foreach (var sink in GameContext.Current.Sinks()) sink.Write(level, line);
    }
}
