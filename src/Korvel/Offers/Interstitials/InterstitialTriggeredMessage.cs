using Korvel.Core.Messages;

namespace Korvel.Offers.Interstitials;

/// <summary>Where an interstitial advertisement was asked for.</summary>
public enum EInterstitialSource
{
    Debug = 0,
    Onboarding = 1,
    QuestOnGameView = 2,
    QuestInContractScreen = 3,
    CashNotEnoughOnFacility = 4,
    CashNotEnoughOnModule = 5,
    EventRewardClaimed = 6,
    TransportSentToMission = 7,
}

/// <summary>A moment at which an interstitial may be shown; the interstitial controller decides. Forced ones skip its rules.</summary>
public sealed class InterstitialTriggeredMessage(EInterstitialSource source, bool force = false) : IMessage
{
    public EInterstitialSource Source { get; } = source;
    public bool Force { get; } = force;
}
