using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The business menu: parking lot, canteen, charity, branches, achievements and the six kinds of
/// luxury goods, each opening only from the hospital level it needs.
/// </summary>
public sealed class MoreFunUI : UIScreen
{
    private const float TileW = 312, TileH = 300, Gap = 4 * UiKit.Grid;
    // The grid of three tiles sits in the middle of the canvas.
    private const float Left = (1080 - 3 * TileW - 2 * Gap) / 2;

    public MoreFunUI() : base("MoreFunUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(136), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "bar/more");
        Tile(0, 0, "parklot", 137, "icons/parklot", ParkLotClick, lvl: 1);
        Tile(1, 0, "canteen", 140, "icons/canteen", CanTeenClick, lvl: 2);
        Tile(2, 0, "fupin", 141, "icons/fupin", FuPinClick, lvl: 3);
        Tile(0, 1, "fenyuan", 142, "icons/fenyuan", FenYuanClick, lvl: 7);
        Tile(1, 1, "chengjiu", 135, "icons/chengjiu", ChengJiuClick);

        float top = Row(2) + 10;
        UiKit.Panel(Root, "line", Left, top + 40, 1080 - 2 * Left, 3, UiKit.CellLight);
        var head = UiKit.Label(Root, "shechipintitle", 390, top, 300, 80, LgManager.GetLgById(143), UiKit.TitleSize, UiKit.Gold, HorizontalAlign.Center);
        head.Background = UiKit.Bg;
        for (int kind = 0; kind < (int)SheChiType.ShiChiType_count; kind++)
        {
            int type = kind;
            Tile(kind % 3, 0, "shechipin" + kind, 423 + kind, "icons/" + SheChiPingUI.KindIcon(kind), () => SheCHiPinClick(type), top + 110 + kind / 3 * (TileH + Gap), 2);
        }
    }

    private static float Row(int row) => 180 + row * (TileH + Gap);

    private readonly List<(Panel badge, int lvl)> lockBadges = new();

    public override void Show()
    {
        base.Show();
        UpdateLocks();
    }

    /// <summary>Tiles the hospital's level does not open yet show a lock with the level they need.</summary>
    public void UpdateLocks()
    {
        int level = Game.Instance!.GameDataManager.HospitalLvl;
        foreach (var (badge, lvl) in lockBadges) badge.Visible = level < lvl;
    }

    private void Tile(int col, int row, string name, int textId, string icon, Action onClick, float? y = null, int lvl = 0)
    {
        float x = Left + col * (TileW + Gap), top = y ?? Row(row);
        var b = UiKit.Button(Root, name, x, top, TileW, TileH, "", onClick);
        b.Colors = new StateColors(UiKit.Cell, UiKit.CellLight, new Color(33, 34, 38), UiKit.Cell);
        b.BorderColor = new Color(60, 62, 70);
        b.Add(new Image("icon", icon) { Rect = new RectF((TileW - 180) / 2, 25, 180, 180), PreserveAspect = true });
        UiKit.Label(b, "Text", 0, 215, TileW, 70, LgManager.GetLgById(textId), UiKit.BodySize, UiKit.White, HorizontalAlign.Center);
        if (lvl <= 0) return;
        var badge = b.Add(new Panel("locked") { Rect = new RectF(0, 0, TileW, TileH), Background = new Color(0, 0, 0, 110), HitTestable = false });
        // The lock sits on the middle of the tile's picture, over the level it waits for.
        Widgets.Pictures.Add(badge, "lockicon", "newui/lock", (TileW - 70) / 2, 78, 70);
        var need = UiKit.Label(badge, "need", 10, 152, TileW - 20, 56, string.Format(LgManager.GetLgById(363), LgManager.GetHospitalLvlStr(lvl)),
            26, UiKit.Gold, HorizontalAlign.Center);
        need.Background = new Color(16, 16, 20, 220);
        lockBadges.Add((badge, lvl));
    }

    /// <summary>Nothing on this menu depends on the game's numbers.</summary>
    public void UpdateInfo(int type) { }

    public void ParkLotClick()
    {
        if (NeedLevel(1)) Game.Instance!.ParkLotUI.Show();
    }

    public void CanTeenClick()
    {
        if (NeedLevel(2)) Game.Instance!.CanTeenUI.Show();
    }

    public void FuPinClick()
    {
        if (NeedLevel(3)) Game.Instance!.FuPinUi.Show();
    }

    public void FenYuanClick()
    {
        if (NeedLevel(7)) Game.Instance!.FenYuanUI.Show();
    }

    /// <summary>Opens the luxury goods of one kind (0 motorbikes … 5 islands).</summary>
    public void SheCHiPinClick(int type)
    {
        if (NeedLevel(2)) Game.Instance!.SheChiPingUI.Show(type);
    }

    public void ChengJiuClick() => Game.Instance!.ChengJiuUI.Show();

    public void BackClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }

    // Below the level a business needs, the message line names that level ("医院「一级丙等」开放").
    private static bool NeedLevel(int lvl)
    {
        var game = Game.Instance!;
        if (game.GameDataManager.HospitalLvl >= lvl) return true;
        game.LogTextUI.Show(string.Format(LgManager.GetLgById(363), LgManager.GetHospitalLvlStr(lvl)), LogType.LogType_error);
        return false;
    }
}
