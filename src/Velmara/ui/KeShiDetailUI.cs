namespace Velmara.UI;

public sealed class KeShiDetailUI : UIScreen
{
    public KeShiDetailUI() : base("KeShiDetailUI") { }
}
