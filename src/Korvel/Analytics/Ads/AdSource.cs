namespace Korvel.Analytics.Ads;

/// <summary>Where an advertisement was asked for; its name is the placement in the advertisement events.</summary>
public enum AdSource
{
    None = 0,
    Debug = 1,
    Patron = 2,
    WelcomeBackScreenDoubleOfflineIncome = 3,
    ChainedOffers = 4,
    TrainingBuff = 5,
    ChainOfOffers = 6,
    Interstitial = 7,
}
