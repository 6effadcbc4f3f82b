/*
 * Drives a Button through the pointer calls of UiRoot and counts its Clicked events. The
 * constructor places "run" at the top left and "other" 500 lower, and xUnit builds a new instance
 * for each test case, so the count starts at zero. The tests cover what makes a click, the
 * interaction state, scripted Click calls, Tap, which succeeds only where the pointer could reach
 * the button, and the caption label.
 */
namespace Velmara.Widgets.Tests;

public class ButtonTests
{
    private readonly UiRoot _root = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _root.Add(new Button("other") { Rect = new RectF(0, 500, 200, 100) });
        _button = _root.Add(new Button("run", "运行") { Rect = new RectF(0, 0, 200, 100) });
        _button.Clicked += _ => _clicks++;
    }

    // Points: "in" is on the button, "out" on empty canvas, "other" on another button.
    [Theory]
    [InlineData("in", "in", 1)]
    [InlineData("in", "out", 0)]
    [InlineData("in", "other", 0)]
    [InlineData("out", "in", 0)]
    [InlineData("other", "in", 0)]
    public void AClickNeedsPressAndReleaseOnTheButton(string down, string up, int clicks)
    {
        var (dx, dy) = Point(down);
        var (ux, uy) = Point(up);
        _root.PointerDown(dx, dy);
        _root.PointerMove(ux, uy);
        _root.PointerUp(ux, uy);
        Assert.Equal(clicks, _clicks);
    }

    /// <summary>
    /// Leaving does not cancel a press; where the pointer is at the release decides.
    /// </summary>
    [Fact]
    public void LeavingAndComingBackBeforeReleasingStillClicks()
    {
        _root.PointerDown(10, 10);
        _root.PointerMove(800, 800);
        _root.PointerMove(20, 20);
        _root.PointerUp(20, 20);
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// Click reports whether it took effect. Disabled and hidden each refuse it, so only the last
    /// call is counted.
    /// </summary>
    [Fact]
    public void ADisabledButtonNeitherClicksNorTakesScriptedClicks()
    {
        _button.Interactable = false;
        _root.PointerDown(10, 10);
        _root.PointerUp(10, 10);
        Assert.False(_button.Click());
        _button.Interactable = true;
        _button.Visible = false;
        Assert.False(_button.Click());
        Assert.Equal(0, _clicks);
        _button.Visible = true;
        Assert.True(_button.Click());
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AButtonHiddenDuringThePressDoesNotClick()
    {
        _root.PointerDown(10, 10);
        _button.Visible = false;
        _root.PointerMove(12, 12);
        _button.Visible = true; // shown again before the release: the press was still lost
        _root.PointerUp(12, 12);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void StateFollowsHoverPressAndInteractable()
    {
        Assert.Equal(InteractionState.Normal, _button.State);
        _root.PointerMove(10, 10);
        Assert.Equal(InteractionState.Hover, _button.State);
        _root.PointerDown(10, 10);
        Assert.Equal(InteractionState.Pressed, _button.State);
        // While the press is held outside, the button looks normal, neither pressed nor hovered.
        _root.PointerMove(800, 800);
        Assert.Equal(InteractionState.Normal, _button.State);
        _root.PointerUp(800, 800);
        _button.Interactable = false;
        Assert.Equal(InteractionState.Disabled, _button.State);
        Assert.Equal(_button.Colors.Disabled, _button.StateColor);
    }

    [Fact]
    public void ThePointerDoesNotHoverOtherButtonsWhileOneIsPressed()
    {
        var other = _root.Find<Button>("other")!;
        _root.PointerDown(10, 10);
        // y 510 lies inside "other", which spans 500 to 600, yet the held press keeps it from
        // hovering.
        _root.PointerMove(10, 510);
        Assert.Equal(InteractionState.Normal, other.State);
    }

    [Fact]
    public void TapGoesThroughThePointerAndRespectsWhatCoversTheButton()
    {
        Assert.True(_root.Tap(_button));
        var cover = _root.Add(new Panel("PopBox") { Rect = new RectF(0, 0, 1080, 1920), Background = new Color(0, 0, 0, 160) });
        // The cover has a background, so it takes the pointer. The refused tap raises no click,
        // which is why the total below is 2 after three taps.
        Assert.False(_root.Tap(_button));
        cover.Visible = false;
        // The button now spans x -150 to 50, so its centre, -50, is off the canvas and the tap
        // needs a point between 0 and 50.
        _button.Rect = new RectF(-150, 0, 200, 100); // half off the canvas: the visible half is tapped
        Assert.True(_root.Tap(_button));
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void TapReachesOnlyTheVisiblePartOfAScrolledRow()
    {
        var list = _root.Add(new ScrollView("list") { Rect = new RectF(0, 1000, 1080, 300) });
        list.ContentHeight = 1000;
        // The viewport is 300 high and the row spans 250 to 350, so only its top 50 show. Scrolled
        // by 400 it lies at -150 to -50, wholly out of view, and the tap fails.
        var row = list.Content.Add(new Button("row") { Rect = new RectF(0, 250, 1080, 100) });
        var rowClicks = 0;
        row.Clicked += _ => rowClicks++;
        Assert.True(_root.Tap(row));
        list.ScrollOffset = 400;
        Assert.False(_root.Tap(row));
        Assert.Equal(1, rowClicks);
    }

    [Fact]
    public void TheCaptionIsAChildLabel()
    {
        Assert.Equal("运行", _root.Find<Label>("run/caption")!.Text);
        _button.Text = "暂停";
        Assert.Equal("暂停", _button.Caption.Text);
    }

    /// <summary>
    /// Any word other than "in" and "other" falls through to the empty canvas.
    /// </summary>
    private static (float X, float Y) Point(string where) => where switch
    {
        "in" => (50, 50),
        "other" => (50, 550),
        _ => (700, 700),
    };
}
