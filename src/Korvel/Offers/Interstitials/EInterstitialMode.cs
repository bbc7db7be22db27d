namespace Korvel.Offers.Interstitials;

/// <summary>How often a player is shown interstitials; None shows none unless forced.</summary>
public enum EInterstitialMode
{
    None = 0,
    Soft = 1,
    Hard = 2,
}
