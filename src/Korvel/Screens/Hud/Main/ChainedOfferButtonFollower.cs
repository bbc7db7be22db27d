using Korvel.Analytics.Events;
using Korvel.Core.Messaging;
using Korvel.Offers.Chains;
using Korvel.Screens.Offers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Shows the HUD's chain-of-offers button while a chain of the main scope runs, and pops the chain's popup up when a
/// chain is announced that the player has not seen in this run.
/// </summary>
// TODO(carousel): the HUD's buttons carousel takes this over, with the stash button beside this one.
public sealed class ChainedOfferButtonFollower : UIElement
{
    public ChainedOfferButton? button;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.ChainOfOffersController?.MainOfferScope is not { } scope)
        {
            button?.Hide();
            return;
        }
        scope.ActiveOffer.UntilPurge(this).Subscribe(this, static (offer, follower) => follower.Available(offer));
        scope
            .ActiveOffer.UntilPurge(this)
            .Subscribe(static offer =>
            {
                if (offer is null || offer.EverShown)
                    return;
                VelquarinAnalytics.Log(
                    new ChainOfferOpenedEvent(
                        offer.ID,
                        offer.CurrentBlockIndex,
                        ChainOfferOpenedEvent.EventType.PoppedUp
                    )
                );
                ChainedOfferButton.ShowChainedOfferScreen();
            });
    }

    protected override void OnHide(TransitionMode mode) => button?.Hide();

    private void Available(ChainOfferInstance? offer)
    {
        if (offer is { IsActive: true })
            button?.Show(null);
        else
            button?.Hide();
    }
}
