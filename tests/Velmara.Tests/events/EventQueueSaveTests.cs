/*
 * Pins the text that GameEventManager.Save writes and what Open accepts back. The writing tests
 * compare whole strings, blanks and line breaks included, because an XML comparison would overlook
 * them. The round trip then feeds Save's text to Open in a second manager and compares the two
 * queues event by event. Reading has two kinds of failure: a number that names no event is logged
 * and skipped, while a missing or non-integer attribute throws SaveFormatException.
 */
using System.Xml.Linq;
using Velmara.Events;
using Velmara.Save;

namespace Velmara.Tests.Events;

/// <summary>The queue's saved form: exact text, round trip and what reading skips or refuses.</summary>
public class EventQueueSaveTests
{
    [Fact]
    public void EmptyQueueIsWrittenWithTwoLineBreaks()
    {
        using var g = TestGame.NewGame();
        // With no events only the frame is left: the opening line ends in a blank and a break, and
        // the closing tag brings its own leading break, hence two in a row.
        Assert.Equal("<gameeventlist> \n\n</gameeventlist>", new GameEventManager(g.Data).Save());
    }

    [Fact]
    public void EachEventIsOneElementWithTwoBlanksBeforeTheCloseAndOneAfter()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        queue.AddGameEvent(new PayoffEvent(30));
        queue.AddGameEvent(new NextDayEvent(7) { StepDay = 2, EndDay = 9 });

        Assert.Equal(
            "<gameeventlist> \n" +
            "\n<event type=\"1\" beginday=\"30\" endday=\"30\" stepday=\"0\"  /> " +
            "\n<event type=\"3\" beginday=\"7\" endday=\"9\" stepday=\"2\"  /> " +
            "\n</gameeventlist>",
            queue.Save());
    }

    [Fact]
    public void SaveAndOpenKeepOrderTypesAndDays()
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        // Enum.GetValues returns ascending values, so reversing them gives a descending queue; a
        // reader that sorted by type number would fail the order check.
        var types = Enum.GetValues<GameEventType>().Where(t => t != GameEventType.event_null).Reverse().ToList();
        int i = 0;
        foreach (var t in types)
        {
            var e = GameEventManager.CreateEvent(t)!;
            e.BeginDay = 100 + 7 * i;
            // The three numbers vary on different cycles so that mixed-up attributes show: for i =
            // 5 the event gets BeginDay 135, EndDay 137 and StepDay 1.
            e.EndDay = e.BeginDay + i % 3;
            e.StepDay = i % 4;
            if (i == 2) e.Stop(); // the done flag is not written
            queue.AddGameEvent(e);
            i++;
        }

        var back = new GameEventManager(g.Data);
        back.AddGameEvent(new PauseEvent(1)); // replaced, not appended to
        back.Open(XElement.Parse(queue.Save()));

        // The expected side has a literal false where the other reads IsDone, because the third
        // event was stopped before saving and must come back as not done.
        Assert.Equal(
            queue.Events.Select(e => (e.GetType(), e.EventType, e.Priority, e.BeginDay, e.EndDay, e.StepDay, false)),
            back.Events.Select(e => (e.GetType(), e.EventType, e.Priority, e.BeginDay, e.EndDay, e.StepDay, e.IsDone)));
        Assert.IsType<ZpZhuShouEvent>(back.Events.Single(e => e.EventType == GameEventType.event_zpzhushou));
        Assert.Equal(queue.Save(), back.Save());
    }

    [Fact]
    public void ReadingSkipsUnknownTypesAndLogsEach()
    {
        using var g = TestGame.NewGame();
        g.ExpectedErrors.Add("error event");
        var queue = new GameEventManager(g.Data);
        queue.Open(XElement.Parse(
            "<gameeventlist> \n" +
            "\n<event type=\"13\" beginday=\"30\" endday=\"30\" stepday=\"0\"  /> " +
            "\n<event type=\"0\" beginday=\"1\" endday=\"1\" stepday=\"0\"  /> " +
            "\n<event type=\"4\" beginday=\"5\" endday=\"6\" stepday=\"1\"  /> " +
            "\n<event type=\"99\" beginday=\"1\" endday=\"1\" stepday=\"0\"  /> " +
            "\n</gameeventlist>"));

        // The low event stays ahead of the medium one: reading keeps the order of the text and
        // leaves priority to the update.
        Assert.Equal(new[] { (GameEventType.event_zpzhushou, 30, 30, 0), (GameEventType.event_dailySettlement, 5, 6, 1) },
            queue.Events.Select(e => (e.EventType, e.BeginDay, e.EndDay, e.StepDay)));
        Assert.Equal(2, g.Logs.Errors.Count(l => l == "error event"));
    }

    /// <summary>
    /// The first four rows leave out one attribute in turn; the last three give a word, a fraction
    /// and an empty text where an integer is needed.
    /// </summary>
    [Theory]
    [InlineData("<event beginday=\"1\" endday=\"1\" stepday=\"0\" />")]
    [InlineData("<event type=\"1\" endday=\"1\" stepday=\"0\" />")]
    [InlineData("<event type=\"1\" beginday=\"1\" stepday=\"0\" />")]
    [InlineData("<event type=\"1\" beginday=\"1\" endday=\"1\" />")]
    [InlineData("<event type=\"one\" beginday=\"1\" endday=\"1\" stepday=\"0\" />")]
    [InlineData("<event type=\"1\" beginday=\"1.5\" endday=\"1\" stepday=\"0\" />")]
    [InlineData("<event type=\"1\" beginday=\"1\" endday=\"1\" stepday=\"\" />")]
    public void AMissingOrMalformedAttributeMakesTheQueueUnreadable(string element)
    {
        using var g = TestGame.NewGame();
        var queue = new GameEventManager(g.Data);
        Assert.Throws<SaveFormatException>(() => queue.Open(XElement.Parse("<gameeventlist>" + element + "</gameeventlist>")));
    }
}
