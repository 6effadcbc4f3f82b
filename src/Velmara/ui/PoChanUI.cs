namespace Velmara.UI;

public sealed class PoChanUI : UIScreen
{
    public PoChanUI() : base("PoChanUI") { }
}
