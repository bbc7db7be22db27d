/*
 * Checks that rewarded ads count towards a no-ads offer and that owning no-ads stops it. The
 * constructor puts the game into an active session and builds a screen manager whose one element
 * is an empty offer screen, then counts its showings in a field. WatchAds reports successful ads
 * one by one and records that running count after each.
 */
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Services.Sources;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Tests.Bases.Centers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Economy.Store;

/// <summary>A game in play with a screen manager that knows the no-ads offer.</summary>
public sealed class NoAdsControllerTests : CenterWorldTest
{
    private readonly UiManager _screens;
    private int _offers;

    public NoAdsControllerTests()
    {
        var cycle = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        App.GameCycleController = cycle;
        cycle.SetGameCycleState(GameCycleState.SessionActive);
        Game.GameInstanceController!.SessionState = SessionState.InGame;
        Finish(ECF.CreateWithNewEntity<Tutorial>(TypeAlias.Tutorial, General).Initialize());

        var hub = RectTransform.NewObject("Ui").Spawn();
        _screens = hub.Add(new UiManager { expandedSafe = hub.RectTransform });
        var offer = RectTransform.NewObject("NoAds").Add(new Offer());
        // The list is filled before Initialize, and its one entry points at the Offer built above.
        _screens.elementInfos =
        [
            new()
            {
                elementType = UiElementType.NoAdsScreen,
                source = new() { sourceType = SourceType.Project, component = offer },
            },
        ];
        _screens.Initialize();
        _screens.OnAfterShow.Subscribe(shown =>
        {
            if (shown.UiElementType == UiElementType.NoAdsScreen)
                _offers++;
        });
    }

    /// <summary>The offers seen after each of <paramref name="ads"/> rewarded ads.</summary>
    private List<int> WatchAds(int ads)
    {
        // Holds running totals, not the offers per ad: 0, 0, 1 means that the third ad brought the
        // first offer.
        var seen = new List<int>();
        for (var i = 0; i < ads; i++)
        {
            Game.NoAdsController!.ShowAdsSuccess();
            // The count is read a few steps after the ad, so an offer that opens with a short
            // delay is still credited to it.
            Step(3);
            seen.Add(_offers);
            // The player closes the offer before the next ad.
            _screens.HideUiElement(UiElementType.NoAdsScreen, TransitionMode.Force);
            Step(3);
        }
        return seen;
    }

    [Fact]
    public void Every_third_rewarded_ad_of_a_session_offers_no_ads_and_none_is_offered_once_it_is_owned()
    {
        // The total rises at ads 3, 6 and 9, so the count towards the next offer starts over after
        // each one.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 3], WatchAds(9));

        new NoAdsEffectConfig().Apply();
        // Nine ads are behind, so the twelfth, third of these four, would bring an offer if no-ads
        // were not owned.
        Assert.Equal([3, 3, 3, 3], WatchAds(4));
    }

    /// <summary>
    /// OnShow is empty because the tests need only the fact that the screen was shown.
    /// </summary>
    private sealed class Offer : UIElement
    {
        public override UiElementType UiElementType => UiElementType.NoAdsScreen;

        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
