namespace Korvel.Offers.InApps;

/// <summary>One real-money product as the game sells it: the id the device's store knows it by.</summary>
public sealed class InAppPurchaseConfig
{
    public string productId = "";
}
