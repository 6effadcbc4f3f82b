namespace Velmara.UI;

public sealed class InputUI : UIScreen
{
    public InputUI() : base("InputUI") { }
}
