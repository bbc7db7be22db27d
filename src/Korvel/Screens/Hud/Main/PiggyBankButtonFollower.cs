using Korvel.Core.Messaging;
using Korvel.Screens.Offers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Shows the HUD's stash button while a stash offer runs, and queues the stash popup when one starts, or is found
/// running as the HUD shows.
/// </summary>
// TODO(carousel): the HUD's buttons carousel takes this over, with the chain-of-offers button beside this one.
public sealed class PiggyBankButtonFollower : UIElement
{
    public PiggyBankButton? button;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.ReradOdurizController is not { } stash)
        {
            button?.Hide(TransitionMode.OpenOrClose);
            return;
        }
        stash.IsOfferActive.UntilPurge(this).Subscribe(this, static (active, follower) => follower.Available(active));
        stash
            .IsOfferActive.DistinctUntilChanged()
            .Where(static active => active)
            .UntilPurge(this)
            .Subscribe(this, static (_, follower) => follower.button?.ShowPiggyBankScreen());
    }

    protected override void OnHide(TransitionMode mode) => button?.Hide(TransitionMode.OpenOrClose);

    private void Available(bool active)
    {
        if (active)
            button?.Show(null, TransitionMode.OpenOrClose);
        else
            button?.Hide(TransitionMode.OpenOrClose);
    }
}
