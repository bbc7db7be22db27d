using Korvel.Services.Utilities;
using Korvel.Services.Utility;

namespace Korvel.Analytics.Review;

/// <summary>The tuning of a rate prompt: when its day count begins, what counts as a good rating, and how long it rests.</summary>
public sealed class InAppReviewSettings : Component
{
    /// <summary>Day zero of the cooldown's day count, and the earliest day the prompt can have been seen.</summary>
    public Date startDate;

    /// <summary>The least rating counted as good.</summary>
    public int goodRating = 4;

    /// <summary>The days the prompt rests after each answer.</summary>
    public int cooldown = 5;
}

public sealed class SOInAppReviewSettings : SOComponent<InAppReviewSettings>;
