/*
 * Plays the promo shown before an advertisement along its two ways out: watching, which sends one
 * forced request, and buying the no-ads offer, which closes both screens. Start has to run first,
 * because the purchase needs a loaded base and an available store. Results are read from the
 * message broker, the UI manager and the ads controller.
 */
using Korvel.Offers.InApps;
using Korvel.Offers.Interstitials;
using Korvel.Playtest.Driving;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The promo before an advertisement and the no-ads offer, as a player meets them.</summary>
public sealed class NoAdsScreensPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static UiManager Screens => UiManager.Instance!;

    private void Start()
    {
        _player.WaitForBase(inputFree: true);
        // The pattern is false for a missing store as well as an unavailable one, so both cases
        // keep waiting.
        _player.WaitUntil(
            () => ServicesRegistry.Get<InAppStore>() is { IsAvailable: true },
            "the store to take purchases"
        );
    }

    private void ShowPromo()
    {
        Screens.ShowUiElement(UiElementType.InterstitialPromoScreen, force: true);
        _player.Wait(0.5);
    }

    [Fact]
    public void Watching_from_the_promo_asks_for_one_forced_advertisement_and_closes_it()
    {
        Start();
        // Subscribed before the promo opens, so a request sent by merely showing it would be
        // counted and break the check for a single one.
        var asked = new List<InterstitialTriggeredMessage>();
        using var _ = Game.MessageBroker!.Receive<InterstitialTriggeredMessage>().Subscribe(asked.Add);
        ShowPromo();
        _player.Tap("Watch");
        _player.Wait(0.5);

        var request = Assert.Single(asked);
        Assert.Equal(EInterstitialSource.Onboarding, request.Source);
        Assert.True(request.Force);
        Assert.False(Screens.IsShowing(UiElementType.InterstitialPromoScreen));
    }

    [Fact]
    public void Buying_no_ads_from_the_promo_closes_both_and_an_owner_never_sees_the_promo_again()
    {
        Start();
        ShowPromo();
        _player.Tap("No more ads");
        _player.Wait(0.5);
        Assert.True(Screens.IsShowing(UiElementType.NoAdsScreen));
        _player.Tap("$3.99");
        _player.Wait(0.2);
        // The offer closes at the tap, before the purchase is answered; the promo waits for it.
        Assert.False(Screens.IsShowing(UiElementType.NoAdsScreen));
        Assert.True(Screens.IsShowing(UiElementType.InterstitialPromoScreen));
        // The purchase is answered in a second dialog, and ownership is granted only after "Buy"
        // is tapped there.
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.Wait(0.5);
        Assert.True(Game.AdsController.HasNoAds);
        Assert.False(Screens.IsShowing(UiElementType.InterstitialPromoScreen));

        // The promo is requested with force again, so ownership must hold it back even then.
        ShowPromo();
        Assert.False(Screens.IsShowing(UiElementType.InterstitialPromoScreen));
        Assert.False(_player.Sees("A short break"));
    }
}
