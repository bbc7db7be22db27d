/*
 * Gathers the module blueprints into one list by calling each room class's own factory, so a room
 * left out here is missing from the list even when ModuleFurnishing can furnish it.
 */
using Korvel.Core.Blueprints;

namespace Korvel.Content.Bases.Modules;

/// <summary>The blueprints of the rooms, which the asset database lists under their names.</summary>
public static class ModuleBlueprints
{
    /// <summary>
    /// Runs the factories anew on every call and fills the list before returning, not as it is
    /// read. The tower factory is called with 1, 2, 3 and 4, so it adds four entries where each
    /// other room adds one.
    /// </summary>
    public static IEnumerable<EntityBuilder> All() =>
        [
            EnergyRoom.Blueprint(),
            WaterRoom.Blueprint(),
            HeadquartersRoom.Blueprint(),
            StoreroomRoom.Blueprint(),
            HangarRoom.Blueprint(),
            ParadeGroundRoom.Blueprint(),
            TrainingGroundRoom.Blueprint(),
            ShootingGroundRoom.Blueprint(),
            ShelterRoom.Blueprint(),
            SentinelPostRoom.Blueprint(),
            KitchenRoom.Blueprint(),
            DiningRoom.Blueprint(),
            InfirmaryRoom.Blueprint(),
            ArsenalRoom.Blueprint(),
            .. Enumerable.Range(1, 4).Select(DefenseTowerRoom.Blueprint),
            OfficeRoom.Blueprint(),
            CheckpointRoom.Blueprint(),
            SectorRoom.Blueprint(),
            BarrackRoom.Blueprint(),
            LivingRoomRoom.Blueprint(),
            HallRoom.Blueprint(),
            BathroomRoom.Blueprint(),
        ];
}
