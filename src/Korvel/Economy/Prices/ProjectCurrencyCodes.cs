namespace Korvel.Economy.Prices;

/// <summary>The currency codes of the game's own currencies; any other code is real money.</summary>
public static class ProjectCurrencyCodes
{
    public const string GOLD = "Gold";
    public const string SOFT = "Dollars";

    public static bool IsProjectCurrencyCode(string? code) => code is GOLD or SOFT;
}
