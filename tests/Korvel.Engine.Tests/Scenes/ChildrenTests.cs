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
        Assert.Equal("Parked 151", pool.Transform.Children[149].SceneObject.Name);
        Assert.Equal("Parked 298", pool.Transform.Children[^1].SceneObject.Name);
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
