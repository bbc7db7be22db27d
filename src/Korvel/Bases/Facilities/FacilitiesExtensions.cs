using Korvel.Bases.Modules;

namespace Korvel.Bases.Facilities;

/// <summary>
/// Which module a facility kind belongs to, read from its number. The first and last members of a block are mostly
/// markers, so the ranges leave them out, except where a block's ends are real kinds and a range still stops short.
/// </summary>
public static class FacilitiesExtensions
{
    public static bool IsEnergySource(this FacilityType type) => In(type, 11, 28);

    public static bool IsWaterSource(this FacilityType type) => In(type, 31, 48);

    public static bool IsCheckpoint(this FacilityType type) => In(type, 51, 68);

    public static bool IsStoreroom(this FacilityType type) => In(type, 71, 88);

    public static bool IsHangar(this FacilityType type) => In(type, 91, 108);

    public static bool IsBarracks(this FacilityType type) => In(type, 111, 178);

    public static bool IsLivingRoom(this FacilityType type) => In(type, 121, 138);

    public static bool IsHall(this FacilityType type) => In(type, 141, 158);

    public static bool IsBathroom(this FacilityType type) => In(type, 161, 177);

    public static bool IsKitchen(this FacilityType type) => In(type, 181, 198);

    public static bool IsDining(this FacilityType type) => In(type, 201, 218);

    public static bool IsInfirmary(this FacilityType type) => In(type, 221, 238);

    public static bool IsOfficerRoom(this FacilityType type) => In(type, 241, 258);

    public static bool IsArsenal(this FacilityType type) => In(type, 261, 278);

    public static bool IsParadeGround(this FacilityType type) => In(type, 281, 298);

    public static bool IsTrainingGround(this FacilityType type) => In(type, 301, 318);

    public static bool IsShootingGround(this FacilityType type) => In(type, 321, 338);

    public static bool IsWatchTower(this FacilityType type) => In(type, 341, 358);

    public static bool IsDiving(this FacilityType type) => In(type, 361, 378);

    public static bool IsHeadquarters(this FacilityType type) => In(type, 400, 408);

    public static bool IsSurvivalTraining(this FacilityType type) => In(type, 411, 418);

    public static bool IsDefenseTower(this FacilityType type) => In(type, 420, 429);

    /// <summary>Facilities whose drills a sergeant leads.</summary>
    public static bool IsManaged(this FacilityType type) => type.IsTrainingGround() || type.IsShootingGround();

    public static bool HasConsumptions(this FacilityType type) => !type.IsEnergySource() && !type.IsWaterSource();

    public static bool HasAbilities(this FacilityType type) =>
        !type.IsEnergySource() && !type.IsWaterSource() && !type.IsOfficerRoom() && !type.IsStoreroom();

    /// <summary>No facility earns money.</summary>
    public static bool HasIncome(this FacilityType type) => false;

    /// <summary>The kind of module that holds the facility; None for numbers outside every module's range.</summary>
    public static ModuleType ModuleType(this FacilityType type) =>
        (int)type switch
        {
            >= 11 and <= 28 => Modules.ModuleType.Energy,
            >= 31 and <= 48 => Modules.ModuleType.Water,
            >= 51 and <= 68 => Modules.ModuleType.Checkpoint,
            >= 71 and <= 88 => Modules.ModuleType.Storeroom,
            >= 91 and <= 108 => Modules.ModuleType.Hangar,
            >= 121 and <= 138 => Modules.ModuleType.LivingRoom,
            >= 141 and <= 158 => Modules.ModuleType.Hall,
            >= 161 and <= 177 => Modules.ModuleType.Bathroom,
            >= 181 and <= 198 => Modules.ModuleType.Kitchen,
            >= 201 and <= 218 => Modules.ModuleType.Dining,
            >= 221 and <= 238 => Modules.ModuleType.Infirmary,
            >= 241 and <= 258 => Modules.ModuleType.Office,
            >= 261 and <= 278 => Modules.ModuleType.Arsenal,
            >= 281 and <= 298 => Modules.ModuleType.ParadeGround,
            >= 301 and <= 318 => Modules.ModuleType.TrainingModule,
            >= 321 and <= 338 => Modules.ModuleType.ShootingGroundModule,
            >= 341 and <= 358 => throw new NotImplementedException(string.Format("Для {0} еще не ввели модуль.", type)),
            >= 361 and <= 378 => Modules.ModuleType.Diving,
            >= 400 and <= 408 => Modules.ModuleType.Headquarters,
            >= 411 and <= 418 => Modules.ModuleType.SurvivalTraining,
            >= 421 and <= 428 => Modules.ModuleType.TowerDefense,
            _ => Modules.ModuleType.None,
        };

    /// <summary>True for the numbers that name a facility of some module.</summary>
    public static bool IsApplicable(this FacilityType type) =>
        type.IsEnergySource()
        || type.IsWaterSource()
        || type.IsCheckpoint()
        || type.IsStoreroom()
        || type.IsHangar()
        || type.IsBarracks()
        || type.IsKitchen()
        || type.IsDining()
        || type.IsInfirmary()
        || type.IsOfficerRoom()
        || type.IsArsenal()
        || type.IsParadeGround()
        || type.IsTrainingGround()
        || type.IsShootingGround()
        || type.IsWatchTower()
        || type.IsDiving()
        || type.IsHeadquarters()
        || type.IsSurvivalTraining()
        || type.IsDefenseTower();

    private static bool In(FacilityType type, int first, int last) => (int)type >= first && (int)type <= last;
}
