using Korvel.Services.Sprites;

namespace Korvel.Offers.Patron;

/// <summary>An offer the patron can draw: its weight in the draw, what accepting it grants, and what declining costs it.</summary>
public interface IOffer
{
    OfferType OfferType { get; }

    int CurrentPlayerCorrectionWeight { get; }

    bool IsSpecial { get; }

    float Weight { get; }

    void GetReward();

    void Rejected();

    void SetupCurrentPlayerCorrection(int value);
}

/// <summary>What the HUD widget and the popup show of an offer.</summary>
public interface IOfferUIData
{
    string Title { get; }

    string Description { get; }

    string RewardText { get; }

    SpriteSource? RewardIconSource { get; }

    SpriteSource? OfferImage { get; }

    string ShortWidgetDescription { get; }
}

/// <summary>An offer whose amount is drawn anew each time it is shown.</summary>
public interface ICalculatableReward
{
    int Reward { get; }

    void CalculateReward();
}
