using Velmara.Core;

namespace Velmara.UI.Widgets;

/// <summary>One table row of a list: up to four texts, each empty until set.</summary>
public sealed class StringInfo : CellDataInfo
{
    public string str1 = "";
    public string str2 = "";
    public string str3 = "";
    public string str4 = "";
}
