namespace Velmara.Simulation;

/// <summary>
/// Another strategy's decisions at top speed: through the hospital screen's speed panel it keeps
/// the highest speed level chosen while super speed days last, and buys more days with the panel's
/// video before they run out. The answerer watches the video and closes the panel.
/// </summary>
public sealed class SuperSpeedStrategy : ISimStrategy
{
    private const int TopLevel = 3;
    private const int BuyBelowDays = 30;
    private readonly ISimStrategy _inner;

    public SuperSpeedStrategy(ISimStrategy inner) => _inner = inner;

    public string Name => "fast";

    /// <summary>Videos asked for through the speed panel.</summary>
    public int VideosAsked { get; private set; }

    public void OnDay(Game game)
    {
        _inner.OnDay(game);
        var h = game.GameDataManager.HospitalInfo();
        bool wantDays = h.GetJiaSuDay() < BuyBelowDays;
        bool wantSpeed = h.JiaSuIndex != TopLevel && h.GetJiaSuDay() >= 1;
        if (!wantDays && !wantSpeed) return;
        // Only from the hospital screen itself: a dialog in front waits for the answerer first.
        if (game.FuncUI.Find("speedbtn") is not { } open || !game.Ui.Tap(open) || !game.JiaSuSet.IsShowIng()) return;
        if (wantSpeed && game.JiaSuSet.Find("speed" + TopLevel) is { } top) game.Ui.Tap(top);
        if (wantDays && game.JiaSuSet.Find("ads") is { } ads && game.Ui.Tap(ads)) VideosAsked++;
    }
}
