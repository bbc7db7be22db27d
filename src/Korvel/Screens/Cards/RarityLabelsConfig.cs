/*
 * Turns a rarity of either enum into the same five localized names. The text is localized at each
 * call and not kept, so a caller has to ask again after a change of language.
 */
using Korvel.Economy.Cards;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Cards;

/// <summary>The names of the five rarities on both scales; any other value reads as the placeholder.</summary>
public sealed class RarityLabelsConfig : AuthoredAsset
{
    public LocalizableText _common = new();
    public LocalizableText _unusual = new();
    public LocalizableText _rare = new();
    public LocalizableText _epic = new();
    public LocalizableText _legendary = new();
    /// <summary>
    /// Returned as it stands, without localization.
    /// </summary>
    public string _placeholder = "placeholder_text";

    public string GetHeaderText(Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => _common.Localize(),
            Rarity.Uncommon => _unusual.Localize(),
            Rarity.Rare => _rare.Localize(),
            Rarity.Epic => _epic.Localize(),
            Rarity.Legendary => _legendary.Localize(),
            _ => _placeholder,
        };

    /// <summary>
    /// A cast to Rarity cannot replace this overload: Rarity runs from 0 to 4, so a value of 10
    /// would end at the placeholder.
    /// </summary>
    public string GetHeaderText(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Common => _common.Localize(),
            CardRarity.Uncommon => _unusual.Localize(),
            CardRarity.Rare => _rare.Localize(),
            CardRarity.Epic => _epic.Localize(),
            CardRarity.Legendary => _legendary.Localize(),
            _ => _placeholder,
        };
}
