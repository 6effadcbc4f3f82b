using Velmara.Platform;
using Velmara.Text;

namespace Velmara.Core;

/// <summary>
/// What one running game owns of the state every part of the game reaches without being handed
/// it: the clock, the published settings, the random generator, the text language, the log's
/// destinations, and the game itself (with its sound and adverts). Each flow of execution works
/// for one context; work a flow starts (a task, a thread) keeps it, so a background save still
/// logs to and reads the clock of the game that started it. Two games in one process, or tests
/// running side by side, each see only their own.
/// </summary>
public sealed class GameContext
{
    private static readonly AsyncLocal<GameContext?> s_flow = new();
    private readonly List<ILogSink> _sinks;
    // What Sinks() hands out: a copy made again only when the list changes, so that a log line costs nothing to allocate.
    private volatile ILogSink[]? _sinkCopy;
    private readonly GameContext? _parent;
    private GameLanguage _language = GameLanguage.Chinese;

    /// <summary>A context of its own: Chinese, the usual seed, a manual clock, default settings, no log destination.</summary>
    public GameContext()
    {
        Rand = new GameRandom(12345);
        Clock = new ManualClock();
        Settings = new GameSettings();
        _sinks = new List<ILogSink>();
    }

    // A context begun from another starts where that one stands (language, random sequence, log
    // destinations) and goes its own way from there.
    private GameContext(GameContext parent, Func<ILogSink, bool>? keepSink)
    {
        _parent = parent;
        Rand = parent.Rand.Copy();
        Clock = parent.Clock;
        Settings = parent.Settings;
        _language = parent._language;
        IsLanguagePinned = parent.IsLanguagePinned;
        lock (parent._sinks) _sinks = parent._sinks.Where(s => keepSink?.Invoke(s) ?? true).ToList();
    }

    /// <summary>
    /// The context of the process itself, for flows that never entered another. The desktop's one
    /// game lives here, so the window's callbacks and threads started before it find it too.
    /// </summary>
    public static GameContext Process { get; } = new();

    /// <summary>The context the current flow of execution works for.</summary>
    public static GameContext Current => s_flow.Value ?? Process;

    /// <summary>A new context that starts as this one stands now, with the log destinations kept by the filter (all without one).</summary>
    public GameContext Branch(Func<ILogSink, bool>? keepSink = null) => new(this, keepSink);

    public GameRandom Rand { get; }

    /// <summary>The host's clock, used by the reseed rule and the timers.</summary>
    public IClock Clock { get; set; }

    /// <summary>The published settings (community group number and the like).</summary>
    public GameSettings Settings { get; set; }

    /// <summary>The language every text is looked up in.</summary>
    public GameLanguage Language
    {
        get => _language;
        set => _language = value < 0 || value >= GameLanguage.GameLanguage_count ? GameLanguage.Chinese : value;
    }

    /// <summary>True while the language was fixed from outside (the command line, a test) and the stored preference must not override it.</summary>
    public bool IsLanguagePinned { get; set; }

    /// <summary>The game running in this context, or null before one starts and after it ends.</summary>
    public Game? Game { get; private set; }

    /// <summary>Makes this context the current one of the flow until the returned scope is disposed.</summary>
    public IDisposable Enter()
    {
        if (ReferenceEquals(s_flow.Value, this)) return AlreadyEntered.Scope;
        var scope = new Scope(s_flow.Value, this);
        s_flow.Value = this;
        return scope;
    }

    internal void Attach(Game game)
    {
        if (Game is not null && !ReferenceEquals(Game, game))
            throw new InvalidOperationException("a context runs one game at a time");
        Game = game;
    }

    internal void Detach(Game game)
    {
        if (ReferenceEquals(Game, game)) Game = null;
    }

    public void AddSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Add(sink);
            _sinkCopy = null;
        }
    }

    /// <summary>Removes the sink here and from the contexts this one was begun from, wherever it was added.</summary>
    public void RemoveSink(ILogSink sink)
    {
        for (var c = this; c is not null; c = c._parent)
            lock (c._sinks)
            {
                c._sinks.Remove(sink);
                c._sinkCopy = null;
            }
    }

    internal ILogSink[] Sinks()
    {
        if (_sinkCopy is { } copy) return copy;
        lock (_sinks) return _sinkCopy ??= _sinks.ToArray();
    }

    private sealed class AlreadyEntered : IDisposable
    {
        public static readonly AlreadyEntered Scope = new();
        public void Dispose() { }
    }

    private sealed class Scope(GameContext? previous, GameContext entered) : IDisposable
    {
        private bool _disposed;

        // Scopes left out of order (a game disposed while another was entered after it) leave
        // the flow on whatever was entered later.
        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            if (ReferenceEquals(s_flow.Value, entered)) s_flow.Value = previous;
        }
    }
}
