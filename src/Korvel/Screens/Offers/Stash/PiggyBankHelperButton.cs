/*
 * Keeps the stash button in step with the stash offer. OnShow passes the offer's active flag to
 * OnPiggyBankChangeAvailable, which shows or hides the inner button; with no stash controller it
 * hides the button and subscribes to nothing. ShowMagnetEffect stands apart from that flow and
 * reads the flag anew at each call.
 */
using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>The stash offer's button on the quests screen, shown while a stash runs; claimed rewards' coins fly to it.</summary>
public sealed class PiggyBankHelperButton : UIElement
{
    public PiggyBankButton? piggyBankBtn;
    public MagnetParticlesTarget? magnetTarget;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.ReradOdurizController is not { } stash)
        {
            OnPiggyBankChangeAvailable(false);
            return;
        }
        stash
            .IsOfferActive.UntilPurge(this)
            .Subscribe(this, static (active, helper) => helper.OnPiggyBankChangeAvailable(active));
    }

    protected override void OnHide(TransitionMode mode) => piggyBankBtn?.Hide(TransitionMode.OpenOrClose);

    public void OnPiggyBankChangeAvailable(bool isAvailable)
    {
        if (isAvailable)
            piggyBankBtn?.Show(null, TransitionMode.OpenOrClose);
        else
            piggyBankBtn?.Hide(TransitionMode.OpenOrClose);
    }

    public void ShowMagnetEffect(SceneTransform from)
    {
        // With no controller the chain yields null, which is not equal to true, so a missing stash
        // and an inactive one both skip the effect.
        if (Game.ReradOdurizController?.IsOfferActive.CurrentValue == true)
            Game.EffectsManager?.ShowCurrenciesMagnetEffect(
                from,
                new MagnetParticlesContext(magnetTarget, Currency.Gold)
            );
    }
}
