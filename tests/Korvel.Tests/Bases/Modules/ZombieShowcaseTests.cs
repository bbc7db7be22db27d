/*
 * Checks which body a showcase puts up for a station's tier, and which animation it picks for the
 * station's state. The constructor gives the base settings with three showcase entries; each test
 * then loads the module with two stations and ties a showcase to a station through Showcase. From
 * there the tests change the tier value, or bring in and dismiss a sergeant, and read the
 * showcase's answer.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Aiming;
using Korvel.Core.Skins;
using Korvel.Services.Sources;
using Korvel.Tests.Bases.Facilities;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Bases.Modules;

/// <summary>A zombie station whose showcase has three zombies, one per tier, each idling and showing off its own way.</summary>
public sealed class ZombieShowcaseTests : TrainingWorld
{
    /// <summary>
    /// The order counts: a station as loaded shows the first name, and a tier past the table shows
    /// the last. The names also make up the animation hashes that the tests compare.
    /// </summary>
    private static readonly string[] Zombies = ["Walker", "Runner", "Brute"];

    public ZombieShowcaseTests()
        : base(
            2,
            [new ZombieShowcaseSettingsBuilder { component = new() { showcaseZombies = [.. Zombies.Select(Data)] } }]
        ) { }

    /// <summary>
    /// Select passes each name together with its index, which is why there is an int parameter that
    /// the body does not read.
    /// </summary>
    private static ShowcaseZombieData Data(string name, int i) =>
        new()
        {
            sceneObjectSource = new SceneObjectSource
            {
                sourceType = SourceType.Project,
                sceneObject = Aimable(Looks.Soldier((KorvelSkinType.Default, name)).SceneObject),
            },
            idleAnimation = AnimationDriver.Hash($"{name}_idle"),
            showcaseAnimation = AnimationDriver.Hash($"{name}_roar"),
        };

    /// <summary>A zombie body that could be tapped as a fight's target, as the enemies' bodies are.</summary>
    private static SceneObject Aimable(SceneObject body)
    {
        body.Add(new AimingAgentBehaviour());
        return body;
    }

    /// <summary>
    /// The facility and the stand are set before the spawn, and the entity comes last. Callers read
    /// SpawnedZombie with no step in between, so the body has to be up by the time SetEntity
    /// returns.
    /// </summary>
    private ZombieShowcaseBehaviour Showcase(ZombieTrainingFacility station)
    {
        var place = new SceneObject("Showcase");
        var showcase = place.Add(new ZombieShowcaseBehaviour { zombieShowcaseFacility = station });
        showcase.showcasePosition = place.AddChild(new SceneObject("Stand")).Transform;
        place.Spawn();
        showcase.SetEntity(Module.Entity);
        return showcase;
    }

    [Fact]
    public void Each_tier_shows_its_own_zombie_the_last_one_beyond_the_table_and_none_before_the_first()
    {
        LoadModule<ZombieTrainingFacility>(stations: 2);
        var (bought, unbought) = ((ZombieTrainingFacility)Station(0), (ZombieTrainingFacility)Station(1));
        // The tier is zeroed in the module's status and in the station's live value before the
        // showcase is made, so the showcase meets tier 0 from the start.
        Module.Status.facilityTiers[1] = 0;
        unbought.CurrentTierIndex.Value = 0;
        Assert.Null(Showcase(unbought).SpawnedZombie);

        var showcase = Showcase(bought);
        Assert.Equal(AnimationDriver.Hash($"{Zombies[0]}_idle"), showcase.SpawnedZombieData?.idleAnimation);
        var first = showcase.SpawnedZombie;
        Assert.NotNull(first);
        Assert.Same(showcase.showcasePosition, first.Transform.Parent);
        Assert.False(first.GetInChildren<AimingAgentBehaviour>(includeInactive: true)!.Enabled);

        // Two upgrades at once: the first zombie is given back, and only the latest one stands.
        bought.CurrentTierIndex.Value = 2;
        bought.CurrentTierIndex.Value = 5;
        Assert.Equal(AnimationDriver.Hash($"{Zombies[2]}_idle"), showcase.SpawnedZombieData?.idleAnimation);
        // The old body is looked at only after a step, so its removal need not be complete within
        // the tier change itself.
        Step();
        Assert.True(first.IsDestroyed);
        Assert.Single(showcase.showcasePosition!.Children);
    }

    [Fact]
    public void The_zombie_shows_off_only_while_the_station_is_ready_to_train()
    {
        LoadModule<ZombieTrainingFacility>(stations: 2);
        var station = (ZombieTrainingFacility)Station();
        var showcase = Showcase(station);
        var data = showcase.SpawnedZombieData!;
        Assert.Equal(data.idleAnimation, showcase.SelectStateByState(station.State.Value));

        Accommodate(station, SpawnSergeant(At(0, 14)));
        Assert.Equal(data.showcaseAnimation, showcase.SelectStateByState(station.State.Value));

        // Dismissing the sergeant takes the station out of readiness, so the same call that just
        // gave the roar gives the idle animation again.
        station.OnSergeantDismissed(station.Sergeant!);
        Assert.Equal(data.idleAnimation, showcase.SelectStateByState(station.State.Value));
    }
}
