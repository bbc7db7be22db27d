namespace Korvel.Services.Assets;

/// <summary>An authored holder of one asset, for the tools that fill the asset database.</summary>
public sealed class AssetInfoAuthoredAsset : AuthoredAsset
{
    public const string Asset = "asset";

    public object? asset;
}
