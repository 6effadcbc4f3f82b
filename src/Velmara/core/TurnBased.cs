using Velmara.Platform;

namespace Velmara.Core;

/// <summary>Turns displayed frames into game days: speed × 0.01 per frame, a step at 0.4.</summary>
public sealed class TurnBased : IGameManager
{
    private readonly Game _game;
    public float stepTime = 0.4f;
    private float curStep;
    private float pauseStep;
    private bool isPause = true;

    public TurnBased(Game game) => _game = game;

    /// <summary>The running accumulator (for tests and the benchmark).</summary>
    public float CurStep => curStep;

    /// <summary>Paused flag; every write refreshes the hospital screen's time line.</summary>
    public bool IsPause
    {
        get => isPause;
        set
        {
            isPause = value;
            _game.PauseDay();
        }
    }

    public void InitInfo() => Reset();

    public void Reset()
    {
        curStep = 0;
        pauseStep = 0;
    }

    public void NextDay()
    {
        curStep = 0;
        Log.EndOfDay();
    }

    private int GetSpeed() => _game.GameDataManager.HospitalInfo().GetSpeed();

    /// <summary>One displayed frame.</summary>
    public void Update()
    {
        float add = GetSpeed() * 0.01f;
        if (isPause)
        {
            pauseStep += add;
            if (pauseStep >= stepTime)
            {
                _game.PauseDay();
                pauseStep = 0;
            }
            return;
        }
        curStep += add;
        if (curStep < stepTime) return;
        if (GameEventUpdate()) return;
        DailySettlement();
    }

    private bool GameEventUpdate()
    {
        if (_game.IsClockHeld()) return true;
        var data = _game.GameDataManager;
        return data.GameEventM.UpdateEvent(data.Day);
    }

    private void DailySettlement()
    {
        var data = _game.GameDataManager;
        if (GlobaleData.GetTimeInfo(data.Day).day == 1) data.SaveFile(0);
        data.GameEventM.AddDailySettlementEvent();
    }

    /// <summary>The host reports that the application went to the background or came back.</summary>
    public void OnApplicationPause(bool paused) => Log.Info(paused ? "暂停" : "运行");

    public void OnApplicationQuit() => Log.Info("游戏退出了！！");
}
