/*
 * Exercises the widget tree through its public surface: path lookup, screen coordinates, inherited
 * visibility, reparenting, child order and parent-filling layout. Most tests call Build for a
 * fresh tree and check one behaviour against its fixed names and rectangles, so a test may move or
 * hide widgets without affecting another. Changing a name, a rectangle or the order of the Add
 * calls in Build changes expected values across several tests.
 */
namespace Velmara.Widgets.Tests;

public class WidgetTreeTests
{
    // root ─ FuncUI ─ top ─ time
    //      │        └ list (scroll) ─ Content ─ cell ─ name
    //      └ PopBox ─ btn0 ─ caption
    private static (UiRoot Root, Panel Func, Label Time, Label Name, Button Btn0) Build()
    {
        var root = new UiRoot();
        var func = root.Add(new Panel("FuncUI") { Rect = new RectF(0, 100, 1080, 1800) });
        var top = func.Add(new Panel("top") { Rect = new RectF(20, 10, 500, 100) });
        var time = top.Add(new Label("time") { Rect = new RectF(5, 6, 200, 40) });
        var list = func.Add(new ScrollView("list") { Rect = new RectF(0, 200, 1080, 600) });
        // Rows go under Content, not directly under the list, which puts a Content segment in
        // their full path and lets the scroll offset shift them.
        var cell = list.Content.Add(new Panel("cell") { Rect = new RectF(0, 300, 1080, 100) });
        var name = cell.Add(new Label("name") { Rect = new RectF(30, 10, 300, 40) });
        var pop = root.Add(new Panel("PopBox"));
        var btn0 = pop.Add(new Button("btn0", "确定"));
        return (root, func, time, name, btn0);
    }

    /// <summary>
    /// Each path segment may match at any depth below the previous match, so "FuncUI/time" skips
    /// over top. Empty segments are ignored, but an empty path finds nothing. The search stays
    /// inside the matched subtree: "PopBox/time" is null although time exists under FuncUI.
    /// </summary>
    [Theory]
    [InlineData("FuncUI/time", "FuncUI/top/time")]
    [InlineData("FuncUI/top/time", "FuncUI/top/time")]
    [InlineData("time", "FuncUI/top/time")]
    [InlineData("FuncUI/list/cell/name", "FuncUI/list/Content/cell/name")]
    [InlineData("PopBox/btn0/caption", "PopBox/btn0/caption")]
    [InlineData("/FuncUI//time/", "FuncUI/top/time")]
    [InlineData("PopBox/time", null)]
    [InlineData("FuncUI/missing", null)]
    [InlineData("", null)]
    public void FindResolvesNamesThroughDescendants(string path, string? found)
    {
        var (root, _, _, _, _) = Build();
        Assert.Equal(found, root.Find(path)?.FullPath);
    }

    [Fact]
    public void FindTakesTheFirstMatchDepthFirstInChildOrder()
    {
        var root = new UiRoot();
        var a = root.Add(new Panel("a"));
        var deep = a.Add(new Panel("inner")).Add(new Label("x"));
        root.Add(new Label("x"));
        // The nested x wins over the root's own child x because the whole of a is searched first;
        // a breadth-first search would return the other label.
        Assert.Same(deep, root.Find("x"));
        Assert.Same(deep, root.Find<Label>("a/x"));
        Assert.Null(root.Find<Button>("a/x"));
    }

    [Fact]
    public void ScreenRectAddsParentsAndScrollOffset()
    {
        var (root, _, time, name, _) = Build();
        // x = 0 + 20 + 5 and y = 100 + 10 + 6, summed over FuncUI, top and time.
        Assert.Equal(new RectF(25, 116, 200, 40), time.ScreenRect);
        Assert.Equal(new RectF(30, 610, 300, 40), name.ScreenRect);
        var list = root.Find<ScrollView>("list")!;
        list.ContentHeight = 2000;
        list.ScrollOffset = 250;
        // Unscrolled y is 100 + 200 + 300 + 10 = 610; scrolling by 250 moves it up to 360.
        Assert.Equal(new RectF(30, 360, 300, 40), name.ScreenRect);
    }

    [Fact]
    public void VisibilityInTreeNeedsEveryAncestorVisible()
    {
        var (_, func, time, _, btn0) = Build();
        func.Visible = false;
        Assert.True(time.Visible);
        Assert.False(time.IsVisibleInTree);
        Assert.True(btn0.IsVisibleInTree);
    }

    [Fact]
    public void AddingMovesAWidgetFromItsOldParent()
    {
        var (root, func, time, _, _) = Build();
        root.Add(time);
        Assert.Same(root, time.Parent);
        Assert.Null(func.Find("time"));
        Assert.Equal("time", time.FullPath);
        // With time moved to the root, Children[0] is still top, a direct child, so Remove
        // succeeds; time now belongs to another parent and is refused.
        Assert.True(func.Remove(func.Children[0]));
        Assert.False(func.Remove(time));
    }

    [Fact]
    public void AWidgetCannotBeAddedInsideItself()
    {
        var (_, func, time, _, _) = Build();
        // Adding an ancestor to its own descendant would close a loop in the parent chain.
        Assert.Throws<InvalidOperationException>(() => time.Add(func));
        Assert.Throws<InvalidOperationException>(() => func.Add(func));
    }

    [Fact]
    public void BringToFrontMovesToTheEndOfTheParentsChildren()
    {
        var (root, func, _, _, _) = Build();
        func.BringToFront();
        Assert.Equal(["PopBox", "FuncUI"], root.Children.Select(c => c.Name));
    }

    [Fact]
    public void FillParentFollowsTheParentsSize()
    {
        var (_, _, _, _, btn0) = Build();
        btn0.Rect = new RectF(100, 200, 300, 80);
        Assert.Equal(new RectF(0, 0, 300, 80), btn0.Caption.Rect);
        // The caption's own origin stays 0,0 and PopBox adds no offset, so its screen position
        // comes from the button alone.
        Assert.Equal(new RectF(100, 200, 300, 80), btn0.Caption.ScreenRect);
    }
}
