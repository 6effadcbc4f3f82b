/*
 * Checks how a slider settles its value: clamping to the range, rounding to whole numbers, and
 * raising ValueChanged only when the settled value differs. The last test reaches the same logic
 * through a root, turning pointer positions along the track into values.
 */
namespace Velmara.Widgets.Tests;

public class SliderTests
{
    [Theory]
    [InlineData(1, 199, false, 500, 199)]
    [InlineData(1, 199, false, -5, 1)]
    [InlineData(1, 199, false, 37.25, 37.25)]
    [InlineData(1, 199, true, 37.5, 38)]
    [InlineData(1, 199, true, 37.49, 37)]
    [InlineData(10, 0, false, 20, 10)] // a reversed range still clamps
    public void TheValueIsClampedAndOptionallyWhole(double min, double max, bool whole, double set, double expected)
    {
        // Initialisers run in written order, so the range and rounding are in place before Value
        // is set.
        var slider = new Slider { Min = min, Max = max, WholeNumbers = whole, Value = set };
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void ValueChangedFiresOnRealChangesOnly()
    {
        var slider = new Slider { Max = 100, WholeNumbers = true };
        var seen = new List<double>();
        slider.ValueChanged += seen.Add;
        slider.Value = 40;
        slider.Value = 40.2; // rounds to the same value
        slider.SetValueWithoutNotify(70);
        // The silent 70 is now out of range, so lowering Max moves the value to 50 and does
        // notify.
        slider.Max = 50; // pulls the value in
        Assert.Equal([40d, 50d], seen);
        Assert.Equal(50, slider.Value);
    }

    [Fact]
    public void SetRangeMovesBothEndsBeforeClampingOnce()
    {
        // Max comes first because the default range ends at 1, and a Value of 50 set before it
        // would be clamped.
        var slider = new Slider { Max = 199, Min = 1, Value = 50 };
        var seen = new List<double>();
        slider.ValueChanged += seen.Add;
        slider.SetRange(500, 1000); // setting Min alone first would have passed through 199
        slider.SetRange(1, 10, notify: false);
        Assert.Equal([500d], seen);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void PressingAndDraggingSetTheValueUnderThePointer()
    {
        var root = new UiRoot();
        var slider = root.Add(new Slider("num") { Rect = new RectF(100, 100, 400, 40), Min = 1, Max = 201, WholeNumbers = true });
        var seen = new List<double>();
        slider.ValueChanged += seen.Add;
        // x 200 is a quarter along the 400-wide track from 100, so the value is 1 + 0.25 * 200 =
        // 51. x 300 gives 101, and x 900 is past the end and clamps to 201.
        root.PointerDown(200, 120);
        root.PointerMove(300, 300); // dragging off the track still follows along it
        root.PointerMove(900, 300);
        root.PointerUp(900, 300);
        Assert.Equal([51d, 101d, 201d], seen);
        Assert.Equal(1f, slider.NormalizedValue);
    }
}
