namespace Velmara.UI;

public sealed class PingJiUI : UIScreen
{
    public PingJiUI() : base("PingJiUI") { }
}
