namespace Korvel.Screens.Store;

/// <summary>A chest's look in the store.</summary>
public enum ChestType
{
    DailyFree = 10,
    Regular = 11,
    Medium = 12,
    Advanced = 13,
}
