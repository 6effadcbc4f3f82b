namespace Velmara.UI;

public sealed class CanTeenUI : UIScreen
{
    public CanTeenUI() : base("CanTeenUI") { }
}
