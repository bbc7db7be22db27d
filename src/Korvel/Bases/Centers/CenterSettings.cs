using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Rewards;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Bases.Centers;

/// <summary>What a base is and which of its mechanics run from the start; a tutorial can switch the others on later.</summary>
[TypeAlias(TypeAlias.CenterSettings)]
[ReadOnlyComponent]
public sealed class CenterSettings : Component
{
    /// <summary>-1 when the base has no scene of its own in the build list.</summary>
    public int sceneIndex = -1;

    /// <summary>From 0; players see <see cref="Number"/>.</summary>
    public int centerIndex;

    public CenterType centerType;
    public LocalizableText title = null!;
    public LocalizableText description = null!;
    public SpriteSource? picture;
    public SpriteSource? icon;
    public RewardedActionsConfig? _rewardedActionsConfig;

    /// <summary>Whether coming back to the base works out what happened while the player was away.</summary>
    public bool _simulateOffline;

    public bool ActivateRecruitsNeedsOnStart = true;
    public bool ActivateDesertionMechanicOnStart = true;
    public bool ActivatePatronOnStart = true;
    public bool ActivateMissionsMechanicOnStart = true;
    public bool ActivateQuestsOnStart = true;
    public bool ActivateEnemyAimingMechanicOnStart = true;
    public bool ActivateDronesMechanicOnStart = true;
    public bool ActivateIncomeControllerOnStart = true;
    public bool ActivateMoneyControllerOnStart = true;
    public bool ActivateRewardedActionsControllerOnStart = true;
    public bool ActivateActiveCardsMechanicOnStart = true;
    public bool ActivateCalendarControllerOnStart = true;

    /// <summary>Cash per game hour.</summary>
    public float regularIncome;

    /// <summary>The share of the regular income earned while the player is away.</summary>
    public float offlineIncomeShare;

    /// <summary>What a recruit of the high-stats effect gets on top of its drawn stats, as permanent changes.</summary>
    public List<Korvel.Agents.Stats.StatValue> additionalStatsForRecruitEffect = [];

    public override TypeAlias TypeAlias => TypeAlias.CenterSettings;

    public int Number => centerIndex + 1;

    public int SceneIndex => sceneIndex;

    public CenterType CenterType => centerType;

    public bool SimulateOffline => _simulateOffline;

    public RewardedActionsConfig? RewardedActionsConfig => _rewardedActionsConfig;
}

public sealed class CenterSettingsBuilder : ComponentBuilder<CenterSettings>;
