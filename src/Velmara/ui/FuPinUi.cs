namespace Velmara.UI;

public sealed class FuPinUi : UIScreen
{
    public FuPinUi() : base("FuPinUi") { }
}
