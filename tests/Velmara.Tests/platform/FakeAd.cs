using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>One fake video: remembers the show listener so the test can play the view.</summary>
internal sealed class FakeAd : IRewardedAd
{
    private readonly FakeAdService _service;

    public FakeAd(FakeAdService service, string unitId)
    {
        _service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool Disposed { get; private set; }
    public IRewardAdInteractionListener Listener { get; private set; } = null!;

    public void Show(IRewardAdInteractionListener listener)
    {
        Listener = listener;
        _service.Shown.Add(this);
        listener.OnAdShow();
    }

    public void Dispose() => Disposed = true;
}
