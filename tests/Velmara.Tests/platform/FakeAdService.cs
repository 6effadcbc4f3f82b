using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>An advertising service the test drives by hand: loads finish or fail when told, shown videos report what the test says.</summary>
internal sealed class FakeAdService : IAdService
{
    private readonly List<(AdRequest request, IRewardVideoAdListener listener)> _pending = new();

    public bool ReadyOnStart { get; set; } = true;
    public bool IsReady { get; set; }
    public AdConfig? Config { get; private set; }
    public List<string> Requested { get; } = new();
    public List<FakeAd> Shown { get; } = new();
    public FakeAd? Showing => Shown.Count > 0 ? Shown[^1] : null;

    public void Start(AdConfig config, Action<bool, string> started)
    {
        Config = config;
        IsReady = ReadyOnStart;
        started(IsReady, "fake");
    }

    public void LoadRewardVideo(AdRequest request, IRewardVideoAdListener listener)
    {
        Requested.Add(request.CodeId);
        _pending.Add((request, listener));
    }

    public void Update() { }

    /// <summary>Finishes the pending loads of the given unit ids (all when none given).</summary>
    public void Load(params string[] unitIds)
    {
        foreach (var p in Take(unitIds)) p.listener.OnRewardVideoAdLoad(new FakeAd(this, p.request.CodeId));
    }

    public void Fail(int code, string message)
    {
        foreach (var p in Take(Array.Empty<string>())) p.listener.OnError(code, message);
    }

    private List<(AdRequest request, IRewardVideoAdListener listener)> Take(string[] unitIds)
    {
        var chosen = _pending.Where(p => unitIds.Length == 0 || unitIds.Contains(p.request.CodeId)).ToList();
        _pending.RemoveAll(chosen.Contains);
        return chosen;
    }
}
