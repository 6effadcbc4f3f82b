namespace Velmara.UI;

public sealed class SetUI : UIScreen
{
    public SetUI() : base("SetUI") { }
}
