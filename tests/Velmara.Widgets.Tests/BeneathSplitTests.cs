namespace Velmara.Widgets.Tests;

// A renderer may keep what lies beneath a dialog drawn and reuse it; the walk tells it where that part
// ends. Split wrongly, a kept picture would hold part of the front screen (stale buttons) or the screen
// being played would be kept (its idle frames a copy).
public class BeneathSplitTests
{
    private static readonly Color Dim = new(0, 0, 0, 170);
    private readonly UiRoot _root = new(1080, 1920);
    private readonly RecordingRenderer _out = new() { LogsBeneath = true };

    private List<string> Draw()
    {
        _out.Calls.Clear();
        WidgetRenderer.Draw(_root, _out, FixedWidthMeasurer.Instance);
        return _out.Calls;
    }

    private Panel Hospital()
    {
        var hospital = _root.Add(new Panel("hospital") { FillParent = true, Background = new Color(31, 31, 35) });
        hospital.Add(new Label("name", "仁心") { Rect = new RectF(0, 0, 200, 40), FontSize = 20 });
        return hospital;
    }

    private Panel Dialog(Color? veil)
    {
        var dialog = _root.Add(new Panel("dialog") { FillParent = true });
        if (veil is { } v) dialog.Add(new Panel("backdrop") { FillParent = true, Background = v });
        dialog.Add(new Panel("box") { Rect = new RectF(100, 700, 880, 500), Background = new Color(39, 40, 44) });
        return dialog;
    }

    [Fact]
    public void BeneathADialogEndsRightAfterItsVeilAndTheBoxIsDrawnInFront()
    {
        Hospital();
        Dialog(Dim);
        Assert.Equal(
        [
            "clip 0,0,1080,1920",
            "beneath",
            "fill 0,0,1080,1920 #1f1f23ff",
            "text '仁心' 0,0 20 #ffffffff",
            "fill 0,0,1080,1920 #000000aa",
            "front",
            "fill 100,700,880,500 #27282cff",
            "unclip",
        ], Draw());
    }

    public static TheoryData<string> Unsplit => new() { "no veil", "opaque veil", "message line alone", "only screen" };

    [Theory]
    [MemberData(nameof(Unsplit))]
    public void NothingIsKeptWithoutAVeiledScreenInFrontOfAnother(string stack)
    {
        if (stack != "only screen") Hospital();
        switch (stack)
        {
            case "no veil": Dialog(null); break;
            case "opaque veil": Dialog(new Color(8, 8, 12)); break;
            case "message line alone":
                // The hospital being played, with a screen over it that veils nothing.
                _root.Add(new Panel("tooltip") { FillParent = true }).Add(new Label("tip", "提示") { Rect = new RectF(0, 1800, 200, 40) });
                break;
            case "only screen": Dialog(Dim); break;
        }
        var calls = Draw();
        Assert.DoesNotContain("beneath", calls);
        Assert.DoesNotContain("front", calls);
    }

    [Fact]
    public void AScreenInFrontOfTheDialogIsDrawnLiveAfterIt()
    {
        Hospital();
        Dialog(Dim);
        _root.Add(new Panel("tooltip") { FillParent = true }).Add(new Label("tip", "提示") { Rect = new RectF(0, 1800, 200, 40), FontSize = 20 });
        var calls = Draw();
        Assert.Equal(["fill 0,0,1080,1920 #000000aa", "front", "fill 100,700,880,500 #27282cff", "text '提示' 0,1800 20 #ffffffff"],
            calls.Skip(calls.IndexOf("front") - 1).Take(4));
    }

    [Fact]
    public void AFadingDialogStillSplitsAfterItsFadedVeil()
    {
        Hospital();
        Dialog(Dim).Opacity = 0.5f;
        var calls = Draw();
        int front = calls.IndexOf("front");
        Assert.True(front > 0);
        // The veil drawn at half its alpha is the last draw beneath; the box is in front.
        Assert.Equal("fill 0,0,1080,1920 #00000055", calls[front - 1]);
        Assert.StartsWith("fill 100,700,880,500", calls[front + 1]);
    }
}
