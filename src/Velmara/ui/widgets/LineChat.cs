using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>A line chart widget: the geometry's quads, rebuilt whenever it is marked dirty.</summary>
public class LineChat : QuadCanvas
{
    public LineChat(string name = "linechat") : base(name) => Rebuild = (_, quads) => Geometry.Build(quads, WithMarkers);

    public LineChartGeometry Geometry { get; } = new();

    protected virtual bool WithMarkers => false;

    /// <summary>Appends one series and marks the picture dirty.</summary>
    public void AddDatas(Vector2F[] datas)
    {
        Geometry.datas.Add(datas);
        MarkDirty();
    }

    public virtual void Clear()
    {
        Geometry.datas.Clear();
        MarkDirty();
    }

    public void Refresh() => MarkDirty();

    // In a small window a 2-unit axis is thinner than a pixel and may not be drawn at all: the
    // picture is rebuilt with its lines at least one pixel wide whenever the window's scale changes.
    protected override void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        if (Geometry.minLineWidth != renderer.PixelSize)
        {
            Geometry.minLineWidth = renderer.PixelSize;
            MarkDirty();
        }
        base.OnDraw(renderer, measurer, screenRect);
    }
}
