/*
 * Turns a press on one of two buttons into the result of a rewarded advertisement. The handler
 * comes in as the show argument, and both buttons lead to Report, which closes the screen and then
 * passes on Finish or Fail.
 */
using Korvel.Analytics.Ads;
using Korvel.Core.Messaging;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>Stands in for an advertisement while the ad mediation runs in debug mode: watch it to the end, or skip.</summary>
public sealed class DebugRewardedAdScreen : UIElement
{
    public Button? rewardButton;
    public Button? skipButton;
    public IAdUnitEventsHandler? handler;

    public override UiElementType UiElementType => UiElementType.DebugAd;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        handler = obj is null ? null : (IAdUnitEventsHandler)obj;
        rewardButton
            ?.OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.Report(AdEventContext.Finish));
        skipButton
            ?.OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.Report(AdEventContext.Fail));
    }

    protected override void OnHide(TransitionMode mode) => handler = null;

    private void Report(AdEventContext context)
    {
        // OnHide clears the field, so the handler is copied before Hide; read after it, the field
        // could be null and the result would be lost.
        var shown = handler;
        Hide(TransitionMode.OpenOrClose);
        shown?.OnAdEvent(context);
    }
}
