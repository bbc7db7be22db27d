/*
 * Runs slot handling for the event centre, where removing a card is a purchase. Show loads the
 * event controller for the price and subscribes to tabs, slots, guild fullness and gold; each gold
 * change re-evaluates the deactivate button, and DeactivateCard checks the gold again, pays, then
 * removes the card. Hide clears the subscriptions, which a later Show builds anew.
 */
using System.Globalization;
using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Economy.Gold;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Cards;

/// <summary>
/// The card manipulator of the event base: every card goes into its one row of slots, and taking one out costs gold;
/// the button looks usable only while the gold covers it.
/// </summary>
public sealed class EventCardManipulatorPanel : CardManipulatorPanelBase
{
    /// <summary>
    /// Indexes handed to the skin switcher, so they must match the order of its skins.
    /// </summary>
    public const int InactiveButton = 0;
    public const int ActiveButton = 1;

    public SkinSwitcher? _deactivateButtonSkinSwitcher;
    public Label? _deactivateCostText;

    private readonly CompositeDisposable _sub = [];
    private BaseEventController? _eventController;

    protected override bool UsesDirectiveSlotsForReports => true;

    public override void Show()
    {
        // Clear empties the collection but leaves it usable, so Show and Hide can alternate;
        // Dispose is kept for destruction.
        _sub.Clear();
        _radioButtonsGroup?.SelectedTab.Subscribe(this, static (i, p) => p.OnSelectedCardPanelChanged(i)).AddTo(_sub);
        // Set before the gold subscription below, because OnGoldChanged reads its cost through
        // this controller.
        _eventController = Game.GetEventController(CenterType.ZombieEvent);
        if (_deactivateCostText is not null && _eventController is not null)
            _deactivateCostText.Text = _eventController.Settings.DeactivateCardCost.ToString(
                CultureInfo.InvariantCulture
            );
        Game.CurrentCenter?.ActiveCardsMechanic?.UnlockedDirectiveSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            )
            .AddTo(_sub);
        _guildMembersCountPanel
            ?.IsFull.Subscribe(this, static (_, p) => p.SetupActivateDeactivateButtons())
            .AddTo(_sub);
        Game.GoldController.Gold.Subscribe(this, static (gold, p) => p.OnGoldChanged(gold)).AddTo(_sub);
    }

    public override void Hide()
    {
        _sub.Clear();
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        _guildMembersCountPanel?.Hide();
    }

    public void OnGoldChanged(int gold)
    {
        // Having exactly the cost is enough: at a cost of 50, 50 gold enables the button and 49
        // does not.
        var affordable = gold >= DeactivateCost;
        if (_deactivateButton is not null)
            _deactivateButton.Interactable = affordable;
        _deactivateButtonSkinSwitcher?.ActivateSkin(affordable ? ActiveButton : InactiveButton);
    }

    /// <summary>Takes the card out for its gold; short of it, nothing happens.</summary>
    public override void DeactivateCard()
    {
        var cost = DeactivateCost;
        // Both checks precede the payment, so no gold is spent when there is no mechanic to take
        // the card out.
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || !Game.GoldController.CanSpend(cost))
            return;
        Game.GoldController.SpendGold(cost, GoldSink.DeactivateCard);
        mechanic.DeactivateCard(_cardInfo.ID);
        FocusCardOnANewPlace();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _sub.Dispose();
    }

    private int DeactivateCost => _eventController?.Settings.DeactivateCardCost ?? 0;
}
