/*
 * Drives a scroll view through its properties and through pointer and wheel input on a root,
 * checking the offset, its change events and who receives a press. The constructor builds one list
 * with a row button and subscribes the recorders last, so set-up changes are not recorded. xUnit
 * creates a new instance for each case, so _positions and _clicks start empty every time.
 */
namespace Velmara.Widgets.Tests;

public class ScrollViewTests
{
    private readonly UiRoot _root = new();
    private readonly ScrollView _list;
    private readonly Button _row;
    private readonly List<float> _positions = [];
    private int _clicks;

    // A 600-high viewport at y 100 over 2000 of content; a row button across the top.
    public ScrollViewTests()
    {
        _list = _root.Add(new ScrollView("list") { Rect = new RectF(0, 100, 1080, 600), WheelStep = 100 });
        // The largest offset is content minus viewport, 2000 - 600 = 1400, which the clamping
        // cases rely on.
        _list.ContentHeight = 2000;
        _row = _list.Content.Add(new Button("row") { Rect = new RectF(0, 15, 1080, 100) });
        _row.Clicked += _ => _clicks++;
        _list.PositionChanged += _positions.Add;
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(700, 700)]
    [InlineData(1400, 1400)]
    [InlineData(5000, 1400)]
    [InlineData(float.NaN, 0)]
    public void TheOffsetStaysBetweenTopAndContentEnd(float set, float expected)
    {
        // Starting from 300 makes the cases that expect 0 prove a real move, since 0 could
        // otherwise just be the initial offset.
        _list.ScrollOffset = 300;
        _list.ScrollOffset = set;
        Assert.Equal(expected, _list.ScrollOffset);
    }

    [Fact]
    public void ContentThatFitsCannotScroll()
    {
        _list.ContentHeight = 400;
        _list.ScrollBy(250);
        Assert.Equal(0, _list.ScrollOffset);
        Assert.Empty(_positions);
    }

    [Fact]
    public void ShrinkingTheContentPullsTheOffsetBack()
    {
        _list.ScrollOffset = 1400;
        _list.ContentHeight = 1000;
        Assert.Equal(400, _list.ScrollOffset);
        Assert.Equal([1400f, 400f], _positions);
    }

    [Fact]
    public void EveryKindOfMoveNotifiesOnceAndOnlyOnRealChange()
    {
        // The wheel goes to whatever lies under the pointer, so the pointer is placed over the
        // list first. Each notch is worth WheelStep: -2 gives 200, then +3 would give -100 and
        // clamps to 0. The drag up adds 100, and the release 50 higher still counts as movement,
        // ending at 400.
        _root.PointerMove(500, 400);
        Assert.True(_root.Wheel(-2)); // wheel down: content moves up
        Assert.True(_root.Wheel(3)); // back past the top: clamps to 0
        _list.ScrollToTop(); // already there
        _list.ScrollOffset = 250;
        _root.PointerDown(500, 400);
        _root.PointerMove(500, 300);
        _root.PointerUp(500, 250);
        Assert.Equal([200f, 0f, 250f, 350f, 400f], _positions);
    }

    [Fact]
    public void DraggingAcrossAButtonScrollsInsteadOfClicking()
    {
        // The row spans y 115 to 215 on screen, so the press lands on it. The offset follows the
        // distance from the press point: 20, 40, then 0 again on release.
        _root.PointerDown(500, 150);
        _root.PointerMove(500, 130);
        _root.PointerMove(500, 110);
        _root.PointerUp(500, 150); // released back over the row: still no click
        Assert.Equal(0, _clicks);
        Assert.Equal(0, _list.ScrollOffset);
        Assert.False(_list.IsDragging);
        Assert.Equal([20f, 40f, 0f], _positions);
    }

    [Fact]
    public void ASmallWobbleIsStillATap()
    {
        // A move of 5 across and 8 down stays under the drag threshold, so the press remains a
        // click.
        _root.PointerDown(500, 150);
        _root.PointerMove(505, 158);
        _root.PointerUp(505, 158);
        Assert.Equal(1, _clicks);
        Assert.Empty(_positions);
    }

    [Fact]
    public void TheWheelOutsideAnyScrollViewIsNotTaken()
    {
        _root.PointerMove(500, 900);
        Assert.False(_root.Wheel(-1));
        Assert.Empty(_positions);
    }

    [Fact]
    public void ASliderInsideAScrollViewKeepsItsDrag()
    {
        var slider = _list.Content.Add(new Slider("volume") { Rect = new RectF(0, 200, 1000, 50) });
        // The slider shows at y 300 to 350. The pointer also travels 60 down, enough to scroll the
        // list had the slider not kept the drag; x 500 of 1000 gives 0.5.
        _root.PointerDown(100, 320);
        _root.PointerMove(500, 380);
        _root.PointerUp(500, 380);
        Assert.Equal(0.5, slider.Value, 3);
        Assert.Empty(_positions);
    }

    [Fact]
    public void ScrolledContentIsHitWhereItIsShown()
    {
        _list.ScrollOffset = 500;
        var far = _list.Content.Add(new Button("far") { Rect = new RectF(0, 900, 1080, 100) });
        // Viewport top 100 plus 900 minus the offset 500 puts the button at y 500, and the extra
        // 10 lands inside it.
        Assert.Same(far, _root.HitTest(10, 100 + 900 - 500 + 10));
        Assert.Same(_list, _root.HitTest(10, 130)); // the first row is scrolled out of sight
    }
}
