/*
 * Tests the patches that bring an old save up to date, and the config that picks them by version.
 * GameWorldTest is given blueprints made here, and entities are created from them by the hash of
 * their asset name. Each test fills State with the entities of an old save, runs one patch on it
 * and inspects what is left in the dimensions. Progress in tutorials is read from the Tutorial
 * entity in General, except in the V16 test, which uses one in Center1.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Patches;
using Korvel.Shell.Saves;
using Korvel.Shell.States;
using Korvel.Tests.Core;
using MissionCompletionStatus = Korvel.Combat.Missions.MissionCompletionStatus;
using MissionStatus = Korvel.Combat.Missions.MissionStatus;

namespace Korvel.Tests.Shell.Patches;

/// <summary>
/// A saved state of an older version: the bases as blueprints (the first with a map whose finish is Fort Ashby), the
/// game instance, a tutorial entity in General, and scenarios and missions made on demand.
/// </summary>
public sealed class SavePatchTests : GameWorldTest
{
    /// <summary>
    /// Serves both as the asset's name and, hashed, as the blueprint id by which tests find the
    /// map.
    /// </summary>
    private const string Map = "Map";

    /// <summary>
    /// The blueprints must reach the base constructor, because the entities created in the body are
    /// looked up among them.
    /// </summary>
    public SavePatchTests()
        : base(Assets())
    {
        State = new GameState();
        Instance = State.General.CreateEntity(StableHash.Of("GameInstance"))!;
        Tutorial = State.General.CreateEntity(StableHash.Of("Tutorial"))!;
    }

    private GameState State { get; }

    private Entity Instance { get; }

    private Entity Tutorial { get; }

    /// <summary>
    /// Changes nothing; the order of names in the shared log is the order in which the patches ran.
    /// </summary>
    private sealed class Recording(List<string> log, string name) : Patch
    {
        public override void PatchGameState(GameState gameState) => log.Add(name);
    }

    /// <summary>
    /// A save of which the version alone matters. Reading its data throws, so choosing patches must
    /// not need the save's contents.
    /// </summary>
    private sealed class Meta(int version) : ISaveMeta
    {
        public int Version => version;
        public bool IsLocal => true;
        public bool IsCloud => false;
        public bool IsBackup => false;
        public bool HasError => false;
        public TimeSpan TotalTimePlayed => TimeSpan.Zero;

        public void ReadSaveData(SaveDataRead onDataRead) => throw new NotSupportedException();
    }

    /// <summary>
    /// A patch runs if the save's version is strictly below its own: 1399 gets all three, while
    /// 1400 is no longer older than "a" and gets "b c". A save newer than every patch gets none.
    /// </summary>
    [Theory]
    [InlineData(1399, "a b c")]
    [InlineData(1400, "b c")]
    [InlineData(1500, "c")]
    [InlineData(1800, "")]
    [InlineData(10000, "")]
    public void Patches_run_in_their_order_for_saves_older_than_their_version(int saveVersion, string expected)
    {
        var log = new List<string>();
        var config = new PatchesConfig
        {
            patches =
            [
                new Recording(log, "a") { patchVersion = 1400 },
                new Recording(log, "b") { patchVersion = 1500 },
                new Recording(log, "c") { patchVersion = 1800 },
            ],
        };

        config.PatchGameState(State, new Meta(saveVersion));

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void The_bravo_patch_takes_the_player_off_the_outpost_and_drops_its_scenarios_and_the_first_bases()
    {
        // Puts the player on Center0, the outpost, from where the patch has to move them to
        // Center1.
        Instance.GetOrAddComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent).currentCenterType =
            CenterType.Center0;
        Scenario(State.Center0, 137);
        Scenario(State.Center1, 138);
        // The same type as in Center1, but this one stays: what decides is the base it belongs to.
        Scenario(State.Center2, 138);

        new BravoPatch().PatchGameState(State);

        var component = Instance.GetInstanceComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent)!;
        Assert.Equal(CenterType.Center1, component.currentCenterType);
        Assert.Empty(State.Center0.GetEntitiesByType(TypeAlias.Scenario));
        Assert.Empty(State.Center1.GetEntitiesByType(TypeAlias.Scenario));
        Assert.Single(State.Center2.GetEntitiesByType(TypeAlias.Scenario));
        // The tutorials a new game begins with are marked done, so that they do not start for an
        // old save.
        Assert.All(TutorialTypeExtensions.NewGameOneShots(), type => Assert.True(Completed(type), type.ToString()));
    }

    [Fact]
    public void The_v16_patch_keeps_the_third_mission_tutorial_and_drops_the_replaced_ones_and_those_without_steps()
    {
        // Type 138 has to survive while 137 goes, so the patch must choose by scenario type and
        // not clear the base.
        var kept = Scenario(State.Center1, 138);
        Scenario(State.Center1, 137);
        // Has the Scenario type but no steps component, the other ground for removal.
        State.Center1.CreateEntity(StableHash.Of("StepsLess"));
        // This tutorial entity belongs to Center1, not to General, and starts without a status
        // component; the patch has to give it one.
        var tutorial = State.Center1.CreateEntity(StableHash.Of("Tutorial"))!;

        new GolfV16Patch().PatchGameState(State);

        Assert.Equal([kept], State.Center1.GetEntitiesByType(TypeAlias.Scenario));
        var status = tutorial.GetInstanceComponent<TutorialStatusComponent>()!;
        Assert.All(TutorialTypeExtensions.V16_OneShots().Append(AuxiliaryTutorialType.NextGenTrainings), type =>
            Assert.True(status.IsCompleted(type), type.ToString())
        );
    }

    [Fact]
    public void The_v19_patch_drops_only_the_towers_tutorial_and_scenarios_without_steps()
    {
        // Type 137, which the V16 patch drops, is kept here; 161 is the type that goes.
        var kept = Scenario(State.Center1, 137);
        Scenario(State.Center1, 161);
        State.Center1.CreateEntity(StableHash.Of("StepsLess"));

        new NoTowersV19Patch().PatchGameState(State);

        Assert.Equal([kept], State.Center1.GetEntitiesByType(TypeAlias.Scenario));
    }

    [Fact]
    public void The_foxtrot_patch_drops_the_outpost_adds_the_third_base_locked_and_marks_the_next_generation_tutorials()
    {
        // The outpost is active, which shows that its status does not save it from removal.
        var outpost = Center("Center0", CenterStatus.Active);
        var first = Center("Center1", CenterStatus.Active);

        Foxtrot().PatchGameState(State);

        var centers = State.General.GetEntitiesByType(TypeAlias.CenterController);
        Assert.DoesNotContain(outpost, centers);
        Assert.Contains(first, centers);
        // The third base was not in the save, so the patch created it from the blueprint set in
        // Foxtrot().
        var third = Assert.Single(centers, center => TypeOf(center) == CenterType.Center3);
        Assert.Equal(CenterStatus.Locked, StatusOf(third));
        Assert.All(TutorialTypeExtensions.NextGenOneShots(), type => Assert.True(Completed(type), type.ToString()));

        // A second run finds the third base there and adds no other.
        Foxtrot().PatchGameState(State);
        // The patch must be repeatable: creating the base without looking first would leave two
        // here.
        Assert.Single(State.General.GetEntitiesByType(TypeAlias.CenterController), c =>
            TypeOf(c) == CenterType.Center3
        );
    }

    /// <summary>
    /// Progress is finished over total: 3 of 4 gives 0.75 and opens nothing, 4 of 4 gives 1 and
    /// turns a Locked next base into NotActive. A next base that is already Active or NotActive
    /// keeps its status. With no missions at all the progress is 0, not the result of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.75f, CenterStatus.Locked, CenterStatus.Locked)]
    [InlineData(4, 4, 1f, CenterStatus.Locked, CenterStatus.NotActive)]
    [InlineData(4, 4, 1f, CenterStatus.Active, CenterStatus.Active)]
    [InlineData(4, 4, 1f, CenterStatus.NotActive, CenterStatus.NotActive)]
    [InlineData(0, 0, 0f, CenterStatus.Locked, CenterStatus.Locked)]
    public void The_foxtrot_patch_turns_a_bases_finished_missions_into_map_progress_that_may_open_the_next_base(
        int finished,
        int total,
        float progress,
        CenterStatus nextBefore,
        CenterStatus nextAfter
    )
    {
        // Has to be active: a locked base is left as it is, and its missions would not be
        // converted.
        Center("Center1", CenterStatus.Active);
        var next = Center("Center2", nextBefore);
        // The first ones, up to finished, are completed and the rest are merely available, so i <
        // finished yields the exact ratio.
        for (var i = 0; i < total; i++)
            Mission(State.Center1, i < finished ? MissionCompletionStatus.Finished : MissionCompletionStatus.Available);

        Foxtrot().PatchGameState(State);

        Assert.Empty(State.Center1.GetEntitiesByType(TypeAlias.MissionController));
        // The map is created in the base's own dimension from the blueprint that Center1's module
        // settings name.
        var map = Assert.Single(State.Center1.GetAllEntities(), e => e.BlueprintId == StableHash.Of(Map));
        Assert.Equal(
            progress,
            map.GetInstanceComponent<MissionMapStatus>(TypeAlias.MissionMapStatus)!.transferProgress
        );
        // The next base is the one where the map finishes, here Center2, not simply the next
        // number.
        Assert.Equal(nextAfter, StatusOf(next));
    }

    [Fact]
    public void The_foxtrot_patch_leaves_a_locked_base_and_its_missions_alone()
    {
        Center("Center1", CenterStatus.Locked);
        // A finished mission would give full progress if the base were converted, so its survival
        // shows that the lock is checked.
        Mission(State.Center1, MissionCompletionStatus.Finished);

        Foxtrot().PatchGameState(State);

        Assert.Single(State.Center1.GetEntitiesByType(TypeAlias.MissionController));
        Assert.DoesNotContain(State.Center1.GetAllEntities(), e => e.BlueprintId == StableHash.Of(Map));
    }

    /// <summary>
    /// Lists every blueprint the tests or the patches create. The names matter, since
    /// StableHash.Of(name) is the id given to CreateEntity; a new scenario type has to be added to
    /// the numbers here before Scenario can create it.
    /// </summary>
    private static AssetInfo[] Assets() =>
        [
            Asset("GameInstance", Blueprint(TypeAlias.GameInstance), AssetLabelNames.EntityBuilder),
            Asset("Tutorial", Blueprint(TypeAlias.Tutorial), AssetLabelNames.EntityBuilder),
            Asset("Mission", Blueprint(TypeAlias.MissionController), AssetLabelNames.EntityBuilder),
            Asset(Map, MapBlueprint(), AssetLabelNames.EntityBuilder),
            Asset("Center0", CenterBlueprint(CenterType.Center0), AssetLabelNames.EntityBuilder),
            Asset("Center1", CenterBlueprint(CenterType.Center1), AssetLabelNames.EntityBuilder),
            Asset("Center2", CenterBlueprint(CenterType.Center2), AssetLabelNames.EntityBuilder),
            Asset("Center3", CenterBlueprint(CenterType.Center3), AssetLabelNames.EntityBuilder),
            Asset("StepsLess", Blueprint(TypeAlias.Scenario), AssetLabelNames.EntityBuilder),
            .. new[] { 137, 138, 161 }.Select(type =>
                Asset($"Scenario{type}", ScenarioBlueprint((AuxiliaryTutorialType)type), AssetLabelNames.EntityBuilder)
            ),
        ];

    /// <summary>
    /// The patch needs to be told the blueprint of the third base, as the save has no such entity
    /// to copy it from.
    /// </summary>
    private static FoxtrotPatch Foxtrot() => new() { _c3Center = StableHash.Of("Center3") };

    /// <summary>
    /// A missing status component counts as not completed, so a patch that never adds one fails the
    /// assertion rather than throwing.
    /// </summary>
    private bool Completed(AuxiliaryTutorialType type) =>
        Tutorial.GetInstanceComponent<TutorialStatusComponent>()?.IsCompleted(type) ?? false;

    /// <summary>
    /// Creates a base in General, where the patch looks for base controllers, and gives it a status
    /// as an old save would have.
    /// </summary>
    private Entity Center(string blueprint, CenterStatus status)
    {
        var center = State.General.CreateEntity(StableHash.Of(blueprint))!;
        center.GetOrAddComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent).centerStatus = status;
        return center;
    }

    /// <summary>
    /// Works for 137, 138 and 161, the types that Assets() defines.
    /// </summary>
    private static Entity Scenario(Dimension dimension, int type) =>
        dimension.CreateEntity(StableHash.Of($"Scenario{type}"))!;

    /// <summary>
    /// Sets the status that the patch counts; the mission goes into the dimension of its base.
    /// </summary>
    private static void Mission(Dimension dimension, MissionCompletionStatus status) =>
        dimension
            .CreateEntity(StableHash.Of("Mission"))!
            .GetOrAddComponent<MissionStatus>(TypeAlias.MissionStatus)
            .completionStatus.Value = status;

    /// <summary>
    /// The type comes from the blueprint's static settings, not from the save; it is null for an
    /// entity without them.
    /// </summary>
    private static CenterType? TypeOf(Entity center) => center.GetStaticComponent<CenterSettings>()?.CenterType;

    /// <summary>
    /// Expects the status component to be there: Center adds it for bases made here, and the patch
    /// must do so for the third.
    /// </summary>
    private static CenterStatus StatusOf(Entity center) =>
        center.GetInstanceComponent<CenterStatusComponent>(TypeAlias.CenterStatusComponent)!.centerStatus;

    /// <summary>
    /// The least an entity needs to be found by GetEntitiesByType: a type and nothing else.
    /// </summary>
    private static EntityBuilder Blueprint(TypeAlias type) =>
        new() { componentBuilders = [new TypeComponentBuilder { component = new(type) }] };

    /// <summary>
    /// Unlike StepsLess, this carries a steps component, whose one-shot info names the tutorial
    /// type that the patches compare.
    /// </summary>
    private static EntityBuilder ScenarioBlueprint(AuxiliaryTutorialType type) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.Scenario) },
                new ScenarioStepsComponentBuilder
                {
                    component = new ScenarioStepsComponent { info = ScenarioInfo.AsOneShot(type) },
                },
            ],
        };

    /// <summary>
    /// The finish location is a real base, Center2, which is what lets full progress on this map
    /// unlock that base.
    /// </summary>
    private static EntityBuilder MapBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionMapController) },
                new MissionMapSettingsBuilder
                {
                    component = new MissionMapSettings
                    {
                        _hasFinishLocation = true,
                        _finishLocation = new LocationSettings { IsRealCenter = true, CenterType = CenterType.Center2 },
                    },
                },
            ],
        };

    /// <summary>
    /// The same type goes into both settings. Center1 alone names a map; the others have 0, so
    /// converting their missions has no map to create.
    /// </summary>
    private static EntityBuilder CenterBlueprint(CenterType type) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.CenterController) },
                new CenterSettingsBuilder { component = new CenterSettings { centerType = type } },
                new CenterModulesSettingsBuilder
                {
                    component = new CenterModulesSettings
                    {
                        centerType = type,
                        missionMapMechanic = type == CenterType.Center1 ? StableHash.Of(Map) : 0,
                    },
                },
            ],
        };
}
