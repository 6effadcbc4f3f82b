namespace Velmara.UI;

/// <summary>The hospital screen, the main screen of a running game.</summary>
public sealed class FuncUI : UIScreen
{
    public FuncUI() : base("FuncUI") { }

    public void UpdateTime() { }

    public void UpdateHotleInfo() { }

    public void UpdateKeShiList() { }
}
