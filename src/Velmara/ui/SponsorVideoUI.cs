using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// The desktop's rewarded video: a full-window sponsor clip with a countdown and a close button.
/// When the countdown has run out the reward is reported valid; the close button reports the
/// close, and closing early gives no reward.
/// </summary>
public sealed class SponsorVideoUI : UIScreen
{
    private const float FrameY = 260, FrameH = 1080;
    private IRewardAdInteractionListener? _listener;
    private double _seconds;
    private double _start;
    private bool _rewarded;
    private Label countdown = null!;
    private Label status = null!;
    private Panel progress = null!;
    private Panel band = null!;
    private Panel crossV = null!;
    private Panel crossH = null!;

    public SponsorVideoUI() : base("SponsorVideoUI") { }

    public override bool ClosesOnEscape => true;

    /// <summary>True once the countdown has run out during the current showing.</summary>
    public bool Rewarded => _rewarded;

    protected override void Build()
    {
        Root.Background = new Color(8, 8, 12);
        UiKit.Backdrop(Root, new Color(8, 8, 12));
        UiKit.Label(Root, "title", 40, 70, 400, 90, LgManager.GetLgById(251), UiKit.TitleSize, UiKit.Gold);
        countdown = UiKit.Label(Root, "countdown", 520, 70, 240, 90, "", UiKit.TitleSize, UiKit.White, HorizontalAlign.Right);
        UiKit.Button(Root, "close", 800, 70, 240, 90, LgManager.GetLgById(254), CloseClick);
        Widgets.Pictures.Add(Root, "picture", "dialog/sponsor", 425, 70, 90);

        var frame = UiKit.Panel(Root, "video", 0, FrameY, 1080, FrameH, new Color(16, 46, 78));
        frame.ClipChildren = true;
        band = UiKit.Panel(frame, "band", -200, 0, 180, FrameH, new Color(255, 255, 255, 28));
        crossV = UiKit.Panel(frame, "crossv", 0, 0, 0, 0, new Color(236, 64, 84));
        crossH = UiKit.Panel(frame, "crossh", 0, 0, 0, 0, new Color(236, 64, 84));
        UiKit.Label(frame, "sponsor", 40, 680, 1000, 360, LgManager.GetLgById(255), 40, UiKit.White,
            HorizontalAlign.Center, VerticalAlign.Middle, wrap: true);

        var track = UiKit.Panel(Root, "track", 40, FrameY + FrameH + 60, 1000, 18, UiKit.CellLight);
        progress = UiKit.Panel(track, "fill", 0, 0, 0, 18, UiKit.Gold);
        status = UiKit.Label(Root, "status", 40, FrameY + FrameH + 110, 1000, 90, "", UiKit.BodySize, UiKit.White, HorizontalAlign.Center);
        Animate(0);
    }

    /// <summary>Starts a showing: the countdown runs from the given seconds; the listener hears the show at once.</summary>
    public void Play(IRewardAdInteractionListener listener, double seconds)
    {
        _listener = listener;
        _seconds = Math.Max(0, seconds);
        _start = GlobaleData.Clock.RealtimeSinceStartup;
        _rewarded = false;
        Show();
        Refresh(0);
        listener.OnAdShow();
    }

    public override void Tick()
    {
        if (!IsShowIng() || _listener is null) return;
        double elapsed = GlobaleData.Clock.RealtimeSinceStartup - _start;
        // A hair of allowance: real time arrives as a sum of floating-point frame times.
        if (!_rewarded && elapsed + 1e-6 >= _seconds)
        {
            _rewarded = true;
            _listener.OnVideoComplete();
            _listener.OnRewardVerify(true, 0, "sponsor");
        }
        Refresh(elapsed);
    }

    /// <summary>The close button: the video ends, rewarded or not.</summary>
    public void CloseClick()
    {
        var listener = _listener;
        _listener = null;
        Hide();
        if (listener is null) return;
        if (!_rewarded) listener.OnSkippedVideo();
        listener.OnAdClose();
    }

    public override void OnEscape() => CloseClick();

    private void Refresh(double elapsed)
    {
        double left = Math.Max(0, _seconds - elapsed);
        int whole = (int)Math.Ceiling(left);
        countdown.Text = _rewarded ? "" : whole + "s";
        status.Text = _rewarded ? LgManager.GetLgById(253) : string.Format(LgManager.GetLgById(252), whole);
        status.Color = _rewarded ? UiKit.Gold : UiKit.White;
        float done = _seconds <= 0 ? 1f : (float)Math.Min(1, elapsed / _seconds);
        progress.Rect = new RectF(0, 0, 1000 * done, 18);
        Animate(elapsed);
    }

    // The clip itself: a pulsing red cross with a sweep of light across the frame.
    private void Animate(double t)
    {
        float pulse = 1f + 0.08f * (float)Math.Sin(t * Math.PI * 2.4);
        float arm = 340 * pulse, thick = 110 * pulse;
        float cx = 540, cy = 360;
        crossV.Rect = new RectF(cx - thick / 2, cy - arm / 2, thick, arm);
        crossH.Rect = new RectF(cx - arm / 2, cy - thick / 2, arm, thick);
        band.Rect = new RectF((float)(t * 420 % 1460) - 200, 0, 180, FrameH);
    }
}
