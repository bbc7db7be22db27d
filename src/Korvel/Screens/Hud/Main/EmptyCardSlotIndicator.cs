/*
 * Show follows the current base's slot and card counts for one kind, plus card level-ups, and each
 * event leads to Redraw, which works the answer out again from live state, not from the event's
 * value. CardWaitsForSlot keeps no state of its own, so the HUD's cards button asks it too. Show
 * clears earlier subscriptions first, so it may be called again with another kind.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Hud;

/// <summary>
/// A mark that lights while a card of its kind waits for a slot: a slot of that kind is free and an owned card of
/// that kind is not in one.
/// </summary>
public sealed class EmptyCardSlotIndicator : SceneComponent
{
    public SceneObject? _emptySlotIndicator;

    private readonly CompositeDisposable _sub = [];
    private CardType _cardType;

    public void Show(CardType cardType)
    {
        SceneObject.SetActive(true);
        _cardType = cardType;
        _sub.Clear();
        if (Game.CurrentCenter?.ActiveCardsMechanic is { } mechanic)
        {
            if (cardType == CardType.Directive)
            {
                // Skip(1) passes over the value replayed on subscribing; the Redraw that ends Show
                // already draws that state.
                mechanic.UnlockedDirectiveSlots.Skip(1).Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
                mechanic.ActiveDirectiveCardsIDs.CountChanged.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
            }
            else if (cardType == CardType.Character)
            {
                mechanic.UnlockedCharacterSlots.Skip(1).Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
                mechanic.ActiveCharacterCardsIDs.CountChanged.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
            }
        }
        Game.MessageBroker?.Receive<CardLeveledUpMessage>().Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
        Redraw();
    }

    public void Hide()
    {
        _sub.Clear();
        // None reaches the default arm of CardWaitsForSlot, so a redraw after this would turn the
        // mark off.
        _cardType = CardType.None;
        SceneObject.SetActive(false);
    }

    /// <summary>Whether a card of the kind waits for a slot in the current base.</summary>
    public static bool CardWaitsForSlot(CardType cardType)
    {
        // An inactive mechanic or an absent cards controller counts as nothing waiting.
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { IsActive: true } mechanic || !Game.HasCardsController)
            return false;
        return cardType switch
        {
            CardType.Directive => Waits(
                mechanic.ActiveDirectiveCardsIDs.Count,
                mechanic.UnlockedDirectiveSlots.CurrentValue,
                Game.CardsController.CountOwnedDirectiveCards()
            ),
            CardType.Character => Waits(
                mechanic.ActiveCharacterCardsIDs.Count,
                mechanic.UnlockedCharacterSlots.CurrentValue,
                Game.CardsController.CountOwnedCharacterCards()
            ),
            _ => false,
        };
    }

    protected override void OnDestroyed() => _sub.Dispose();

    /// <summary>
    /// With 1 active, 2 unlocked and 3 owned, a slot is free and 2 cards are left, so true; with 2
    /// active of 2 unlocked it is false however many are owned.
    /// </summary>
    private static bool Waits(int active, int unlocked, int owned) => active < unlocked && owned - active > 0;

    private void Redraw() => _emptySlotIndicator?.SetActive(CardWaitsForSlot(_cardType));
}
