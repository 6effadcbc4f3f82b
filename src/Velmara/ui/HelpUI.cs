/*
 * Build lays a full-screen button under a text box, Show(string) fills the box and opens the
 * screen, and a tap on the button hides it again.
 */
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>A longer explanation that closes on a tap; it does not hold the clock.</summary>
public sealed class HelpUI : UIScreen
{
    private Label desText = null!;
    private Label tipsText = null!;

    public HelpUI() : base("HelpUI") { }

    public override bool ClosesOnEscape => true;

    public override bool ClosesOnEnter => true;

    protected override void Build()
    {
        var backdrop = UiKit.Backdrop(Root);
        var closer = Root.Add(new Button("close") { FillParent = true, Colors = StateColors.None });
        closer.Clicked += _ => CloseClick();
        var box = UiKit.Panel(Root, "box", 80, 460, 920, 1000, UiKit.Cell);
        // The box lies over the closing button, so it must let the pointer through for a tap on it
        // to close the screen too.
        box.HitTestable = false;
        box.BorderColor = UiKit.Gold;
        desText = UiKit.Label(box, "des", 40, 40, 840, 760, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Left, VerticalAlign.Top, wrap: true);
        tipsText = UiKit.Label(box, "tips", 40, 820, 840, 150, "", UiKit.SmallSize, UiKit.Context, HorizontalAlign.Center, wrap: true);
        tipsText.Text = string.Format(Text.LgManager.GetLgById(433), Core.GlobaleData.GetQQString());
        _ = backdrop;
        Velmara.UI.Widgets.Pictures.Corner(Root, box, "dialog/help");
    }

    /// <summary>
    /// Read back from the label, the text's only store here, so closing does not clear it.
    /// </summary>
    public string Des => desText.Text;

    public void Show(string strdes)
    {
        // The label exists only after Build, so that must have run first.
        desText.Text = strdes;
        Show();
    }

    public void CloseClick() => Hide();
}
