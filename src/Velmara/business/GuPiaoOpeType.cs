namespace Velmara.Business;

/// <summary>Which mark a trade leaves on the day's price point.</summary>
public enum GuPiaoOpeType
{
    GuPiaoOpeType_buy = 0,
    GuPiaoOpeType_sell = 1,
}
