using System.Runtime.ExceptionServices;
using Velmara.Platform;
using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// The start of the desktop program. Everything before the first drawing that does not need the window
/// is made on threads of their own while MonoGame opens the window and its GL context on the main
/// thread: the data folder, its lock and the log (first, before anything of the game that logs), the
/// text tables, the font, the host with its sound clips, the game with every screen, the game's first
/// frame (which shows the title), the title's layout and, once the window's size is known, its glyphs.
/// The main thread takes the result in its first update; a failure on those threads is thrown there,
/// as if it had happened on the main thread.
/// </summary>
public sealed class GameStart
{
    private readonly ManualResetEventSlim _titleKnown = new();
    private readonly ManualResetEventSlim _scaleKnown = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, double> _times = new();
    private readonly long _begun = System.Diagnostics.Stopwatch.GetTimestamp();
    private readonly bool _fast;
    private readonly Thread _folderThread, _gameThread, _hostThread, _fontThread;
    private ExceptionDispatchInfo? _failure;
    private string _windowTitle = "Velmara";
    private float _scale;
    private Action _quit = () => { };
    private FontStore? _fonts;
    private PictureWorker? _pictures;
    private DesktopHost? _host;
    private Velmara.Core.Game? _game;
    private DataFolder? _data;
    private DataFolderLock? _folderLock;
    private FileLogSink? _log;

    private GameStart(LaunchOptions options)
    {
        _fast = options.Fast;
        _folderThread = Side("game-folder", OpenFolder);
        _gameThread = Side("game-start", MakeGame);
        _hostThread = Side("game-host", MakeHost);
        _fontThread = Side("game-font", LoadFont);
    }

    /// <summary>The data folder (waits for it to be opened; what failed there is thrown here).</summary>
    public DataFolder Data => FolderOpened()._data!;

    public DataFolderLock? FolderLock => FolderOpened()._folderLock;

    public FileLogSink Log => FolderOpened()._log!;

    /// <summary>Starts opening the data folder and the log, and making the game, beside the window.</summary>
    public static GameStart Begin(LaunchOptions options)
    {
        var start = new GameStart(options);
        start._folderThread.Start();
        start._hostThread.Start();
        start._fontThread.Start();
        start._gameThread.Start();
        return start;
    }

    /// <summary>What closes the window, once the window exists (the host's quit calls it).</summary>
    public void QuitWith(Action quit) => _quit = quit;

    /// <summary>The window is open at this scale (window pixels per canvas unit): the title's glyphs can be made ahead.</summary>
    public void WindowOpened(float scale)
    {
        _scale = scale;
        _scaleKnown.Set();
    }

    /// <summary>The window's title in the language the game starts in (before a stored choice is applied, as the title always was).</summary>
    public string WindowTitle()
    {
        _titleKnown.Wait();
        return _windowTitle;
    }

    /// <summary>
    /// When each step on the start threads ended, in milliseconds after <see cref="Begin"/> (texts, font, pictures,
    /// host, sounds, game, frame, layout), for the start-up benchmark.
    /// </summary>
    public IReadOnlyDictionary<string, double> StepsDoneAt => _times;

    private void Done(string step) => _times[step] = System.Diagnostics.Stopwatch.GetElapsedTime(_begun).TotalMilliseconds;

    /// <summary>The pictures' folder beside the executable.</summary>
    public static string PicturesDir => Path.Combine(VelmaraGame.AssetsDir, "pictures");

    /// <summary>Waits for the game (after <see cref="WindowOpened"/>); what failed while making it is thrown here.</summary>
    public (FontStore fonts, PictureWorker? pictures, DesktopHost host, Velmara.Core.Game game) Finish()
    {
        _folderThread.Join();
        _gameThread.Join();
        _hostThread.Join();
        _fontThread.Join();
        _failure?.Throw();
        return (_fonts!, _pictures, _host!, _game!);
    }

    // The font and the host (with the sound clips read) are made beside the text tables; the game waits for the host.
    private void MakeGame()
    {
        // The text tables (which log nothing) beside the data folder's opening; nothing else of the game is
        // made before the log can take its lines (the host waits for the folder).
        try
        {
            _windowTitle = Velmara.Text.LgManager.GetLgById(6);
            Done("texts");
        }
        finally
        {
            _titleKnown.Set();
        }
        _hostThread.Join();
        if (_host is null) return;
        var game = new Velmara.Core.Game(_host);
        // Fast scripted runs see every fade and highlight finished at once.
        game.Ui.Motion.Enabled = !_fast;
        Done("game");
        // The game's first frame (the start-up check, which shows the title and sends the time requests),
        // and the title laid out for its first drawing.
        game.Frame();
        Done("frame");
        _fontThread.Join();
        if (_fonts is not null) LayOut(game.Ui, _fonts);
        Done("layout");
        _game = game;
        // The title's glyphs go to the glyph threads as soon as the window's size is known.
        _scaleKnown.Wait();
        if (_fonts is not null) PrepareGlyphs(game.Ui, _fonts, _scale);
    }

    // Every character of the visible labels, at the size it will be drawn.
    private static void PrepareGlyphs(Widget root, FontStore fonts, float scale)
    {
        var bySize = new Dictionary<float, HashSet<char>>();
        void Walk(Widget w)
        {
            if (!w.Visible) return;
            if (w is Label label)
                foreach (var span in label.Spans)
                {
                    float em = (span.Size ?? label.FontSize) * scale;
                    if (!bySize.TryGetValue(em, out var chars)) bySize[em] = chars = new HashSet<char>();
                    chars.UnionWith(span.Text);
                }
            foreach (var c in w.Children) Walk(c);
        }
        Walk(root);
        foreach (var (em, chars) in bySize) fonts.Prepare(new string(chars.ToArray()), em);
    }

    private void MakeHost()
    {
        _folderThread.Join();
        if (_data is null) return;
        // The title's time requests wait for the first frame (the window's host lets them go then).
        var host = new DesktopHost(_data, () => _quit(), holdRequests: true);
        _host = host;
        Done("host");
        host.PreloadSounds();
        Done("sounds");
    }

    // The lock comes before the log: a second game on the folder must not rotate the first one's log.
    private void OpenFolder()
    {
        var data = new DataFolder(DataFolder.DefaultPath());
        _folderLock = DataFolderLock.Take(data);
        var log = new FileLogSink(data);
        Velmara.Platform.Log.AddSink(log);
        CrashReport.UseFolder(data, log.File.Path);
        _data = data;
        _log = log;
        Velmara.Platform.Log.Info(StartLine(data));
        Done("folder");
    }

    private GameStart FolderOpened()
    {
        _folderThread.Join();
        if (_log is null) _failure?.Throw();
        return this;
    }

    // The font, and the picture threads (started once the first frame is on screen).
    private void LoadFont()
    {
        _fonts = new FontStore(Path.Combine(VelmaraGame.AssetsDir, "fonts", "VelmaraSans.otf"));
        Done("font");
        // VELMARA_PICTURES=png shows the pictures rendered ahead of time, as on a machine without the vector library.
        if (Environment.GetEnvironmentVariable("VELMARA_PICTURES") == "png") return;
        _pictures = PictureWorker.ForFolder(PicturesDir);
        Done("pictures");
    }

    // The first failure of any of the threads is the one the main thread sees.
    private Thread Side(string name, Action work) => new(() =>
    {
        try { work(); }
        catch (Exception e) { Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(e), null); }
    }) { IsBackground = true, Name = name };

    // Every label that will be seen, laid out (and kept by the label) before the screens have faded in.
    private static void LayOut(Widget w, FontStore fonts)
    {
        if (!w.Visible) return;
        if (w is Label label) label.GetLayout(fonts);
        foreach (var c in w.Children) LayOut(c, fonts);
    }

    // The first line of every start's log: which game, which folder, which language.
    private static string StartLine(DataFolder data)
    {
        var problem = data.StartProblem.Ok ? "" : ", folder problem: " + data.StartProblem.Fault + " (" + data.StartProblem.Detail + ")";
        return "Velmara " + Velmara.Core.GlobaleData.GetGameVersion() + ", data folder " + data.Path + ", system language "
            + new DesktopDevice(() => { }).CultureName + problem;
    }
}
