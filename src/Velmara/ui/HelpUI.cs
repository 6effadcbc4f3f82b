namespace Velmara.UI;

public sealed class HelpUI : UIScreen
{
    public HelpUI() : base("HelpUI") { }
}
