namespace Velmara.Business;

/// <summary>One dish of a kitchen line as a list cell.</summary>
public sealed class CaiCellInfo : CellDataInfo
{
    /// <summary>The eighty dishes in value order.</summary>
    public static readonly CaiStructinfo[] caiarr =
        Enumerable.Range(0, (int)CaiType.CaiType_weicai_count).Select(LgManager.GetCaiInfo).ToArray();

    public CaiType Caitype;

    /// <summary>0 for an unlocked dish, otherwise the line level that unlocks it.</summary>
    public int UnlockLvl;

    public CaiCellInfo(CaiType type, int unlockLvl)
    {
        Caitype = type;
        UnlockLvl = unlockLvl;
    }

    // Looked up each time, so the dish reads in the current language.
    public override string GetName() => LgManager.GetCaiInfo((int)Caitype).name;

    public string GetDes() => LgManager.GetCaiInfo((int)Caitype).des;
}
