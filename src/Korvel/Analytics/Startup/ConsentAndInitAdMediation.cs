using Korvel.Analytics.Ads;
using Korvel.Analytics.Backends;
using Korvel.Analytics.Cloud;
using Korvel.Analytics.Events;
using Korvel.Analytics.Online;
using Korvel.Analytics.Review;
using Korvel.Core.StateMachines;

namespace Korvel.Analytics.Startup;

/// <summary>
/// Starts the ad network. Until it has started once on this machine the start-up waits for it, since its consent flow
/// comes first; later launches go on at once and let it finish in the background.
/// </summary>
public sealed class ConsentAndInitAdMediation : InstantState
{
    public const string CONSENT_RESOLVED = "consent_resolved";

    private bool waitForAdMediationInitializationFinished;

    public override void Enter(IStackStateMachine stateMachine)
    {
        waitForAdMediationInitializationFinished = SettingsStore.GetInt(CONSENT_RESOLVED, -1) == -1;
        AdMediationManager.RegisterHandler(ProductAnalyticsManager.AdvertisingEventsHandler);
        AdMediationManager.RegisterHandler(InstallAttributionManager.AdvertisingEventsHandler);
        AdMediationManager.RegisterHandler(MobileAnalyticsManager.AdvertisingEventsHandler);
        AdMediationManager.Initialize(() =>
        {
            if (!waitForAdMediationInitializationFinished)
                return;
            SettingsStore.SetInt(CONSENT_RESOLVED, 1);
            stateMachine.StateCompleted(this);
        });
        if (!waitForAdMediationInitializationFinished)
            stateMachine.StateCompleted(this);
    }
}

/// <summary>The other platform's advertising report; nothing to send on this one.</summary>
public sealed class IosSendAdAttribution : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) => stateMachine.StateCompleted(this);
}

/// <summary>Starts the crash reporter and goes on when it answers, whatever it says.</summary>
public sealed class InitMobileAnalytics : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        MobileAnalyticsManager.Initialize(_ => stateMachine.StateCompleted(this));
}

/// <summary>Installs the global parameters, then starts the social, attribution and product back-ends in turn.</summary>
public sealed class InitAnalyticsSystems : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        VelquarinAnalytics.SetGlobalParameters(new GlobalParameters());
        stateMachine.ReplaceState([
            new InitSocialPlatformSDK(),
            new InitInstallAttribution(),
            new InitProductAnalytics(),
        ]);
    }

    public sealed class InitSocialPlatformSDK : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) =>
            SocialPlatformManager.Initialize(() => stateMachine.StateCompleted(this));
    }

    public sealed class InitInstallAttribution : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            InstallAttributionManager.Initialize();
            stateMachine.StateCompleted(this);
        }
    }

    public sealed class InitProductAnalytics : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine)
        {
            ProductAnalyticsManager.Initialize();
            stateMachine.StateCompleted(this);
        }
    }
}

/// <summary>Signs in to the saved games and goes on when that answers, whatever it says.</summary>
public sealed class InitCloudSaves : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        CloudSavesManager.Initialize(_ => stateMachine.StateCompleted(this));
}

/// <summary>Starts the online services and goes on when they answer, whatever they say.</summary>
public sealed class InitOnlineServices : InstantState
{
    public override void Enter(IStackStateMachine stateMachine) =>
        OnlineServicesManager.Initialize(_ => stateMachine.StateCompleted(this));
}

/// <summary>Asks the store for a newer version, and runs its update when there is one.</summary>
public sealed class InAppUpdateState : IStackState
{
    public void Enter(IStackStateMachine stateMachine) =>
        new UpdateManager().RequestUpdate(_ => stateMachine.StateCompleted(this));
}
