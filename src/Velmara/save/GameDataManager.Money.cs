using System.Numerics;
using Velmara.Core;
using Velmara.Text;

namespace Velmara.Save;

public sealed partial class GameDataManager
{
    /// <summary>Adds any amount, also a negative one, without a check or a refresh.</summary>
    public void AddMoney(long m) => hosptialInfo.money += m;

    public void AddMoney(BigInteger m) => hosptialInfo.money += m;

    public bool DeductMoney(long v, bool istips) => DeductMoney(new BigInteger(v), istips);

    /// <summary>Takes the amount when the money suffices; otherwise refuses, with "~当前资金不足~" when istips.</summary>
    public bool DeductMoney(BigInteger v, bool istips)
    {
        if (hosptialInfo.money < v)
        {
            if (istips) Notices?.Error(LgManager.GetLgById(69));
            return false;
        }
        hosptialInfo.money -= v;
        Game.Instance?.UpdateInfo();
        return true;
    }

    public void AddPrestige(int v)
    {
        hosptialInfo.AddPrestige(v);
        Game.Instance?.UpdateInfo();
    }

    public long Prestige() => hosptialInfo.Prestige();

    /// <summary>Changes the prestige and says so on the message line (a loss in red, with its minus sign).</summary>
    public void SWJiangChange(int v)
    {
        var text = string.Format(LgManager.GetLgById(v >= 0 ? 134 : 174), v);
        if (v >= 0) Notices?.Good(text);
        else Notices?.Error(text);
        AddPrestige(v);
    }

    public int HospitalLvl
    {
        get => hosptialInfo.level;
        set => hosptialInfo.level = value;
    }

    public void HospitalUpLvl() => hosptialInfo.level += 1;

    public BigInteger HosptialMoney
    {
        get => hosptialInfo.money;
        set => hosptialInfo.money = value;
    }

    public string HospitalName
    {
        get => hosptialInfo.name;
        set => hosptialInfo.name = value;
    }

    /// <summary>The name followed by "医院", as titles and dialogs show it.</summary>
    public string GetHosptailName() => LgManager.GetHosptialName(hosptialInfo.name);
}
