using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>Every kind of room: one line each. A base lays out the kinds it holds on its plan.</summary>
public static class RoomKinds
{
    public static IReadOnlyList<RoomKind> All { get; } =
    [
        EnergyRoom.Kind,
        WaterRoom.Kind,
        HeadquartersRoom.Kind,
        StoreroomRoom.Kind,
        HangarRoom.Kind,
        ParadeGroundRoom.Kind,
        TrainingGroundRoom.Kind,
        ShootingGroundRoom.Kind,
        ShelterRoom.Kind,
        SentinelPostRoom.Kind,
        KitchenRoom.Kind,
        DiningRoom.Kind,
        InfirmaryRoom.Kind,
        ArsenalRoom.Kind,
        DefenseTowerRoom.Kind,
        OfficeRoom.Kind,
        CheckpointRoom.Kind,
        SectorRoom.Kind,
        BarrackRoom.Kind,
        LivingRoomRoom.Kind,
        HallRoom.Kind,
        BathroomRoom.Kind,
        .. Unbuilt(),
    ];

    /// <summary>The blueprints of every room, which the asset database lists under their names.</summary>
    public static IEnumerable<EntityBuilder> Blueprints() => All.SelectMany(kind => kind.Blueprints());

    public static RoomKind Of(ModuleType type) =>
        All.FirstOrDefault(kind => kind.Type == type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No room of this kind is declared.");

    /// <summary>Tells the game the kinds, so that preparing and unloading a base start and stop their controllers.</summary>
    public static void Declare() => ModuleKinds.Declare(All.Select(kind => kind.Module));

    /// <summary>
    /// Kinds that the game has controllers or numbers for but that no base holds yet. A base that takes one gives it a
    /// file of its own with a blueprint, a furnishing and a look, as the others have.
    /// </summary>
    private static RoomKind[] Unbuilt() =>
        [
            Kind(
                ModuleType.Diving,
                TypeAlias.DivingController,
                ModuleStage.Training,
                1,
                14,
                (FacilityType.Diving_First, FacilityType.Diving_Last)
            ),
            // Its facility kinds belong to no module's range, so it names none.
            Kind(ModuleType.ZombieTrainingModule, TypeAlias.ZombieTrainingController, ModuleStage.Training, 2, 16),
            Kind(
                ModuleType.SurvivalTraining,
                TypeAlias.SurvivalTrainingController,
                ModuleStage.Training,
                3,
                17,
                (FacilityType.Survival_Training_Campfire, FacilityType.Survival_Training_WoodCutting)
            ),
            Kind(ModuleType.Generic, TypeAlias.GenericModuleController, ModuleStage.Generic, 1, 1),
            // Named by the game but never built: no controller is made for it.
            Kind(ModuleType.BedRoom, TypeAlias.BedRoomController, ModuleStage.None, 0, 0),
        ];

    private static RoomKind Kind(
        ModuleType type,
        TypeAlias controller,
        ModuleStage stage,
        int prepare,
        int unload,
        (FacilityType First, FacilityType Last)? facilities = null
    ) =>
        new()
        {
            Module = new()
            {
                Type = type,
                Controller = controller,
                Stage = stage,
                PrepareOrder = prepare,
                UnloadOrder = unload,
                Facilities = facilities,
            },
        };
}
