using static Velmara.UI.TitelType;

namespace Velmara.Events;

/// <summary>The qualification exam of one staff kind: who sat it, who passed, the pass rate and the list.</summary>
internal sealed class KaoShiEventFlow
{
    private readonly List<PeopleInfo> peoList = new();
    private readonly PeoType kind;
    private readonly int desId;

    public KaoShiEventFlow(PeoType kind, int desId)
    {
        this.kind = kind;
        this.desId = desId;
    }

    public IReadOnlyList<PeopleInfo> PeoList => peoList;

    /// <summary>Runs the exam over every open department and shows the result (also with nobody sitting).</summary>
    public void Run(Func<int, int> boxClick)
    {
        peoList.Clear();
        Game.Instance!.GameDataManager.KaoShiEvent(peoList, kind);
        int n = peoList.Count;
        int a = peoList.Count(p => p.IsKaoGuo);
        var info = new PopBoxInfo("")
        {
            picture = "dialog/exam",
            des = string.Format(LgManager.GetLgById(desId), n, a, StaffListInfo.Rate(a, n)),
            onClickEvent = t => boxClick(t) != 0,
        };
        info.btnTitle[0] = LgManager.GetLgById(34);
        info.btnTitle[1] = LgManager.GetLgById(460);
        Game.Instance!.PopBox.Show(info);
    }

    /// <summary>1 lists the candidates with their results (the dialog stays); true when the event is finished.</summary>
    public bool Click(int type)
    {
        if (type != 1) return true;
        StaffListInfo.ShowList(121, peoList, kind, TitelType_name, TitelType_zhiwei, TitelType_wages,
            TitelType_xueli, TitelType_kaoshijieguo, TitelType_keshi, TitelType_entrytime);
        return false;
    }
}
