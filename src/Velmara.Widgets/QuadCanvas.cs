namespace Velmara.Widgets;

/// <summary>
/// A widget drawn as coloured quads that the game rebuilds when the picture changes (the line charts).
/// Quad corners are in local units with the origin at the widget's BOTTOM-LEFT corner and y growing
/// UPWARD; drawing converts them to the canvas's y-down coordinates.
/// </summary>
public class QuadCanvas : Widget
{
    private readonly List<Quad> _quads = [];
    private readonly List<ColoredVertex> _vertices = [];
    private RectF _verticesRect;
    private bool _verticesStale = true;

    /// <summary>Creates an empty canvas, dirty so that the first draw builds it.</summary>
    public QuadCanvas(string name = "") : base(name)
    {
    }

    /// <summary>The current picture (as of the last rebuild; call <see cref="EnsureBuilt"/> first for an up-to-date one).</summary>
    public IReadOnlyList<Quad> Quads => _quads;

    /// <summary>Whether the picture must be rebuilt before it is drawn.</summary>
    public bool IsDirty { get; private set; } = true;

    /// <summary>Optional builder used by the base <see cref="OnRebuild"/>: fills the (already cleared) list.</summary>
    public Action<QuadCanvas, List<Quad>>? Rebuild { get; set; }

    /// <summary>Asks for a rebuild before the next draw.</summary>
    public void MarkDirty() => IsDirty = true;

    /// <summary>Rebuilds the picture now if it is dirty.</summary>
    public void EnsureBuilt()
    {
        if (!IsDirty)
            return;
        _quads.Clear();
        OnRebuild(_quads);
        IsDirty = false;
        _verticesStale = true;
    }

    /// <summary>Converts a local point (y up from the bottom-left) to canvas coordinates for a given screen rectangle.</summary>
    public static Vector2F ToCanvas(Vector2F local, RectF screenRect) => new(screenRect.X + local.X, screenRect.Bottom - local.Y);

    /// <summary>Fills the cleared list with the picture; the base calls <see cref="Rebuild"/>.</summary>
    protected virtual void OnRebuild(List<Quad> quads) => Rebuild?.Invoke(this, quads);

    /// <inheritdoc/>
    protected internal override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        base.OnDraw(renderer, measurer, screenRect);
        EnsureBuilt();
        if (_quads.Count == 0)
            return;
        if (_verticesStale || _verticesRect != screenRect)
        {
            _vertices.Clear();
            foreach (var q in _quads)
            {
                var a = new ColoredVertex(ToCanvas(q.A, screenRect), q.Color);
                var b = new ColoredVertex(ToCanvas(q.B, screenRect), q.Color);
                var c = new ColoredVertex(ToCanvas(q.C, screenRect), q.Color);
                var d = new ColoredVertex(ToCanvas(q.D, screenRect), q.Color);
                _vertices.Add(a);
                _vertices.Add(b);
                _vertices.Add(c);
                _vertices.Add(a);
                _vertices.Add(c);
                _vertices.Add(d);
            }
            _verticesRect = screenRect;
            _verticesStale = false;
        }
        renderer.DrawTriangles(_vertices);
    }
}
