namespace Velmara.Hospital;

/// <summary>What the one-click training button leads to.</summary>
public enum YiJianPeiXunStep
{
    /// <summary>Refused below star level 1; the message line said so.</summary>
    Refused = 0,
    /// <summary>None left: offer an advert for more (text 505, button text 506).</summary>
    NeedAdvert = 1,
    /// <summary>Ask to confirm (text 507, button text 34).</summary>
    Confirm = 2,
}
