using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>Writes log lines to the console and to the log file in the data folder.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _file;

    public FileLogSink(string path)
    {
        try
        {
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (IOException)
        {
            _file = null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        var text = (level == LogLevel.Error ? "[error] " : "[info] ") + line;
        Console.WriteLine(text);
        lock (this) _file?.WriteLine(text);
    }

    public void Dispose() => _file?.Dispose();
}
