using Korvel.Services.ObjectDatabases;

namespace Korvel.Services.Utility;

/// <summary>An authored grant: which item, and how many.</summary>
public sealed class ItemData
{
    [WithLabel("Item")]
    public Blueprint item = new();

    public AmountData amount = new();
}
