/*
 * Puts the parking lot's figures on one card with two action buttons, and guards each spending
 * step with a question in the shared PopBox. Show and the two click methods set the question's
 * onClickEvent to a method of this class, which calls ParkLotActions and, when that succeeds,
 * redraws through UpdateInfo. The lot is not kept between calls: Lot reads it from the running
 * game, so Game.Instance must be set before any of this runs. Build has to create the labels and
 * buttons before UpdateInfo writes to them.
 */
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The parking lot: offers to build it first; once built shows level, spaces, fee and upkeep,
/// and starts level-ups and space extensions.
/// </summary>
public sealed class ParkLotUI : UIScreen
{
    private Label levelText = null!;
    private Label desInfoText = null!;
    private Button uplvlBtn = null!;
    private Button carposBtn = null!;

    public ParkLotUI() : base("ParkLotUI") { }

    public override bool ClosesOnEscape => true;

    public override void OnEscape() => BackClick();

    /// <summary>
    /// Read afresh at each use, so an answer given later in the PopBox acts on the lot the game
    /// holds then, not on one captured when the question was asked.
    /// </summary>
    private static ParkLotInfo Lot => Game.Instance!.GameDataManager.HospitalInfo().parklotinfo;

    protected override void Build()
    {
        Root.Background = UiKit.Bg;
        UiKit.TitleBar(Root, LgManager.GetLgById(137), BackClick);
        Velmara.UI.Widgets.Pictures.TitleIcon(Root, "icons/parklot");
        var card = UiKit.Panel(Root, "card", UiKit.Margin, 168, UiKit.CardWidth, 584, UiKit.Cell);
        card.BorderColor = new Color(60, 62, 70);
        card.Add(new Image("icon", "icons/parklot") { Rect = new RectF(8 * UiKit.Grid, 8 * UiKit.Grid, 256, 256), PreserveAspect = true });
        levelText = UiKit.Label(card, "level", 370, 60, 600, 80, "", UiKit.TitleSize, UiKit.Gold);
        desInfoText = UiKit.Label(card, "des", 370, 150, 600, 200, "", UiKit.BodySize, UiKit.White, valign: VerticalAlign.Top);
        UiKit.Label(card, "intro", 60, 370, 880, 160, LgManager.GetLgById(327), UiKit.SmallSize, UiKit.Context,
            valign: VerticalAlign.Top, wrap: true);
        uplvlBtn = TwoLineButton("uplvl", UiKit.Margin, UpLvlClick);
        carposBtn = TwoLineButton("carpos", UiKit.Margin + ButtonW + UiKit.Gap, AddCarPosClick);
    }

    // The two buttons share the card's width, a gap apart.
    private const float ButtonW = (UiKit.CardWidth - UiKit.Gap) / 2;

    private Button TwoLineButton(string name, float x, Action onClick)
    {
        // The top edge repeats the card's top (168) and height (584) from Build, giving 752 plus
        // the gap; move or resize the card and this sum must follow. The button's own caption
        // stays empty because the two labels below carry the text.
        var b = UiKit.Button(Root, name, x, 168 + 584 + UiKit.Gap, ButtonW, 176, "", onClick, accent: true);
        b.CaptionLayout = CaptionLayout.Column;
        // SetButton finds these labels by the names "Text" and "num" and does not check for null,
        // so a rename has to be made in both places.
        UiKit.Label(b, "Text", 0, 20, ButtonW, 70, "", UiKit.TitleSize, UiKit.OnGold, HorizontalAlign.Center);
        UiKit.Label(b, "num", 0, 95, ButtonW, 55, "", UiKit.SmallSize, UiKit.OnGold, HorizontalAlign.Center);
        return b;
    }

    /// <summary>Shows the lot, or first the question whether to build it.</summary>
    public override void Show()
    {
        if (Lot.IsOpen)
        {
            base.Show();
            UpdateInfo(0);
            return;
        }
        // An unbuilt lot leaves this screen closed: only the PopBox appears, and UnLockCost opens
        // the screen after a successful build.
        var info = Confirm(string.Format(LgManager.GetLgById(383), GlobaleData.MoneySplit(Lot.GetUnLockCost())));
        info.onClickEvent = UnLockCost;
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>The build question's answer: too little money keeps it open; a built lot opens the screen.</summary>
    public bool UnLockCost(int type)
    {
        if (type != 0) return false;
        if (!ParkLotActions.Build(Lot)) return true;
        // Calls the base Show, since the build has just succeeded and the check in this class's
        // own Show is not needed again.
        base.Show();
        UpdateInfo(0);
        return false;
    }

    /// <summary>
    /// The argument is not read; each call rewrites all the texts and both buttons.
    /// </summary>
    public void UpdateInfo(int type)
    {
        var lot = Lot;
        levelText.Text = LgManager.GetKeyValue(277, LgManager.GetLvlStr(lot.Level()));
        desInfoText.Text = string.Join("\n",
            LgManager.GetKeyValue(374, lot.CarPos()),
            LgManager.GetKeyValue(375, string.Format(LgManager.GetLgById(376), GlobaleData.MoneySplit(lot.GetShouFei()))),
            LgManager.GetKeyValue(329, string.Format(LgManager.GetLgById(331), GlobaleData.MoneySplit(lot.GetWeiHuCost()))));
        SetButton(uplvlBtn, lot.UpLvlTime(), 38, 39);
        SetButton(carposBtn, lot.AddCarPosTime(), 378, 379);
    }

    /// <summary>
    /// With 5 days left the button shows busyText and text 42 filled with 5; with 0 it shows
    /// idleText over an empty second line.
    /// </summary>
    private static void SetButton(Button b, int daysLeft, int idleText, int busyText)
    {
        b.Find<Label>("Text")!.Text = LgManager.GetLgById(daysLeft > 0 ? busyText : idleText);
        b.Find<Label>("num")!.Text = daysLeft > 0 ? string.Format(LgManager.GetLgById(42), daysLeft) : "";
    }

    public void UpLvlClick()
    {
        var lot = Lot;
        // The button stays clickable while an upgrade runs, so the click itself has to turn the
        // request away with a message.
        if (lot.UpLvlTime() > 0)
        {
            Game.Instance!.LogTextUI.Show(LgManager.GetLgById(360), LogType.LogType_error);
            return;
        }
        // Cost and time only fill the question; UpLvlBoxClick later hands ParkLotActions the lot
        // alone.
        lot.GetUplvlCost(out long cost, out int time);
        var info = Confirm(string.Format(LgManager.GetLgById(380), time, GlobaleData.MoneySplit(cost)));
        info.onClickEvent = UpLvlBoxClick;
        Game.Instance!.PopBox.Show(info);
    }

    public bool UpLvlBoxClick(int type)
    {
        if (type != 0) return false;
        // A refused upgrade returns true, as in UnLockCost, so the question stays and nothing is
        // redrawn.
        if (!ParkLotActions.UpLvl(Lot)) return true;
        UpdateInfo(0);
        return false;
    }

    public void AddCarPosClick()
    {
        var lot = Lot;
        if (lot.AddCarPosTime() > 0)
        {
            Game.Instance!.LogTextUI.Show(LgManager.GetLgById(379), LogType.LogType_error);
            return;
        }
        lot.GetAddCarPosCost(out long cost, out int time);
        // Text 381 takes its values in this order: spaces added, time, cost.
        var info = Confirm(string.Format(LgManager.GetLgById(381), lot.EachAddCarPosNum(), time, GlobaleData.MoneySplit(cost)));
        info.onClickEvent = AddCarPosBoxClick;
        Game.Instance!.PopBox.Show(info);
    }

    public bool AddCarPosBoxClick(int type)
    {
        if (type != 0) return false;
        if (!ParkLotActions.AddCarPos(Lot)) return true;
        UpdateInfo(0);
        return false;
    }

    public void BackClick()
    {
        Game.Instance!.UpdateInfo();
        Hide();
    }

    // A question with the hospital's money shown beneath it, confirmed or cancelled.
    private static PopBoxInfo Confirm(string des)
    {
        var info = new PopBoxInfo("") { des = des, isShowMoney = true };
        // Index 0 must stay the confirming button, because the answer methods act only on type 0
        // and let any other answer close the question.
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(35);
        return info;
    }
}
