namespace Velmara.UI;

public sealed class ParkLotUI : UIScreen
{
    public ParkLotUI() : base("ParkLotUI") { }
}
