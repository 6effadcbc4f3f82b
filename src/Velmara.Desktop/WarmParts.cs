using Velmara.Widgets;

namespace Velmara.Desktop;

/// <summary>
/// The screens an opener brought up in the stand-in game, drawn one panel at a time (a list one row at a
/// time), so that no piece of the screen warm-up takes more than a little of a frame: a screen's first
/// drawing makes its masks and text runs, which for a whole screen can take longer than a frame.
/// </summary>
internal sealed class WarmParts
{
    private readonly UiRoot _ui;
    private readonly List<Widget> _parts = new();
    private readonly List<Widget> _hidden = new();
    private int _next;

    /// <param name="behind">The screen the openers start from, already drawn by the running game; left out.</param>
    public WarmParts(UiRoot ui, Widget behind)
    {
        _ui = ui;
        foreach (var screen in ui.Children)
        {
            if (!screen.Visible || screen == behind) continue;
            int before = _parts.Count;
            foreach (var panel in screen.Children) Add(panel);
            // A screen with nothing in it is drawn whole, once.
            if (_parts.Count == before) _parts.Add(screen);
        }
    }

    public bool Done => _next >= _parts.Count;

    /// <summary>Draws the next part with everything else hidden (as far as the root), then shows it all again as it was.</summary>
    public void DrawNext(Action<UiRoot> draw)
    {
        var part = _parts[_next++];
        _hidden.Clear();
        for (Widget w = part; w.Parent is { } parent; w = parent)
            foreach (var sibling in parent.Children)
                if (sibling != w && sibling.Visible)
                {
                    sibling.Visible = false;
                    _hidden.Add(sibling);
                }
        try
        {
            draw(_ui);
        }
        finally
        {
            foreach (var w in _hidden) w.Visible = true;
        }
    }

    // A list's rows are parts of their own; any other visible panel is one part.
    private void Add(Widget panel)
    {
        if (!panel.Visible) return;
        if (panel is ScrollView list && list.Content.Children.Any(c => c.Visible))
        {
            foreach (var row in list.Content.Children)
                if (row.Visible) _parts.Add(row);
            return;
        }
        _parts.Add(panel);
    }
}
