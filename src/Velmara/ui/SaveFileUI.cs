namespace Velmara.UI;

public sealed class SaveFileUI : UIScreen
{
    public SaveFileUI() : base("SaveFileUI") { }
}
