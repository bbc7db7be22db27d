using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offers.Rewards;
using Korvel.Offers.Triggers;

namespace Korvel.Offers.Interstitials;

/// <summary>What an interstitial in this state of play means for the player: announced, watched or refused.</summary>
public enum EInterstitialState
{
    None = 0,
    BeforeAds = 1,
    Watched = 2,
    Rejected = 3,
}

/// <summary>How long a player of a mode waits between two interstitials.</summary>
public sealed class InterstitialModeSettings
{
    public EInterstitialMode Mode;
    public int CooldownInSeconds = 180;
}

/// <summary>One of the rewards an interstitial may pay, drawn by weight.</summary>
public sealed class InterstitialReward
{
    public float Weight = 1;
    public GenericReward? Reward;
}

/// <summary>When interstitials may show, what they pay and how long they are announced.</summary>
[TypeAlias(TypeAlias.InterstitialSettings)]
[ReadOnlyComponent]
public sealed class InterstitialSettings : Component
{
    public bool _enable = true;

    public InterstitialModeSettings[] _modes =
    [
        new() { Mode = EInterstitialMode.None },
        new() { Mode = EInterstitialMode.Soft },
        new() { Mode = EInterstitialMode.Hard },
    ];

    public InterstitialReward[] _rewards = [];
    public float _delayBeforeShow = 3;
    public float _delayAfterShow = 3;
    public OfferTriggerCondition? _condition;

    public override TypeAlias TypeAlias => TypeAlias.InterstitialSettings;

    public bool Enable => _enable;
    public float DelayBeforeShow => _delayBeforeShow;
    public float DelayAfterShow => _delayAfterShow;

    public bool CheckCondition() => _condition?.IsTrue() == true;
}

public sealed class InterstitialSettingsBuilder : ComponentBuilder<InterstitialSettings>;
