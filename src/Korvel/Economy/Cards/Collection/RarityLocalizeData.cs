using Korvel.Services.Localizations;

namespace Korvel.Economy.Cards;

/// <summary>The title of each card rarity, as the event's chest panel names them.</summary>
public sealed class RarityLocalizeData : AuthoredAsset
{
    public RarityLocalizaContainer[] data = [];

    /// <summary>The first title of the rarity; a rarity without one is a fault of the asset.</summary>
    public LocalizableText GetTitleByRarityType(CardRarity rarity)
    {
        foreach (var entry in data)
        {
            if (entry.Rarity == rarity)
                return entry.Data;
        }
        throw new NullReferenceException(string.Format("Не найдено описания для {0}", rarity));
    }
}

public sealed record RarityLocalizaContainer(CardRarity Rarity, LocalizableText Data);
