namespace Korvel.Services.Utility;

/// <summary>A grant ready to be given: the item's entity is made as soon as the grant is.</summary>
public sealed class ItemInstanceData
{
    public readonly IItem item;
    public readonly AmountData amount;
    public readonly Blueprint blueprint;

    public ItemInstanceData(Blueprint blueprint, AmountData amount)
    {
        this.blueprint = blueprint;
        this.amount = amount;
        var asset = blueprint.Config
            ?? throw new InvalidOperationException($"No item blueprint has the number {blueprint.ID}.");
        item = asset.Generate<IItem>()
            ?? throw new InvalidOperationException($"The blueprint {asset.Name} does not make an item.");
    }

    /// <summary>Gives the item, and tells the trackers when it is one that analytics follow.</summary>
    public void Grant()
    {
        var granted = amount.GetValue();
        item.Grant(granted);
        if (item is IAnalyticsItem tracked)
            GlobalMessenger<ItemAmountChangedMessage>.Send(new ItemAmountChangedMessage(tracked, granted));
    }
}
