using Korvel.Bases.Modules;

namespace Korvel.Content.Bases.Modules;

/// <summary>Furnishes a center's anchor by the kind of module laid out there.</summary>
public static class ModuleFurnishing
{
    /// <summary>The room's scene side, or null for a kind whose room is furnished elsewhere.</summary>
    /// <param name="road">The way out of the base for the hangar's vehicles, in the hangar's frame.</param>
    public static ModuleBehaviour? Furnish(
        SceneObject anchor,
        ModuleType type,
        double width,
        double depth,
        IReadOnlyList<Vector3>? road = null
    ) =>
        type switch
        {
            ModuleType.Energy => EnergyRoom.Furnish(anchor, width, depth),
            ModuleType.Water => WaterRoom.Furnish(anchor, width, depth),
            ModuleType.Headquarters => HeadquartersRoom.Furnish(anchor, width, depth),
            ModuleType.Storeroom => StoreroomRoom.Furnish(anchor, width, depth),
            ModuleType.Hangar => HangarRoom.Furnish(anchor, width, depth, road),
            ModuleType.ParadeGround => ParadeGroundRoom.Furnish(anchor, width, depth),
            ModuleType.TrainingModule => TrainingGroundRoom.Furnish(anchor, width, depth),
            ModuleType.ShootingGroundModule => ShootingGroundRoom.Furnish(anchor, width, depth),
            ModuleType.Shelter => ShelterRoom.Furnish(anchor),
            ModuleType.SentinelPost => SentinelPostRoom.Furnish(anchor),
            ModuleType.Kitchen => KitchenRoom.Furnish(anchor, width, depth),
            ModuleType.Dining => DiningRoom.Furnish(anchor, width, depth),
            ModuleType.Infirmary => InfirmaryRoom.Furnish(anchor, width, depth),
            ModuleType.Arsenal => ArsenalRoom.Furnish(anchor, width, depth),
            ModuleType.TowerDefense => DefenseTowerRoom.Furnish(anchor),
            ModuleType.Office => OfficeRoom.Furnish(anchor, width, depth),
            ModuleType.Checkpoint => CheckpointRoom.Furnish(anchor, width, depth),
            ModuleType.Barraks => BarrackRoom.Furnish(anchor, width, depth),
            ModuleType.LivingRoom => LivingRoomRoom.Furnish(anchor, width, depth),
            ModuleType.Hall => HallRoom.Furnish(anchor, width, depth),
            ModuleType.Bathroom => BathroomRoom.Furnish(anchor, width, depth),
            _ => null,
        };
}
