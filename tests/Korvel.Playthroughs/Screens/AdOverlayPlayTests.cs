using Korvel.Content.Analytics;
using Korvel.Platform.Ads;
using Korvel.Playtest.Driving;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The stand-in advertisement as a player who does not want it meets it.</summary>
public sealed class AdOverlayPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static UiManager Screens => UiManager.Instance!;

    [Fact]
    public void Esc_closes_the_advertisement_as_its_close_does_and_only_the_next_Esc_reaches_the_screen_under_it()
    {
        _player.WaitForBase(inputFree: true);
        var overlay = Stage.FindAll<LocalAdOverlay>().Single();
        _player.Tap("StoreButton");
        _player.WaitUntil(() => Screens.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);
        _player.Wait(1);
        // The store's first opening warns what a new game keeps.
        if (Screens.IsShowing(UiElementType.PopupScreen))
        {
            _player.Back();
            _player.Wait(0.5);
        }
        Assert.True(Screens.IsShowing(UiElementType.Store));

        var outcomes = new List<AdOverlayOutcome>();
        overlay.Show(AdFormat.Rewarded, LocalAdNetwork.AdSeconds, outcomes.Add);
        _player.Wait(1);
        Assert.True(_player.Sees("Watch to the end to earn the reward"));

        _player.Back();
        Assert.Equal([AdOverlayOutcome.ClosedEarly], outcomes);
        Assert.False(overlay.canvas!.Enabled);
        Assert.False(_player.Sees("Watch to the end to earn the reward"));
        Assert.True(Screens.IsShowing(UiElementType.Store), "the store under the advertisement stays open");
        Assert.False(Screens.IsShowing(UiElementType.QuitGameScreen));

        _player.Back();
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.Store));
        Assert.Equal([AdOverlayOutcome.ClosedEarly], outcomes);

        // A showing closed by its button leaves no Esc behind it: the next Esc asks whether to leave, as over the HUD.
        overlay.Show(AdFormat.Interstitial, LocalAdNetwork.AdSeconds, outcomes.Add);
        _player.Wait(1);
        _player.Tap(UiQuery.ScreenCenter(overlay.close!.SceneObject));
        Assert.Equal([AdOverlayOutcome.ClosedEarly, AdOverlayOutcome.ClosedEarly], outcomes);
        _player.Back();
        _player.Wait(1);
        Assert.True(Screens.IsShowing(UiElementType.QuitGameScreen));
    }
}
