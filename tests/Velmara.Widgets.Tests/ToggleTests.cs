/*
 * Checks a toggle alone and in a group: which changes raise ValueChanged, how a group keeps a
 * single member on, and where the caption sits. Group tests work on toggles without a root, as the
 * group acts as soon as a member changes or joins.
 */
namespace Velmara.Widgets.Tests;

public class ToggleTests
{
    [Fact]
    public void TappingFlipsTheValueAndNotifies()
    {
        var root = new UiRoot();
        var toggle = root.Add(new Toggle("music", "音乐") { Rect = new RectF(0, 0, 300, 60) });
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        // The tap turns it on and Click turns it off, giving the two events; the last silent
        // change shows only in IsOn.
        root.PointerDown(10, 10);
        root.PointerUp(10, 10);
        toggle.Click();
        toggle.IsOn = false; // already off: no event
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AGroupKeepsExactlyOneOn()
    {
        var group = new ToggleGroup();
        var toggles = Enumerable.Range(0, 3).Select(i => new Toggle($"tab{i}") { Group = group }).ToArray();
        var events = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The loop variable is shared by all the handlers, so without a copy each would report
            // 3.
            var n = i;
            toggles[i].ValueChanged += on => events.Add($"{n}:{on}");
        }
        toggles[0].IsOn = true;
        toggles[2].Click();
        toggles[2].Click(); // the one that is on stays on
        Assert.Same(toggles[2], group.ActiveToggle);
        // The old toggle goes off before the new one reports on, and the repeated click adds no
        // event.
        Assert.Equal(["0:True", "0:False", "2:True"], events);

        group.AllowSwitchOff = true;
        toggles[2].Click();
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void JoiningAGroupWhileOnTurnsTheOthersOff()
    {
        var group = new ToggleGroup();
        var a = new Toggle { Group = group, IsOn = true };
        var b = new Toggle { IsOn = true };
        // The newcomer wins: b is already on when it joins, so a goes off. Toggles keeps the order
        // of joining.
        b.Group = group;
        Assert.False(a.IsOn);
        Assert.Equal([a, b], group.Toggles);
    }

    [Fact]
    public void TheCaptionSitsBesideTheBoxOrFillsATab()
    {
        var toggle = new Toggle("t", "自动") { Rect = new RectF(0, 0, 300, 60) };
        // The box is as wide as the row is high, 60, and a gap of 12 follows, so the caption
        // starts at 72 and keeps 300 - 72 = 228.
        Assert.Equal(new RectF(72, 0, 228, 60), toggle.Caption.Rect);
        toggle.ShowBox = false;
        Assert.Equal(new RectF(0, 0, 300, 60), toggle.Caption.Rect);
    }
}
