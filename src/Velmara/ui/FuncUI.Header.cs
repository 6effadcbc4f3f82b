using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class FuncUI
{
    private const float CardW = 515, CardH = 64, CardTop = 470, CardGap = 8;
    private HospitalScene hospitalArt = null!;
    private Image zsdayIcon = null!;
    private Image yjpxIcon = null!;

    /// <summary>The header picture of the hospital (its star level drawn as a building).</summary>
    public HospitalScene HospitalArt => hospitalArt;

    // The picture of the hospital with its name and the rename button over the sky.
    private void BuildHeader(Widget top)
    {
        var header = UiKit.Panel(top, "header", 20, 140, HospitalScene.W, HospitalScene.H);
        header.ClipChildren = true;
        header.BorderColor = new Color(74, 104, 150);
        hospitalArt = header.Add(new HospitalScene());
        hospitalArt.SetLevel(0);
        // Wide enough for the longest name (twelve characters and 医院).
        UiKit.Panel(header, "namepill", 16, 16, 580, 76, new Color(16, 22, 40, 190));
        nameText = UiKit.Label(header, "name", 34, 19, 550, 70, "", 38, UiKit.Gold);
        nameText.MinFontSize = UiKit.MinTextSize;
        UiKit.Button(header, "editname", HospitalScene.W - UiKit.Gap - 200, UiKit.Gap, 200, 76, LgManager.GetLgById(198), EditNameClick, UiKit.SmallSize);
    }

    // Six cards under the picture, two to a row: each figure with its picture, and a caption for the
    // figures whose text carries no key of its own.
    private void BuildFigureCards(Widget top)
    {
        // New labels (a rebuild in another language): their texts are all built again.
        cardsShown = null;
        moneyText = FigureCard(top, "money", 0, 0, "bar/money", null, UiKit.Gold, out _);
        prestigeText = FigureCard(top, "prestige", 1, 0, "bar/prestige", null, null, out _);
        levelText = FigureCard(top, "level", 0, 1, "bar/level", null, null, out _);
        speedText = FigureCard(top, "speed", 1, 1, "bar/speed", CaptionId.CaptionId_speed, UiKit.Gold, out _);
        zsdayText = FigureCard(top, "zsday", 0, 2, "bar/assistant", CaptionId.CaptionId_zhushou, null, out zsdayIcon);
        yjpxText = FigureCard(top, "yjpx", 1, 2, "bar/yijian", CaptionId.CaptionId_yijian, null, out yjpxIcon);
    }

    private static Label FigureCard(Widget top, string name, int col, int row, string picture, CaptionId? caption, Color? valueColor, out Image icon)
    {
        var card = UiKit.Panel(top, name + "card", 20 + col * (CardW + CardGap), CardTop + row * (CardH + CardGap), CardW, CardH, UiKit.Cell);
        card.BorderColor = ScreenLook.RowBorder;
        icon = Pictures.Add(card, "icon", picture, UiKit.Gap, UiKit.Grid, 48);
        if (caption is not { } id)
            return UiKit.Label(card, name, 76, 0, CardW - 88, CardH, "", UiKit.SmallSize, valueColor);
        UiKit.Label(card, "caption", 76, 0, 240, CardH, LgManager.GetCaption(id), UiKit.SmallSize, UiKit.Context);
        return UiKit.Label(card, name, 320, 0, CardW - 336, CardH, "", UiKit.SmallSize, valueColor, HorizontalAlign.Right);
    }

    private static readonly (string button, string picture)[] ButtonPictures =
    {
        ("signin", "bar/signin"), ("speedbtn", "bar/speed"), ("rating", "bar/level"), ("publicity", "bar/publicity"),
        ("more", "bar/more"), ("stocks", "bar/stocks"), ("settings", "bar/settings"), ("save", "bar/save"),
        ("load", "bar/load"), ("assistant", "bar/assistant"), ("yijian", "bar/yijian"), ("run", "bar/run"),
    };

    private Image runIcon = null!;

    private const float BarIconSize = 50;

    // Each button of the bar gets its picture over its caption.
    private void AddButtonPictures()
    {
        foreach (var (name, source) in ButtonPictures)
        {
            var b = Root.Find<Button>(name)!;
            var icon = Pictures.Add(b, "icon", source, 0, 6, BarIconSize);
            if (name == "run") runIcon = icon;
            b.Caption.FillParent = false;
        }
        LayOutButtonPictures();
    }

    // The picture and the caption follow the button's width, which changes when the row closes up.
    private void LayOutButtonPictures()
    {
        foreach (var (name, _) in ButtonPictures)
        {
            var b = Root.Find<Button>(name)!;
            float w = b.Rect.Width, h = b.Rect.Height;
            var icon = b.Find<Image>("icon")!;
            icon.Rect = icon.Rect with { X = (w - BarIconSize) / 2 };
            b.Caption.Rect = new RectF(0, 56, w, h - 58);
        }
    }

    // Figures that are not open yet keep their card, with the picture dimmed.
    private void UpdateHeaderPictures(int level)
    {
        runIcon.Source = Game.TurnBased.IsPause ? "bar/run" : "bar/pause";
        hospitalArt.SetLevel(level);
        zsdayIcon.Tint = zsdayText.Text.Length > 0 ? Color.White : new Color(255, 255, 255, 90);
        yjpxIcon.Tint = yjpxText.Text.Length > 0 ? Color.White : new Color(255, 255, 255, 90);
    }
}
