/*
 * Keeps the selected card and its activate or deactivate button current while the panel is shown.
 * Show subscribes to tab selection, level-ups, unlocked slots and, except for directive cards
 * outside the event centre, guild fullness; the handlers redraw through the base class. Hide and
 * destruction end those subscriptions.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>The card manipulator of a normal base, where taking a card out of its slot costs nothing.</summary>
public sealed class CardManipulatorPanel : CardManipulatorPanelBase
{
    private IDisposable? _sub;
    private IDisposable? _slotsSub;
    private IDisposable? _guildFullSub;
    private IDisposable? _cardUpdateSub;

    public override void Show()
    {
        // Show can run again without a Hide between, so the old subscriptions go first; otherwise
        // each event would be handled twice.
        EndSubscriptions();
        _sub = _radioButtonsGroup?.SelectedTab.Subscribe(this, static (i, p) => p.OnSelectedCardPanelChanged(i));
        _cardUpdateSub = Game
            .MessageBroker?.Receive<CardLeveledUpMessage>()
            .Subscribe(this, static (m, p) => p.OnSelectedCardUpdated(m));
        // With no cards mechanic there are no slots to follow; selection and level-ups stay
        // subscribed.
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic)
            return;
        var isFull = _guildMembersCountPanel?.IsFull;
        // The event centre is tested first, so there the directive slots are followed whatever the
        // panel's CardType is.
        if (Game.IsEventCenter())
        {
            _slotsSub = mechanic.UnlockedDirectiveSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
            _guildFullSub = isFull?.Subscribe(this, static (_, p) => p.SetupActivateDeactivateButtons());
        }
        else if (CardType == CardType.Character)
        {
            _slotsSub = mechanic.UnlockedCharacterSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
            _guildFullSub = isFull?.Subscribe(this, static (_, p) => p.SetupActivateDeactivateButtons());
        }
        else if (CardType == CardType.Directive)
        {
            _slotsSub = mechanic.UnlockedDirectiveSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
        }
    }

    public override void Hide()
    {
        EndSubscriptions();
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        _guildMembersCountPanel?.Hide();
    }

    public void OnSelectedCardUpdated(CardLeveledUpMessage message)
    {
        if (_cardPanel is null || message.ID != _cardPanel.CardInfo.ID)
            return;
        // The stored CardInfo is replaced before the redraw, because DisplayCardInfo reads level
        // and stats from it.
        _cardInfo = Game.CardsController.GetCard(message.ID).ToCardInfo();
        DisplayCardInfo();
    }

    public override void DeactivateCard()
    {
        // LevelData is null while no card has been selected, so there is nothing to take out.
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || _cardInfo.LevelData is null)
            return;
        mechanic.DeactivateCard(_cardInfo.ID);
        FocusCardOnANewPlace();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EndSubscriptions();
    }

    /// <summary>
    /// Nulling the fields after disposal makes a second call, such as Hide followed by destruction,
    /// do nothing.
    /// </summary>
    private void EndSubscriptions()
    {
        _sub?.Dispose();
        _slotsSub?.Dispose();
        _guildFullSub?.Dispose();
        _cardUpdateSub?.Dispose();
        (_sub, _slotsSub, _guildFullSub, _cardUpdateSub) = (null, null, null, null);
    }
}
