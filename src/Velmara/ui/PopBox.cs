namespace Velmara.UI;

public sealed class PopBox : UIScreen
{
    public PopBox() : base("PopBox") { }
}
