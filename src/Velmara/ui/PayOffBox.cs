namespace Velmara.UI;

public sealed class PayOffBox : UIScreen
{
    public PayOffBox() : base("PayOffBox") { }
}
