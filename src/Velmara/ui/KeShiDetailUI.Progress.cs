using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class KeShiDetailUI
{
    // The bar runs along the button's top edge, above its caption and counter.
    private const float BarH = 6, BarInset = 16, BarTop = 6;

    // The longest run seen of each campaign: campaigns add up purchase by purchase, so the bar
    // measures against what was bought, seen from the moment this screen last saw it start.
    private readonly Dictionary<ZhaoPinInfo, long> _campaignRuns = [];

    /// <summary>Bars under the running upgrade, trainings and campaigns: how much of each is done.</summary>
    private void UpdateProgress(KeShiCellInfo k)
    {
        Bar(upgradeBtn, k.GetUpgradeTime(), k.GetNeedUpgradeTime());
        foreach (var (panel, kind) in new[] { (doctorPanel, PeoType.PeoType_doctor), (nursePanel, PeoType.PeoType_nurse) })
        {
            Bar(panel.PeiXun, k.GetPeiXunTime(kind), KeShiCellInfo.GetNeedPeiXunTime());
            var z = k.GetZhaoPinInfo(kind);
            long left = z.Time();
            long run = left <= 0 ? 0 : Math.Max(left, _campaignRuns.GetValueOrDefault(z));
            if (run == 0) _campaignRuns.Remove(z);
            else _campaignRuns[z] = run;
            Bar(panel.ZhaoPin, left, run);
        }
    }

    private static void Bar(Button button, long left, long total)
    {
        var bar = button.Children.OfType<ProgressBar>().FirstOrDefault()
            ?? button.Add(new ProgressBar("progress", UiKit.Gold));
        bar.Visible = left > 0;
        if (left <= 0) return;
        bar.Rect = new RectF(BarInset, BarTop, button.Rect.Width - 2 * BarInset, BarH);
        bar.Fraction = ProgressBar.Done(left, Math.Max(left, total));
    }
}
