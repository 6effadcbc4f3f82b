namespace Velmara.UI;

/// <summary>One line of the payroll box: a caption and its amount.</summary>
public readonly struct PayCellInfo
{
    public PayCellInfo(string strtitle, string strvalue)
    {
        this.strtitle = strtitle;
        this.strvalue = strvalue;
    }

    public readonly string strtitle;
    public readonly string strvalue;
}
