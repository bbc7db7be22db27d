namespace Korvel.Services.Utility;

/// <summary>One reward of a running battle pass, with its item already made.</summary>
public sealed class BattlePassRewardEntry(int points, ItemInstanceData reward)
{
    public readonly int points = points;
    public readonly ItemInstanceData reward = reward;
}
