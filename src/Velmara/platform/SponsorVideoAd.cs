/*
 * Passes the listener to the sponsor screen for playing or, once disposed, answers it with a video
 * error without fetching the screen.
 */
namespace Velmara.Platform;

/// <summary>One loaded sponsor video; showing it opens the sponsor video screen once.</summary>
public sealed class SponsorVideoAd : IRewardedAd
{
    private readonly Func<UI.SponsorVideoUI> _screen;
    private bool _disposed;

    public SponsorVideoAd(Func<UI.SponsorVideoUI> screen, string unitId)
    {
        _screen = screen;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public void Show(IRewardAdInteractionListener listener)
    {
        if (_disposed)
        {
            listener.OnVideoError();
            return;
        }
        _screen().Play(listener, GlobaleData.Settings.SponsorVideoSeconds);
    }

    /// <summary>
    /// Only makes later Show calls fail; a video already playing is not stopped here.
    /// </summary>
    public void Dispose() => _disposed = true;
}
