namespace Velmara.UI;

public sealed class JiaSuSet : UIScreen
{
    public JiaSuSet() : base("JiaSuSet") { }
}
