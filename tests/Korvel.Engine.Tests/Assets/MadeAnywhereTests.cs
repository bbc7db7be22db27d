/*
 * Checks assets registered with RegisterMadeAnywhere, whose makers run off the main thread as soon
 * as a load is asked for. One test has the makers note their name and thread in a locked list,
 * polls it through Count without advancing a frame, and then collects the results. The other has a
 * maker throw and reads the error from the handle.
 */
namespace Korvel.Engine.Tests.Assets;

public class MadeAnywhereTests : EngineTest
{
    [Fact]
    public void Assets_that_may_be_made_anywhere_are_made_on_other_threads_once_each_as_soon_as_they_are_asked_for()
    {
        var makers = new List<(string Name, int Thread)>();
        foreach (var name in (string[])["Barn", "Mill", "Well"])
            AssetCatalog.RegisterMadeAnywhere(name, () =>
            {
                // Makers may run at the same time on several threads, which List does not support;
                // Count takes the same lock.
                lock (makers)
                    makers.Add((name, Environment.CurrentManagedThreadId));
                return new SceneObject(name);
            });

        var loads = new[] { "Barn", "Mill", "Well" }.Select(name => KeyedAssets.Load<SceneObject>(name)).ToList();
        var copy = KeyedAssets.Instantiate(new AssetReference("Barn"));
        // Made while the main thread goes on, without a frame or a wait for them.
        Assert.True(SpinWait.SpinUntil(() => Count(makers) == 3, TimeSpan.FromSeconds(10)));
        Assert.Equal(["Barn", "Mill", "Well"], loads.Select(load => load.WaitForCompletion()!.Name));
        Assert.Equal("Barn", copy.WaitForCompletion()!.Name);

        // Barn was asked for twice, by a load and by Instantiate, yet stands here once. The names
        // are sorted because the makers run in no fixed order.
        Assert.Equal(["Barn", "Mill", "Well"], makers.Select(maker => maker.Name).Order());
        Assert.DoesNotContain(makers, maker => maker.Thread == Environment.CurrentManagedThreadId);
    }

    private static int Count(List<(string, int)> makers)
    {
        lock (makers)
            return makers.Count;
    }

    [Fact]
    public void An_asset_that_fails_to_be_made_ahead_fails_its_load_with_its_own_error()
    {
        AssetCatalog.RegisterMadeAnywhere("Ruin", () => throw new InvalidDataException("no plan for the ruin"));

        var load = KeyedAssets.Load<SceneObject>("Ruin");

        // The wait returns null rather than throwing, and Error holds the maker's own exception
        // unwrapped.
        Assert.Null(load.WaitForCompletion());
        Assert.Equal("no plan for the ruin", Assert.IsType<InvalidDataException>(load.Error).Message);
        ExpectError("no plan for the ruin");
    }
}
