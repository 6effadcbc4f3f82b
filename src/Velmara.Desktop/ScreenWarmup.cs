using System.Diagnostics;
using Velmara.Core;
using Velmara.Platform;

namespace Velmara.Desktop;

/// <summary>
/// Once a game runs, opens every screen once in a stand-in game and draws it into nothing, so that the
/// player's first open of each finds its code loaded and the window's caches filled (the rounded boxes'
/// masks, the text runs' glyphs, the pictures at their size) instead of doing that work in its frame.
/// <para>
/// The stand-in is a game of its own (its own context: no log destination, no sound, its own random
/// numbers, a temporary folder for its files), loaded from a snapshot of the running game, so that its
/// screens show what the player's will. The running game is only read, once, for the snapshot; nothing
/// of it changes. The stand-in is built and its screens opened on a worker thread; each screen is drawn
/// on the main thread after a present, a part at a time and only while the frame has time left.
/// </para>
/// </summary>
public sealed class ScreenWarmup : IDisposable
{
    private const int SnapshotSlot = 1;
    private const string FolderPrefix = "velmara-warm-";
    private readonly Action<Velmara.Widgets.UiRoot> _drawIntoNothing;
    private readonly string _folder;
    private Game? _made;
    private Game? _standIn;
    private volatile bool _busy;
    private volatile Exception? _failure;
    private int _next = -1;
    private WarmParts? _parts;
    private bool _opened;
    private bool _started;
    private volatile bool _disposed;
    private int _finished;

    /// <summary>The window's warm-up: screens drawn through its renderer, which throws the drawing away (<see cref="MonoGameRenderer.BeginDiscarding"/>).</summary>
    public ScreenWarmup(MonoGameRenderer renderer, FontStore fonts, Func<ScreenTransform> transform)
        : this(ui =>
        {
            renderer.BeginDiscarding(transform());
            Velmara.Widgets.WidgetRenderer.Draw(ui, renderer, fonts);
            renderer.EndDiscarding();
        })
    {
    }

    /// <param name="drawIntoNothing">Draws a stand-in's widget tree the way the window draws, to no pixel.</param>
    public ScreenWarmup(Action<Velmara.Widgets.UiRoot> drawIntoNothing)
    {
        _drawIntoNothing = drawIntoNothing;
        _folder = Path.Combine(Path.GetTempPath(), FolderPrefix + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
    }

    /// <summary>True once every screen has been walked (or the walk gave up).</summary>
    public bool Done { get; private set; }

    /// <summary>Screens drawn so far.</summary>
    public int Drawn { get; private set; }

    /// <summary>The longest piece of the walk on the main thread so far, in milliseconds (a part of a screen drawn, the snapshot taken).</summary>
    public double LongestStepMs { get; private set; }

    /// <summary>What stopped the walk, if anything did (a stand-in screen that threw).</summary>
    public Exception? Failure => _failure;

    /// <summary>
    /// After a present: the next piece of the walk, when the running game is on the hospital screen and the
    /// frame's own work so far (<paramref name="frameWorkMs"/>) leaves room in <paramref name="frameBudgetMs"/>.
    /// </summary>
    public void Step(Game game, double frameWorkMs, double frameBudgetMs)
    {
        if (Done || _busy) return;
        if (_failure is not null)
        {
            Finish();
            return;
        }
        if (_made is null)
        {
            // Made ahead, while the title still shows: the stand-in with every screen, in the running game's language.
            var language = game.Context.Language;
            var settings = game.Context.Settings;
            var now = game.Host.Clock.UtcNow;
            Run(() => _made = MakeStandIn(language, settings, now));
            return;
        }
        if (!_started)
        {
            if (game.State != GameState.GameState_funcUI || !game.FuncUI.IsShowIng()) return;
            _started = true;
            long snapshotStart = Stopwatch.GetTimestamp();
            // The one read of the running game: its slot text as a save would write it now.
            var bytes = game.GameDataManager.BuildSlotBytes(game.Host.Clock.LocalNow, game.Host.Clock.UtcNow);
            Took(snapshotStart);
            var made = _made;
            Run(() => _standIn = Load(made, bytes));
            return;
        }
        if (_standIn is not { } standIn) return;
        if (!_opened)
        {
            _next++;
            if (_next >= WarmScreens.All.Count)
            {
                Finish();
                return;
            }
            var open = WarmScreens.All[_next].open;
            Run(() =>
            {
                using var entered = standIn.Enter();
                WarmScreens.BackToHospital(standIn);
                open(standIn);
                // Past the fade-in, as the player sees the screen.
                standIn.Ui.Tick(1.0);
                _opened = true;
            });
            return;
        }
        // A screen's first drawing takes milliseconds: it is drawn a part at a time, in what the frame has left
        // of half its budget (at least one part a frame, so a busy machine still gets through).
        using (standIn.Enter())
        {
            var parts = _parts ??= new WarmParts(standIn.Ui, standIn.FuncUI.Root);
            long start = Stopwatch.GetTimestamp();
            while (!parts.Done)
            {
                long partStart = Stopwatch.GetTimestamp();
                parts.DrawNext(_drawIntoNothing);
                Took(partStart);
                if (frameWorkMs + Stopwatch.GetElapsedTime(start).TotalMilliseconds > frameBudgetMs / 2) break;
            }
            if (!parts.Done) return;
        }
        _parts = null;
        Drawn++;
        _opened = false;
    }

    private void Took(long start) => LongestStepMs = Math.Max(LongestStepMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    private Game MakeStandIn(Velmara.Text.GameLanguage language, GameSettings settings, DateTime now)
    {
        RemoveStaleFolders();
        Directory.CreateDirectory(_folder);
        var context = new GameContext { Language = language, IsLanguagePinned = true };
        return new Game(new HeadlessHost(new DataFolder(_folder), now), settings, context);
    }

    private static Game Load(Game standIn, byte[] slot)
    {
        using var entered = standIn.Enter();
        standIn.Host.Data.WriteAllBytes(Velmara.Save.GameDataManager.SlotFileName(SnapshotSlot), slot);
        if (!standIn.LoadGame(SnapshotSlot)) throw new InvalidOperationException("the stand-in game could not load the snapshot");
        return standIn;
    }

    // On a worker thread; the main thread looks again once it is done.
    private void Run(Action work)
    {
        _busy = true;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try { work(); }
            catch (Exception e) { _failure = e; }
            finally
            {
                _busy = false;
                // The game quit while this ran: what the walk made is cleared now rather than left behind.
                if (_disposed) Finish();
            }
        });
    }

    private void Finish()
    {
        if (Interlocked.Exchange(ref _finished, 1) == 1) return;
        Done = true;
        var standIn = _standIn ?? _made;
        _standIn = null;
        _made = null;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            standIn?.Dispose();
            try { if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        });
    }

    public void Dispose()
    {
        _disposed = true;
        if (!Done && !_busy) Finish();
    }

    // A walk cut short (the game killed, or quitting before the worker ended) leaves its folder; a later
    // start removes those of games no longer running.
    private static void RemoveStaleFolders()
    {
        foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), FolderPrefix + "*"))
        {
            var pid = Path.GetFileName(dir)[FolderPrefix.Length..].Split('-')[0];
            if (!int.TryParse(pid, out var id) || IsRunning(id)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(processId);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
