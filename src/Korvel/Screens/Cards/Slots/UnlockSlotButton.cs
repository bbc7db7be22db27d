/*
 * Offers the next slot of a kind for gold. Show binds the button to the mechanic's count of
 * unlocked slots, and each count sets the price and whether a tap is possible. A tap opens the
 * buying window with that price, and accepting it calls OnSlotBought, which unlocks through the
 * same mechanic.
 */
using Korvel.Economy.Cards;
using Korvel.Economy.Prices;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>A locked slot: the gold of the next slot of its kind, and a tap that offers to buy it.</summary>
public sealed class UnlockSlotButton : ButtonClickHandler
{
    public PriceReference? _priceReference;

    /// <summary>
    /// Taken at Show and kept, so that the slot is bought from the mechanic whose price was shown.
    /// </summary>
    private ActiveCardsMechanic? _activeCardsMechanic;
    private CardType _cardType;
    private IDisposable? _sub;
    private Price? _slotPrice;

    public Price? SlotPrice => _slotPrice;

    public void Show(CardType cardType)
    {
        SceneObject.SetActive(true);
        // Kind and mechanic must be set before subscribing, because the current count arrives at
        // once and the price is worked out from both.
        _cardType = cardType;
        _activeCardsMechanic = Game.CurrentCenter?.ActiveCardsMechanic;
        _sub?.Dispose();
        _sub = _activeCardsMechanic is not { } mechanic
            ? null
            : cardType switch
            {
                CardType.Directive or CardType.Report => mechanic.UnlockedDirectiveSlots.Subscribe(
                    this,
                    static (count, button) => button.OnUnlockedSlotsCountChanged(count)
                ),
                CardType.Character => mechanic.UnlockedCharacterSlots.Subscribe(this, static (count, button) =>
                    button.OnUnlockedSlotsCountChanged(count)
                ),
                _ => null,
            };
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        _sub?.Dispose();
        _sub = null;
        // From here OnSlotBought matches no case, so an answer given after hiding unlocks nothing.
        _cardType = CardType.None;
    }

    /// <summary>Every lock of the row shows the price of the next slot, not of its own position.</summary>
    public void OnUnlockedSlotsCountChanged(int slotsCount)
    {
        if (_activeCardsMechanic is not { } mechanic)
            return;
        // At the cap there is no next slot: the button is disabled and the last price is left
        // alone.
        if (slotsCount == mechanic.SlotsCap)
        {
            if (Button is not null)
                Button.Interactable = false;
            return;
        }
        if (Button is not null)
            Button.Interactable = true;
        var prices =
            _cardType == CardType.Character
                ? mechanic.CharacterSlotUnlockPrices
                : mechanic.DirectiveSlotUnlockUnlockPrices;
        // The count of unlocked slots is the index of the next one's price: with prices 100, 250
        // and 500 and one slot unlocked, the next costs 250. A count beyond the list gives 0.
        var price = slotsCount < prices.Count ? prices[slotsCount] : 0;
        _slotPrice = new Price(new GoldPriceInfo(price));
        _priceReference?.Set(_slotPrice);
    }

    public void ShowDialogueWindow() =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.BuyCardSlotDialogueWindow,
            null,
            TransitionMode.OpenOrClose,
            callback: element =>
            {
                if (element is not BuyCardSlotDialogueWindow window)
                    return;
                // Read when the window has opened, so it shows the price as it stands then, not at
                // the tap.
                window.PriceReference?.Set(_slotPrice);
                // Declining needs no action here, since the window closes itself after either
                // answer.
                window.ShowDialogueWindow(OnSlotBought, static () => { });
            }
        );

    public void OnSlotBought()
    {
        switch (_cardType)
        {
            case CardType.Directive:
            case CardType.Report:
                // Report cards share the directive slots, as they do in Show.
                _activeCardsMechanic?.UnlockDirectiveSlot();
                break;
            case CardType.Character:
                _activeCardsMechanic?.UnlockCharacterSlot();
                break;
        }
    }

    protected override void OnClicked() => ShowDialogueWindow();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Covers a button destroyed without Hide.
        _sub?.Dispose();
    }
}
