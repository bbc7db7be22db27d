namespace Korvel.Economy.Cards;

/// <summary>The state of the store's daily free card.</summary>
public enum FreeStoreCardState
{
    None = 0,
    Available = 1,
    Cooldown = 2,
}
