/*
 * Checks which component a SingletonBehaviour type reports through its static Instance. The tests
 * spawn scene objects carrying the private Quartermaster, advance the engine with Step, then
 * compare Instance with the component that should hold the place. They cover duplicates, lookups
 * before creation, inactive and destroyed holders, a relaunch and a scene load.
 */
using Korvel.Core.Singletons;

namespace Korvel.Tests.Core.Singletons;

public class SingletonBehaviourTests : EngineTest
{
    [Fact]
    public void The_first_instance_wins_and_a_later_one_loses_only_its_component()
    {
        var first = new SceneObject("First").Spawn().Add<Quartermaster>();
        var second = new SceneObject("Second").Spawn().Add<Quartermaster>();
        Step();

        Assert.Same(first, Quartermaster.Instance);
        Assert.True(second.IsDestroyed);
        // Just the losing component goes; its object may carry others and must survive.
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Null(second.SceneObject.Get<Quartermaster>());
    }

    [Fact]
    public void Instance_is_found_on_demand_and_looked_for_again_once_destroyed()
    {
        Assert.Null(Quartermaster.Instance);

        var dormant = new SceneObject("Dormant");
        // Deactivated before it is spawned, so the lookup must pass over a component that exists
        // but is not active.
        dormant.SetActive(false);
        dormant.Add<Quartermaster>();
        dormant.Spawn();
        Assert.Null(Quartermaster.Instance);

        var first = new SceneObject("First").Spawn().Add<Quartermaster>();
        Assert.Same(first, Quartermaster.Instance);

        first.SceneObject.Destroy();
        // Destruction is followed by a Step before the lookup, which then finds nothing, since the
        // other candidate is still inactive.
        Step();
        Assert.Null(Quartermaster.Instance);

        dormant.SetActive(true);
        Assert.Same(dormant.Get<Quartermaster>(), Quartermaster.Instance);
    }

    [Fact]
    public void An_instance_that_a_lookup_recorded_before_its_creation_keeps_its_place()
    {
        var root = new SceneObject("Base");
        var asker = root.Add<Asker>();
        // The manager sits on a child, so the asker on the root looks it up first. Its later
        // creation must not mistake the recorded instance, itself, for a rival.
        var manager = root.AddChild(new SceneObject("Office")).Add<Quartermaster>();

        root.Spawn();
        Step();

        Assert.Same(manager, asker.Found);
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, Quartermaster.Instance);
    }

    [Fact]
    public void A_relaunch_forgets_the_instance_of_the_run_before()
    {
        var first = new SceneObject("First").Spawn().Add<Quartermaster>();
        Assert.Same(first, Quartermaster.Instance);

        Relaunch();

        // A stale static reference would show here, or would make the next manager lose as a
        // duplicate.
        Assert.Null(Quartermaster.Instance);
        var next = new SceneObject("Next").Spawn().Add<Quartermaster>();
        Step();
        Assert.False(next.IsDestroyed);
        Assert.Same(next, Quartermaster.Instance);
    }

    [Fact]
    public void An_object_kept_across_loads_keeps_its_manager()
    {
        AssetCatalog.RegisterScene("Town", () => [new SceneObject("House")]);
        var keeper = new SceneObject("Keeper");
        keeper.Add<DontDestroyOnLoad>();
        var manager = keeper.Add<Quartermaster>();
        // The control: its destruction proves that the load really cleared the scene.
        var loose = new SceneObject("Loose").Spawn();
        keeper.Spawn();

        Stage.LoadNow("Town");

        Assert.True(loose.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(manager, Quartermaster.Instance);
    }

    private sealed class Quartermaster : SingletonBehaviour<Quartermaster>;

    /// <summary>Asks for the manager while its own object comes to life, before the manager's creation has run.</summary>
    private sealed class Asker : SceneComponent
    {
        public Quartermaster? Found { get; private set; }

        protected override void OnCreated() => Found = Quartermaster.Instance;
    }
}
