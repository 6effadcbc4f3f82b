namespace Velmara.UI;

/// <summary>
/// What each button and top-bar figure is and does, for the hover tooltip: the screen, the end of the
/// widget's path under it (so every row of a list shares one entry), and the text id. A top-bar
/// figure's entry is its whole card, picture and caption included.
/// </summary>
internal static class TooltipTable
{
    public static readonly (string screen, string path, int textId)[] Entries =
    [
        ("FuncUI", "buttons/signin", 1130), ("FuncUI", "buttons/speedbtn", 1131), ("FuncUI", "buttons/rating", 1132),
        ("FuncUI", "buttons/publicity", 1133), ("FuncUI", "buttons/more", 1134), ("FuncUI", "buttons/stocks", 1135),
        ("FuncUI", "buttons/settings", 1136), ("FuncUI", "buttons/save", 1137), ("FuncUI", "buttons/load", 1138),
        ("FuncUI", "buttons/assistant", 1139), ("FuncUI", "buttons/yijian", 1140), ("FuncUI", "buttons/run", 1141),
        ("FuncUI", "moneycard", 1143), ("FuncUI", "prestigecard", 1144),
        ("FuncUI", "levelcard", 1145), ("FuncUI", "speedcard", 1146), ("FuncUI", "zsdaycard", 1147),
        ("FuncUI", "yjpxcard", 1148), ("FuncUI", "editname", 1149),
        ("FuncUI", "doctorpx", 1150), ("FuncUI", "nursepx", 1151), ("FuncUI", "open", 1157),
        ("KeShiDetailUI", "keshi/upgrade", 1152),
        ("KeShiDetailUI", "doctor/peixun", 1150), ("KeShiDetailUI", "nurse/peixun", 1151),
        ("KeShiDetailUI", "zhaopin", 1153), ("KeShiDetailUI", "jianli", 1154),
        ("KeShiDetailUI", "yuangong", 1155), ("KeShiDetailUI", "jiegu", 1156),
    ];
}
