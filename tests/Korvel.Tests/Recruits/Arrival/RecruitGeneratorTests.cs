/*
 * Exercises how recruits arrive at a base: how many a vehicle may bring, how queued and daily
 * vehicles are sent, which blueprint a relocated recruit gets, and how a new recruit's name
 * survives a save. The constructor registers the blueprints, starts recording arrival messages and
 * activates the fellowship, whose bed count limits the generator. A test that needs beds calls
 * BuildBeds first and then Generator, which hands back an initialized but not yet activated
 * controller. Messages collect in two lists that the tests count.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Arrival;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Modules;

namespace Korvel.Tests.Recruits.Arrival;

public sealed class RecruitGeneratorTests : BarrackWorld
{
    private readonly List<VehicleArrivedMessage> _arrivals = [];
    private readonly List<NewRecruitsArrivedMessage> _news = [];

    public RecruitGeneratorTests()
        : base(
            Asset("Heroine", RecruitBlueprint(Gender.Female), AssetLabelNames.EntityBuilder),
            Asset("Hero", RecruitBlueprint(Gender.Male), AssetLabelNames.EntityBuilder),
            Asset("Generator", GeneratorBlueprint(Recruit), AssetLabelNames.EntityBuilder),
            Asset("Mixed", GeneratorBlueprint("Hero", "Heroine", "Hero"), AssetLabelNames.EntityBuilder),
            Asset("Men", GeneratorBlueprint("Hero"), AssetLabelNames.EntityBuilder)
        )
    {
        // Vehicles are announced on the application's broker and new recruits on the game's, so
        // each list needs its own subscription, made before any generator can send.
        App.MessageBroker.Receive<VehicleArrivedMessage>().Subscribe(_arrivals.Add);
        Game.MessageBroker!.Receive<NewRecruitsArrivedMessage>().Subscribe(_news.Add);
        // The fellowship has to be listening before BuildBeds runs, because beds join its count as
        // their rooms are built.
        Fellowship.Activate();
    }

    private static RecruitFellowship Fellowship => Game.CurrentCenter!.RecruitFellowship;

    /// <summary>
    /// Blueprint names become stable hashes, and a repeated name stays a separate entry: "Mixed"
    /// holds two Hero entries to one Heroine. The 6:00 spawn time is what the clock test counts
    /// from.
    /// </summary>
    private static EntityBuilder GeneratorBlueprint(params string[] configs) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.RecruitGenerationController) },
                new RecruitGenerationSettingsBuilder
                {
                    component = new()
                    {
                        spawnTime = new IntradayTime(6, 0),
                        recruitConfigs = [.. configs.Select(config => StableHash.Of(config))],
                    },
                },
                new Korvel.Agents.Needs.RecruitSettingsComponentBuilder { component = new() },
            ],
        };

    private RecruitGeneratorController Generator(string name = "Generator", float maxMod = 1, int maxSpawnCount = 2)
    {
        var generator = ECF.CreateWithEntityBuilder<RecruitGeneratorController>(
            StableHash.Of(name),
            Game.GameState.Center1
        )!;
        // The share and the cap are set before Initialize, so the generator starts with the values
        // the test asked for.
        var settings = generator.GetGenerationSettings();
        (settings.maxMod, settings.maxSpawnCount) = (maxMod, maxSpawnCount);
        var scene = new SceneObject("Arrivals");
        scene.Add(new RecruitGeneratorBehaviour { ignoreVehicle = true });
        generator.InjectSceneObject(scene.Spawn());
        Assert.True(Finish(generator.Initialize()));
        return generator;
    }

    /// <summary>
    /// Gives two free beds from the sector and its barrack, or three with the cot upgrade.
    /// </summary>
    private void BuildBeds(bool cot)
    {
        LoadSector(ModuleState.Available);
        Sector.ForceBuild();
        Barrack.ForceBuild();
        if (cot)
            Assert.True(Finish(Cot.Upgrade(force: true)));
    }

    /// <summary>
    /// The count is free beds times share, rounded, then capped. 3 × 0.5 = 1.5 gives 2 and 2 × 0.75
    /// = 1.5 gives 2, but 2 × 0.25 = 0.5 gives 0, since a half goes to the even neighbour. With a
    /// cap of 5, three beds still bring only 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 2, 2)]
    [InlineData(3, 0.5f, 2, 2)]
    [InlineData(2, 0.25f, 2, 0)]
    [InlineData(2, 0.75f, 2, 2)]
    [InlineData(3, 1f, 5, 3)]
    [InlineData(0, 1f, 2, 0)]
    public void A_vehicle_brings_a_share_of_the_free_beds_up_to_its_cap_rounding_halves_to_even(
        int beds,
        float maxMod,
        int maxSpawnCount,
        int expected
    )
    {
        if (beds > 0)
            BuildBeds(cot: beds == 3);
        var generator = Generator(maxMod: maxMod, maxSpawnCount: maxSpawnCount);

        Assert.Equal(beds, generator.FreeBedsCount);
        Assert.Equal(expected, generator.CalculateSpawnCount());
    }

    [Fact]
    public void An_offers_vehicle_brings_no_more_than_its_own_cap()
    {
        BuildBeds(cot: true);
        var generator = Generator(maxSpawnCount: 5);
        // With three free beds and a settings cap of 5 the result would be 3; the queued vehicle's
        // own limit of 1 lowers it, so it must be queued before the count is taken.
        generator.EnqueueVehicleArriving(new RecruitVehicleContext(1, UseBuff: false));

        Assert.Equal(1, generator.CalculateSpawnCount());
    }

    [Fact]
    public void With_no_free_bed_the_vehicle_comes_and_goes_at_once_and_the_next_follows()
    {
        var generator = Generator();

        // BuildBeds is not called, so there is no free bed. Both vehicles still announce
        // themselves within one step, which shows that an empty visit does not block the queue.
        generator.EnqueueVehicleArriving(null);
        generator.EnqueueVehicleArriving(new RecruitVehicleContext(3, UseBuff: false));
        Step();

        Assert.Equal(2, _arrivals.Count);
        Assert.Empty(_news);
        Assert.Equal(0, generator.QueuedVehicles);
    }

    [Fact]
    public void The_daily_vehicle_is_booked_on_the_base_clock_and_a_first_load_sends_one_at_once()
    {
        var generator = Generator();
        var clock = Game.CurrentCenter!.CenterTimeController;
        clock.SetTime(new TimeSpan(7, 0, 0));
        clock.TimeScale = 120;
        // At 7:00 today's 6:00 has passed, so the next vehicle is 23 base hours away, converted to
        // real time by the clock.
        Assert.Equal(clock.ToRealTime(TimeSpan.FromHours(23)), generator.GetTimeTillNextSpawn());

        // The flag has to be set before Activate, which is the call that sends the first vehicle.
        generator.IsFirstLoad = true;
        generator.Activate();
        Assert.Single(_arrivals);

        // Moving from 5:59 to 6:01 crosses the spawn time once and adds one arrival; the same
        // crossing after Deactivate adds none.
        clock.SetTime(new TimeSpan(5, 59, 0));
        clock.SetTime(new TimeSpan(6, 1, 0));
        Assert.Equal(2, _arrivals.Count);

        generator.Deactivate();
        clock.SetTime(new TimeSpan(5, 59, 0));
        clock.SetTime(new TimeSpan(6, 1, 0));
        Assert.Equal(2, _arrivals.Count);
    }

    [Fact]
    public void A_relocated_recruit_keeps_a_blueprint_of_its_own_gender_whenever_the_base_has_one()
    {
        var mixed = Generator("Mixed");
        var men = Generator("Men");

        // Only one entry in three is a Heroine, so twenty matching draws in a row would hardly
        // happen if gender were ignored. "Men" has no female entry, so it falls back to what it
        // has.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(StableHash.Of("Heroine"), mixed.ConfigOfGender(Gender.Female));
        Assert.Equal(StableHash.Of("Hero"), men.ConfigOfGender(Gender.Female));
    }

    [Fact]
    public void A_new_recruit_draws_a_name_of_its_gender_once_and_keeps_it_through_a_save()
    {
        var recruit = ECF.CreateWithEntityBuilder<RecruitController>(StableHash.Of("Heroine"), Game.GameState.Center0)!;
        recruit.InjectSceneObject(Body());
        Assert.True(Finish(recruit.Initialize()));
        var name = recruit.Passport!.GetNameData();
        Assert.InRange(name.FirstName, 0, 3);
        Assert.InRange(name.LastName, 0, 2);
        Assert.Equal(Gender.Female, recruit.Passport.Status.Gender);
        // The id is noted before the game state is replaced, as it is the only link to the same
        // recruit in the cloned state.
        var id = recruit.Entity.Guid;
        recruit.Disable();

        Game.SetGameState(Korvel.Core.Serialization.BinarySerializerRuntime.CreateBinaryClone(Game.GameState));
        var saved = Game.GameState.Center0.GetEntityById(id)!;
        // The restored controller is attached to the saved entity by hand and linked before
        // Initialize, which then finds the drawn name and keeps it.
        var restored = new RecruitController();
        restored.SetEntity(saved);
        Korvel.Core.Bindings.EntityBindingsUtility.LinkMainController(saved, restored);
        restored.InjectSceneObject(Body());
        Assert.True(Finish(restored.Initialize()));

        Assert.Equal(name, restored.Passport!.GetNameData());
    }
}
