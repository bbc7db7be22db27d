namespace Korvel.Offers.Patron;

/// <summary>The kinds of offer the patron makes.</summary>
public enum OfferType
{
    Money = 0,
    SpawnRecruitsNow = 1,
    BuffNextRecruitSpawn = 2,
    TrainingBuff = 3,
    Card = 4,
    Gold = 5,
    SpawnRecruit = 6,
    TimeBooster = 7,
}
