/*
 * Redraws a whole row of card slots whenever the cards in them or the number unlocked changes.
 * Show subscribes to the current center's mechanic and calls UpdateCards, which gives each
 * position one of four states and enters the filled ones in the radio group; Hide undoes the
 * subscription and the entries. SetCardType must come before Show, as it stores the kind without
 * redrawing.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;

namespace Korvel.Screens.Cards;

/// <summary>
/// The row of a base's card slots of one kind: each position shows the card in it, a free slot's mark, or a lock with
/// the gold of the next slot. The filled slots take part in the picking tab's selection.
/// </summary>
public sealed class ActiveCardsSlotsPanel : CardsPanel
{
    public RadioButtonsGroup? _radioButtonsGroup;
    /// <summary>
    /// The three arrays match by index. This one sets the length of the row; the other two may be
    /// shorter.
    /// </summary>
    public CardInfoPanel[] _cardPanels = [];
    public EmptyCardSlotIndicator[] _emptySlots = [];
    public UnlockSlotButton[] _lockedSlots = [];

    private IDisposable? _sub;

    public override void Show()
    {
        _sub?.Dispose();
        _sub = null;
        // Skip(1) passes over the value each slot count sends on subscribing, since UpdateCards
        // below draws that state once.
        if (Game.CurrentCenter?.ActiveCardsMechanic is { } mechanic)
            _sub = Observable
                .Merge(
                    mechanic.ActiveDirectiveCardsIDs.CountChanged.AsUnitObservable(),
                    mechanic.UnlockedDirectiveSlots.Skip(1).AsUnitObservable(),
                    mechanic.UnlockedCharacterSlots.Skip(1).AsUnitObservable(),
                    mechanic.ActiveCharacterCardsIDs.CountChanged.AsUnitObservable()
                )
                .Subscribe(this, static (_, panel) => panel.UpdateCards());
        UpdateCards();
    }

    public override void Hide()
    {
        _sub?.Dispose();
        _sub = null;
        _radioButtonsGroup?.RemoveButtons(SlotButtons());
        // Hiding a lock also ends its own subscription to the slot count.
        foreach (var button in _lockedSlots)
            button.Hide();
    }

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
        foreach (var panel in _cardPanels)
        {
            // An inactive panel still holds the last card it showed, so the ID alone could match a
            // slot whose card was taken out.
            if (panel.SceneObject.ActiveSelf && panel.CardInfo.ID == cardInfo.ID)
            {
                panel.Show(cardInfo);
                return;
            }
        }
    }

    public void UpdateCards()
    {
        // Buttons leave the group before anything changes, so a slot that empties does not stay
        // selectable and a filled one is not entered twice.
        _radioButtonsGroup?.RemoveButtons(SlotButtons());
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic)
            return;
        // An event center uses the directive slots whatever the tab's kind; marks and locks are
        // still given CardType itself.
        var directive = Game.IsEventCenter() || CardType == CardType.Directive;
        var unlocked = directive
            ? mechanic.UnlockedDirectiveSlots.CurrentValue
            : mechanic.UnlockedCharacterSlots.CurrentValue;
        var ids = directive ? mechanic.ActiveDirectiveCardsIDs : mechanic.ActiveCharacterCardsIDs;
        var cap = mechanic.SlotsCap;

        var filled = new List<RadioButton>();
        for (var i = 0; i < _cardPanels.Length; i++)
        {
            var panel = _cardPanels[i];
            var marker = i < _emptySlots.Length ? _emptySlots[i] : null;
            var locked = i < _lockedSlots.Length ? _lockedSlots[i] : null;
            // The tests run in rising order, each relying on the one before having failed. With 2
            // cards, 3 slots unlocked, a cap of 5 and 6 panels, positions 0 and 1 show cards, 2 a
            // free mark, 3 and 4 locks, and 5 nothing.
            if (i < ids.Count)
            {
                panel.SceneObject.SetActive(true);
                panel.Show(Game.CardsController.GetCard(ids[i]).ToCardInfo());
                if (panel.Get<RadioButton>() is { } button)
                    filled.Add(button);
                marker?.Hide();
                locked?.Hide();
            }
            else if (i < unlocked)
            {
                panel.SceneObject.SetActive(false);
                marker?.Show(CardType);
                locked?.Hide();
            }
            else if (i < cap)
            {
                panel.SceneObject.SetActive(false);
                marker?.Hide();
                locked?.Show(CardType);
            }
            else
            {
                panel.SceneObject.SetActive(false);
                marker?.Hide();
                locked?.Hide();
            }
        }
        _radioButtonsGroup?.AddButtons(filled);
    }

    protected override void OnDestroyed() => _sub?.Dispose();

    private IEnumerable<RadioButton> SlotButtons()
    {
        // Goes through the empty slots' panels too, so that buttons entered in an earlier state
        // also come out.
        foreach (var panel in _cardPanels)
        {
            if (panel.Get<RadioButton>() is { } button)
                yield return button;
        }
    }
}
