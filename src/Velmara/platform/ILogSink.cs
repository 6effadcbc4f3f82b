namespace Velmara.Platform;

/// <summary>Where log lines go: the host's log file and console, or a test's recorder.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

public enum LogLevel
{
    Info,
    Error,
}
