using System.Globalization;
using System.Numerics;

namespace Velmara.Simulation;

/// <summary>
/// Plays a game headlessly through the real clock and screens: the strategy decides once a day,
/// the answerer takes every dialog, and a ledger line is written on each first of the month.
/// </summary>
public sealed class SimulationRunner
{
    private readonly Game _game;
    private readonly ISimStrategy _strategy;
    private readonly DialogAnswerer _answerer;
    private readonly Action<string> _out;
    private int _lastDay;
    private int _refusedPayments;

    public SimulationRunner(Game game, ISimStrategy strategy, Action<string> output)
    {
        _game = game;
        _strategy = strategy;
        _answerer = new DialogAnswerer(game);
        _out = output;
    }

    /// <summary>The game went bankrupt during the run.</summary>
    public bool Bankrupt { get; private set; }

    /// <summary>Months written to the ledger.</summary>
    public int Months { get; private set; }

    public static ISimStrategy Strategy(string name) => name switch
    {
        "basic" => new BasicStrategy(),
        "idle" => new IdleStrategy(),
        "grow" => new GrowthStrategy(),
        "fast" => new SuperSpeedStrategy(new GrowthStrategy()),
        _ => throw new ArgumentException("unknown strategy " + name + " (basic, idle, grow, fast)"),
    };

    /// <summary>Starts a new game and plays it for the given years; every month also calls <paramref name="onMonth"/>.</summary>
    public void Run(int years, Action? onFrame = null, Action<Game>? onMonth = null, string hospitalName = "仁心")
    {
        void Frame()
        {
            onFrame?.Invoke();
            _game.Frame();
        }

        // Through the start-up check and the title screen's loading (answering its retry dialogs).
        for (int i = 0; i < 100000 && _game.MainUI.LoadState != UI.LoadState.LoadState_finish; i++)
        {
            _answerer.Answer();
            Frame();
        }
        _game.BeginGame(hospitalName);
        _game.TurnBased.IsPause = false;
        _out("year,month,money,prestige,level,doctors,nurses,income,costs");
        int endDay = years * GlobaleData.YearNum + 1;
        _lastDay = _game.GameDataManager.Day;
        while (_game.GameDataManager.Day < endDay)
        {
            if (CannotPay())
            {
                Bankrupt = true;
                _out("bankrupt on day " + _game.GameDataManager.Day);
                return;
            }
            _answerer.Answer();
            Frame();
            int day = _game.GameDataManager.Day;
            if (day == _lastDay) continue;
            _lastDay = day;
            _strategy.OnDay(_game);
            if (GlobaleData.GetTimeInfo(day).day == 1)
            {
                WriteLedger();
                onMonth?.Invoke(_game);
            }
        }
    }

    // The payroll was refused, no sponsorship is left to take and the payment has been tried again
    // since: the hospital cannot pay. Payment and sponsorship go through the answerer as usual.
    private bool CannotPay()
    {
        var box = _game.PayOffbox;
        if (!box.IsShowIng() || !box.IsPoChanShowing || box.IsZhaZuShowing || _game.SponsorVideoUI.IsShowIng())
        {
            _refusedPayments = 0;
            return false;
        }
        return ++_refusedPayments > 2;
    }

    private void WriteLedger()
    {
        var data = _game.GameDataManager;
        var h = data.HospitalInfo();
        var t = GlobaleData.GetTimeInfo(data.Day - 1);
        int doctors = 0, nurses = 0;
        long income = h.parklotinfo.MonthShouRu + h.canteeninfo.MonthShouRu, costs = h.parklotinfo.GetWeiHuCost() + h.canteeninfo.GetWeiHuCost();
        foreach (var k in h.keshiInfoList.Values)
        {
            if (!k.IsOpen) continue;
            doctors += k.GetDoctorSize();
            nurses += k.GetNurseSize();
            income += k.GetMonthInCome();
            costs += k.GetWeiHuCost() + k.GetTotalXinZi();
        }
        Months++;
        _out(string.Join(",", t.year, t.month, ((BigInteger)data.HosptialMoney).ToString(CultureInfo.InvariantCulture),
            data.Prestige(), data.HospitalLvl, doctors, nurses, income, costs));
    }
}
