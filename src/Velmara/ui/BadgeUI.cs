using Velmara.UI.Notices;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The small red dots on the buttons that lead to news (a department row, 简历, the way to 成就),
/// drawn over the front-most screen at each button's top-right corner; they never take the pointer.
/// </summary>
public sealed class BadgeUI : UIScreen
{
    private const float Size = 26, Inset = 10;
    private static readonly Color DotColor = new(235, 64, 80);
    private readonly List<Panel> _dots = [];
    // Filled again each frame: a list kept, not an iterator made, since the badges are placed every frame.
    private readonly List<Widget> _targets = [];

    public BadgeUI() : base("BadgeUI") { }

    public override bool IsOverlay => true;

    protected override void Build()
    {
        _dots.Clear();
        Root.HitTestable = false;
    }

    /// <summary>Adds the buttons that show a badge now to the list.</summary>
    public static void CollectTargets(Core.Game game, List<Widget> into)
    {
        var notices = game.Notices;
        if (notices.RowBadges.Count > 0)
            foreach (var dept in notices.RowBadges)
                if (game.FuncUI.DepartmentRow(dept)?.Find("open") is { } row) into.Add(row);
        if (game.KeShiDetailUI.KeShiInfo is { } open && notices.ResumeBadges.Count > 0)
            foreach (var (dept, kind) in notices.ResumeBadges)
                if (dept == open.KeShi && game.KeShiDetailUI.Find(kind == PeoType.PeoType_doctor ? "doctor/jianli" : "nurse/jianli") is { } jianli)
                    into.Add(jianli);
        if (notices.AchievementBadge)
        {
            if (game.FuncUI.Find("buttons/more") is { } more) into.Add(more);
            if (game.MoreFunUI.Find("chengjiu") is { } chengjiu) into.Add(chengjiu);
        }
    }

    public override void Tick()
    {
        var game = Game;
        game.Notices.Update();
        int used = 0;
        _targets.Clear();
        CollectTargets(game, _targets);
        foreach (var target in _targets)
        {
            if (!target.IsVisibleInTree || !FrontScreen.Holds(game, target)) continue;
            var r = target.ScreenRect;
            Dot(used++).Rect = new RectF(r.Right - Size - Inset, r.Y + Inset, Size, Size);
        }
        for (int i = used; i < _dots.Count; i++) _dots[i].Visible = false;
        if (used == 0)
        {
            if (Root.Visible) Hide();
        }
        else if (!Root.Visible || Root.Parent?.Children[^1] != Root) Show();
    }

    private Panel Dot(int i)
    {
        while (_dots.Count <= i)
        {
            var dot = UiKit.Panel(Root, "dot" + _dots.Count, 0, 0, Size, Size, DotColor);
            dot.HitTestable = false;
            dot.BorderColor = UiKit.White;
            dot.CornerRadius = Size / 2;
            _dots.Add(dot);
        }
        _dots[i].Visible = true;
        return _dots[i];
    }
}
