namespace Korvel.Screens.Cards;

/// <summary>How much of a card the opening shows: its picture alone, or everything.</summary>
public enum CardPanelMode
{
    PhotoOnly = 0,
    Full = 1,
}
