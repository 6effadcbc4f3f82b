namespace Velmara.UI;

/// <summary>A staff-list column's header: its text id and its width on the canvas.</summary>
public readonly struct TitleConfig
{
    /// <summary>Height of the header row.</summary>
    public const float HeaderHeight = 60;

    private static readonly TitleConfig[] Table =
    {
        new(286, 200), new(287, 170), new(288, 95), new(289, 145), new(290, 90), new(291, 75),
        new(292, 75), new(298, 80), new(293, 100), new(294, 145), new(295, 145), new(296, 120),
        new(297, 120), new(299, 210), new(300, 145), new(449, 90),
    };

    public TitleConfig(int lgid, float width)
    {
        this.lgid = lgid;
        this.width = width;
    }

    public readonly int lgid;
    public readonly float width;

    /// <summary>The header of a column; values outside the table read as the count column.</summary>
    public static TitleConfig Get(TitelType type)
    {
        int i = (int)type;
        return Table[i >= 0 && i < Table.Length ? i : (int)TitelType.TitelType_count];
    }

    /// <summary>The header's caption.</summary>
    public string Text => LgManager.GetLgById(lgid);
}
