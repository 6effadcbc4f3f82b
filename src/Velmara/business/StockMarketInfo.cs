namespace Velmara.Business;

/// <summary>The stock market and the player's holdings.</summary>
public sealed class StockMarketInfo
{
    public void InitInfo() { }
}
