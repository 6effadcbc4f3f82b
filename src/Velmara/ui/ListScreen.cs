using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// A full screen that is one list of records under a title bar (branches, charity, publicity,
/// luxury goods): the list with its cell template, Esc as the back button, and back refreshing the
/// hospital screen.
/// </summary>
public abstract class ListScreen : UIScreen
{
    protected readonly List<CellDataInfo> records = new();
    protected ScroViewList dateScroList = null!;

    protected ListScreen(string name) : base(name) { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>The records listed now.</summary>
    public IReadOnlyList<CellDataInfo> Records => records;

    /// <summary>Adds the scrolling list below the title bar and hooks the screen's cell callbacks.</summary>
    protected void AddList(float y, float height, float cellHeight, Action<ScroViewCell> template)
    {
        var scroll = Root.Add(new ScrollView("list") { Rect = new RectF(0, y, 1080, height) });
        dateScroList = UiKit.OnGrid(new ScroViewList(scroll, cellHeight, template)
        {
            onUpdateDelegate = OnUpdateCellInfo,
            onClickDelegate = DateCellClick,
        });
    }

    public abstract void OnUpdateCellInfo(ScroViewCell cell, CellDataInfo dataInfo);

    public abstract void DateCellClick(CellDataInfo dateInfo, int type);

    /// <summary>The back button: refreshes the hospital screen and hides.</summary>
    public void BackClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }
}
