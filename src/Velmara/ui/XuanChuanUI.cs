namespace Velmara.UI;

public sealed class XuanChuanUI : UIScreen
{
    public XuanChuanUI() : base("XuanChuanUI") { }
}
