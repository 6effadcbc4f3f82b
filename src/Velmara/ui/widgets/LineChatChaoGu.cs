using Velmara.Widgets;

namespace Velmara.UI.Widgets;

/// <summary>The stock chart: a line chart with buy and sell markers and axis labels beside it.</summary>
public sealed class LineChatChaoGu : LineChat
{
    public LineChatChaoGu(string name = "linechat") : base(name) { }

    protected override bool WithMarkers => true;

    /// <summary>Appends a series and takes the flag lists (kept by reference).</summary>
    public void AddDatas(Vector2F[] datas, List<int> tempbuylist, List<int> tempselllist)
    {
        Geometry.buylist = tempbuylist;
        Geometry.sellist = tempselllist;
        AddDatas(datas);
    }

    public override void Clear()
    {
        Geometry.buylist = new List<int>();
        Geometry.sellist = new List<int>();
        Geometry.buypoints.Clear();
        Geometry.sellpoints.Clear();
        base.Clear();
    }

    /// <summary>Writes label i into the sibling texts named "x"+i and "y"+i.</summary>
    public void UpdateTitle(IReadOnlyList<string> titlelistX, IReadOnlyList<string> titlelistY)
    {
        var parent = Parent ?? this;
        for (int i = 0; i < titlelistX.Count; i++)
            if (parent.Find<Label>("x" + i) is { } l) l.Text = titlelistX[i];
        for (int i = 0; i < titlelistY.Count; i++)
            if (parent.Find<Label>("y" + i) is { } l) l.Text = titlelistY[i];
    }
}
