using Korvel.Analytics.Events;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Analytics.Ads;

/// <summary>
/// Carries one rewarded showing's outcome to the action that asked for it: a finish is counted and rewarded, a failure
/// is reported, and every step is sent to analytics.
/// </summary>
public class AdUnitEventsHandler(IAdAction action) : IAdUnitEventsHandler
{
    protected virtual bool CountsTowardsNoAdsOffer => true;

    public void OnAdEvent(AdEventContext context)
    {
        switch (context)
        {
            case AdEventContext.Finish:
                if (Game.GameInstanceController is { AdsController: { } ads })
                    ads.OnAddViewed();
                if (CountsTowardsNoAdsOffer)
                    Game.NoAdsController?.ShowAdsSuccess();
                action.OnFinish();
                break;
            case AdEventContext.Fail:
                action.OnFail();
                break;
            case AdEventContext.View:
                // Coming back from an advertisement is no reason to reload the game.
                if (App.HasGameCycleController)
                    App.GameCycleController.DoNotLoadOnFocus();
                if (AdMediationManager.IsDebugMode)
                    UiManager.Instance?.ShowUiElement(
                        UiElementType.DebugAd,
                        this,
                        TransitionMode.OpenOrClose,
                        force: true
                    );
                break;
        }
        CommonEventsHelper.SendAdEvent(context, action.AdSource);
    }
}

/// <summary>The same for an interstitial, which does not count towards the no-ads offer.</summary>
public sealed class InterstitialAdUnitEventsHandler(IAdAction action) : AdUnitEventsHandler(action)
{
    protected override bool CountsTowardsNoAdsOffer => false;
}
