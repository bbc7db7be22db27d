namespace Korvel.Services.Assets;

/// <summary>The route by which an entry of the asset database is loaded.</summary>
public enum AssetLoadType
{
    AssetBundle = 0,
    Resources = 1,
    Project = 2,
}
