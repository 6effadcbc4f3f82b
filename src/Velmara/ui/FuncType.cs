namespace Velmara.UI;

/// <summary>What choosing a person in the staff list does.</summary>
public enum FuncType
{
    FuncType_null = 0,
    /// <summary>Fire the chosen staff.</summary>
    FuncType_jiegu = 1,
    /// <summary>Hire or reject the chosen candidates.</summary>
    FuncType_zhaopin = 2,
    /// <summary>Only look.</summary>
    FuncType_show = 3,
}
