using Korvel.Services.Sprites;

namespace Korvel.Offers.Rewards;

/// <summary>Something an offer grants: how it is shown, and granting it.</summary>
public interface IReward
{
    string AmountString { get; }

    SpriteSource? Icon { get; }

    void Grant();
}
