/*
 * Exercises the life of a base: registering, loading, preparing, unloading, switching and
 * restoring from a save. The constructor creates three bases through CreateCenters, and each test
 * then drives the load and unload states with Run or Visit and looks at the result. Base entities
 * live in the General dimension, while their modules live in the dimension of the base, which is
 * why a saved base is looked up in one and its modules are counted in the other. Game is shared by
 * the bases, so one has to be unloaded before the next is visited.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.Dimensions;
using Korvel.Core.References;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Tests.Bases.Centers;

public sealed class CenterLoadTests : CenterWorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the bases are created afresh and no status or
    /// clock carries over.
    /// </summary>
    public CenterLoadTests() => CreateCenters();

    [Fact]
    public void Every_base_registers_under_its_type_and_a_new_game_opens_only_the_first_two()
    {
        Assert.Equal([CenterType.Center0, CenterType.Center1, CenterType.Center2], Game.Centers.Keys.Order());
        // Made active first, so that the Locked status below can be put down to the reset and not
        // to the starting value.
        Center(CenterType.Center2).CenterStatus = CenterStatus.Active;

        Game.ResetCenterStatuses();

        Assert.Equal(CenterStatus.NotActive, Center(CenterType.Center0).CenterStatus);
        Assert.Equal(CenterStatus.NotActive, Center(CenterType.Center1).CenterStatus);
        Assert.Equal(CenterStatus.Locked, Center(CenterType.Center2).CenterStatus);
    }

    [Fact]
    public void A_new_base_takes_the_place_of_one_of_its_type_and_a_disabled_one_is_no_longer_found()
    {
        var first = Center(CenterType.Center2);
        Assert.NotNull(first);
        var second = InitializeCenter(General.CreateEntity(StableHash.Of("TestCenter2"))!);
        Assert.Same(second, Center(CenterType.Center2));

        // Disabling the replacement leaves the type empty; the first base does not return to its
        // place.
        second.Disable();
        Assert.Null(Game.GetCenter(CenterType.Center2));
    }

    [Fact]
    public void A_first_load_makes_the_modules_in_the_base_dimension_and_makes_the_base_current()
    {
        var center = Center(CenterType.Center1);

        Run(new CenterController.LoadCenterState(CenterType.Center1, withTutorials: true));

        Assert.Same(center, Game.CurrentCenter);
        Assert.Equal(CenterStatus.Active, center.CenterStatus);
        Assert.True(center.IsLoadedFirstTime);
        Assert.True(center.IsEverLoaded);
        Assert.Same(Game.GameState.Center1, Dimension.Current);
        Assert.Equal("Center1", center.SceneObject!.Name);
        Assert.Equal(
            [
                ModuleType.Headquarters,
                ModuleType.Energy,
                ModuleType.Water,
                ModuleType.Shelter,
                ModuleType.Storeroom,
                ModuleType.ParadeGround,
                ModuleType.Hangar,
                ModuleType.SentinelPost,
            ],
            center.InnerModules(includeChildren: true).Select(module => module.ModuleType)
        );
        // The sentinel post is a child of another module, so it shows up when children are
        // included and is left out here.
        Assert.DoesNotContain(ModuleType.SentinelPost, center.InnerModules(false).Select(m => m.ModuleType));
        Assert.All(center.InnerModules(true), module =>
            Assert.Equal(DimensionName.Center1, module.Entity.DimensionName)
        );
        Assert.Same(center.Energy!.Entity, EntityReferenceUtility.GetRef(center.Entity, RefContext.Energy));
        Assert.Same(center.CenterBehaviour!.energy!.SceneObject, center.Energy.SceneObject);
        Assert.Same(center.Energy, center.GetModule(ModuleType.Energy));
        Assert.Equal(8, center.GetAllBuiltModules().Count());
    }

    [Fact]
    public void The_first_base_never_gets_a_shelter_storeroom_or_parade_ground_whatever_its_settings_hold()
    {
        var center = Center(CenterType.Center0);

        Run(new CenterController.LoadCenterState(CenterType.Center0, withTutorials: true));

        Assert.Equal(
            [ModuleType.Headquarters, ModuleType.Energy, ModuleType.Water, ModuleType.Hangar, ModuleType.SentinelPost],
            center.InnerModules(true).Select(module => module.ModuleType)
        );
        Assert.Null(EntityReferenceUtility.GetRef(center.Entity, RefContext.Shelter));
        // GetModule throws for a module the base lacks, while the entity reference above simply
        // reads null.
        var missing = Assert.Throws<InvalidOperationException>(() => center.GetModule(ModuleType.Shelter));
        Assert.Equal("Not found module", missing.Message);
    }

    [Fact]
    public void The_first_base_keeps_its_own_wallet_and_the_others_share_the_game_instance_one()
    {
        Assert.Same(Game.MoneyController, Center(CenterType.Center1).MoneyController);
        Assert.Same(Game.MoneyController, Center(CenterType.Center2).MoneyController);
        Assert.Same(Game.IncomeController, Center(CenterType.Center2).IncomeController);
        Assert.NotSame(Game.MoneyController, Center(CenterType.Center0).MoneyController);
        Assert.NotSame(Game.IncomeController, Center(CenterType.Center0).IncomeController);
    }

    [Fact]
    public void Preparing_runs_the_clock_and_the_game_timers_and_switches_on_only_the_allowed_mechanics()
    {
        var center = Center(CenterType.Center1);
        // Paused beforehand, so a running clock after the visit proves that preparing started it.
        Game.TimeSystem.PauseTime();

        Visit(CenterType.Center1);

        Assert.True(center.CenterTimeController.IsActive);
        Assert.False(center.CenterTimeController.IsPaused);
        Assert.True(Game.TimeSystem.TimeIsRunning);
        Assert.False(center.IncomeController.IsActive);
        Assert.True(center.RewardedActionsController.IsActive);
        Assert.True(Game.GameInstanceController!.RecruitRelocationController.IsActive.CurrentValue);
        Assert.InRange(center.CenterTimeController.CenterTimeOfDay, new TimeSpan(7, 0, 5), new TimeSpan(7, 0, 9));
        var fired = 0;
        // At 120 game seconds per second, 0.9 seconds add 108. From the range checked above,
        // 07:00:05 to 07:00:09, that reaches 07:01:57 at the latest, before the timestamp. The
        // last 0.1 brings the total to 120 and the clock to at least 07:02:05, past it.
        center.CenterTimeController.Schedule(new TimeSpan(7, 2, 0), repeat: false, _ => fired++);
        Advance(0.9);
        Assert.Equal(0, fired);
        Advance(0.1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Scenery_of_the_base_follows_its_clock_once_the_base_is_current()
    {
        Visit(CenterType.Center1);
        Step(2);
        Assert.Equal(["dawn"], SceneryJournal);

        // Four seconds are eight game minutes at a speed of 120, enough to carry the scenery from
        // dawn into day.
        Advance(4);

        Assert.Equal(["dawn", "day"], SceneryJournal);
    }

    [Fact]
    public void Unloading_stops_the_clock_forgets_its_timestamps_ends_the_unload_token_and_closes_the_scene()
    {
        var center = Center(CenterType.Center1);
        Visit(CenterType.Center1);
        // Taken before the unload, because afterwards the center hands out a fresh token that is
        // not cancelled. Until then repeated calls return the same one.
        var token = center.GetCancelationTokenOnUnload();
        Assert.Equal(token, center.GetCancelationTokenOnUnload());
        // Leaves a timestamp behind, so the empty list after the unload shows that it was dropped.
        center.CenterTimeController.ScheduleEveryHour(_ => { }, 0);
        // Held from before the unload so that its IsLoaded can still be read afterwards.
        var scene = center.SceneHandle!;

        Run(new UnloadCurrentCenterState());

        Assert.True(token.IsCancellationRequested);
        Assert.False(center.GetCancelationTokenOnUnload().IsCancellationRequested);
        Assert.Equal(CenterStatus.NotActive, center.CenterStatus);
        Assert.False(center.CenterTimeController.IsActive);
        Assert.Empty(center.CenterTimeController.Timestamps);
        Assert.False(center.RewardedActionsController.IsActive);
        Assert.False(Game.GameInstanceController!.RecruitRelocationController.IsActive.CurrentValue);
        Assert.False(scene.IsLoaded);
        Assert.False(Game.TimeSystem.TimeIsRunning);
    }

    [Fact]
    public void Switching_away_and_back_restores_the_same_modules_and_the_clock_where_it_stopped()
    {
        var first = Center(CenterType.Center1);
        Visit(CenterType.Center1);
        // Guids identify the saved entities, so the same list in the same order later means the
        // modules were restored and not created again.
        var modules = first.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        Advance(30);
        var leftAt = first.CenterTimeController.CenterDateTime;

        Run(new UnloadCurrentCenterState());
        Visit(CenterType.Center2);
        Assert.Same(Center(CenterType.Center2), Game.CurrentCenter);
        Assert.True(Center(CenterType.Center2).IsLoadedFirstTime);
        // Half a minute here is a full game hour. Had the clock of Center1 kept running, it would
        // be far outside the three seconds allowed at the end, which leave room for a frame or so
        // at two game seconds each.
        Advance(30);
        Run(new UnloadCurrentCenterState());
        Visit(CenterType.Center1);

        Assert.Same(first, Game.CurrentCenter);
        Assert.False(first.IsLoadedFirstTime);
        Assert.Equal(modules, first.InnerModules(true).Select(module => module.Entity.Guid));
        // Eight modules, the one needs clock and the one desertion mechanic, kept and not made again.
        Assert.Equal(10, Game.GameState.Center1.EntitiesCount);
        Assert.Single(Game.GameState.Center1.GetEntitiesByType(TypeAlias.DesertionMechanic));
        Assert.Single(Game.GameState.Center1.GetEntitiesByType(TypeAlias.RecruitNeedsMechanic));
        Assert.Equal(leftAt, first.CenterTimeController.CenterDateTime, TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void A_saved_game_restores_the_status_the_modules_and_the_clock_of_a_visited_base()
    {
        var center = Center(CenterType.Center1);
        Visit(CenterType.Center1);
        Advance(60);
        var savedTime = center.CenterTimeController.CenterDateTime;
        var modules = center.InnerModules(true).Select(module => module.Entity.Guid).ToList();

        // The copy is made before Initialize, then set as the game state and its General dimension
        // made current. The game instance has to be started before the center is initialized,
        // since Center1 takes its wallet and income from it.
        var saved = BinarySerializerRuntime.CreateBinaryClone(Game.GameState);
        var game = Game.GameState;
        Game.Initialize();
        Game.SetGameState(saved);
        Dimension.Current = saved.General;
        StartGameInstance();
        var restored = InitializeCenter(saved.General.GetEntityById(center.Entity.Guid)!);

        Assert.True(restored.IsEverLoaded);
        // Status and time are checked before the base is loaded again: they come from the saved
        // entity, and the clock has not yet moved, so the times match exactly.
        Assert.Equal(CenterStatus.Active, restored.CenterStatus);
        Assert.Equal(savedTime, restored.CenterTimeController.CenterDateTime);
        Run(new CenterController.LoadCenterState(CenterType.Center1, withTutorials: true));
        Assert.False(restored.IsLoadedFirstTime);
        Assert.Equal(modules, restored.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.NotSame(game, Game.GameState);
    }

    [Fact]
    public void A_load_fails_the_sequence_when_the_base_is_not_registered_or_its_scene_lacks_a_root()
    {
        // The scene exists but holds no center root, and no base of type Center3 is registered
        // either. The error checked below is the one about the missing base.
        AssetCatalog.RegisterScene("Center3", () => [new SceneObject("Empty field")]);

        // Run by hand so that the finished machine can be inspected for its failure and error
        // message.
        var machine = Korvel.Core.StateMachines.SequenceSSM.CreateAndRun(
            new CenterController.LoadCenterState(CenterType.Center3, withTutorials: true)
        );
        StepUntil(() => machine.IsFinished);

        Assert.True(machine.IsFailed);
        Assert.Contains("No center of type Center3", machine.Error!.message);
        Assert.Null(Game.CurrentCenter);
    }
}
