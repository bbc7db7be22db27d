namespace Korvel.Services.Utility;

/// <summary>The rewards of a battle pass, in unlocking order.</summary>
public sealed class BattlePassSettings : Component
{
    public List<BattlePassRewardSettings> progression = [];
}

public sealed class SOBattlePassSettings : SOComponent<BattlePassSettings>;
