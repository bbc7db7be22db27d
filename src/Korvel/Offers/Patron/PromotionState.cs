namespace Korvel.Offers.Patron;

/// <summary>Where the patron stands: not started, an offer waiting for the player, or a pause before the next.</summary>
public enum PromotionState
{
    None = 0,
    Available = 1,
    Cooldown = 2,
}
