using Velmara.Widgets;

namespace Velmara.UI.Notices;

/// <summary>
/// Tells the player where something happened: once a game day, it compares the departments, the
/// super-speed days and the achievements with the day before; each change gets a good-news line and
/// a badge on the button that leads there, and each badge clears once the player has looked.
/// </summary>
public sealed class NoticeBoard
{
    public const int ResumesTextId = 1113, TrainedTextId = 1114, UpgradedTextId = 1115, SpeedOverTextId = 1116, AchievementTextId = 1117;

    private readonly Game _game;
    private readonly Dictionary<KeShiType, DepartmentState> _departments = [];
    private readonly HashSet<KeShiType> _rowBadges = [];
    private readonly HashSet<(KeShiType, PeoType)> _resumeBadges = [];
    private readonly HashSet<ChengJiuType> _reached = [];
    private bool _achievementBadge;
    private long _speedDays;
    private int _day = -1;

    public NoticeBoard(Game game) => _game = game;

    /// <summary>Departments whose row carries a badge.</summary>
    public IReadOnlyCollection<KeShiType> RowBadges => _rowBadges;

    /// <summary>Résumé pools whose 简历 button carries a badge.</summary>
    public IReadOnlyCollection<(KeShiType dept, PeoType kind)> ResumeBadges => _resumeBadges;

    /// <summary>Whether the way to the achievements carries a badge.</summary>
    public bool AchievementBadge => _achievementBadge;

    /// <summary>A new or loaded game: today's state is the base, with no badges.</summary>
    public void Reset()
    {
        _rowBadges.Clear();
        _resumeBadges.Clear();
        _achievementBadge = false;
        _day = -1;
    }

    /// <summary>Once a frame: what the player has looked at clears; a new day is compared with the last.</summary>
    public void Update()
    {
        if (_game.State != GameState.GameState_funcUI) return;
        ClearLookedAt();
        var data = _game.GameDataManager;
        if (data.Day == _day) return;
        bool first = _day < 0;
        _day = data.Day;
        var h = data.HospitalInfo();
        var all = new List<KeShiCellInfo>();
        h.GetKeShiList(all);
        foreach (var k in all.Where(k => k.IsOpen)) Compare(k, first);
        long speed = h.GetJiaSuDay();
        if (!first && _speedDays > 0 && speed <= 0) Say(LgManager.GetLgById(SpeedOverTextId));
        _speedDays = speed;
        CompareAchievements(first);
    }

    private void Compare(KeShiCellInfo k, bool first)
    {
        var now = DepartmentState.Of(k);
        if (!first && _departments.TryGetValue(k.KeShi, out var before))
        {
            foreach (var kind in Kinds)
            {
                if (now.Resumes(kind) > before.Resumes(kind))
                {
                    if (before.Resumes(kind) == 0) Say(string.Format(LgManager.GetLgById(ResumesTextId), k.GetName(), LgManager.GetPeoTypeStr((int)kind)));
                    _rowBadges.Add(k.KeShi);
                    _resumeBadges.Add((k.KeShi, kind));
                }
                if (before.Training(kind) > 0 && now.Training(kind) <= 0)
                {
                    Say(string.Format(LgManager.GetLgById(TrainedTextId), k.GetName(), LgManager.GetPeoTypeStr((int)kind)));
                    _rowBadges.Add(k.KeShi);
                }
            }
            if (before.Upgrade > 0 && now.Upgrade <= 0)
            {
                Say(string.Format(LgManager.GetLgById(UpgradedTextId), k.GetName(), k.GetShowLvl()));
                _rowBadges.Add(k.KeShi);
            }
        }
        _departments[k.KeShi] = now;
    }

    private void CompareAchievements(bool first)
    {
        var list = new List<CellDataInfo>();
        _game.GameDataManager.ChengJiuM.GetChengJiuList(list);
        foreach (var c in list.OfType<ChengJiuInfo>())
        {
            if (!c.IsFinish || c.IsGet)
            {
                _reached.Remove(c.ChengJiuType);
                continue;
            }
            if (!_reached.Add(c.ChengJiuType) || first) continue;
            Say(string.Format(LgManager.GetLgById(AchievementTextId), c.GetName()));
            _achievementBadge = true;
        }
    }

    private void ClearLookedAt()
    {
        var detail = _game.KeShiDetailUI;
        if (detail.IsShowIng() && detail.KeShiInfo is { } open)
        {
            _rowBadges.Remove(open.KeShi);
            var list = _game.PeopleListUI;
            if (list.IsShowIng() && list.Info.functype == FuncType.FuncType_zhaopin) _resumeBadges.Remove((open.KeShi, list.Info.peotype));
            foreach (var kind in Kinds)
                if (open.GetZhaoPinInfo(kind).GetCurPeopleCount() == 0) _resumeBadges.Remove((open.KeShi, kind));
        }
        if (_game.ChengJiuUI.IsShowIng()) _achievementBadge = false;
    }

    private void Say(string text) => _game.LogTextUI.Show(text, LogType.LogType_good);

    private static readonly PeoType[] Kinds = [PeoType.PeoType_doctor, PeoType.PeoType_nurse];

    private readonly record struct DepartmentState(int DoctorResumes, int NurseResumes, long DoctorTraining, long NurseTraining, long Upgrade)
    {
        public static DepartmentState Of(KeShiCellInfo k) => new(
            k.GetZhaoPinInfo(PeoType.PeoType_doctor).GetCurPeopleCount(), k.GetZhaoPinInfo(PeoType.PeoType_nurse).GetCurPeopleCount(),
            k.GetPeiXunTime(PeoType.PeoType_doctor), k.GetPeiXunTime(PeoType.PeoType_nurse), k.GetUpgradeTime());

        public int Resumes(PeoType kind) => kind == PeoType.PeoType_doctor ? DoctorResumes : NurseResumes;

        public long Training(PeoType kind) => kind == PeoType.PeoType_doctor ? DoctorTraining : NurseTraining;
    }
}
