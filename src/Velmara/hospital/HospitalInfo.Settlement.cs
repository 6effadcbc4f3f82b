namespace Velmara.Hospital;

public sealed partial class HospitalInfo
{
    /// <summary>The hospital's work for one game day.</summary>
    public void DailySettlement(int totalDay)
    {
        foreach (var k in keshiInfoList.Values)
            if (k.IsOpen) k.DailySettlement();
        if (jiaSuIndex >= 2)
        {
            jiasuday.AddValue(-1);
            if (jiasuday.GetShowValue() <= 0)
            {
                jiaSuIndex = 0;
                jiasuday.SetValue(0);
            }
        }
        if (isOpenZHuShou && zpzhushouday.GetShowValue() > 0) zpzhushouday.AddValue(-1);
    }

    /// <summary>Work on the first day of a month, before that day's settlement.</summary>
    public void MonthBeginEvent()
    {
        foreach (var k in keshiInfoList.Values) k.MonthBeginEvent();
    }
}
