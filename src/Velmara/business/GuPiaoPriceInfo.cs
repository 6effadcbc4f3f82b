namespace Velmara.Business;

/// <summary>One point of a stock's price history: the day, the price rate and the player's trades that day.</summary>
public struct GuPiaoPriceInfo
{
    public int day;
    public float value;
    public bool isbuy;
    public bool issell;

    public GuPiaoPriceInfo(int day, float value)
    {
        this.day = day;
        this.value = value;
        isbuy = false;
        issell = false;
    }

    public readonly string Save() => BusinessRules.Format(
        "<gprpice day=\"{0}\" value=\"{1}\" isbuy=\"{2}\" issell=\"{3}\" > </gprpice>",
        day, BusinessRules.FloatText(value), XmlText.Flag(isbuy), XmlText.Flag(issell));
}
