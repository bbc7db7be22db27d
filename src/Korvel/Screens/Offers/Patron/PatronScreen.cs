/*
 * Presents the current centre's patron offer and brings it to one of two ends, OnReward or
 * OnReject on its PatronMechanic. ShowSelf takes the mechanic, fills in the texts and pictures and
 * hands this screen to the ads button as its ad action. OnFinish and OnFail settle the offer after
 * an advertisement, while Decline serves the decline and back buttons. All three check IsShowing
 * first, then settle and hide.
 */
using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Core.Messaging;
using Korvel.Offers.Patron;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>
/// The patron's offer: what it is and what it gives, taken by watching an advertisement or declined. Closing it any
/// other way declines it too, and an advertisement that reports after the screen has gone grants nothing.
/// </summary>
public sealed class PatronScreen : UiElementsRoot, IBackButtonHandler, IAdAction
{
    public required Label title;
    public required Label description;
    public required Label rewardWithIconText;
    public required SpriteLoader rewardImage;
    public required SpriteLoader offerImage;
    public required AdsButton adsButton;
    public required Button declineButton;

    private PatronMechanic? _patron;

    public override UiElementType UiElementType => UiElementType.PatronScreen;

    public AdSource AdSource => AdSource.Patron;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        // Paired with the removal in HideSelf; without that, the back button would still reach
        // this screen after it closed.
        App.InputController.AddBackButtonHandler(this);
        _patron = Game.CurrentCenter?.PatronMechanic;
        if (_patron?.CurrentOffer is IOfferUIData offer)
        {
            description.Text = offer.Description;
            title.Text = offer.Title;
            if (offer.RewardIconSource is { } icon)
                rewardImage.LoadImmediate(icon, false);
            rewardWithIconText.Text = offer.RewardText;
            if (offer.OfferImage is { } picture)
                offerImage.LoadImmediate(picture, false);
        }
        declineButton.OnClickAsObservable().UntilPurge(this).Subscribe(this, static (_, self) => self.Decline());
        // OnFinish leaves the button blocked, so it has to be freed again at each show.
        adsButton.IsBlocked = false;
        adsButton.Show(this);
    }

    protected override void HideSelf(TransitionMode mode)
    {
        _patron = null;
        adsButton.Hide();
        App.InputController.RemoveBackButtonHandler(this);
    }

    public void OnBackButton() => Decline();

    public void OnFinish()
    {
        if (!IsShowing || _patron is not { } patron)
            return;
        adsButton.IsBlocked = true;
        patron.OnReward();
        Hide(TransitionMode.OpenOrClose);
    }

    public void OnFail()
    {
        if (!IsShowing || _patron is not { } patron)
            return;
        patron.OnReject();
        Hide(TransitionMode.OpenOrClose);
    }

    private void Decline()
    {
        if (!IsShowing)
            return;
        // With no mechanic the reject event is still sent and the screen still closes, whereas
        // OnFinish and OnFail return early in that case.
        _patron?.OnReject();
        CommonEventsHelper.SendAdEvent(AdEventContext.Reject, AdSource.Patron);
        Hide(TransitionMode.OpenOrClose);
    }
}
