namespace Korvel.Engine.Tests.Scenes;

public sealed class LiveSetTests
{
    [Fact]
    public void A_set_whose_members_come_and_go_keeps_its_order_and_its_room()
    {
        var set = new LiveSet<string>();
        var items = Enumerable.Range(0, 1000).Select(i => $"item {i}").ToArray();
        foreach (var item in items)
            set.Add(item);

        // Half leave and come back, over and over, as effects do that are handed out and put away.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            for (var i = round % 2; i < items.Length; i += 2)
                set.Remove(items[i]);
            for (var i = round % 2; i < items.Length; i += 2)
                set.Add(items[i]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var walked = new List<string>();
        foreach (var item in set)
            walked.Add(item);
        Assert.Equal(items.Length, walked.Count);
        Assert.Equal(items.Where((_, i) => i % 2 == 0), walked.Take(items.Length / 2));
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
}
