namespace Velmara.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class LaunchOptions
{
    /// <summary>A script to play (scripted mode for the window tests).</summary>
    public string? ScriptPath { get; private set; }

    /// <summary>Where scripted screenshots go.</summary>
    public string ScreenshotDir { get; private set; } = ".";

    /// <summary>Run frames as fast as the machine allows instead of 60 per second.</summary>
    public bool Fast { get; private set; }

    /// <summary>Initial window size, when given.</summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }

    /// <summary>Benchmark: print "first-frame" once the title screen has been presented, then quit.</summary>
    public bool FirstFrameExit { get; private set; }

    /// <summary>Benchmark: run a bare window that loads the font and draws one line instead of the game.</summary>
    public bool EmptyWindow { get; private set; }

    /// <summary>The language for this run ("--lang zh|en"), over the stored preference.</summary>
    public Velmara.Text.GameLanguage? Language { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException("missing value after " + args[i]);
            switch (args[i])
            {
                case "--script": o.ScriptPath = Next(); break;
                case "--screenshots": o.ScreenshotDir = Next(); break;
                case "--fast": o.Fast = true; break;
                case "--first-frame-exit": o.FirstFrameExit = true; break;
                case "--empty-window": o.EmptyWindow = true; break;
                case "--lang":
                    var code = Next();
                    o.Language = Velmara.Text.LgManager.TryParseLanguage(code, out var lang) ? lang
                        : throw new ArgumentException("--lang takes zh or en, not " + code);
                    break;
                case "--size":
                    var wh = Next().Split('x');
                    o.Width = int.Parse(wh[0]);
                    o.Height = int.Parse(wh[1]);
                    break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        return o;
    }
}
