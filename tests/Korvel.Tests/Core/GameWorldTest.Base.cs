using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Core;

/// <summary>
/// A base loaded as the game loads one, whose only furnished room is a headquarters with a safe that adds nothing: the
/// cash cap of the base is then the game's default plus what the other bases' safes add.
/// </summary>
public abstract partial class GameWorldTest
{
    private const string SafeHeadquarters = "SafeHeadquarters";

    /// <summary>The base that <see cref="SetCashCap"/> lets hold the rest of the cap; no world here loads it.</summary>
    private const CenterType OtherBase = CenterType.Center3;

    /// <summary>The rooms every base has, beside the headquarters; none of them holds a facility.</summary>
    private static readonly (string Name, TypeAlias Alias)[] BareRooms =
    [
        ("BareEnergy", TypeAlias.EnergyModuleController),
        ("BareWater", TypeAlias.WaterModuleController),
        ("BareSentinelPost", TypeAlias.SentinelPostController),
        ("BareShelter", TypeAlias.ShelterController),
        ("BareStoreroom", TypeAlias.StoreroomController),
        ("BareParadeGround", TypeAlias.ParadeGroundController),
        ("BareHangar", TypeAlias.HangarController),
    ];

    /// <summary>The modules of a base whose only furnished room is the headquarters with its safe.</summary>
    protected static CenterModulesSettings SafeBaseModules(CenterType type)
    {
        static ModuleInfo Info(string name) => new() { config = StableHash.Of(name), state = ModuleState.Built };
        return new()
        {
            centerType = type,
            headquarters = Info(SafeHeadquarters),
            energy = Info("BareEnergy"),
            water = Info("BareWater"),
            sentinelPost = Info("BareSentinelPost"),
            shelter = Info("BareShelter"),
            storeroom = Info("BareStoreroom"),
            paradeGround = Info("BareParadeGround"),
            hangar = Info("BareHangar"),
        };
    }

    /// <summary>The blueprints of those modules, listed among a world's assets.</summary>
    protected static AssetInfo[] SafeBaseAssets() =>
        [
            Asset(SafeHeadquarters, RoomBlueprint(TypeAlias.HeadquartersController), AssetLabelNames.EntityBuilder),
            .. BareRooms.Select(room => Asset(room.Name, RoomBlueprint(room.Alias), AssetLabelNames.EntityBuilder)),
        ];

    /// <summary>The headquarters hold one safe; the other rooms hold no facility.</summary>
    protected static EntityBuilder RoomBlueprint(TypeAlias alias)
    {
        FacilityInfo[] facilities =
            alias == TypeAlias.HeadquartersController
                ?
                [
                    new()
                    {
                        facilityType = FacilityType.Headquarters_Safe,
                        tiers = [new() { facilityType = FacilityType.Headquarters_Safe }],
                    },
                ]
                : [];
        return new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                new FacilitiesSettingsBuilder { component = new() { facilities = facilities } },
                new FacilitiesStatusBuilder { component = new() { facilityTiers = [.. facilities.Select(_ => 1)] } },
                new SafeSettingsComponentBuilder { component = new() },
                new TransportSettingsComponentBuilder { component = new() },
            ],
        };
    }

    /// <summary>
    /// Loads the registered base of <paramref name="type"/>, whose modules are <see cref="SafeBaseModules"/>, over a
    /// scene that holds only their anchors, and makes it current with its headquarters ready.
    /// </summary>
    protected CenterController LoadBaseWithSafe(CenterType type)
    {
        AssetCatalog.RegisterScene(type.ToString(), () => [BaseScene(type)]);
        var load = SequenceSSM.CreateAndRun(new CenterController.LoadCenterState(type, withTutorials: false));
        StepUntil(() => load.IsFinished);
        Assert.True(load.IsCompleted, load.Error?.ToString());
        var center = Game.CurrentCenter!;
        // Of the rooms that the preparation of a base readies, the money needs only the safe.
        Assert.True(Finish(center.Headquarters!.Initialize()));
        return center;
    }

    /// <summary>Sets the current base's cash cap, the part its own safe does not add kept by another base's safe.</summary>
    protected static void SetCashCap(int total)
    {
        var headquarters = Game.CurrentCenter?.Headquarters
            ?? throw new InvalidOperationException("The current base has no safe.");
        var status = GameInstanceEntity().GetOrAddComponent<SafeStatusComponent>();
        status.UpdateSafeCapacity((int)OtherBase, 0);
        headquarters.UpdateSafeCapacity();
        status.UpdateSafeCapacity((int)OtherBase, total - headquarters.TotalSafeCapacity.CurrentValue);
        headquarters.UpdateSafeCapacity();
    }

    private static Entity GameInstanceEntity() =>
        Game.GameInstanceController?.Entity
        ?? General.GetFirstEntityByType(TypeAlias.GameInstance)
        ?? throw new InvalidOperationException("The world has no game instance to hold the safes.");

    private static SceneObject BaseScene(CenterType type)
    {
        var root = new SceneObject(type.ToString());
        var scene = root.Add(new CenterBehaviour());
        T Anchor<T>(string name)
            where T : ModuleBehaviour, new() => root.AddChild(new SceneObject(name)).Add(new T());

        scene.energy = Anchor<GenericModuleBehaviour>("Energy");
        scene.water = Anchor<GenericModuleBehaviour>("Water");
        scene._sentinelPost = Anchor<GenericModuleBehaviour>("SentinelPost");
        scene.buildersRoom = Anchor<GenericModuleBehaviour>("Shelter");
        scene.storeroom = Anchor<GenericModuleBehaviour>("Storeroom");
        scene.paradeGround = Anchor<GenericModuleBehaviour>("ParadeGround");
        scene.hangar = Anchor<HangarBehaviour>("Hangar");
        var headquarters = root.AddChild(new SceneObject("Headquarters")).Add(new HeadquartersBehaviour());
        var safe = headquarters.SceneObject.AddChild(new SceneObject("Safe")).Add(new GenericFacilityBehaviour());
        safe._tiers =
        [
            new SceneObjectSource { sourceType = SourceType.Project, sceneObject = new SceneObject("Safe0") },
        ];
        headquarters.facilities = [safe];
        scene.safe = headquarters;
        return root;
    }
}
