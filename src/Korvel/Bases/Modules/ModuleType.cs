namespace Korvel.Bases.Modules;

/// <summary>The kinds of room or building a center holds. Saves and analytics use the values and the names.</summary>
public enum ModuleType
{
    None = 0,
    Energy = 100,
    Water = 101,
    Checkpoint = 102,
    Shelter = 103,
    Office = 120,
    Barraks = 121,
    BedRoom = 122,
    LivingRoom = 123,
    Hall = 124,
    Bathroom = 125,
    Hangar = 126,
    SentinelPost = 127,
    Generic = 700,
    Storeroom = 701,
    Kitchen = 702,
    Dining = 703,
    Infirmary = 704,
    Arsenal = 705,
    ParadeGround = 706,
    TrainingModule = 707,
    ShootingGroundModule = 708,
    Sector = 709,
    Diving = 710,
    ZombieTrainingModule = 711,
    Headquarters = 712,
    SurvivalTraining = 713,
    TowerDefense = 714,
}
