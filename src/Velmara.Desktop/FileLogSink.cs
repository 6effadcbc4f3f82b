using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>Writes log lines to the console and to the log file in the data folder; never throws.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly LogFile _file;

    public FileLogSink(DataFolder data) => _file = new LogFile(data, Console.Error.WriteLine);

    /// <summary>The log file, for the start-up line and the crash report.</summary>
    public LogFile File => _file;

    public void Write(LogLevel level, string line)
    {
        try
        {
            Console.WriteLine((level == LogLevel.Error ? "[error] " : "[info] ") + line);
        }
        catch (IOException)
        {
            // A console that has gone away (a closed pipe) must not stop the game either.
        }
        if (level == LogLevel.Error) _file.Error(line);
        else _file.Info(line);
    }

    public void EndOfDay() => _file.EndOfDay();

    /// <summary>Writes the buffered lines to the file (the host calls it about once a second and at the end).</summary>
    public void Flush() => _file.Flush();

    public void Dispose() => _file.Dispose();
}
