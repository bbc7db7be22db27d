namespace Korvel.Offers.InApps;

/// <summary>Whether a gold pack is always on sale, or sold once in each zombie event.</summary>
public enum GoldPurchaseType
{
    Default = 0,
    ZombieEvent = 1,
}
