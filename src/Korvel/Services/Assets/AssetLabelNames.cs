/*
 * Holds label texts as compile-time constants, which lets them stand as arguments of attributes
 * such as AssetAttribute as well as in ordinary code.
 */
namespace Korvel.Services.Assets;

/// <summary>The labels of the asset database. Only <see cref="Unique"/> means anything while playing.</summary>
public static class AssetLabelNames
{
    public const string DatabaseAsset = "DatabaseAsset";
    public const string Unique = "Unique";
    public const string EntityBuilder = "EntityBuilder";
    public const string GameConfig = "GameConfig";
    public const string Scenario = "Scenario";
    public const string Mechanics = "Mechanics";
    public const string LocalizationSource = "LocalizationSource";
    public const string VisualEffect = "VisualEffect";
    public const string Item = "Item";
    public const string PooledAsset = "PooledAsset";
    public const string InAppPurchase = "InAppPurchase";
    public const string Module = "Module";
    public const string Agent = "Agent";
    public const string Missions = "Missions";
    public const string Offers = "Offers";
    /// <summary>
    /// A separate label from Mechanics: the texts differ by the final "s", so an exact match on one
    /// misses entries that carry only the other.
    /// </summary>
    public const string Mechanic = "Mechanic";
}
