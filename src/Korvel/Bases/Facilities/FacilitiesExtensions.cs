/*
 * Sorts facility kinds into modules by comparing their numbers with the bounds of blocks in the
 * FacilityType enum. The one-block predicates call Inside, From or Within, which differ in whether
 * the ends count, and the broader questions are built from those predicates. ModuleType tries its
 * blocks from top to bottom and returns the first match, while IsApplicable only asks whether one
 * of its listed blocks matches. Nothing is stored, so an answer depends solely on the number
 * passed in. Renumbering an enum member can therefore change its module without any edit here.
 */
using Korvel.Bases.Modules;

namespace Korvel.Bases.Facilities;

/// <summary>
/// Which module a facility kind belongs to, read from its number. The first and last members of a block are mostly
/// markers, so the ranges leave them out, except where a block's ends are real kinds and a range still stops short.
/// </summary>
public static class FacilitiesExtensions
{
    /// <summary>
    /// The comparison is numeric and strict: with markers at 10 and 14, say, 11 to 13 pass while 10
    /// and 14 fail. A number with no declared member still passes if it lies between them, since
    /// nothing checks that the member exists.
    /// </summary>
    public static bool IsEnergySource(this FacilityType type) =>
        Inside(type, FacilityType.Energy_First, FacilityType.Energy_Final);

    /// <summary>
    /// HasConsumptions and HasAbilities both negate this range, as they do the energy one, so a
    /// kind added between these markers loses both.
    /// </summary>
    public static bool IsWaterSource(this FacilityType type) =>
        Inside(type, FacilityType.Water_First, FacilityType.Water_Final);

    public static bool IsCheckpoint(this FacilityType type) =>
        Inside(type, FacilityType.Checkpoint_First, FacilityType.Checkpoint_Final);

    /// <summary>
    /// A storeroom kind still counts as consuming, because HasConsumptions does not test this
    /// range, but HasAbilities turns it down.
    /// </summary>
    public static bool IsStoreroom(this FacilityType type) =>
        Inside(type, FacilityType.Storeroom_First, FacilityType.Storeroom_Last);

    public static bool IsHangar(this FacilityType type) =>
        Inside(type, FacilityType.Hangar_First, FacilityType.Hangar_Last);

    public static bool IsBarracks(this FacilityType type) =>
        Inside(type, FacilityType.Barrack_First, FacilityType.Barrack_Last);

    public static bool IsLivingRoom(this FacilityType type) =>
        Inside(type, FacilityType.Living_Room_First, FacilityType.Living_Room_Last);

    /// <summary>
    /// ModuleType tests this range after the living room one and stops at the first match, so the
    /// blocks must not overlap if the order of its arms is to stay irrelevant.
    /// </summary>
    public static bool IsHall(this FacilityType type) => Inside(type, FacilityType.Hall_First, FacilityType.Hall_Last);

    public static bool IsBathroom(this FacilityType type) =>
        Inside(type, FacilityType.Bathroom_First, FacilityType.Bathroom_Last);

    public static bool IsKitchen(this FacilityType type) =>
        Inside(type, FacilityType.Kitchen_First, FacilityType.Kitchen_Final);

    public static bool IsDining(this FacilityType type) =>
        Inside(type, FacilityType.Dining_First, FacilityType.Dining_Final);

    public static bool IsInfirmary(this FacilityType type) =>
        Inside(type, FacilityType.Infirmary_First, FacilityType.Infirmary_Final);

    /// <summary>
    /// Besides choosing the Office module, this range takes abilities away from its kinds while
    /// leaving their consumptions.
    /// </summary>
    public static bool IsOfficerRoom(this FacilityType type) =>
        Inside(type, FacilityType.Office_First, FacilityType.Office_Last);

    public static bool IsArsenal(this FacilityType type) =>
        Inside(type, FacilityType.Arsenal_First, FacilityType.Arsenal_Final);

    /// <summary>
    /// IsManaged does not ask about this range, so a parade ground kind has a module of its own but
    /// no sergeant leading drills.
    /// </summary>
    public static bool IsParadeGround(this FacilityType type) =>
        Inside(type, FacilityType.Parade_Ground_First, FacilityType.Parade_Ground_Final);

    /// <summary>
    /// Two answers hang on this range: the TrainingModule result and IsManaged. Moving a kind out
    /// of the block changes both.
    /// </summary>
    public static bool IsTrainingGround(this FacilityType type) =>
        Inside(type, FacilityType.Training_Ground_First, FacilityType.Training_Ground_Final);

    /// <summary>
    /// Like the training ground, this range also makes its kinds managed.
    /// </summary>
    public static bool IsShootingGround(this FacilityType type) =>
        Inside(type, FacilityType.Shooting_Ground_First, FacilityType.Shooting_Ground_Final);

    public static bool IsWatchTower(this FacilityType type) =>
        Inside(type, FacilityType.Watch_Tower_First, FacilityType.Watch_Tower_Last);

    public static bool IsDiving(this FacilityType type) =>
        Inside(type, FacilityType.Diving_First, FacilityType.Diving_Last);

    /// <summary>
    /// The lower bound is itself a facility, so it has to count: Headquarters_Safe passes,
    /// Headquarters_Last does not.
    /// </summary>
    public static bool IsHeadquarters(this FacilityType type) =>
        From(type, FacilityType.Headquarters_Safe, FacilityType.Headquarters_Last);

    public static bool IsSurvivalTraining(this FacilityType type) =>
        Inside(type, FacilityType.Survival_Training_Campfire, FacilityType.Survival_Training_WoodCutting);

    /// <summary>
    /// Both ends count here, so the footing and the binocular pass, and IsApplicable accepts them
    /// through this test. ModuleType does not call it and makes its own strict comparison.
    /// </summary>
    public static bool IsDefenseTower(this FacilityType type) =>
        Within(type, FacilityType.Defense_Tower_Footing, FacilityType.Defense_Tower_Binocular);

    /// <summary>Facilities whose drills a sergeant leads.</summary>
    public static bool IsManaged(this FacilityType type) => type.IsTrainingGround() || type.IsShootingGround();

    /// <summary>
    /// This is a plain negation, so it is also true for numbers outside every block, and for
    /// Energy_First itself, which the strict range leaves out. Combine it with IsApplicable when
    /// the number may not be a real facility.
    /// </summary>
    public static bool HasConsumptions(this FacilityType type) => !type.IsEnergySource() && !type.IsWaterSource();

    /// <summary>
    /// Whatever passes here also passes HasConsumptions, since the same two source checks come
    /// first and two more exclusions follow. Numbers outside the four ranges pass as well.
    /// </summary>
    public static bool HasAbilities(this FacilityType type) =>
        !type.IsEnergySource() && !type.IsWaterSource() && !type.IsOfficerRoom() && !type.IsStoreroom();

    /// <summary>No facility earns money.</summary>
    public static bool HasIncome(this FacilityType type) => false;

    /// <summary>The kind of module that holds the facility; None for numbers outside every module's range.</summary>
    public static ModuleType ModuleType(this FacilityType type) =>
        type switch
        {
            _ when type.IsEnergySource() => Modules.ModuleType.Energy,
            _ when type.IsWaterSource() => Modules.ModuleType.Water,
            _ when type.IsCheckpoint() => Modules.ModuleType.Checkpoint,
            _ when type.IsStoreroom() => Modules.ModuleType.Storeroom,
            _ when type.IsHangar() => Modules.ModuleType.Hangar,
            _ when type.IsLivingRoom() => Modules.ModuleType.LivingRoom,
            _ when type.IsHall() => Modules.ModuleType.Hall,
            _ when type.IsBathroom() => Modules.ModuleType.Bathroom,
            _ when type.IsKitchen() => Modules.ModuleType.Kitchen,
            _ when type.IsDining() => Modules.ModuleType.Dining,
            _ when type.IsInfirmary() => Modules.ModuleType.Infirmary,
            _ when type.IsOfficerRoom() => Modules.ModuleType.Office,
            _ when type.IsArsenal() => Modules.ModuleType.Arsenal,
            _ when type.IsParadeGround() => Modules.ModuleType.ParadeGround,
            _ when type.IsTrainingGround() => Modules.ModuleType.TrainingModule,
            _ when type.IsShootingGround() => Modules.ModuleType.ShootingGroundModule,
            _ when type.IsWatchTower() => throw new NotImplementedException(
                string.Format("Для {0} еще не ввели модуль.", type)
            ),
            _ when type.IsDiving() => Modules.ModuleType.Diving,
            _ when type.IsHeadquarters() => Modules.ModuleType.Headquarters,
            _ when type.IsSurvivalTraining() => Modules.ModuleType.SurvivalTraining,
            // The tower's footing and binocular end its block and belong to no module, though they are its kinds.
            _ when Inside(type, FacilityType.Defense_Tower_Footing, FacilityType.Defense_Tower_Binocular) => Modules
                .ModuleType
                .TowerDefense,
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

    /// <summary>Strictly between a block's two markers.</summary>
    public static bool Inside(FacilityType type, FacilityType first, FacilityType last) => type > first && type < last;

    /// <summary>From a block's first member, a real kind, up to its closing marker.</summary>
    private static bool From(FacilityType type, FacilityType first, FacilityType last) => type >= first && type < last;

    /// <summary>The whole block, both ends included.</summary>
    private static bool Within(FacilityType type, FacilityType first, FacilityType last) =>
        type >= first && type <= last;
}
