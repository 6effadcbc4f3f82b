/*
 * Checks what a widget tree draws, in which order, and what is skipped as hidden. Each test builds
 * widgets on a 1080 by 1920 root, and Draw renders one frame into the recorder and hands back its
 * lines. A frame is wrapped in a clip and unclip for the whole canvas, so an otherwise empty frame
 * still has two lines. Tests of hover, press and focus first send input to the root, then draw
 * again to see the new state.
 */
namespace Velmara.Widgets.Tests;

public class WidgetRendererTests
{
    private readonly UiRoot _root = new(1080, 1920);
    private readonly RecordingRenderer _out = new();

    /// <summary>
    /// Clears the calls but not the recorder's Vertices, which keep growing from frame to frame.
    /// The returned list is the recorder's own and is overwritten by the next call.
    /// </summary>
    private List<string> Draw()
    {
        _out.Calls.Clear();
        WidgetRenderer.Draw(_root, _out, FixedWidthMeasurer.Instance);
        return _out.Calls;
    }

    [Fact]
    public void ParentsDrawBeforeChildrenAndTheFrontMostLast()
    {
        var back = _root.Add(new Panel("back") { Rect = new RectF(0, 0, 100, 100), Background = new Color(31, 31, 35) });
        back.Add(new Label("title", "医院") { Rect = new RectF(10, 5, 80, 30), FontSize = 20 });
        _root.Add(new Image("pic", "caixi/lucai") { Rect = new RectF(50, 50, 40, 40), FillAmount = 0.5f, PreserveAspect = true });
        _root.Add(new Panel("hidden") { Visible = false, Background = Color.White });
        // Back was added first, so without this its fill would come before the image. Its label
        // moves along with it.
        back.BringToFront();
        Assert.Equal(
        [
            "clip 0,0,1080,1920",
            "image caixi/lucai 50,50,40,40 #ffffffff 0.5 aspect",
            "fill 0,0,100,100 #1f1f23ff",
            "text '医院' 10,5 20 #ffffffff",
            "unclip",
        ], Draw());
    }

    [Theory]
    [InlineData(0.25f, "fill 100,10,200,40 #d7d403ff")]
    [InlineData(1f, "fill 100,10,800,40 #d7d403ff")]
    public void AnImageWithoutAPictureIsABlockOfItsTintFilledFromTheLeft(float fill, string expected)
    {
        // No source is given, so the tint is drawn as a plain fill, its width scaled by
        // FillAmount: 800 * 0.25 = 200.
        _root.Add(new Image("bar") { Rect = new RectF(100, 10, 800, 40), Tint = new Color(215, 212, 3), FillAmount = fill });
        Assert.Equal(["clip 0,0,1080,1920", expected, "unclip"], Draw());
    }

    [Fact]
    public void ScreensUnderAnOpaqueFullCanvasScreenAreNotDrawn()
    {
        var under = _root.Add(new Panel("under") { FillParent = true, Background = new Color(10, 10, 10) });
        under.Add(new Label("t", "下面") { Rect = new RectF(0, 0, 100, 40) });
        _root.Add(new Panel("cover") { FillParent = true, Background = new Color(31, 31, 35) });
        // An alpha of 170 lets the cover show through, so dim hides nothing; only the opaque cover
        // removes the screen beneath it, label included.
        _root.Add(new Panel("dim") { FillParent = true, Background = new Color(0, 0, 0, 170) });
        Assert.Equal(["clip 0,0,1080,1920", "fill 0,0,1080,1920 #1f1f23ff", "fill 0,0,1080,1920 #000000aa", "unclip"], Draw());
    }

    [Theory]
    // Wholly inside the dialog's opaque panel: hidden. Reaching past its edge, or into its rounded corner band: drawn.
    [InlineData(300, 800, 200, 40, false)]
    [InlineData(300, 1480, 200, 100, true)]
    [InlineData(205, 800, 200, 40, true)]
    public void WidgetsUnderAnOpaquePanelOfAScreenInFrontAreNotDrawn(float x, float y, float w, float h, bool drawn)
    {
        var hospital = _root.Add(new Panel("hospital") { FillParent = true, Background = new Color(31, 31, 35) });
        var cell = hospital.Add(new Panel("cell") { Rect = new RectF(x, y, w, h), Background = new Color(39, 40, 44) });
        cell.Add(new Label("t", "科室") { Rect = new RectF(0, 0, 60, 30) });
        var dialog = _root.Add(new Panel("dialog") { FillParent = true, Background = new Color(0, 0, 0, 170) });
        // The box covers x 200 to 880 and y 400 to 1500. A cell at y 1480 with height 100 ends at
        // 1580, past the bottom edge. One at x 205 lies within the box but only 5 from its left
        // side, too near the edge to be skipped.
        dialog.Add(new Panel("box") { Rect = new RectF(200, 400, 680, 1100), Background = new Color(39, 40, 44) });

        var calls = Draw();

        Assert.Equal(drawn, calls.Contains($"fill {x},{y},{w},{h} #27282cff"));
        // The see-through backdrop hides nothing: the hospital's own fill is drawn, and the label outside the box too.
        Assert.Contains("fill 0,0,1080,1920 #1f1f23ff", calls);
    }

    [Fact]
    public void AWidgetUnderAButtonOrASeeThroughPanelIsDrawn()
    {
        var hospital = _root.Add(new Panel("hospital") { FillParent = true });
        hospital.Add(new Panel("cell") { Rect = new RectF(300, 800, 200, 40), Background = new Color(39, 40, 44) });
        var front = _root.Add(new Panel("front") { FillParent = true });
        // Both front widgets cover the cell completely. The panel's alpha of 200 is not opaque,
        // and a button does not count as cover even with an opaque background.
        front.Add(new Panel("glass") { Rect = new RectF(200, 400, 680, 1100), Background = new Color(39, 40, 44, 200) });
        front.Add(new Button("wide") { Rect = new RectF(200, 400, 680, 1100), Background = new Color(39, 40, 44) });

        Assert.Contains("fill 300,800,200,40 #27282cff", Draw());
    }

    [Fact]
    public void AnEmptyBarDrawsNothing()
    {
        // A fill amount of zero leaves no width, so the call is dropped rather than recorded as an
        // empty fill.
        _root.Add(new Image("bar") { Rect = new RectF(100, 10, 800, 40), FillAmount = 0f });
        Assert.Equal(["clip 0,0,1080,1920", "unclip"], Draw());
    }

    [Fact]
    public void ScrollViewsClipTheirContentAndNestedClipsIntersect()
    {
        var outer = _root.Add(new ScrollView("outer") { Rect = new RectF(0, 100, 500, 300) });
        // The height comes before the offset because the offset is clamped to what the content
        // allows.
        outer.ContentHeight = 1000;
        outer.ScrollOffset = 50;
        // On screen inner starts at y 100 + 250 - 50 = 300 and would reach 500, but outer ends at
        // 400, so the pushed clip is only 100 high. The clip is already intersected when it
        // reaches the renderer.
        var inner = outer.Content.Add(new ScrollView("inner") { Rect = new RectF(100, 250, 200, 200) });
        inner.Content.Add(new Panel("cell") { Rect = new RectF(0, 0, 200, 50), Background = Color.Black });
        Assert.Equal(
        [
            "clip 0,0,1080,1920",
            "clip 0,100,500,300",
            "clip 100,300,200,100",
            "fill 100,300,200,50 #000000ff",
            "unclip",
            "unclip",
            "unclip",
        ], Draw());
    }

    [Fact]
    public void ButtonsFillWithTheColourOfTheirState()
    {
        var button = _root.Add(new Button("b") { Rect = new RectF(0, 0, 100, 50) });
        // A transparent caption draws nothing, which leaves the button's fill as its only possible
        // call.
        button.Caption.Color = Color.Transparent;
        _root.PointerMove(10, 10);
        Assert.Contains($"fill 0,0,100,50 {button.Colors.Hover}", Draw());
        _root.PointerDown(10, 10);
        Assert.Contains($"fill 0,0,100,50 {button.Colors.Pressed}", Draw());
        // The button is still pressed here, yet without state colours it has no fill to draw.
        button.Colors = StateColors.None;
        Assert.Equal(["clip 0,0,1080,1920", "unclip"], Draw());
    }

    [Fact]
    public void TheCaretIsDrawnOverTheFieldsTextOnlyWhileVisible()
    {
        var field = _root.Add(new InputField("f") { Rect = new RectF(0, 0, 400, 60) });
        field.Text = "ab";
        field.TextLabel.FontSize = 20;
        // This colour is the caret's, so its absence shows that an unfocused field has no caret.
        Assert.DoesNotContain(Draw(), c => c.Contains("#e7e9eeff", StringComparison.Ordinal));
        _root.SetFocus(field);
        var calls = Draw();
        // The last call is the closing unclip, so the caret is the one before it. The text starts
        // at x 12 and its two characters are 10 wide each at size 20, which puts the caret at 32.
        Assert.Equal("fill 32,15,2,30 #e7e9eeff", calls[^2]);
        Assert.True(calls.IndexOf("text 'ab' 12,15 20 #ffffffff") < calls.Count - 2);
    }

    [Fact]
    public void SliderAndToggleDrawTheirParts()
    {
        _root.Add(new Slider("s") { Rect = new RectF(0, 0, 400, 30), Value = 0.25 });
        var toggle = _root.Add(new Toggle("t") { Rect = new RectF(0, 100, 200, 40), IsOn = true });
        toggle.Caption.Color = Color.Transparent;
        var calls = Draw();
        // The handle is centred on the value: 400 * 0.25 = 100, less half its width of 18, gives
        // 91. The toggle's box is a square as high as the row, with the tick set in by 10 on each
        // side. Skip and SkipLast drop the canvas clip and unclip.
        Assert.Equal(
        [
            "fill 0,10,400,10 #3c3e46ff", // track
            "fill 0,10,100,10 #d7d403ff", // filled part
            "fill 91,0,18,30 #d2d4daff", // handle
            "fill 0,100,40,40 #3a3c44ff", // box
            "fill 10,110,20,20 #d7d403ff", // tick
        ], calls.Skip(1).SkipLast(1));
    }

    [Fact]
    public void QuadsAreBuiltWhenDirtyAndDrawnWithYUpFromTheBottomLeft()
    {
        var builds = 0;
        var chart = _root.Add(new QuadCanvas("chart") { Rect = new RectF(100, 200, 300, 100) });
        // The callback only adds to the list, while the canvas decides when to call it and empties
        // the list beforehand.
        chart.Rebuild = (_, quads) =>
        {
            builds++;
            quads.Add(new Quad(new(0, 0), new(10, 0), new(10, 20), new(0, 20), Color.White));
        };
        Draw();
        Draw();
        Assert.Equal(1, builds);
        // The chart's bottom edge is at y 200 + 100 = 300, so the quad point (10, 20) lands at
        // (110, 280). Each quad becomes two triangles, corners 0, 1, 2 and 0, 2, 3. Both frames
        // added vertices, and the first six belong to the first frame.
        Assert.Equal(
            [new Vector2F(100, 300), new Vector2F(110, 300), new Vector2F(110, 280), new Vector2F(100, 300), new Vector2F(110, 280), new Vector2F(100, 280)],
            _out.Vertices.Take(6).Select(v => v.Position));
        // Marking only sets the flag; the rebuild waits for EnsureBuilt or the next draw. A single
        // quad afterwards shows that the old ones were replaced, not added to.
        chart.MarkDirty();
        Assert.True(chart.IsDirty);
        chart.EnsureBuilt();
        Assert.Equal(2, builds);
        Assert.Single(chart.Quads);
    }
}
