namespace Velmara.Business;

/// <summary>The player's purchase of a luxury item.</summary>
public static class SheChiPinActions
{
    /// <summary>An owned item only says "你已拥有～"; the screen asks for confirmation only when this is true.</summary>
    public static bool CanBuy(SheChiPinManager manager, int goodsid)
    {
        if (!manager.IsOwn(goodsid)) return true;
        BusinessRules.Good(431);
        return false;
    }

    /// <summary>Buys the item (price with the money tip) and adds 5 … 10 prestige.</summary>
    public static bool Buy(SheChiPinManager manager, int goodsid)
    {
        if (!CanBuy(manager, goodsid)) return false;
        var data = BusinessRules.Data;
        if (!data.DeductMoney(SheChiPinCellInfo.GetSheChiPinStruct(goodsid).Price(), true)) return false;
        manager.BuyGoods(goodsid);
        int g = GlobaleData.Rand.Range(5, 11);
        BusinessRules.Good(430, g);
        data.AddPrestige(g);
        return true;
    }
}
