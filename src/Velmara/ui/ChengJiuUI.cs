namespace Velmara.UI;

public sealed class ChengJiuUI : UIScreen
{
    public ChengJiuUI() : base("ChengJiuUI") { }
}
