namespace Korvel.Economy.Cards;

/// <summary>
/// The kind of a card. Directive cards keep their number; a character card's config names its own, so the agent it
/// brings is set by the config, not by the number.
/// </summary>
public enum CardId
{
    None = 0,
    AdditionalEducation = 1,
    KorvelKungFu = 2,
    KorvelSocks = 3,
    BattleTrophies = 4,
    BountyHunt = 5,
    CalmingTea = 6,
    ClarifiersOfInstructions = 7,
    FieldMedicine = 8,
    ForcedEngines = 9,
    FrontalArmor = 10,
    GreySchemes = 11,
    IronDiscipline = 12,
    NutritionalBars = 13,
    PreciousPaperStocks = 14,
    QuickenRepair = 15,
    SecretPatrons = 16,
    StrictSelection = 17,
    ThriftyVolunteers = 18,
    Eliminator = 200,
    HankPusher = 201,
    JohnBombo = 202,
    WobbieWeasel = 203,
    DonnyStork = 204,
    ExemplarySoldier = 205,
    NoahWorries = 800,
    SergeantBlame = 801,
    SergeantShoutman = 802,
    SergeantKelbrin = 803,
    SergeantKillthem = 804,
    NortonBusyman = 1200,
    FirstEngineer = 1600,
    WardenHale = 1700,
    CorporalReyes = 1701,
}
