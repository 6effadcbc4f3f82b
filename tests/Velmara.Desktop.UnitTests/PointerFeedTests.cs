using Microsoft.Xna.Framework.Input;
using Velmara.Widgets;

namespace Velmara.Desktop.UnitTests;

/// <summary>
/// Clicks, drags and the wheel as the widget tree receives them from the mouse, frame by frame, in a
/// letterboxed window (1080 × 960: the canvas at half size, 270 pixels in from the left).
/// </summary>
public class PointerFeedTests
{
    private static readonly ScreenTransform Letterbox = ScreenTransform.For(1080, 960);
    private readonly UiRoot _root = new();
    private readonly ScrollView _list;
    private readonly Dictionary<string, int> _clicks = new() { ["a"] = 0, ["b"] = 0, ["row"] = 0 };
    private readonly FakeButtons _buttons = new();

    public PointerFeedTests()
    {
        Track(_root.Add(new Button("a") { Rect = new RectF(0, 0, 400, 200) }));
        Track(_root.Add(new Button("b") { Rect = new RectF(600, 0, 400, 200) }));
        _list = _root.Add(new ScrollView("list") { Rect = new RectF(0, 1000, 1080, 600) });
        _list.ContentHeight = 2000;
        Track(_list.Content.Add(new Button("row") { Rect = new RectF(0, 200, 1080, 200) }));
    }

    // Each frame is separated by "|": the button edges that arrived in it ("d" down, "u" up, then
    // the place), then "@" and where the pointer is when the frame polls it. Places: a, b, row,
    // n (over nothing), t (high in the list, where a drag from the row ends).
    [Theory]
    [InlineData("da ua @n", 1, 0, 0)]              // a quick click inside one frame, the pointer gone by its end
    [InlineData("da ua db ub @n", 1, 1, 0)]        // two clicks in one frame, each where it happened
    [InlineData("da ua da ua @a", 2, 0, 0)]
    [InlineData("da @a | ua @a", 1, 0, 0)]         // a press held over two frames
    [InlineData("da @a | @a | @a | ua @n", 1, 0, 0)]
    [InlineData("da ub @b", 0, 0, 0)]              // pressed on one button, released on another
    [InlineData("da @a | @b | ub @b", 0, 0, 0)]
    [InlineData("ua @a", 0, 0, 0)]                 // a release whose press came before the game listened
    [InlineData("da da ua @a", 1, 0, 0)]           // a repeated press changes nothing
    public void ButtonEdgesFromTheQueueClickWhereTheyHappened(string frames, int a, int b, int row)
    {
        Play(new PointerFeed(_root, _buttons, 0), frames);
        Assert.Equal((a, b, row), (_clicks["a"], _clicks["b"], _clicks["row"]));
    }

    [Theory]
    [InlineData("drow @row | @t | ut @t")]
    [InlineData("drow ut @t")] // the whole drag inside one frame
    public void ADragInAListScrollsItInsteadOfClickingTheRow(string frames)
    {
        Play(new PointerFeed(_root, _buttons, 0), frames);
        Assert.Equal(0, _clicks["row"]);
        Assert.Equal(250f, _list.ScrollOffset, 0.01f);
        Assert.False(_list.IsDragging);
    }

    // Without SDL the button is read once a frame: "P" held, "R" released, then the place.
    [Theory]
    [InlineData("Pa | Ra", 1, 0)]
    [InlineData("Pa | Pa | Ra", 1, 0)]
    [InlineData("Pa | Pb | Rb", 0, 0)]
    [InlineData("Pa | Ra | Pb | Rb", 1, 1)]
    public void WithoutAQueueThePolledButtonClicks(string frames, int a, int b)
    {
        var feed = new PointerFeed(_root, null, 0);
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
            feed.Update(Polled(frame[1..], frame[0] == 'P'), Letterbox);
        Assert.Equal((a, b), (_clicks["a"], _clicks["b"]));
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointer()
    {
        var feed = new PointerFeed(_root, _buttons, wheel: 360);
        feed.Update(Polled("row", false, wheel: 360), Letterbox);
        Assert.Equal(0f, _list.ScrollOffset);
        feed.Update(Polled("row", false, wheel: 120), Letterbox);
        Assert.Equal(2 * _list.WheelStep, _list.ScrollOffset, 0.01f);
    }

    private void Play(PointerFeed feed, string frames)
    {
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
        {
            var parts = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (var edge in parts.Where(p => p[0] != '@'))
            {
                var (x, y) = Window(edge[1..]);
                _buttons.Pending.Add(new MouseButtonEdge(edge[0] == 'd', x, y));
            }
            // The polled button is left released on purpose: with a queue only the queue counts.
            feed.Update(Polled(parts.Single(p => p[0] == '@')[1..], false), Letterbox);
        }
    }

    private static MouseState Polled(string place, bool held, int wheel = 0)
    {
        var (x, y) = Window(place);
        var left = held ? ButtonState.Pressed : ButtonState.Released;
        return new MouseState(x, y, wheel, left, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
    }

    // The window pixel over a place on the canvas.
    private static (int X, int Y) Window(string place)
    {
        var (cx, cy) = place switch
        {
            "a" => (200f, 100f),
            "b" => (800f, 100f),
            "row" => (540f, 1300f),
            "t" => (540f, 1050f),
            _ => (540f, 600f),
        };
        var p = Letterbox.ToScreen(cx, cy);
        return ((int)p.X, (int)p.Y);
    }

    private void Track(Button button) => button.Clicked += b => _clicks[b.Name]++;

    private sealed class FakeButtons : IMouseButtonSource
    {
        public List<MouseButtonEdge> Pending { get; } = new();

        public void DrainInto(List<MouseButtonEdge> edges)
        {
            edges.AddRange(Pending);
            Pending.Clear();
        }
    }
}
