using Korvel.Offers.Chains;
using Korvel.Offers.Prices;
using Korvel.Playtest.Driving;
using Korvel.Screens.Offers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// The chain of offers as a player takes it: its popup's first card is taken while it is free or paid by an
/// advertisement, or for gold that no card slot waits for; a card for real money ends the visit, and the popup is
/// closed. The chain's HUD button brings the popup back whenever the next card is one of those.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>A bought card leaves the row and the next one unlocks before it can be tapped.</summary>
    private const double ChainRowSettles = 3;

    /// <summary>The chain whose popup is up, or which the HUD's button opens.</summary>
    private static ChainOfferInstance? ActiveChain =>
        Game.ChainOfOffersController?.MainOfferScope?.ActiveOffer.CurrentValue is { IsActive: true } chain
            ? chain
            : null;

    /// <summary>Whether the bot takes a block at this price: never one for real money.</summary>
    private bool Takes(PriceImplementation? price) =>
        price switch
        {
            FreePrice or AdPrice => true,
            GoldPrice gold => gold.Amount <= SpareGold,
            _ => false,
        };

    /// <summary>The gold beyond what the next card slot would take while a card waits for one.</summary>
    private int SpareGold =>
        (
            Center.ActiveCardsMechanic is { IsActive: true } slots && SlotPrice(slots) is { } slot
                ? Gold - slot - 30
                : Gold
        ) - CrateReserve;

    /// <summary>The chain's HUD button, tapped when the chain's next block is one the bot takes.</summary>
    private void OpenChain()
    {
        if (
            ActiveChain is not { } chain
            || chain.CurrentBlockIndex >= chain.Config.Rewards.Count
            || !Takes(chain.Config.Rewards[chain.CurrentBlockIndex].Price)
            || Sight.Find("ChainOfOffersButton") is not { } button
        )
            return;
        player.Tap(button);
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup), "the chain's popup", 5);
        player.Wait(1);
        TakeChainBlocks();
        CloseSummaries();
    }

    /// <summary>While the chain's popup is up, its first card is taken as long as the bot takes its price.</summary>
    private void TakeChainBlocks()
    {
        try
        {
            for (var taken = 0; taken < 10; taken++)
            {
                if (
                    UiManager.Instance?.GetActiveUiElement(UiElementType.ChainOfOffersPopup)
                        is not ChainOfOffersPopup popup
                    || popup.Cards is not [{ Config: { } block, Instance: { } chain } card, ..]
                    || !Takes(block.Price)
                )
                    return;
                SceneComponent? button = block.Price is AdPrice ? card._adsButton : card._currencyButton;
                if (button is null)
                    return;
                var index = chain.CurrentBlockIndex;
                var gold = Gold;
                player.Tap(UiQuery.ScreenCenter(button.SceneObject));
                player.Wait(1);
                WatchAdvertisement();
                WatchOpening();
                if (chain.CurrentBlockIndex == index)
                    throw new PlaytestFailure(
                        $"The chain's block {index + 1} ({block.Price?.GetType().Name}) gave nothing for its tap."
                    );
                var paid = block.Price switch
                {
                    AdPrice => "for an advertisement",
                    GoldPrice => $"for {gold - Gold} gold",
                    _ => "free",
                };
                Note(MomentKind.Quest, $"{chain.ID}'s block {index + 1}, {paid}");
                Progressed();
                player.Wait(ChainRowSettles);
            }
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"the chain of offers failed: {failure.Message}");
        }
    }
}
