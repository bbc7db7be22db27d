namespace Korvel.Offers.Rewards;

/// <summary>The kind of an offer's reward, as the analytics report it.</summary>
public enum ERewardType
{
    Unknown = 0,
    Gems = 1,
    Cash = 2,
}
