namespace Korvel.Engine.Tests.Scenes;

public sealed class LiveSetTests
{
    [Theory]
    [InlineData(2)] // Half of them come and go.
    [InlineData(7)] // A seventh of them: the list is full with few gaps.
    public void A_set_whose_members_come_and_go_keeps_its_order_and_its_room(int every)
    {
        var set = new LiveSet<string>();
        var items = Enumerable.Range(0, 1000).Select(i => $"item {i}").ToArray();
        foreach (var item in items)
            set.Add(item);

        // Some leave and come back, over and over, as effects do that are handed out and put away.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            for (var i = round % every; i < items.Length; i += every)
                set.Remove(items[i]);
            for (var i = round % every; i < items.Length; i += every)
                set.Add(items[i]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var walked = new List<string>();
        foreach (var item in set)
            walked.Add(item);
        // Those that came back last walk last; each group keeps the order in which it came.
        int LastRound(int index) => Enumerable.Range(0, 20).Last(round => round % every == index % every);
        Assert.Equal(
            items.Select((item, i) => (item, i)).OrderBy(pair => LastRound(pair.i)).Select(p => p.item),
            walked
        );
    }

    [Fact]
    public void A_walk_skips_who_left_and_does_not_reach_who_came_after_it_began()
    {
        var set = new LiveSet<string>();
        set.Add("a");
        set.Add("b");
        set.Add("c");
        var walked = new List<string>();
        foreach (var item in set)
        {
            walked.Add(item);
            if (item == "a")
            {
                set.Remove("b");
                set.Add("d");
            }
        }
        Assert.Equal(["a", "c"], walked);
        Assert.True(set.Contains("d"));
    }

    [Fact]
    public void A_walk_looks_ahead_within_what_it_will_reach_and_finds_nothing_in_a_gap_or_past_the_end()
    {
        var set = new LiveSet<string>();
        foreach (var item in (string[])["a", "b", "c", "d", "e", "f", "g", "h"])
            set.Add(item);
        set.Remove("c");
        var walk = set.GetEnumerator();
        walk.MoveNext();
        walk.MoveNext();
        set.Add("i");

        Assert.Equal(
            ["b", null, "d", "e", "f", "g", "h", null],
            Enumerable.Range(0, 8).Select(places => walk.Ahead(places))
        );
        walk.Dispose();
    }
}
