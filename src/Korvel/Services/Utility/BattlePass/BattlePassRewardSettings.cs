namespace Korvel.Services.Utility;

/// <summary>A reward that unlocks once the points reach its threshold.</summary>
public sealed class BattlePassRewardSettings
{
    public int points;
    public ItemData reward = new();
}
