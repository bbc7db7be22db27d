using Korvel.Analytics.Events;
using Korvel.Analytics.Review;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Analytics.Rates;

/// <summary>Asks the store for its rating dialog at a few moments of progress, and opens the store page on request.</summary>
[TypeAlias(TypeAlias.RateAppController)]
public sealed class RateAppController : EntityController
{
    private readonly ReviewManager reviewManager = new();
    private IDisposable? waitForScreens;
    private IDisposable? missionsSub;

    public override TypeAlias TypeAlias => TypeAlias.RateAppController;

    public override Task<bool> Initialize()
    {
        missionsSub?.Dispose();
        missionsSub = Game
            .MessageBroker?.Receive<MissionFinishedMessage>()
            .Subscribe(this, static (message, rate) =>
                rate.OnMissionFinished(message.totalMissionsCompleted, message.centerType)
            );
        return base.Initialize();
    }

    /// <summary>The second mission of the first base, and the fifth and fifteenth anywhere, ask for a rating.</summary>
    public void OnMissionFinished(int missionsCompleted, CenterType center)
    {
        if (!((center == CenterType.Center1 && missionsCompleted == 2) || missionsCompleted is 5 or 15))
            return;
        if (UiManager.Instance is not { } screens)
        {
            ShowRateScreen();
            return;
        }
        waitForScreens?.Dispose();
        waitForScreens = screens.OnNotLockedOrPreparing.Subscribe(_ => ShowRateScreen());
    }

    /// <summary>The store decides whether its dialog shows; the outcome is not needed.</summary>
    public void ShowRateScreen() => reviewManager.RequestReview(static _ => { });

    public void OnScreenRate() => Application.OpenLink(App.AppConfig.StoreURL());

    public void OnSettingsRate()
    {
        VelquarinAnalytics.Log(new RateEvent(RateResult.Accepted, false));
        OnScreenRate();
    }

    public override void Disable()
    {
        waitForScreens?.Dispose();
        waitForScreens = null;
        missionsSub?.Dispose();
        missionsSub = null;
        base.Disable();
    }
}
