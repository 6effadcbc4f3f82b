/*
 * Checks box styling, caption colours and timed effects by reading the draw calls a frame
 * produces. Tests build widgets on a 1080 by 1920 root, start a fade or flash through its Motion,
 * advance time with Tick and redraw into the shared recorder. Motion is off unless a test enables
 * it, and time passes only when Tick is called, so results do not depend on a clock.
 */
namespace Velmara.Widgets.Tests;

public class StyleAndMotionTests
{
    private readonly UiRoot _root = new(1080, 1920);
    private readonly RecordingRenderer _out = new();

    /// <summary>
    /// Returns the recorder's own list, which the next call clears and refills, so finish reading
    /// one frame before drawing another.
    /// </summary>
    private List<string> Draw()
    {
        _out.Calls.Clear();
        WidgetRenderer.Draw(_root, _out, FixedWidthMeasurer.Instance);
        return _out.Calls;
    }

    [Fact]
    public void ADialogBoxDrawsItsShadowThenItsRoundedFillThenItsRoundedBorder()
    {
        _root.Add(new Panel("box")
        {
            Rect = new RectF(60, 400, 960, 800), Background = new Color(39, 40, 44), CornerRadius = 24, ShadowSize = 40,
            ShadowOffset = 12, BorderColor = new Color(70, 73, 84), BorderWidth = 2,
        });
        // The shadow keeps the box's size and is moved down by ShadowOffset, 400 + 12 = 412. It
        // comes first so that the fill covers its middle, and the border comes last so that the
        // fill does not cover it.
        Assert.Equal(
        [
            "clip 0,0,1080,1920",
            "shadow 60,412,960,800 r24 s40 #00000096",
            "round 60,400,960,800 #27282cff r24",
            "frame 60,400,960,800 #464954ff r24 t2",
            "unclip",
        ], Draw());
    }

    [Theory]
    [InlineData(false, "#e7e9eeff")]
    [InlineData(true, "#1f1f23ff")]
    public void AButtonsCaptionTakesTheColourOfItsStateAndAnOnToggleItsOwn(bool on, string expected)
    {
        var normal = new Color(231, 233, 238);
        var onGold = new Color(31, 31, 35);
        var t = _root.Add(new Toggle("t", "x1") { Rect = new RectF(0, 0, 200, 80), ShowBox = false });
        // All four states share one colour, so the expected caption does not depend on hover or
        // press.
        t.CaptionColors = new StateColors(normal, normal, normal, normal);
        t.OnCaptionColor = onGold;
        t.SetIsOnWithoutNotify(on);
        Assert.Contains(Draw(), c => c.StartsWith("text 'x1'", StringComparison.Ordinal) && c.EndsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void WithMotionOffAFadeAndAFlashAreOverTheMomentTheyStart()
    {
        // Motion.Enabled is left at its default of off, so both effects jump to their end values
        // without a Tick.
        var box = _root.Add(new Panel("box") { Rect = new RectF(0, 0, 100, 100) });
        _root.Motion.FadeIn(box);
        _root.Motion.Flash(box);
        Assert.Equal(1f, box.Opacity);
        Assert.Equal(0f, box.Glow);
        Assert.False(_root.Motion.IsBusy);
    }

    [Fact]
    public void AFadeRunsOnTheTicksTimeAndFadesTheWholeSubtree()
    {
        _root.Motion.Enabled = true;
        var box = _root.Add(new Panel("box") { Rect = new RectF(0, 0, 100, 100), Background = new Color(10, 20, 30) });
        box.Add(new Label("l", "字") { Rect = new RectF(0, 0, 100, 40), FontSize = 20 });
        _root.Motion.FadeIn(box);
        // At the start of the fade the box has no strength at all, so neither it nor its label
        // produces a draw call.
        Assert.Equal(["clip 0,0,1080,1920", "unclip"], Draw());
        _root.Tick(Motion.FadeSeconds / 2);
        var half = Draw();
        Assert.Contains(half, c => c.StartsWith("fill 0,0,100,100 #0a141e", StringComparison.Ordinal) && !c.EndsWith("ff", StringComparison.Ordinal));
        Assert.Contains(half, c => c.StartsWith("text '字'", StringComparison.Ordinal) && !c.EndsWith("ff", StringComparison.Ordinal));
        // Together with the first half this passes 1.5 times the fade length; the opacity must
        // stop at full rather than run beyond it.
        _root.Tick(Motion.FadeSeconds);
        Assert.Contains("fill 0,0,100,100 #0a141eff", Draw());
        Assert.False(_root.Motion.IsBusy);
    }

    [Fact]
    public void NestedAndSideBySideFadesEachKeepTheirOwnStrength()
    {
        // The fading renderers are reused from frame to frame and by depth: a nested fade multiplies
        // the outer one, and a sibling drawn after a nested one starts from its own parent's.
        var outer = _root.Add(new Panel("outer") { Rect = new RectF(0, 0, 400, 400), Background = new Color(200, 0, 0), Opacity = 0.5f });
        // Inner ends at 0.5 * 0.5 = 0.25, which is alpha 64 or 40 in hex. Plain has only the outer
        // 0.5, alpha 80 in hex, and other has 0.2, alpha 33.
        outer.Add(new Panel("inner") { Rect = new RectF(0, 0, 100, 100), Background = new Color(0, 200, 0), Opacity = 0.5f });
        outer.Add(new Panel("plain") { Rect = new RectF(0, 200, 100, 100), Background = new Color(0, 0, 200) });
        _root.Add(new Panel("other") { Rect = new RectF(500, 0, 100, 100), Background = new Color(9, 9, 9), Opacity = 0.2f });
        string[] expected =
        [
            "clip 0,0,1080,1920",
            "fill 0,0,400,400 #c8000080",
            "fill 0,0,100,100 #00c80040",
            "fill 0,200,100,100 #0000c880",
            "fill 500,0,100,100 #09090933",
            "unclip",
        ];
        Assert.Equal(expected, Draw());
        // The second frame must match the first, which shows that no strength is carried over in
        // the reused renderers.
        Assert.Equal(expected, Draw());
    }

    [Fact]
    public void AFlashLightsTheBoxAndDiesAway()
    {
        _root.Motion.Enabled = true;
        var label = _root.Add(new Label("money", "¥1") { Rect = new RectF(0, 0, 300, 50), CornerRadius = 8 });
        _root.Motion.Flash(label);
        // The label has no background of its own, so a rounded fill in its rectangle can only come
        // from the flash.
        Assert.Contains(Draw(), c => c.StartsWith("round 0,0,300,50", StringComparison.Ordinal));
        _root.Tick(Motion.FlashSeconds);
        Assert.DoesNotContain(Draw(), c => c.StartsWith("round", StringComparison.Ordinal));
    }

    [Fact]
    public void AButtonOfAFadingDialogTakesAClickAtOnce()
    {
        _root.Motion.Enabled = true;
        var box = _root.Add(new Panel("box") { Rect = new RectF(0, 0, 400, 400) });
        var ok = box.Add(new Button("ok", "确定") { Rect = new RectF(100, 300, 200, 80) });
        int clicks = 0;
        ok.Clicked += _ => clicks++;
        // No Tick runs before the press, so the click arrives while the dialog is still at the
        // very start of its fade.
        _root.Motion.FadeIn(box);
        Assert.True(_root.Motion.IsBusy);
        _root.PointerDown(150, 320);
        _root.PointerUp(150, 320);
        Assert.Equal(1, clicks);
    }
}
