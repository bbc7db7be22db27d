namespace Korvel.Services.Assets;

/// <summary>Marks a field that holds asset ids, and names the label whose entries an author may pick from.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetAttribute(string assetLabel) : Attribute
{
    public string assetLabel = assetLabel;
}

/// <summary>How an asset picker offers its entries.</summary>
public enum FillingType
{
    Popup = 1,
    AutoComplete = 2,
}
