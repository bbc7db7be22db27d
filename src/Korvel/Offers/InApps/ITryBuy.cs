namespace Korvel.Offers.InApps;

/// <summary>Something a product grants by buying it: true when it was bought, and then it was granted.</summary>
public interface ITryBuy
{
    bool TryBuy();
}
