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

    public readonly string Save()
    {
        var copy = this;
        return SlotWriter.Text(copy.WriteTo);
    }

    public readonly void WriteTo(SlotWriter w) =>
        w.Raw("<gprpice day=\""u8).Int(day).Raw("\" value=\""u8).Float(value).Raw("\" isbuy=\""u8).Flag(isbuy).Raw("\" issell=\""u8).Flag(issell)
            .Raw("\" > </gprpice>"u8);
}
