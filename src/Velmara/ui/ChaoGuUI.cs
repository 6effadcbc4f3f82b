namespace Velmara.UI;

public sealed class ChaoGuUI : UIScreen
{
    public ChaoGuUI() : base("ChaoGuUI") { }
}
