/*
 * Checks that a parent's list of children keeps its order and its indices while children leave,
 * join and change places. The first test fills a pool with CountingTransform children and shows
 * that taking some out calls Equals on none of them. The second makes random moves on real objects
 * and on a plain list, and compares the two as it goes and at the end.
 */
namespace Korvel.Engine.Tests.Scenes;

public class ChildrenTests : EngineTest
{
    [Fact]
    public void Taking_children_out_of_a_crowded_parent_keeps_the_order_and_asks_no_sibling_whether_it_is_the_one()
    {
        var pool = new SceneObject("Pool").Spawn();
        var parked = new List<SceneObject>();
        for (var i = 0; i < 300; i++)
        {
            var child = new SceneObject($"Parked {i}", new CountingTransform()).Spawn();
            child.Transform.SetParent(pool.Transform);
            parked.Add(child);
        }
        // The counter is static and filling the pool may have raised it, so it starts from zero
        // here.
        CountingTransform.Asked = 0;

        parked[0].Transform.SetParent(null);
        parked[150].Transform.SetParent(null);
        parked[299].Transform.SetParent(null);
        parked[10].Transform.SiblingIndex = 0;

        Assert.Equal(0, CountingTransform.Asked);
        Assert.Equal(297, pool.Transform.ChildCount);
        Assert.Equal(0, parked[10].Transform.SiblingIndex);
        Assert.Equal(
            ["Parked 10", "Parked 1", "Parked 2"],
            pool.Transform.Children.Take(3).Select(child => child.SceneObject.Name)
        );
        // Places 1 to 9 hold Parked 1 to 9 and places 10 to 148 hold Parked 11 to 149; with 150
        // gone, 151 comes next.
        Assert.Equal("Parked 151", pool.Transform.Children[149].SceneObject.Name);
        Assert.Equal("Parked 298", pool.Transform.Children[^1].SceneObject.Name);
    }

    [Fact]
    public void Children_that_leave_join_and_change_places_in_any_order_keep_the_parent_list_in_step()
    {
        var folder = new SceneObject("Folder").Spawn();
        var other = new SceneObject("Other").Spawn();
        var all = Enumerable.Range(0, 60).Select(i => new SceneObject($"Child {i}").Spawn()).ToList();
        var expected = new List<SceneObject>();
        // A fixed seed repeats the same steps on each run, so a failure can be followed again.
        var random = new Random(7);
        for (var step = 0; step < 2000; step++)
        {
            var child = all[random.Next(all.Count)];
            var inFolder = child.Transform.Parent == folder.Transform;
            switch (random.Next(3))
            {
                case 0 when inFolder:
                    child.Transform.SetParent(other.Transform);
                    expected.Remove(child);
                    break;
                case 1 when inFolder:
                    var index = random.Next(expected.Count);
                    child.Transform.SiblingIndex = index;
                    expected.Remove(child);
                    // The index was drawn before the removal but names the final place, so the
                    // highest one puts the child last.
                    expected.Insert(index, child);
                    break;
                default:
                    // A draw of 0 or 1 also lands here for a child outside the folder and brings
                    // it in.
                    if (inFolder)
                        continue;
                    child.Transform.SetParent(folder.Transform);
                    expected.Add(child);
                    break;
            }
            if (expected.Contains(child))
                Assert.Equal(expected.IndexOf(child), child.Transform.SiblingIndex);
        }

        Assert.Equal(expected, folder.Transform.Children.Select(child => child.SceneObject));
        // A child that had never been in the folder would have no parent, so this holds only if
        // the steps have reached all 60.
        Assert.Equal(all.Count - expected.Count, other.Transform.ChildCount);
    }

    /// <summary>A transform that counts how often anything asks it whether it equals another.</summary>
    private sealed class CountingTransform : SceneTransform
    {
        public static int Asked;

        public override bool Equals(object? obj)
        {
            Asked++;
            return base.Equals(obj);
        }

        public override int GetHashCode() => base.GetHashCode();
    }
}
