using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Offers.Patron;

/// <summary>
/// One kind of gift of the patron as authored. The player correction moves with each answer, within its bounds, and
/// makes the kind more or less likely next time; it lives here while a base is loaded and is saved by the mechanic.
/// </summary>
public abstract class BaseOffer : AuthoredAsset, IOffer, IOfferUIData
{
    public const string ValueToken = "[value]";

    public float baseWeight;
    public int playerDeltaWeight;
    public int minPlayerCorrectionWeight;
    public int maxPlayerCorrectionWeight;
    public LocalizableText title = new();
    public LocalizableText description = new();
    public SpriteSource? rewardIconSource;
    public SpriteSource? offerImage;
    public LocalizableText? _shortWidgetDescription;

    private int currentPlayerCorrectionWeight;
    private float resultCorrection;

    public int CurrentPlayerCorrectionWeight => currentPlayerCorrectionWeight;

    /// <summary>The weight the last draw computed.</summary>
    public float ResultCorrection => resultCorrection;

    public virtual float Weight => StoreWeight(baseWeight + CalculateCorrection() + currentPlayerCorrectionWeight);

    public virtual bool IsSpecial => false;

    public abstract OfferType OfferType { get; }

    public abstract string RewardText { get; }

    public string Title => title.Localize();

    public string Description => description.Localize();

    public SpriteSource? RewardIconSource => rewardIconSource;

    public SpriteSource? OfferImage => offerImage;

    public string ShortWidgetDescription => _shortWidgetDescription?.Localize() ?? "";

    public virtual void GetReward() =>
        currentPlayerCorrectionWeight = Clamp(currentPlayerCorrectionWeight + playerDeltaWeight);

    public virtual void Rejected() =>
        currentPlayerCorrectionWeight = Clamp(currentPlayerCorrectionWeight - playerDeltaWeight);

    public void SetupCurrentPlayerCorrection(int value) => currentPlayerCorrectionWeight = value;

    /// <summary>How the base's state moves the weight; none by default.</summary>
    protected virtual float CalculateCorrection() => 0;

    /// <summary>A weight below nothing counts as nothing.</summary>
    protected float StoreWeight(float weight)
    {
        resultCorrection = weight <= 0 ? 0 : weight;
        return resultCorrection;
    }

    /// <summary>A share in percent of a whole that may not exist yet: nothing then, never a division by zero.</summary>
    public static float Percent(float part, float whole) => whole == 0 ? 0 : 100 * part / whole;

    /// <summary>The text with its "[value]" filled.</summary>
    protected static string WithValue(LocalizableText text, string value) =>
        text.Localize(new ImmutableToken(ValueToken, value));

    protected override void OnLoaded() => ResetCorrection();

    protected override void OnUnloaded() => ResetCorrection();

    private void ResetCorrection()
    {
        currentPlayerCorrectionWeight = 0;
        resultCorrection = 0;
    }

    // The lower bound is tested first, so bounds set the wrong way round end at the lower one.
    private int Clamp(int value) =>
        value < minPlayerCorrectionWeight ? minPlayerCorrectionWeight
        : value > maxPlayerCorrectionWeight ? maxPlayerCorrectionWeight
        : value;
}
