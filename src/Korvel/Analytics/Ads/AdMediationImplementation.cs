/*
 * Supplies the interstitial and rewarded ad units behind one abstract contract, in a
 * network-backed, a debug and an empty variant. Where a variant has units, Initialize creates
 * them, so its unit properties are null until then. The network variant subscribes first and
 * starts the network last; once the network reports ready, it loads both units, publishes the
 * consent through VelquarinAnalytics and then calls back. Revenue travels from the network's
 * events through a composite to the registered handlers.
 */
using Korvel.Analytics.Events;
using Korvel.Platform.Ads;
using Korvel.Platform.Services;
using Korvel.Services.Registry;

namespace Korvel.Analytics.Ads;

/// <summary>What the ad-mediation manager stands on.</summary>
public abstract class AdMediationImplementation
{
    public abstract IAdUnit? Interstitial { get; }
    public abstract IAdUnit? Rewarded { get; }
    public abstract bool IsDebugMode { get; }

    public abstract void RegisterHandler(IAdvertisingEventsHandler handler);

    /// <summary>Calls back once the network is ready, with the player's consent handed to analytics.</summary>
    public abstract void Initialize(Action onInitComplete);

    public abstract void ShowMediationDebugger();
}

/// <summary>The game's ad mediation, over the platform's ad network.</summary>
public sealed class AdMediationMobile : AdMediationImplementation
{
    private readonly CompositeEventsHandler handlers = new();
    private IAdUnit? interstitial;
    private IAdUnit? rewarded;

    public override IAdUnit? Interstitial => interstitial;
    public override IAdUnit? Rewarded => rewarded;
    public override bool IsDebugMode => false;

    public override void RegisterHandler(IAdvertisingEventsHandler handler) => handlers.Add(handler);

    public override void Initialize(Action onInitComplete)
    {
        // Checked before anything is created or subscribed, so a missing asset leaves this object
        // unchanged.
        var settings = ServicesRegistry.Get<AdMediationSettings>()
            ?? throw new InvalidOperationException("The project has no AdMediationSettings.");
        var network = PlatformProviders.AdNetwork;
        // The units subscribe to the network's events in their constructors, so both are made
        // before the network starts and miss none of its reports.
        interstitial = new InterstitialAdUnitInstance(settings.AdUnits.interstitialAdId);
        rewarded = new RewardedAdUnitInstance(settings.AdUnits.rewardedAdId);
        network.SetEventsOnMainThread(true);
        network.SetVerbose(false);
        network.SetHasUserConsent(true);
        // Attached before Initialize is called below, so a network that becomes ready at once is
        // still heard.
        network.Initialized += geography =>
        {
            interstitial.Load();
            rewarded.Load();
            // InstallAttributionManager waits for this value before it starts its service, so it
            // is sent for players outside GDPR too.
            VelquarinAnalytics.SetConsentData(new ConsentData(geography == ConsentGeography.Gdpr, false, false, false));
            onInitComplete();
        };
        // Both formats feed the same composite, so a handler hears both, whether it was registered
        // before or after this point.
        network.Events(AdFormat.Interstitial).RevenuePaid += OnAdRevenuePaid;
        network.Events(AdFormat.Rewarded).RevenuePaid += OnAdRevenuePaid;
        network.Initialize();
    }

    private void OnAdRevenuePaid(AdImpression impression) =>
        handlers.OnAdRevenuePaid(
            new AdRevenueData(
                AdRevenueData.Source.AdMediation,
                impression.AdUnitId,
                impression.Format,
                impression.NetworkName,
                impression.Revenue,
                "USD"
            )
        );

    public override void ShowMediationDebugger() => PlatformProviders.AdNetwork.ShowDebugger();
}

/// <summary>Units that are always ready and are played out by the debug advertisement screen.</summary>
public sealed class AdMediationDebug : AdMediationImplementation
{
    private IAdUnit? interstitial;
    private IAdUnit? rewarded;

    public override IAdUnit? Interstitial => interstitial;
    public override IAdUnit? Rewarded => rewarded;
    public override bool IsDebugMode => true;

    /// <summary>Debug units pay nothing, so there is no revenue to hand on.</summary>
    public override void RegisterHandler(IAdvertisingEventsHandler handler) { }

    public override void Initialize(Action onInitComplete)
    {
        interstitial = new DebugAdUnitInstance();
        rewarded = new DebugAdUnitInstance();
        VelquarinAnalytics.SetConsentData(new ConsentData(false, false, false, false));
        onInitComplete();
    }

    public override void ShowMediationDebugger() { }
}

/// <summary>No advertisements at all.</summary>
public sealed class AdMediationDummy : AdMediationImplementation
{
    public override IAdUnit? Interstitial => null;
    /// <summary>
    /// Stays null even after Initialize, so with this variant AdMediationManager.HasUnits remains
    /// false and its Rewarded property throws.
    /// </summary>
    public override IAdUnit? Rewarded => null;
    public override bool IsDebugMode => false;

    public override void RegisterHandler(IAdvertisingEventsHandler handler) { }

    /// <summary>
    /// Calls back without publishing consent, so nothing that waits on
    /// VelquarinAnalytics.ConsentData is released from here.
    /// </summary>
    public override void Initialize(Action onInitComplete) => onInitComplete();

    public override void ShowMediationDebugger() { }
}
