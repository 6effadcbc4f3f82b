namespace Velmara.UI;

public sealed class MoreFunUI : UIScreen
{
    public MoreFunUI() : base("MoreFunUI") { }
}
