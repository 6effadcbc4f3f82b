namespace Velmara.UI;

public sealed class GuPiaoPriceUI : UIScreen
{
    public GuPiaoPriceUI() : base("GuPiaoPriceUI") { }
}
