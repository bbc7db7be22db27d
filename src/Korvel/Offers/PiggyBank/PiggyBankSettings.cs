using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offers.InApps;
using Korvel.Services.Sprites;

namespace Korvel.Offers.PiggyBank;

/// <summary>When the piggy bank opens, what it starts with, what each reward adds, how much it holds and its looks.</summary>
[TypeAlias(TypeAlias.PiggyBankSettings)]
[ReadOnlyComponent]
public sealed class PiggyBankSettings : Component
{
    /// <summary>Minutes and seconds of play after a new game before the bank opens.</summary>
    public Vector2Int TimeToStart;

    public InAppPiggyBank? PurchaseConfig;
    public int Capacity;
    public int RewardQuestValue;
    public int RewardMissionValue;
    public int StartRewardValue;

    /// <summary>From this value on the bank shows as full.</summary>
    public int RedLimit;

    public SpriteSource? LowPigIcon;
    public SpriteSource? HighPigIcon;

    public override TypeAlias TypeAlias => TypeAlias.PiggyBankSettings;
}

public sealed class PiggyBankSettingsBuilder : ComponentBuilder<PiggyBankSettings>;
