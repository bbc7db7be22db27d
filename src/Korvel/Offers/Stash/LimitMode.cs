namespace Korvel.Offers.Stash;

/// <summary>Whether a stash offer may come back after it ran out unbought.</summary>
public enum LimitMode
{
    OneTime = 0,
    Repeated = 1,
}
