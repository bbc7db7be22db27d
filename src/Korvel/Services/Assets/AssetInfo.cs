namespace Korvel.Services.Assets;

/// <summary>One entry of the asset database: an asset's name, its stable id, and where it is loaded from.</summary>
public sealed class AssetInfo
{
    public const string Asset = "asset";

    /// <summary>Unique in the database.</summary>
    public string assetName = "";

    /// <summary>The authoring tool's own identifier; never read while playing.</summary>
    public string guid = "";

    /// <summary>The asset id: unique, never 0, and stable for ever, as saves hold it.</summary>
    public int hash;

    public AssetLoadType assetLoadType;

    /// <summary>A bundle's file name, or a path in the resource folder; unused for project assets.</summary>
    public string location = "";

    /// <summary>The asset itself, for project entries and for bundle entries in editor mode.</summary>
    public object? asset;

    public string[]? assetLabels;

    /// <summary>The namespace-qualified class name, read for assets labelled "Unique".</summary>
    public string type = "";

    public override string ToString() => $"{assetName} ({hash})";
}
