namespace Velmara.Core;

/// <summary>One game day split into year, month, day of month and weekday.</summary>
public struct TimeInfo
{
    public int totalDay;
    public int year;
    public int month;
    public int day;
    public int weekDay;

    /// <summary>True on the 30th, the last day of every game month.</summary>
    public readonly bool IsMonthEnd() => day == 30;
}
