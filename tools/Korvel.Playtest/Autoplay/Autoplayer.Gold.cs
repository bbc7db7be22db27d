using System.Globalization;
using Korvel.Economy.Cards;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// Gold as a player spends what the game gives: the store's free card whenever it is back, a card slot for a card that
/// waits for one, every card it owns in a slot, and otherwise the dearest chest the gold covers. All of it by the
/// store's and the cards' screens; it never buys gold.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>How often the bot looks at its gold and cards.</summary>
    private static readonly TimeSpan GoldEvery = TimeSpan.FromMinutes(5);

    private TimeSpan _nextGold = TimeSpan.FromMinutes(5);

    private static int Gold => Game.GoldController.Gold.CurrentValue;

    private void SpendGold()
    {
        if (Played < _nextGold || Leaving || Game.Tutorial?.IsAnyScenarioActive() == true)
            return;
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        _nextGold = Played + GoldEvery;
        try
        {
            TakeDailyReward();
            if (Game.FreeStoreCard.CardState.CurrentValue == FreeStoreCardState.Available)
                TakeFreeCard();
            PlaceCards();
            OpenChain();
            BuyChest();
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"the gold's screens failed: {failure.Message}");
            CloseSummaries();
        }
    }

    /// <summary>The calendar's reward of the day, taken from its HUD button while the button's mark shows it.</summary>
    private void TakeDailyReward()
    {
        if (
            Game.GameInstanceController?.CalendarController is not { CanTakeCurrentReward.CurrentValue: true } calendar
            || Sight.Find("CalendarRewardMark") is null
        )
            return;
        var day = $"Day {calendar.CurrentRewardIndex.CurrentValue + 1}";
        player.Tap("CalendarButton");
        player.WaitFor("Daily rewards", maxSeconds: 5);
        player.Wait(0.5);
        player.Tap(day);
        player.Wait(1);
        if (calendar.CanTakeCurrentReward.CurrentValue)
            throw new PlaytestFailure($"The calendar's {day} gave nothing.");
        Note(MomentKind.Quest, $"the calendar's {day}");
        Progressed();
        WatchOpening();
        CloseSummaries();
    }

    /// <summary>An advertisement that the game plays, for a quest or an offer, is watched to its end and its reward taken.</summary>
    private void WatchAdvertisement()
    {
        // The game's own break between moments of play, or the advertisement that an offer's block is paid with.
        if (!player.Sees("A short break") && !player.Sees("Watch to the end to earn the reward"))
            return;
        player.WaitFor("Collect", maxSeconds: 20);
        player.Tap("Collect");
        player.Wait(1);
        Note(MomentKind.Quest, "an advertisement watched");
        Progressed();
    }

    private void OpenStore()
    {
        player.Tap("StoreButton");
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.Store), "the store", 5);
        player.Wait(1);
        // The first visit warns what a new game keeps.
        if (UiManager.Instance!.IsShowing(UiElementType.PopupScreen))
        {
            player.Back();
            player.Wait(0.5);
        }
        player.Tap("Chests");
        player.Wait(1);
    }

    private void CloseStore()
    {
        WatchOpening();
        CloseSummaries();
    }

    private void TakeFreeCard()
    {
        OpenStore();
        player.Tap("Free");
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.CaseOpeningScreen), "the free card", 5);
        Note(MomentKind.Quest, "the store's free card");
        Progressed();
        CloseStore();
    }

    /// <summary>The dearest chest the gold covers, kept back while a card waits for a slot the gold could open.</summary>
    private void BuyChest()
    {
        if (Center.ActiveCardsMechanic is { IsActive: true } slots && SlotPrice(slots) is { } slot && Gold < slot + 30)
            return;
        var chest = Game
            .ChestMechanicController.Chests.Where(c => !c.IsEventChest() && c.Price <= Gold - CrateReserve)
            .OrderByDescending(c => c.Price)
            .FirstOrDefault();
        if (chest is null)
            return;
        var before = Gold;
        OpenStore();
        player.Tap(((int)chest.Price).ToString(CultureInfo.InvariantCulture));
        player.Wait(1);
        if (Gold == before)
            throw new PlaytestFailure($"The {chest.Title}'s price in the store bought nothing.");
        Note(MomentKind.Bought, $"a {chest.Title} for {chest.Price:F0} gold");
        Progressed();
        CloseStore();
    }

    /// <summary>What the next directive slot costs while a card waits for one; null when no slot is wanted.</summary>
    private static int? SlotPrice(ActiveCardsMechanic slots)
    {
        var waiting = Game.CardsController.OwnedDirectiveCards().Count(card => !slots.IsCardActive(card.ID));
        var open = slots.UnlockedDirectiveSlots.CurrentValue;
        if (waiting == 0 || slots.ActiveDirectiveCardsIDs.Count < open || open >= slots.SlotsCap)
            return null;
        var prices = slots.DirectiveSlotUnlockUnlockPrices;
        return open < prices.Count ? prices[open] : 0;
    }

    /// <summary>Every owned directive card goes into a slot, and a slot is bought when a card waits and the gold has it.</summary>
    private void PlaceCards()
    {
        if (Center.ActiveCardsMechanic is not { IsActive: true } slots)
            return;
        var waiting = Game.CardsController.OwnedDirectiveCards().Where(card => !slots.IsCardActive(card.ID)).ToList();
        if (waiting.Count == 0)
            return;
        var free = slots.UnlockedDirectiveSlots.CurrentValue - slots.ActiveDirectiveCardsIDs.Count;
        var buySlot = free == 0 && SlotPrice(slots) is { } price && price <= Gold - CrateReserve;
        // The cards' button shows once the cards' tutorial has brought it.
        if ((free == 0 && !buySlot) || Sight.Find("CardsButton") is null)
            return;
        // In the event's base the cards that serve there are picked on its own screen's first tab.
        var (screen, tab) = InEvent
            ? (UiElementType.EventCardsScreen, "In this base")
            : (UiElementType.Collector, "Directives");
        player.Tap("CardsButton");
        player.WaitUntil(() => UiManager.Instance!.IsShowing(screen), "the cards screen", 5);
        player.Wait(0.5);
        player.Tap(tab);
        player.Wait(0.5);
        if (buySlot)
        {
            var before = Gold;
            player.Tap("LockedSlot");
            player.WaitUntil(
                () => UiManager.Instance!.IsShowing(UiElementType.BuyCardSlotDialogueWindow),
                "the slot's question",
                5
            );
            player.Wait(0.5);
            player.Tap("Buy");
            player.Wait(0.5);
            if (Gold == before)
                throw new PlaytestFailure("The card slot's Buy took no gold.");
            Note(MomentKind.Bought, $"a card slot for {before - Gold} gold");
            Progressed();
        }
        foreach (var card in waiting)
        {
            if (slots.ActiveDirectiveCardsIDs.Count >= slots.UnlockedDirectiveSlots.CurrentValue)
                break;
            if (Sight.Find(card.Name) is { } tile)
            {
                player.Tap(tile);
                player.Wait(0.5);
            }
            else if (InEvent)
                // The event's base serves only some cards, the ones its picking shows.
                continue;
            if (player.Sees("Put in a slot"))
            {
                player.Tap("Put in a slot");
                player.Wait(0.5);
            }
            if (!slots.IsCardActive(card.ID))
                throw new PlaytestFailure($"{card.Name} did not go into a slot: {string.Join(" | ", player.Texts)}");
            Note(MomentKind.Note, $"{card.Name} in a slot");
            Progressed();
        }
        Snap?.Invoke(InEvent ? "event-cards" : "cards");
        CloseSummaries();
    }
}
