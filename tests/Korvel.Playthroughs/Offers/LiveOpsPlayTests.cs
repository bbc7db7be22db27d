/*
 * Runs the game against its local live-operations service and checks that play fills the stored
 * profile, that offers come and expire with the game's clock, and that the player's id can be
 * copied from the settings. Tests act through a Player and relaunch it with an absence to move
 * time on. Results are read both from the offers manager and from the profile's file on disk.
 */
using System.Text.Json.Nodes;
using Korvel.Offers.LiveOps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Offers;

/// <summary>The real game with its local live-operations service, over hours on the game's clock.</summary>
public sealed class LiveOpsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// A loaded game is not yet a playable one: saving must be allowed, input unrestricted and the
    /// centre's time running before a test may tap or compare values.
    /// </summary>
    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "a running base",
            maxSeconds: 60
        );

    /// <summary>
    /// Null means that the file does not exist yet, which callers waiting for a field take as not
    /// filled yet.
    /// </summary>
    private JsonNode? Profile()
    {
        var service = (LocalLiveOps)PlatformProviders.LiveOps;
        var path = Path.Combine(LocalLiveOps.Folder, service.UserId, "DefaultProfile.json");
        // Read as the service reads it, after any write of it still under way in the background.
        return SafeFile.Exists(path) ? JsonNode.Parse(SafeFile.Read(path)) : null;
    }

    private List<string> OfferIds() =>
        [.. App.LiveOpsController!.LiveOpsOffersManager!.ActiveOffers.Select(offer => offer.OfferId)];

    [Fact]
    public void The_profile_is_filled_from_play_and_the_starter_pack_comes_after_the_first_hour()
    {
        WaitForBase();
        Assert.True(App.LiveOpsController!.IsInited);
        _player.WaitUntil(() => Profile()?["info"]?["maxCenter"] is not null, "a filled profile");
        // The profile stores the game's gold under the name gems.
        Assert.Equal(Game.GoldController.GoldLeft, (int)Profile()!["info"]!["gems"]!);
        Assert.Empty(OfferIds());

        _player.Relaunch(TimeSpan.FromMinutes(61));
        WaitForBase();
        _player.WaitUntil(() => OfferIds().Contains("starter_pack"), "the starter pack", maxSeconds: 30);
        Assert.Equal(["starter_pack"], OfferIds());
        Assert.NotNull(
            App.LiveOpsController!.GetInAppPurchase(Korvel.Content.Offers.LiveOps.LiveOpsContent.StarterPack)
        );

        // Two days on it has run out, and the next launch no longer lists it.
        _player.Relaunch(TimeSpan.FromDays(2));
        // Listing is given three seconds after the base is up, so an offer restored late would
        // still be caught.
        WaitForBase();
        _player.Wait(3);
        Assert.DoesNotContain("starter_pack", OfferIds());
    }

    [Fact]
    public void The_settings_show_the_offers_id_and_a_tap_copies_it()
    {
        WaitForBase();
        _player.WaitUntil(() => App.LiveOpsController!.IsInited, "the offers service");
        _player.Tap("SettingsButton");
        _player.Wait(0.5);
        _player.Tap("Account");
        _player.Wait(0.5);
        var id = PlatformProviders.LiveOps.UserId;
        Assert.NotEmpty(id);
        _player.Expect(id);
        _player.Tap(id);
        Assert.Equal(id, Korvel.Engine.Frames.Application.Clipboard);
    }
}
