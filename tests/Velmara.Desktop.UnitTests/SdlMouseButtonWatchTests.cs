/*
 * Adds button edges straight to SdlMouseButtonWatch and reads them back through DrainInto,
 * checking order, the MaxPending cap and adds made from a second thread. The tests count on
 * DrainInto appending to the list it is given and emptying the queue.
 */
namespace Velmara.Desktop.UnitTests;

/// <summary>The queue the SDL watch fills between frames (no SDL needed: edges are added directly).</summary>
public class SdlMouseButtonWatchTests
{
    [Fact]
    public void EdgesComeOutOnceInTheOrderTheyArrived()
    {
        var watch = new SdlMouseButtonWatch();
        watch.Add(new MouseButtonEdge(true, 1, 2));
        watch.Add(new MouseButtonEdge(false, 3, 4));
        var edges = new List<MouseButtonEdge>();
        watch.DrainInto(edges);
        Assert.Equal(new[] { new MouseButtonEdge(true, 1, 2), new MouseButtonEdge(false, 3, 4) }, edges);
        // Emptied by hand because draining appends; whatever shows up afterwards would have been
        // delivered twice.
        edges.Clear();
        watch.DrainInto(edges);
        Assert.Empty(edges);
    }

    [Fact]
    public void AQueueNobodyDrainsStopsGrowingButKeepsTheOldestEdges()
    {
        var watch = new SdlMouseButtonWatch();
        // X holds the index, so the 50 adds past the cap must be the missing ones.
        for (int i = 0; i < SdlMouseButtonWatch.MaxPending + 50; i++) watch.Add(new MouseButtonEdge(i % 2 == 0, i, 0));
        var edges = new List<MouseButtonEdge>();
        watch.DrainInto(edges);
        Assert.Equal(Enumerable.Range(0, SdlMouseButtonWatch.MaxPending), edges.Select(e => e.X));
    }

    [Fact]
    public void EdgesAddedFromAnotherThreadWhileTheFrameDrainsAreAllKept()
    {
        var watch = new SdlMouseButtonWatch();
        var seen = new List<MouseButtonEdge>();
        var adder = Task.Run(() =>
        {
            for (int i = 0; i < 200; i++) watch.Add(new MouseButtonEdge(true, i, 0));
        });
        while (!adder.IsCompleted) watch.DrainInto(seen);
        // Edges added after the loop's last drain are still queued when the task ends.
        watch.DrainInto(seen);
        Assert.Equal(Enumerable.Range(0, 200), seen.Select(e => e.X));
    }
}
