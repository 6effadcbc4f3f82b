/*
 * Checks which widget UiRoot.HitTest returns for a point. The constructor lays two buttons over
 * each other, "back" at 0 to 200 and "front" at 100 to 300 both ways, so (150, 150) lies on both
 * and the later one wins. The tests then change order, visibility, interactability, backdrop or
 * scrolling and ask again.
 */
namespace Velmara.Widgets.Tests;

public class HitTestTests
{
    private readonly UiRoot _root = new();
    private readonly Button _back;
    private readonly Button _front;

    public HitTestTests()
    {
        _back = _root.Add(new Button("back") { Rect = new RectF(0, 0, 200, 200) });
        _front = _root.Add(new Button("front") { Rect = new RectF(100, 100, 200, 200) });
    }

    [Theory]
    [InlineData(50, 50, "back")]
    [InlineData(150, 150, "front")]
    [InlineData(250, 250, "front")]
    [InlineData(500, 500, null)]
    [InlineData(-5, 10, null)]
    public void TheFrontMostWidgetUnderThePointIsHit(float x, float y, string? name) =>
        Assert.Equal(name, _root.HitTest(x, y)?.Name);

    [Fact]
    public void BringToFrontChangesWhichOverlappingWidgetIsHit()
    {
        _back.BringToFront();
        Assert.Same(_back, _root.HitTest(150, 150));
    }

    [Fact]
    public void HiddenAndNonInteractableWidgetsLetThePointerThrough()
    {
        _front.Visible = false;
        Assert.Same(_back, _root.HitTest(150, 150));
        _front.Visible = true;
        _front.Interactable = false;
        Assert.Same(_back, _root.HitTest(150, 150));
    }

    [Fact]
    public void ChildrenOfANonInteractableParentCannotBeHit()
    {
        // The panel is added last and lies over both buttons, yet its own Interactable flag also
        // takes its inner button out of the test.
        var panel = _root.Add(new Panel("screen") { Rect = new RectF(0, 0, 1080, 1920), Interactable = false });
        panel.Add(new Button("inner") { Rect = new RectF(0, 0, 100, 100) });
        Assert.Same(_back, _root.HitTest(50, 50));
    }

    [Fact]
    public void LabelsAndImagesOnAButtonDoNotStealTheHit()
    {
        _front.Add(new Image("icon", "newui/icon") { Rect = new RectF(10, 10, 50, 50) });
        // The icon sits at 110 to 160 on the canvas, so this point is on it, but the button behind
        // is returned.
        Assert.Same(_front, _root.HitTest(120, 120));
    }

    [Fact]
    public void APanelWithABackdropBlocksWhatIsBehindIt()
    {
        var screen = _root.Add(new Panel("screen") { Rect = new RectF(0, 0, 1080, 1920) });
        Assert.Same(_back, _root.HitTest(50, 50)); // no backdrop: transparent to the pointer
        screen.Background = new Color(31, 31, 35);
        Assert.Same(screen, _root.HitTest(50, 50));
        screen.HitTestable = false;
        Assert.Same(_back, _root.HitTest(50, 50));
    }

    [Fact]
    public void ScrollViewsClipTheirContentForHitTesting()
    {
        var list = _root.Add(new ScrollView("list") { Rect = new RectF(400, 400, 300, 300) });
        list.ContentHeight = 1000;
        // The row starts at 400 + 280 = 680 on the canvas while the viewport ends at 700, so only
        // 20 of it can be hit.
        var row = list.Content.Add(new Button("row") { Rect = new RectF(0, 280, 300, 100) });
        Assert.Same(row, _root.HitTest(450, 690));
        Assert.Null(_root.HitTest(450, 710)); // below the viewport, though inside the row
        // The row moves up to 380 to 480. Points in the viewport but off the row now hit the list
        // itself.
        list.ScrollOffset = 300;
        Assert.Same(list, _root.HitTest(450, 690));
        Assert.Same(row, _root.HitTest(450, 400));
        Assert.Same(list, _root.HitTest(450, 600));
    }
}
