namespace Velmara.UI;

public sealed class FenYuanUI : UIScreen
{
    public FenYuanUI() : base("FenYuanUI") { }
}
