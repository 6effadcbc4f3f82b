namespace Velmara.UI;

public sealed class MainUI : UIScreen
{
    public MainUI() : base("MainUI") { }
}
