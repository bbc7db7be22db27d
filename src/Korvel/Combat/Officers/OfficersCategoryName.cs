namespace Korvel.Combat.Officers;

/// <summary>How the store groups the officers.</summary>
public enum OfficersCategoryName
{
    None = 0,
    DisableAds = 1,
    BaseManagement = 2,
    Finance = 3,
    UpgradeBase = 4,
}
