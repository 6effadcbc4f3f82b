namespace Velmara.UI;

public sealed class ZhaoPinSetUI : UIScreen
{
    public ZhaoPinSetUI() : base("ZhaoPinSetUI") { }
}
