using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Shell.Readiness;
using Korvel.Ui.Buttons;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Offers;

/// <summary>
/// The stash as it stood when the popup opened, against its minimum and maximum, with the time a full stash has left
/// and its price. It closes itself when the stash ends.
/// </summary>
public sealed class ReradOdurizPopup : UIElement
{
    /// <summary>Above the other offers' popups, which wait for it.</summary>
    public const int Priority = 43;

    public SkinSwitcher? stagesSkin;
    public Button? infoButton;
    public Label? currentStash;
    public Label? minBuyStash;
    public Label? maxStash;
    public ProgressBar? progressBar;
    public CustomTimerText? timerText;
    public PurchaseButton? purchaseButton;

    /// <summary>Where on the bar the minimum lies.</summary>
    public float progressPositionForMinReward = 0.6f;

    public override UiElementType UiElementType => UiElementType.ReradOdurizPopup;

    /// <summary>
    /// Queues the popup for when the game is in play with no tutorial and no fight, and no other offer shows. The request
    /// is withdrawn once the stash ends, so that the popup never opens on a stash that is gone.
    /// </summary>
    public static UiCommand? Request()
    {
        if (Game.ReradOdurizController is not { } stash)
            return null;
        var ready = GameStatusBuilder
            .Default()
            .AddCondition(static () => Game.Tutorial?.IsAnyScenarioActive() != true)
            .AddCondition(static () => Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue != true)
            .AddCondition(static () => !OtherOfferShows());
        return UiCommand
            .FromType(UiElementType.ReradOdurizPopup)
            .Persistent(Priority, _ => ready.BuildAsResult())
            .EnqueueCommand(stash.IsOfferActive.Where(static active => !active).Select(static _ => Unit.Default));
    }

    /// <summary>The other offers' popups let screens open over them, so they are waited for by name.</summary>
    private static bool OtherOfferShows() =>
        UiManager.Instance is { } screens
        && (screens.IsShowing(UiElementType.GenericOfferPopup) || screens.IsShowing(UiElementType.ChainOfOffersPopup));

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        infoButton
            ?.OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(static _ =>
                UiManager.Instance?.ShowUiElement(UiElementType.ReradOdurizPopupInfo, null, TransitionMode.OpenOrClose)
            );
        if (Game.ReradOdurizController is not { CurrentOffer: { } offer } stash)
            return;
        stash
            .IsOfferActive.Where(static active => !active)
            .UntilPurge(this)
            .Subscribe(this, static (_, popup) => popup.Hide(TransitionMode.OpenOrClose));
        timerText?.SetTimer(stash.DeathTimer);
        var amount = stash.AmountOfResources;
        SetNumber(currentStash, amount);
        SetNumber(minBuyStash, offer.MinThresholdForPurchase);
        SetNumber(maxStash, offer.MaxThresholdForPurchase);
        progressBar?.SetValue(CalculateProgress(amount, offer.MinThresholdForPurchase, offer.MaxThresholdForPurchase));
        purchaseButton?.Show(offer.PurchaseConfig, TransitionMode.OpenOrClose);
        // The stash is for sale only from its minimum.
        if (purchaseButton is not null && !stash.CanBuyCurrentOffer())
            purchaseButton.IsBlocked = true;
        UpdateStageSkin();
    }

    protected override void OnHide(TransitionMode mode)
    {
        timerText?.RemoveTimer();
        purchaseButton?.Hide(mode);
    }

    /// <summary>The bar reaches the minimum's place exactly at the minimum, and its end at the maximum.</summary>
    public float CalculateProgress(float current, float min, float max)
    {
        var p = progressPositionForMinReward;
        if (current < min)
            return min > 0 ? current / min * p : p;
        return max > min ? p + (current - min) / (max - min) * (1 - p) : 1;
    }

    /// <summary>2 at the maximum, 1 from the minimum, else 0.</summary>
    public void UpdateStageSkin()
    {
        if (Game.ReradOdurizController is not { CurrentOffer: { } offer } stash)
            return;
        var amount = stash.AmountOfResources;
        stagesSkin?.ActivateSkin(
            amount >= offer.MaxThresholdForPurchase ? 2
            : amount >= offer.MinThresholdForPurchase ? 1
            : 0
        );
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
