namespace Korvel.Offers.Triggers;

/// <summary>A yes or no about the moment a trigger fires; one condition may serve many triggers.</summary>
public abstract class OfferTriggerCondition : AuthoredAsset
{
    public abstract bool IsTrue();

    /// <summary>True for no conditions, else whether one holds, asked in order until one does.</summary>
    public static bool AnyTrue(List<OfferTriggerCondition>? conditions)
    {
        if (conditions is null || conditions.Count == 0)
            return true;
        foreach (var condition in conditions)
            if (condition.IsTrue())
                return true;
        return false;
    }
}
