namespace Velmara.Platform;

/// <summary>Where log lines go: the host's log file and console, or a test's recorder.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);

    /// <summary>A game day has ended (a sink may join each day's lines into one).</summary>
    void EndOfDay() { }
}

public enum LogLevel
{
    Info,
    Error,
}
