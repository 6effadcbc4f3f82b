using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>One row widget of a recycling list.</summary>
public sealed class ScroViewCell
{
    private bool isUse;

    internal ScroViewCell(ScroViewList list, Panel widget)
    {
        Scroviewlist = list;
        Widget = widget;
    }

    public ScroViewList Scroviewlist { get; }

    /// <summary>The cell's panel; the template builds its children.</summary>
    public Panel Widget { get; }

    /// <summary>The cell shows a row; setting it also shows or hides the widget.</summary>
    public bool IsUse
    {
        get => isUse;
        set
        {
            isUse = value;
            Widget.Visible = value;
        }
    }

    public CellDataInfo? CellData { get; internal set; }

    /// <summary>Called by the cell's buttons with their index.</summary>
    public void ClickEvent(int type) => Scroviewlist.OnCellClick(this, type);

    /// <summary>A child widget of the cell by path.</summary>
    public T Get<T>(string path) where T : Velmara.Widgets.Widget =>
        Widget.Find<T>(path) ?? throw new InvalidOperationException("cell has no " + path);
}
