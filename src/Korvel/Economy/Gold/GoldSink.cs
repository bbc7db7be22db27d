namespace Korvel.Economy.Gold;

/// <summary>Why gold was spent. The member names are sent to analytics as they stand, so never rename one.</summary>
public enum GoldSink
{
    Unknown = 0,
    ZombieEventChest = 1,
    DirectiveSlot = 2,
    CharacterSlot = 3,
    CardLevelUp = 4,
    SpecialForces = 5,
    Chest = 6,
    TimeBooster = 7,
    LiveOpsOffer = 8,
    DeactivateCard = 9,
    LegacyChainOffer = 10,
    SpeedUpConstruction = 11,
    RepairDefenceTower = 12,
    SpeedUpTransport = 13,
    BoostAgent = 14,
    RecruitContract = 15,
    Insurance = 16,
    ChainOffer = 17,
}
