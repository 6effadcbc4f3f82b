/*
 * Checks how a Button arranges its caption and a second label, the counter, under each
 * CaptionLayout. TwoPartButton builds the button and draws it once, and the tests then read the
 * resulting rectangles, which are relative to the button. With the fixed-width font the caption is
 * 80 by 60 and "(0/25)" is 60 by 30.
 */
namespace Velmara.Widgets.Tests;

public class CaptionLayoutTests
{
    private readonly UiRoot _root = new(1080, 1920);

    private Button TwoPartButton(CaptionLayout layout, string counter)
    {
        var b = _root.Add(new Button("b", "招聘") { Rect = new RectF(100, 100, 240, 120), CaptionLayout = layout });
        b.Caption.FontSize = 40;
        b.Add(new Label("num", counter) { FontSize = 20, Rect = new RectF(0, 80, 240, 30) });
        // The drawing output is thrown away; the draw is needed because it moves the labels to
        // their places.
        WidgetRenderer.Draw(_root, new RecordingRenderer(), FixedWidthMeasurer.Instance);
        return b;
    }

    [Fact]
    public void AColumnStacksTheCaptionOverItsCounterAsOneCentredBlock()
    {
        var b = TwoPartButton(CaptionLayout.Column, "(0/25)");
        var caption = b.Caption.Rect;
        var num = b.Find("num")!.Rect;
        // 60 + 4 + 30 = 94 high in a button of 120: 13 above, 13 below.
        Assert.Equal(13f, caption.Y, 3);
        Assert.Equal(60f, caption.Height, 3);
        Assert.Equal(77f, num.Y, 3);
        Assert.Equal(120f - 13f, num.Bottom, 3);
    }

    [Fact]
    public void AColumnCentresTheCaptionAloneWhileTheCounterIsEmpty()
    {
        // An empty counter takes neither height nor gap: (120 - 60) / 2 = 30.
        var b = TwoPartButton(CaptionLayout.Column, "");
        Assert.Equal(30f, b.Caption.Rect.Y, 3);
    }

    [Fact]
    public void ARowSetsTheCaptionAndItsCounterSideBySideInTheMiddle()
    {
        var b = TwoPartButton(CaptionLayout.Row, "(0/25)");
        var caption = b.Caption.Rect;
        var num = b.Find("num")!.Rect;
        // 80 + 8 + 60 = 148 wide in 240: 46 each side.
        Assert.Equal(46f, caption.X, 3);
        Assert.Equal(caption.X + 80f + 8f, num.X, 3);
        // Adds the text width of 60 by hand, so the check does not rely on the width of the
        // label's rectangle.
        Assert.Equal(240f - 46f, num.X + 60f, 3);
    }

    [Fact]
    public void LabelsKeepTheirPlaceUnlessAsked()
    {
        var b = TwoPartButton(CaptionLayout.AsPlaced, "(0/25)");
        Assert.Equal(new RectF(0, 80, 240, 30), b.Find("num")!.Rect);
        Assert.True(b.Caption.FillParent);
    }
}
