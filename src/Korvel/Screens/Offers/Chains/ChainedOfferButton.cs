using Korvel.Analytics.Events;
using Korvel.Core.Messaging;
using Korvel.Offers.Chains;
using Korvel.Shell.Holders;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>
/// The HUD's button of the running chain of offers, with its time left; a tap opens the chain's popup. It is shown
/// only while a chain of the main scope runs.
/// </summary>
public sealed class ChainedOfferButton : UIElement
{
    public const int PopupPriority = 42;

    public Button? clickBtn;
    public Label? timerOutput;

    private static ChainOfferInstance? ActiveOffer =>
        Game.ChainOfOffersController?.MainOfferScope?.ActiveOffer.CurrentValue;

    protected override void OnStarted() => clickBtn?.OnClick.AddListener(OnClicked);

    protected override void OnDestroyed() => clickBtn?.OnClick.RemoveListener(OnClicked);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        RedrawTime();
        FrameStreams.Interval(1).UntilPurge(this).Subscribe(this, static (_, button) => button.RedrawTime());
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    /// <summary>Queues the popup of the main scope's running chain, if one runs.</summary>
    public static void ShowChainedOfferScreen()
    {
        if (ActiveOffer is { } offer)
            ShowChainedOfferScreen(offer);
    }

    /// <summary>
    /// Queues the chain's popup for when the game is in play with no tutorial, no attack and no other offer's popup.
    /// A run that ends while the popup waits takes it out of the queue, so that an ended chain is never offered.
    /// </summary>
    public static UiCommand ShowChainedOfferScreen(ChainOfferInstance offer)
    {
        var ready = GameStatusBuilder
            .Default()
            .AddCondition(static () =>
                !IsUnderAttack && UiManager.Instance?.IsShowing(UiElementType.GenericOfferPopup) != true
            );
        return UiCommand
            .FromType(UiElementType.ChainOfOffersPopup, new ChainOfOffersPopupParams(offer, ""))
            .Persistent(PopupPriority, _ => ready.BuildAsResult())
            .EnqueueCommand(offer.OnFinished.AsUnitObservable());
    }

    private static bool IsUnderAttack => Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true;

    private void OnClicked()
    {
        if (ActiveOffer is not { } offer)
            return;
        VelquarinAnalytics.Log(
            new ChainOfferOpenedEvent(offer.ID, offer.CurrentBlockIndex, ChainOfferOpenedEvent.EventType.Manual)
        );
        ShowChainedOfferScreen();
    }

    private void RedrawTime()
    {
        if (ActiveOffer is not { } offer || timerOutput is null)
            return;
        timerOutput.Text = offer.Timer is { } timer
            ? App.CommonLocalizationKeys?.TwoSectionsTime(timer.TimeLeft(), true, true) ?? ""
            : "";
    }
}
