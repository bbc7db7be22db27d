namespace Korvel.Screens.Cards;

/// <summary>
/// A card as the card screens tell them apart: directive cards give effects, character cards bring a special person.
/// The event cards screen gives its picking panel the report type.
/// </summary>
public enum CardType
{
    None = 0,
    Directive = 1,
    Character = 2,
    Report = 3,
}
