namespace Korvel.Analytics.Review;

/// <summary>How a rate prompt ended.</summary>
public enum ReviewResolveType
{
    Skipped = 0,
    GoodRating = 1,
    BadRating = 2,
    BadRatingWithFeedback = 3,
}
