namespace Velmara.UI;

public sealed class MonthSettleUI : UIScreen
{
    public MonthSettleUI() : base("MonthSettleUI") { }
}
