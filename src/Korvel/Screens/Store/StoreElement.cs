using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>One thing the store sells, as the parts its views show; every element carries its store id.</summary>
public abstract class StoreElement : DisplayableElementsCollection
{
    public string ID => GetElement<StringID>()?.Content ?? "";
}

/// <summary>A pack of gold for real money, with the gold it holds.</summary>
public sealed class HardCurrencyPack : StoreElement
{
    public HardCurrencyPack(StringID id, Title title, Price price, Picture picture, Amount amount) =>
        Add(id, title, price, picture, amount);
}

/// <summary>A chest: for gold with the cards it holds, or the daily free card with the chances of each rarity.</summary>
public sealed class Chest : StoreElement
{
    public Chest(StringID id, Title title, Price price, Picture picture, ChestQuality quality, CardsInPack cards) =>
        Add(id, title, price, picture, quality, cards);

    public Chest(StringID id, Title title, Price price, Picture picture, ChestQuality quality, CardInFolder card) =>
        Add(id, title, price, picture, quality, card);
}
