namespace Korvel.Offers.InApps;

/// <summary>Whether a product is used up when granted, or owned for good.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
