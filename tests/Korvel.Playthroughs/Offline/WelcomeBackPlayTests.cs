using System.Globalization;
using System.Text.Json;
using Korvel.Bases.Centers;
using Korvel.Combat.Officers;
using Korvel.Desktop.Windowing;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Playthroughs.Offline;

/// <summary>
/// A return to the first base: the summary of the time away, its doubled income and the way into play. Pictures of the
/// screen are kept in the folder that KORVEL_WELCOME_PICTURES names, at the size KORVEL_WELCOME_SIZE gives, when there
/// is a display.
/// </summary>
public sealed class WelcomeBackPlayTests : IDisposable
{
    private static readonly Pictures WelcomePictures = new(
        "KORVEL_WELCOME_PICTURES",
        "KORVEL_WELCOME_SIZE",
        onlyOnDisplay: true
    );
    private readonly Player _player = WelcomePictures.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static SessionState Session => Game.GameInstanceController!.SessionState;

    private static float Hourly => Current.IncomeController.TotalIncomePerHour.CurrentValue;

    private static float Cash => Current.MoneyController.Money.CurrentValue;

    private static string Plus(int cash) => "+" + cash.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The steps of the advertisement as both back-ends heard them: product analytics' "context" of each "video_ads",
    /// then the attribution service's event names, all for the welcome-back screen's placement.
    /// </summary>
    private static (string Product, string Attribution) AdSteps()
    {
        static IEnumerable<JsonElement> Read(LocalEventLog log) =>
            File.ReadAllLines(log.FilePath).Select(line => JsonDocument.Parse(line).RootElement.Clone());
        var product = Read(((LocalProductAnalytics)PlatformProviders.ProductAnalytics).EventLog)
            .Where(line => line.TryGetProperty("name", out var name) && name.GetString() == "video_ads")
            .ToList();
        var attribution = Read(((LocalAttribution)PlatformProviders.Attribution).EventLog)
            .Where(line => line.TryGetProperty("name", out var name) && name.GetString()!.StartsWith("af_ad_"))
            .ToList();
        Assert.All(product.Concat(attribution), line =>
            Assert.Equal("WelcomeBackScreenDoubleOfflineIncome", line.GetProperty("placement").GetString())
        );
        return (
            string.Join(' ', product.Select(line => line.GetProperty("context").GetString())),
            string.Join(' ', attribution.Select(line => line.GetProperty("name").GetString()))
        );
    }

    /// <summary>Leaves room in the safe, quits, and comes back after half an hour to the welcome-back screen.</summary>
    private int ComeBackAfterHalfAnHour()
    {
        _player.WaitForBase(withStaff: false);
        Assert.True(Current.MoneyController.TrySpendMoney(Current.MoneyController.Money.CurrentValue));
        ReturnAfter(TimeSpan.FromMinutes(30));
        // The screen opens while the base is still being prepared; the session waits for it once the base runs.
        WaitForWelcomeBack(30);
        var figures = Current.OfflineController!.BackOnlineEventData;
        Assert.Equal(30, figures.OfflineInMinutes);
        Assert.True(figures.Income > 0, "Half an hour away earned nothing.");
        // The safe was emptied before the quit; the base's hours may have paid a little more since the return.
        Assert.InRange(Current.MoneyController.Money.CurrentValue, figures.Income, figures.Income + 2 * Hourly);
        return figures.Income;
    }

    [Fact]
    public void A_watched_advertisement_doubles_the_income_once_and_continue_starts_play()
    {
        var income = ComeBackAfterHalfAnHour();
        Picture("welcome-back");
        _player.Expect("You were away 30m");
        _player.Expect(Plus(income));
        // Cash came: no reason for an empty return stands beside it.
        _player.Expect("The safe was already full", shown: false);
        _player.Expect("Only the base you are in earns", shown: false);
        // No officer lengthens the time that counts yet: the base's own cap, and nobody listed.
        Assert.Equal(("0h 30m", "8h"), (CountedText(), CapText()));
        _player.Expect("Officers who lengthen it", shown: false);
        var recruits = Current.RecruitFellowship.GetRecruitControllers().Count;
        var deserted = Current.OfflineController!.DesertingData.RecruitsDeserted;
        Assert.Equal(
            [recruits.ToString(CultureInfo.InvariantCulture), deserted.ToString(CultureInfo.InvariantCulture)],
            new[] { "Recruits", "Deserted" }.Select(CountAbove)
        );

        var before = Cash;
        _player.Tap("Watch to double");
        _player.WaitFor("Collect", maxSeconds: 10);
        _player.Wait(6);
        _player.Tap("Collect");
        _player.WaitFor(Plus(2 * income), maxSeconds: 5);
        Assert.InRange(Cash - before, income, income + 2 * Hourly);
        Picture("welcome-back-doubled");

        // The button has run its one reward.
        before = Cash;
        _player.Tap("Watch to double");
        _player.Wait(1);
        _player.Expect("Collect", shown: false);
        Assert.InRange(Cash - before, 0, Hourly);
        Assert.Equal(SessionState.WelcomeBack, Session);
        Assert.Equal(("View Finish", "af_ad_view af_ad_finished"), AdSteps());
        Assert.Equal(1, Game.GameInstanceController!.AdsController.TotalAdsWatched);

        _player.Back();
        _player.Wait(1);
        Assert.Equal(SessionState.WelcomeBack, Session);
        _player.Tap("Continue");
        _player.Wait(1);
        Assert.Equal(SessionState.InGame, Session);
        _player.Expect("Continue", shown: false);
    }

    [Fact]
    public void The_doubling_button_takes_a_tap_while_the_summary_still_slides_in()
    {
        _player.WaitForBase(withStaff: false);
        ReturnAfter(TimeSpan.FromMinutes(30));
        // The first frame the button can be seen, long before the panel has come to rest.
        _player.WaitUntil(() => _player.Sees("Watch to double"), "the doubling button", maxSeconds: 30);
        _player.Tap("Watch to double");

        _player.WaitFor("Collect", maxSeconds: 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_restart_within_a_minute_is_no_time_away(int secondsAway)
    {
        _player.WaitForBase(withStaff: false);
        _player.Wait(20);
        var clock = Current.CenterTimeController.CenterDateTime;
        var cash = Cash;
        ReturnAfter(TimeSpan.FromSeconds(secondsAway));
        _player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && Session == SessionState.InGame,
            "play to go on",
            maxSeconds: 30
        );
        _player.Wait(1);

        _player.Expect("You were away", shown: false);
        _player.Expect("Continue", shown: false);
        // The day goes on from where it was left, not from the next phase, and pays no hour it did not live.
        var since = Current.CenterTimeController.CenterDateTime - clock;
        Assert.InRange(since, TimeSpan.Zero, TimeSpan.FromMinutes(30));
        Assert.InRange(Cash - cash, 0, Hourly);
    }

    [Fact]
    public void A_safe_filled_by_the_time_away_offers_no_doubling()
    {
        _player.WaitForBase(withStaff: false);
        // A little room only, which the night away more than fills.
        var money = Current.MoneyController;
        money.AddMoney(money.MaxMoney.CurrentValue);
        Assert.True(money.TrySpendMoney(100));
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromHours(8));
        _player.WaitUntil(
            () => Game.GameInstanceController?.SessionState == SessionState.WelcomeBack && _player.Sees("Continue"),
            "the welcome-back screen",
            maxSeconds: 60
        );
        _player.Wait(1);

        var figures = Current.OfflineController!.BackOnlineEventData;
        Assert.InRange(figures.Income, 1, 100);
        Assert.Equal(money.MaxMoney.CurrentValue, Cash);
        _player.Expect(Plus(figures.Income));
        _player.Expect("Watch to double", shown: false);
        Picture("welcome-back-full-safe");
    }

    [Fact]
    public void A_safe_full_before_the_time_away_earns_nothing_and_says_why()
    {
        _player.WaitForBase(withStaff: false);
        var money = Current.MoneyController;
        money.AddMoney(money.MaxMoney.CurrentValue);
        ReturnAfter(TimeSpan.FromHours(8));
        WaitForWelcomeBack(60);
        _player.Wait(1);

        Assert.Equal(0, Current.OfflineController!.BackOnlineEventData.Income);
        _player.Expect("+0");
        _player.Expect("The safe was already full");
        _player.Expect("Watch to double", shown: false);
        Picture("welcome-back-safe-was-full");
    }

    [Fact]
    public void A_return_from_another_base_says_that_only_the_base_one_is_in_earns()
    {
        _player.WaitForBase(withStaff: false);
        Assert.True(Current.MoneyController.TrySpendMoney(Current.MoneyController.Money.CurrentValue));
        App.GameCycleController.SwitchToCenter(CenterType.Center0);
        _player.WaitUntil(() => Game.CurrentCenter is { CenterType: CenterType.Center0 }, "the outpost", 30);
        _player.WaitForBase(withStaff: false);
        _player.Wait(120);
        App.GameCycleController.SwitchToCenter(CenterType.Center1);
        WaitForWelcomeBack(60);
        _player.Wait(1);

        var figures = Current.OfflineController!.BackOnlineEventData;
        Assert.True(figures.IsCenterSwitch);
        Assert.Equal(0, figures.Income);
        _player.Expect("+0");
        _player.Expect("Only the base you are in earns");
        _player.Expect("The safe was already full", shown: false);
        Picture("welcome-back-other-base");
    }

    [Fact]
    public void A_closed_advertisement_pays_nothing_more()
    {
        var income = ComeBackAfterHalfAnHour();
        var before = Cash;

        _player.Tap("Watch to double");
        _player.WaitFor("Close", maxSeconds: 10);
        _player.Tap("Close");
        _player.Wait(2);

        Assert.InRange(Cash - before, 0, 2 * Hourly);
        _player.Expect(Plus(income));
        Assert.Equal(("View Fail", "af_ad_view af_ad_failed"), AdSteps());
        Assert.Equal(0, Game.GameInstanceController!.AdsController.TotalAdsWatched);
        _player.Tap("Continue");
        _player.Wait(1);
        Assert.Equal(SessionState.InGame, Session);
    }

    [Fact]
    public void A_night_away_from_a_settled_base_is_summed_up_as_it_changed_the_base()
    {
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true }
                && Current.RecruitFellowship.GetSettledRecruitControllers().Count > 0,
            "a recruit to settle in the first base",
            maxSeconds: 120
        );
        var before = Current.RecruitFellowship.GetRecruitControllers().Count;
        ReturnAfter(TimeSpan.FromHours(10));
        WaitForWelcomeBack(60);
        Picture("welcome-back-night");
        var offline = Current.OfflineController!;
        var deserted = offline.DesertingData.RecruitsDeserted;
        var now = Current.RecruitFellowship.GetRecruitControllers().Count;
        Assert.True(deserted <= before / 2, $"{deserted} of {before} recruits deserted in one night away.");
        Assert.Equal(
            [now.ToString(CultureInfo.InvariantCulture), deserted.ToString(CultureInfo.InvariantCulture)],
            new[] { "Recruits", "Deserted" }.Select(CountAbove)
        );
        _player.Expect(
            "You were away "
                + (
                    offline.BackOnlineEventData.OfflineInMinutes >= 60
                        ? $"{offline.BackOnlineEventData.OfflineInMinutes / 60}h"
                        : ""
                )
        );
    }

    [Fact]
    public void An_officer_who_lengthens_the_time_away_raises_the_cap_and_is_listed_beside_it()
    {
        _player.WaitForBase(withStaff: false);
        Game.GameInstanceController!.ManagersController.UnlockManager(ManagerType.Cleaner);
        _player.WaitUntil(() => App.GameCycleController.ShouldSave(), "the game to save again", 5);
        ReturnAfter(TimeSpan.FromHours(9));
        WaitForWelcomeBack(60);
        Picture("welcome-back-officer");

        // The cleaner adds two hours to the eight that count: nine hours away all count.
        var figures = Current.OfflineController!.BackOnlineEventData;
        Assert.Equal((540, 600), (figures.OfflineInMinutes, figures.MaxOfflineInMinutes));
        Assert.Equal("9h 00m", CountedText());
        Assert.Equal("10h with officers", CapText());
        _player.Expect("Officers who lengthen it");
        _player.Expect("+2h");
    }

    /// <summary>The time that counted and its cap, as the summary writes them either side of "of".</summary>
    private string CountedText() => Beside("of", -1);

    private string CapText() => Beside("of", 1);

    private string Beside(string word, int offset)
    {
        var texts = _player.Texts.ToList();
        var at = texts.IndexOf("Time away that earns");
        Assert.True(at >= 0, "The time that counts is not on the screen.");
        return texts[texts.IndexOf(word, at) + offset];
    }

    /// <summary>Quits the game and starts it again after this time away.</summary>
    private void ReturnAfter(TimeSpan away)
    {
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(away);
    }

    private void WaitForWelcomeBack(double maxSeconds) =>
        _player.WaitUntil(
            () => Game.GameInstanceController?.SessionState == SessionState.WelcomeBack && _player.Sees("Continue"),
            "the welcome-back screen",
            maxSeconds
        );

    private void Picture(string name) => WelcomePictures.Shot(_player, name);

    /// <summary>The count shown over a caption of the summary.</summary>
    private string CountAbove(string caption)
    {
        var texts = _player.Texts;
        // The HUD under the summary has a "Recruits" button of its own; the summary is drawn after it.
        var at = texts.ToList().LastIndexOf(caption);
        Assert.True(at >= 1, $"'{caption}' is not on the screen.");
        // Each cell reads its count, its caption, then its change.
        return texts[at - 1];
    }
}
