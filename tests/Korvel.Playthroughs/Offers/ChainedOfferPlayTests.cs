using Korvel.Offers.Chained;
using Korvel.Playtest.Driving;
using Korvel.Playthroughs.Playing;
using Korvel.Screens.Offers.Chained;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Offers;

/// <summary>
/// The chained offer in the real game: it opens two hours into the game, its steps are taken in order by taps (free,
/// by advertisement, for gold, through the purchase dialog), a relaunch keeps its place, and when its day runs out the
/// next chain follows two days later.
/// </summary>
public sealed class ChainedOfferPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Shown => UiManager.Instance!;

    private static bool ScreenShown => Shown.IsShowing(UiElementType.ChainedOffer);

    private static ChainedOfferController Offer => Game.ChainedOfferController!;

    private static int Gold => Game.GoldController.GoldLeft;

    private bool OnHud => _player.Buttons.Any(seen => seen.Name == "ChainedOfferButton");

    private (int Chain, int Step) Where => (Offer.Status.ActiveOfferContainerIndex, Offer.Status.ActiveOfferIndex);

    /// <summary>Comes back after an absence: the welcome back first, then any live offer that pops up is closed.</summary>
    private void Return(TimeSpan absence)
    {
        _player.Relaunch(absence);
        _player.WaitForBase(maxSeconds: 60);
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Wait(1);
        _player.Tap("Continue");
        _player.Wait(3);
        _player.CloseOffer();
    }

    private void OpenTheScreen()
    {
        _player.Tap("ChainedOfferButton");
        _player.WaitUntil(() => ScreenShown, "the chained offer's screen", maxSeconds: 5);
        _player.Wait(1);
    }

    /// <summary>The panel in the first slot, the only one that sells.</summary>
    private static ChainedOfferPanel First =>
        Shown.GetActiveUiElement<ChainedOfferScreen>()!.ShownPanels.First(panel => panel.SlotNumber == 0);

    private void TapFirst(Func<ChainedOfferPanel, SceneComponent?> button) =>
        _player.Tap(UiQuery.ScreenCenter(button(First)!.SceneObject));

    private static ChainedOfferScreen Screen => Shown.GetActiveUiElement<ChainedOfferScreen>()!;

    /// <summary>The slots that hold a panel, and the arrows that show, as "from-to".</summary>
    private static string Row =>
        $"{string.Concat(Screen.ShownPanels.Select(panel => panel.SlotNumber))} "
        + string.Join(
            ' ',
            Screen
                .Arrows!.arrows.Where(arrow => arrow.ArrowObject!.ActiveSelf)
                .Select(arrow => $"{arrow.FromSlotIndex}-{arrow.ToSlotIndex}")
        );

    private void WaitForStep(int step)
    {
        _player.WaitUntil(() => Where.Step == step, $"step {step} to be next", maxSeconds: 5);
        _player.Wait(1);
    }

    [Fact]
    public void The_offer_opens_after_two_hours_sells_its_steps_in_order_and_the_next_chain_follows_its_days()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(1);
        Assert.False(OnHud);
        Assert.False(Offer.IsActive.CurrentValue);
        Assert.InRange(Offer.Timer!.TimeLeft().TotalMinutes, 115, 120);

        Return(TimeSpan.FromHours(2));
        _player.WaitUntil(() => OnHud, "the chained offer's button", maxSeconds: 5);
        Assert.False(ScreenShown);
        OpenTheScreen();
        _player.Expect("Supply convoy");
        _player.Expect("23h 5", shown: true);

        Assert.Equal("012345 0-1 1-2 2-3 3-4 4-5", Row);

        // The bought step leaves and the rest slide on, the seventh entering; the arrows wait for the row to stop.
        var gold = Gold;
        TapFirst(panel => panel._currencyButton);
        Assert.Equal("012345 ", Row);
        WaitForStep(1);
        Assert.Equal(gold + 20, Gold);
        Assert.Equal("012345 0-1 1-2 2-3 3-4 4-5", Row);

        TapFirst(panel => panel._adsButton);
        _player.WaitFor("Collect", maxSeconds: 10);
        _player.Wait(6);
        _player.Tap("Collect");
        _player.WatchTheOpening();
        WaitForStep(2);
        Assert.Equal(gold + 20, Gold);

        TapFirst(panel => panel._currencyButton);
        _player.WatchTheOpening();
        WaitForStep(3);
        Assert.Equal(gold + 20 - 40, Gold);

        TapFirst(panel => panel._currencyButton);
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WatchTheOpening();
        WaitForStep(4);
        Assert.Equal(gold + 20 - 40 + 300, Gold);
        Assert.True(ScreenShown);
        _player.Back();
        _player.WaitUntil(() => !ScreenShown, "the screen to close", maxSeconds: 5);

        // After a relaunch nothing is granted again and no taken step is offered again.
        var afterPurchases = Gold;
        Return(TimeSpan.FromMinutes(2));
        Assert.Equal(((0, 4), afterPurchases), (Where, Gold));
        OpenTheScreen();
        _player.Expect("$2.99", shown: false);
        _player.Expect("$6.99");
        Assert.Equal("012 0-1 1-2", Row);
        _player.Back();
        _player.WaitUntil(() => !ScreenShown, "the screen to close", maxSeconds: 5);

        // The day runs out: the offer leaves the HUD, and the second chain opens two days later.
        Return(TimeSpan.FromDays(1));
        Assert.False(Offer.IsActive.CurrentValue);
        Assert.False(OnHud);
        Assert.Equal((1, 0), Where);
        Return(TimeSpan.FromDays(2));
        _player.WaitUntil(() => OnHud, "the chained offer's button", maxSeconds: 5);
        OpenTheScreen();
        Assert.Equal(5, Shown.GetActiveUiElement<ChainedOfferScreen>()!.ShownPanels.Count());
        Assert.Equal(afterPurchases, Gold);
    }
}
