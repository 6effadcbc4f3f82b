namespace Velmara.UI;

public sealed class CaiPuUI : UIScreen
{
    public CaiPuUI() : base("CaiPuUI") { }
}
