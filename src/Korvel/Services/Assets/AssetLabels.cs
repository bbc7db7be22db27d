namespace Korvel.Services.Assets;

/// <summary>A list of labels that the authoring tools offer for database entries.</summary>
public sealed class AssetLabels : AuthoredAsset
{
    public List<string> assetLabels = [];
}
