using Korvel.Services.Localizations;

namespace Korvel.Content.Services;

/// <summary>Every text of the game in English, the default language. A feature adds its table to the list here.</summary>
public static class EnglishTexts
{
    public const string Name = "English";

    public static LocalizationSourceConfig Build() =>
        TextKit.Language(
            Name,
            [
                .. CommonTexts.English,
                .. Korvel.Content.Quests.QuestTexts.English,
                .. Korvel.Content.Economy.Cards.DirectiveCards.English,
                .. Korvel.Content.Economy.Cards.CharacterCards.English,
            ]
        );
}
