/*
 * Plays the weekend event through a real game session, mixing direct calls on the event controller
 * with taps on the screen, and checks status, points, gold and saved state. A test first starts a
 * game at a chosen UTC moment, then moves the clock by playing on, relaunching or minimising, so
 * the start time decides which side of the Friday-to-Monday window it lands on. The status goes
 * from Scheduled to ReadyToStart, Active and WaitingForComplete, and back to Scheduled once
 * finished; a window nobody entered goes straight back. Travel helpers expect an unlocked event
 * and an open window, and PlayUntil carries the long waits.
 */
using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Economy;

/// <summary>
/// The weekend zombie event in the running game, on a clock set for each case: the window it schedules, what a relaunch
/// after the window does, the roadmap's claims, and completing the event from a regular base by the screen.
/// </summary>
public sealed class ZombieEventPlayTests : IDisposable
{
    /// <summary>A Tuesday noon, three days before the week's window.</summary>
    private static readonly DateTime Tuesday = new(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Window bounds as the controller reports them, exactly 72 hours apart. They carry no Kind,
    /// unlike the UTC start times, but DateTime equality compares ticks alone, so the assertions
    /// still hold.
    /// </summary>
    private static readonly DateTime Friday = new(2026, 3, 6, 7, 0, 0);
    private static readonly DateTime Monday = new(2026, 3, 9, 7, 0, 0);

    /// <summary>
    /// Null until Start runs, so a test has to call Start or StartUnlocked before it touches the
    /// game; Dispose relies on that too. xUnit builds a new instance of the class for each test, so
    /// players are not shared between them.
    /// </summary>
    private Player _player = null!;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Looked up through Game at every use. A local copy taken before a relaunch should be fetched
    /// again afterwards, as the tests do, so that assertions read the relaunched game.
    /// </summary>
    private static ZombieEventController Event =>
        (ZombieEventController)Game.GetEventController(CenterType.ZombieEvent)!;

    /// <summary>
    /// Leaves the event locked and the player in the first base. Tests that need the event's button
    /// go on to unlock it, by StartUnlocked or by earning it.
    /// </summary>
    private void Start(DateTime utc)
    {
        _player = Pictures.Shots.NewPlayer(startUtc: utc);
        _player.WaitForBase(inputFree: true);
    }

    /// <summary>
    /// The event is not entered here, so the window passes from ReadyToStart to the next week's
    /// Scheduled with nothing to complete.
    /// </summary>
    [Fact]
    public void A_new_game_on_a_Tuesday_waits_for_Friday_and_the_window_opens_on_its_hour()
    {
        Start(Tuesday);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(Friday, Event.InstanceStatus.StartTime);
        Assert.Equal(Monday, Event.InstanceStatus.FinishTime);
        // Kept to show later that the index moves by exactly one per window, even when the player
        // ignored the event.
        var index = Event.StatisticsComponent.EventIndex;
        Assert.True(index > 0);

        // Tuesday 12:00 plus three days is Friday 12:00; less five hours and plus one minute gives
        // Friday 07:01, just inside the window.
        _player.Relaunch(TimeSpan.FromDays(3) - TimeSpan.FromHours(5) + TimeSpan.FromMinutes(1));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.ReadyToStart, Event.Status.CurrentValue);
        Assert.Equal(Monday, Event.InstanceStatus.FinishTime);

        // From Friday 07:01 this lands on Monday just after 07:01, past the close, so the schedule
        // has already moved on by a week.
        _player.Relaunch(TimeSpan.FromDays(3));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(Friday.AddDays(7), Event.InstanceStatus.StartTime);
        Assert.Equal(index + 1, Event.StatisticsComponent.EventIndex);
    }

    /// <summary>
    /// Drives the controller directly, without travelling, so the sums are exact and no kills add
    /// to them.
    /// </summary>
    [Fact]
    public void Points_count_only_while_the_event_base_is_played_and_the_roadmap_claims_in_order()
    {
        Start(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        var controller = Event;
        Assert.Equal(EventStatus.ReadyToStart, controller.Status.CurrentValue);
        // The window is open but the status is still ReadyToStart, so these points must be
        // dropped. If they counted, the next total would be 600 instead of 300.
        controller.AddPoints(300);
        Assert.Equal(0, controller.Points.CurrentValue);

        controller.ApplyStatus(EventStatus.Active);
        controller.AddPoints(300);
        Assert.Equal(300, controller.Points.CurrentValue);
        var gold = Game.GoldController.Gold.CurrentValue;
        // Reward indexes start at 0, so the first claim moves the index from -1 to 0 and pays 15
        // gold.
        controller.ClaimNextReward(false);
        Assert.Equal(0, controller.LastClaimedRewardIndex);
        Assert.Equal(gold + 15, Game.GoldController.Gold.CurrentValue);
        Assert.True(controller.InstanceStatus.IsFirstRewardEverTaken);
        // Brings the total to 500, which reaches the second goal and not the third: claiming
        // everything stops at index 1 and leaves nothing available.
        controller.AddPoints(200);
        controller.ClaimAllRewards();
        Assert.Equal(1, controller.LastClaimedRewardIndex);
        Assert.False(controller.IsRewardAvailable());

        // The boost doubles what is earned after it and leaves the earlier total alone: 500 + 2 ×
        // 15 = 530.
        controller.WeGotPointsBoost();
        controller.AddPoints(15);
        Assert.Equal(530, controller.Points.CurrentValue);
    }

    /// <summary>
    /// Completes the event without ever visiting its base: the status is forced to Active while the
    /// player stays in the first base.
    /// </summary>
    [Fact]
    public void Closing_the_screen_after_the_window_completes_the_event_once_from_a_regular_base()
    {
        Start(new DateTime(2026, 3, 8, 20, 0, 0, DateTimeKind.Utc));
        var controller = Event;
        controller.InstanceStatus.IsUnlocked = true;
        controller.ApplyStatus(EventStatus.Active);
        controller.AddPoints(720);
        // Takes one pack off sale so that the last assertion proves completion restores the full
        // list; with all packs still on sale it would pass without any reset.
        Game.StoreController!.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, "event_gold_pack_1200");
        _player.Wait(1);
        // Sunday 20:00 plus twelve hours is Monday 08:00, an hour after the close. An Active event
        // then waits for the player to complete it instead of rescheduling itself.
        _player.Relaunch(TimeSpan.FromHours(12));
        _player.WaitForBase(inputFree: true);
        controller = Event;
        Assert.Equal(EventStatus.WaitingForComplete, controller.Status.CurrentValue);
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);

        // The greeting and any offer come up over the HUD after an absence, so they are cleared
        // before the event's button is tapped.
        _player.WaitFor("Welcome back");
        _player.Tap("Continue");
        _player.Wait(1);
        _player.CloseOffer();
        _player.Tap("EventButton");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        // This is the first time the screen is opened in this game, so its explanation has to be
        // dismissed before the finish button can be used.
        _player.Tap("Got it");
        _player.Wait(0.5);
        _player.Expect("Finish the event");
        _player.Tap("EventFinish");
        _player.Wait(3);

        // Completion moves the 720 points into the statistics, then resets the running total and
        // sets the claim index to -1, meaning no reward claimed yet. The next start is the Friday
        // after, 13 March at 07:00.
        Assert.Equal(1, controller.StatisticsComponent.EventsCompleted);
        Assert.Equal(720, controller.StatisticsComponent.LastPoints);
        Assert.Equal(EventStatus.Scheduled, controller.Status.CurrentValue);
        Assert.Equal(0, controller.Points.CurrentValue);
        Assert.Equal(-1, controller.LastClaimedRewardIndex);
        Assert.Equal(new DateTime(2026, 3, 13, 7, 0, 0), controller.InstanceStatus.StartTime);
        Assert.Equal(StoreDefaults, Game.StoreController!.ZombieHardCurrencyPacks.ToList());
    }

    /// <summary>A new game on the given day whose event is open to the player, as after progressing far enough.</summary>
    private void StartUnlocked(DateTime utc)
    {
        Start(utc);
        // Sets the flag directly in place of earning the cards and missions. The relaunch below
        // then loads a game in which the event is already unlocked, and puts the clock at least 30
        // seconds past the given time.
        Event.InstanceStatus.IsUnlocked = true;
        _player.Wait(1);
        _player.Relaunch(TimeSpan.FromSeconds(30));
        _player.WaitForBase(inputFree: true);
        _player.CloseOffer();
    }

    /// <summary>By the HUD's button and the screen's: the screen explains itself first, and the player goes.</summary>
    private void TravelByTaps()
    {
        // Needs an unlocked event in an open window, and a first visit: the waits below expect
        // both the screen's explanation and the cards that open by themselves on arrival.
        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Wait(0.5);
        _player.Tap("Got it");
        _player.Wait(0.5);
        _player.Shot("event-ready");
        _player.Tap("EventTravel");
        // The current centre can change before loading is over, so the wait also asks that the
        // game can be saved.
        _player.WaitUntil(
            () => Game.CurrentCenter?.CenterType == CenterType.ZombieEvent && App.GameCycleController.ShouldSave(),
            "the event base",
            60
        );
        // WaitForBase looks at whichever centre is current, so it serves the event base too,
        // though its failure message speaks of the first base. It also sets the base's tutorials
        // aside.
        _player.WaitForBase(inputFree: true);
        // The first visit opens the base's cards with a word on them, which any tap closes.
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.EventCardsScreen), "the event's cards", 10);
        _player.WaitFor("serve in the quarantine zone", 5);
        _player.Wait(3);
        _player.Shot("event-cards-first-visit");
        // A bare point on the screen, since any tap will do. It closes the word and leaves the
        // cards open, so Back is still needed to close them.
        _player.Tap(new System.Numerics.Vector2(200, 200));
        _player.Wait(0.5);
        Assert.False(_player.Sees("serve in the quarantine zone"));
        _player.Back();
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.EventCardsScreen), "the event's cards to close", 5);
    }

    /// <summary>Goes back to the camp as a player does: the HUD's Bases button, the camp's tab, "Go there".</summary>
    private void TravelBackByTaps()
    {
        // Leaves only in a lull: no combat phase is running and no result screen lies over the
        // HUD's buttons.
        PlayUntil(
            () =>
                Game.CurrentCenter!.CombatController!.IsCombatInAnyPhase.CurrentValue == false
                && !Shown.IsShowing(UiElementType.CombatResult),
            "a lull between attacks",
            600
        );
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        _player.Wait(0.5);
        _player.Tap("Camp Harrow");
        _player.WaitFor("Go there", 5);
        _player.Tap("Go there");
        _player.WaitUntil(
            () => Game.CurrentCenter?.CenterType == CenterType.Center1 && App.GameCycleController.ShouldSave(),
            "the way back to the camp",
            60
        );
        _player.WaitForBase(inputFree: true);
    }

    /// <summary>Plays on in the base, closing each fight's result as a player does, until the condition holds.</summary>
    private void PlayUntil(Func<bool> condition, string what, double maxSeconds)
    {
        // Tests the condition once before each five-second step, so a condition may count its own
        // calls. With a limit of 600 it fails after 605 seconds played, when the check at 605 is
        // still false. Time spent in relaunches is not counted.
        for (var waited = 0.0; !condition(); waited += 5)
        {
            if (waited > maxSeconds)
                throw new PlaytestFailure(
                    $"Played {maxSeconds} s without {what}: {Event.Points.CurrentValue} points, {Game.CurrentCenter?.CombatController?.Status} ."
                );
            _player.Wait(5);
            // A result screen left open would cover the HUD and keep the lull conditions from
            // coming true.
            if (Shown.IsShowing(UiElementType.CombatResult))
                _player.Back();
        }
    }

    /// <summary>
    /// The whole visit in one session: travel, fight, claim, see the window close while inside, and
    /// finish from there.
    /// </summary>
    [Fact]
    public void In_the_event_base_kills_earn_points_and_finishing_the_closed_window_takes_the_player_back_and_wipes_it()
    {
        // Monday 06:30 leaves half an hour before the close at 07:00, enough to reach the first
        // goal, while the wait for the end stays short.
        StartUnlocked(new DateTime(2026, 3, 9, 6, 30, 0, DateTimeKind.Utc));
        TravelByTaps();
        var controller = Event;
        Assert.Equal(EventStatus.Active, controller.Status.CurrentValue);
        Assert.True(controller.InstanceStatus.EverLoaded);
        // The saved state holds the event base's centre while it exists; the same query must come
        // back empty once the event is finished.
        Assert.NotEmpty(Game.GameState.ZombieEvent.GetEntitiesByType(Korvel.Core.Types.TypeAlias.CenterController));

        PlayUntil(() => controller.Points.CurrentValue >= 200, "the first goal's points", 1500);
        _player.Shot("event-base-fight");
        // The event's button waits out a fight.
        PlayUntil(
            () =>
                Game.CurrentCenter!.CombatController!.IsCombatInAnyPhase.CurrentValue == false
                && !Shown.IsShowing(UiElementType.CombatResult),
            "a lull between attacks",
            600
        );
        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        var gold = Game.GoldController.Gold.CurrentValue;
        _player.Tap("EventClaim");
        _player.Wait(1);
        Assert.Equal(0, controller.LastClaimedRewardIndex);
        Assert.Equal(gold + 15, Game.GoldController.Gold.CurrentValue);
        _player.Back();

        PlayUntil(() => controller.Status.CurrentValue == EventStatus.WaitingForComplete, "the window's end", 1800);
        // Nothing is tapped here: when the window ends with the player in the event base, the
        // screen opens by itself.
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the finished event's screen", 10);
        _player.Wait(0.5);
        _player.Shot("event-closed");
        // Read before finishing, because completion resets the running total and leaves the figure
        // in LastPoints alone.
        var points = controller.Points.CurrentValue;
        _player.Tap("EventFinish");
        _player.WaitUntil(
            () => Game.CurrentCenter?.CenterType == CenterType.Center1 && App.GameCycleController.ShouldSave(),
            "the way back to the camp",
            60
        );
        _player.Wait(3);

        Assert.Equal(EventStatus.Scheduled, controller.Status.CurrentValue);
        Assert.Equal(points, controller.StatisticsComponent.LastPoints);
        Assert.Empty(Game.GameState.ZombieEvent.GetEntitiesByType(Korvel.Core.Types.TypeAlias.CenterController));
        Assert.Null(Game.GetCenter(CenterType.ZombieEvent));
        Assert.Equal(new DateTime(2026, 3, 13, 7, 0, 0), controller.InstanceStatus.StartTime);
        // Shows that the wipe was saved: a relaunch must not bring back the finished event or put
        // the player in its base.
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);
    }

    /// <summary>
    /// Guards against paying the away points twice: they are added on the first return and must
    /// stay the same over a second relaunch.
    /// </summary>
    [Fact]
    public void A_window_that_closed_while_away_pays_the_away_points_once_even_across_relaunches()
    {
        StartUnlocked(new DateTime(2026, 3, 8, 20, 0, 0, DateTimeKind.Utc));
        TravelByTaps();
        PlayUntil(() => Event.Points.CurrentValue > 0, "a first kill", 900);
        var before = Event.Points.CurrentValue;
        // From Sunday evening, fourteen hours lead to Monday after 10:00, so the window closed
        // during the absence. The player comes back in the first base, not in the event's.
        _player.Relaunch(TimeSpan.FromHours(14));
        _player.WaitForBase(inputFree: true);
        var controller = Event;
        Assert.Equal(EventStatus.WaitingForComplete, controller.Status.CurrentValue);
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);
        var paid = controller.Points.CurrentValue;
        Assert.True(paid > before, $"the away estimate paid nothing over {before}");

        _player.Relaunch(TimeSpan.FromMinutes(5));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.WaitingForComplete, Event.Status.CurrentValue);
        Assert.Equal(paid, Event.Points.CurrentValue);

        FinishFromTheCamp();
        Assert.Equal(paid, Event.StatisticsComponent.LastPoints);
    }

    [Fact]
    public void A_special_sortie_of_the_zone_pays_a_shard_of_the_weekend_s_own_card()
    {
        // Saturday noon is well inside the window, so the close cannot interfere with the mission.
        StartUnlocked(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        TravelByTaps();
        var map = Game.CurrentCenter!.MissionMapController!;
        var mission = map.GetMission(1, -1)!;
        Assert.Equal(Korvel.Combat.Missions.MissionRewardType.EventCard, mission.MissionReward.RewardType);
        var card = Game.CardsController.GetCard(Event.RewardCardID);
        var shards = card.LevelData.GetShards();
        var level = card.LevelData.Level.CurrentValue;

        // Adds the whole goal at once and collects the reward by a direct call, so no sortie has
        // to be fought; the opening that follows is the real screen.
        mission.AddProgress(mission.Status.Goal);
        map.GetReward(mission);
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CaseOpeningScreen), "the card's opening", 5);
        _player.Tap("SkipOpening");
        _player.WaitFor("Continue", 10);
        _player.Tap("Continue");
        _player.WaitUntil(() => !Shown.IsShowing(UiElementType.CaseOpeningScreen), "the opening to close", 5);

        // The shard can show in either of two ways: one more shard on the card, or a higher level.
        // Checking the shard count alone would fail whenever the card levels up.
        Assert.True(
            card.LevelData.Level.CurrentValue > level || card.LevelData.GetShards() == shards + 1,
            $"Warden Hale's card got nothing: level {card.LevelData.Level.CurrentValue}, shards {card.LevelData.GetShards()}"
        );
    }

    /// <summary>In a regular base the finished window waits on the HUD's button; the screen's finish wipes the event.</summary>
    private void FinishFromTheCamp()
    {
        // Expects the status WaitingForComplete with the player in a regular base. No explanation
        // is dismissed here, because both callers have been through TravelByTaps, which did that.
        _player.Wait(1);
        // The greeting shows after an absence but not when the window ended during play, so it is
        // optional here.
        if (_player.Sees("Welcome back"))
            _player.Tap("Continue");
        _player.CloseOffer();
        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Tap("EventFinish");
        _player.Wait(3);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);
        Assert.Empty(Game.GameState.ZombieEvent.GetEntitiesByType(Korvel.Core.Types.TypeAlias.CenterController));
        Assert.Null(Game.GetCenter(CenterType.ZombieEvent));
    }

    [Fact]
    public void A_window_that_closes_while_the_player_is_back_in_the_camp_is_finished_there()
    {
        // Monday 06:45 leaves fifteen minutes to earn a kill and get back to the camp; the check
        // after the return expects the event to be still Active.
        StartUnlocked(new DateTime(2026, 3, 9, 6, 45, 0, DateTimeKind.Utc));
        TravelByTaps();
        PlayUntil(() => Event.Points.CurrentValue > 0, "a first kill", 600);
        TravelBackByTaps();
        Assert.Equal(EventStatus.Active, Event.Status.CurrentValue);
        // PlayUntil works in any base, so the window's end is simply waited for in the camp, where
        // the button leads to the finish.
        PlayUntil(() => Event.Status.CurrentValue == EventStatus.WaitingForComplete, "the window's end", 1200);
        FinishFromTheCamp();
    }

    [Fact]
    public void An_event_gold_pack_is_sold_once_while_the_window_is_open_and_is_on_sale_again_in_the_next_event()
    {
        Start(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        // The store becomes available some time after the base does, and the purchase below needs
        // it.
        _player.WaitUntil(
            () =>
                Korvel.Services.Registry.ServicesRegistry.Get<Korvel.Offers.InApps.InAppStore>()
                    is { IsAvailable: true },
            "the store to take purchases"
        );
        var store = Game.StoreController!;
        var gold = Game.GoldController.GoldLeft;
        store.GetStoreContent();
        store.InitiatePurchase("event_gold_pack_1200");
        _player.WaitFor("Outbreak sack", maxSeconds: 5);
        _player.Tap("Buy");
        _player.Wait(0.5);
        // The pack pays 1500 gold in all, 1200 and 300 more.
        Assert.Equal(gold + 1200 + 300, Game.GoldController.GoldLeft);
        Assert.Equal(["event_gold_pack_500", "event_gold_pack_2500"], store.ZombieHardCurrencyPacks.ToList());

        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(
            ["event_gold_pack_500", "event_gold_pack_2500"],
            Game.StoreController!.ZombieHardCurrencyPacks.ToList()
        );
        // Saturday noon plus two days is Monday noon. The event was never entered, so it is
        // already Scheduled again, and the sold pack is back in its place.
        _player.Relaunch(TimeSpan.FromDays(2));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(StoreDefaults, Game.StoreController!.ZombieHardCurrencyPacks.ToList());
    }

    [Fact]
    public void The_event_chest_is_bought_only_in_an_open_window_and_the_first_one_ever_carries_the_vaccine()
    {
        // A day before the window the HUD counts down to it, and the chest cannot be bought yet.
        StartUnlocked(new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        // More than the chest's price of 90, so the refusal below comes from the closed window and
        // not from a lack of gold.
        Game.GoldController.AddGold(200, realMoney: false);
        var gold = Game.GoldController.GoldLeft;
        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Tap("Got it");
        _player.Tap("EventChestButton");
        _player.Wait(0.5);
        _player.Tap("EventChestBuy");
        _player.Wait(1);
        Assert.Equal(gold, Game.GoldController.GoldLeft);
        Assert.False(Shown.IsShowing(UiElementType.CaseOpeningScreen));
        _player.Tap("EventChestClose");
        _player.Back();

        // Thursday noon plus a day is Friday noon, five hours into the window. The gold noted
        // before the relaunch is still the base for the price check.
        _player.Relaunch(TimeSpan.FromDays(1));
        _player.WaitForBase(inputFree: true);
        _player.WaitFor("Welcome back");
        _player.Tap("Continue");
        _player.Wait(1);
        _player.CloseOffer();
        var controller = Event;
        Assert.Equal(EventStatus.ReadyToStart, controller.Status.CurrentValue);
        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Tap("Got it");
        _player.Tap("EventChestButton");
        _player.Wait(0.5);
        _player.Tap("EventChestBuy");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.CaseOpeningScreen), "the chest's opening", 5);
        // The same taps that did nothing on Thursday now take 90 gold, and this first chest also
        // turns on the points boost.
        Assert.Equal(gold - 90, Game.GoldController.GoldLeft);
        Assert.Equal(1, controller.NumberOfOpenedChests);
        Assert.True(controller.HasPointsBoost);
        Assert.True(controller.InstanceStatus.FistChestEverTaken);
        _player.TapThroughTheOpening(maxTaps: 60);
        _player.Back();
        _player.Wait(1);

        // The crate for real money is sold once an event, and the HUD stops pointing to it.
        _player.Tap("EventChestShortcut");
        _player.WaitFor("Outbreak Supply Drop", 5);
        _player.Wait(1);
        // It is sold among the offers, and keeps that strip on show.
        var offers = Stage.FindAll<Korvel.Screens.Store.ComboOfferStoreCategory>().Single();
        Assert.True(offers.SceneObject.ActiveInHierarchy);
        Assert.Contains(Stage.FindAll<Korvel.Screens.Store.ZombieEventChestStoreContainer>(), chest =>
            chest.Transform.Parent?.Parent == offers.Transform
        );
        if (Shown.IsShowing(UiElementType.PopupScreen))
        {
            _player.Back();
            _player.Wait(0.5);
        }
        _player.Tap("$2.99");
        _player.WaitFor("No money is taken", 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => controller.InstanceStatus.IsEventChestUnlocked, "the crate to be bought", 5);
        // The crate bought with money sets its own flag and leaves the count of opened chests at
        // 1, the one bought with gold.
        Assert.Equal(1, controller.NumberOfOpenedChests);
        _player.Wait(1);
        _player.TapThroughTheOpening(maxTaps: 60);
        _player.Back();
        _player.Wait(1);
        Assert.DoesNotContain(_player.Buttons, button => button.Name == "EventChestShortcut");
    }

    [Fact]
    public void The_crate_for_real_money_is_bought_at_the_store_s_second_opening_as_at_its_first()
    {
        StartUnlocked(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(EventStatus.ReadyToStart, Event.Status.CurrentValue);
        // The store's first opening may bring a word about the store; it is read and closed.
        for (var opening = 1; opening <= 2; opening++)
        {
            _player.Tap("EventChestShortcut");
            _player.WaitFor("Outbreak Supply Drop", 5);
            _player.Wait(1);
            if (Shown.IsShowing(UiElementType.PopupScreen))
            {
                _player.Back();
                _player.Wait(0.5);
            }
            // Leaves the loop with the store still open, so the purchase below is made at the
            // second opening.
            if (opening == 2)
                break;
            _player.Back();
            _player.WaitUntil(() => !Shown.IsShowing(UiElementType.Store), "the store to close", 5);
            _player.Wait(1);
        }
        _player.Tap("$2.99");
        _player.WaitFor("No money is taken", 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => Event.InstanceStatus.IsEventChestUnlocked, "the crate to be bought", 5);
    }

    [Fact]
    public void The_event_is_offered_in_the_camp_once_three_cards_are_owned_and_three_missions_finished()
    {
        Start(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        var controller = Event;
        var offered = 0;
        // The event is static, so the subscription is disposed at the end of the test to keep it
        // from hearing later games.
        using var heard = ZombieEventController.OnEventAvailable.Subscribe(_ => offered++);
        Assert.False(controller.IsUnlocked);
        Assert.DoesNotContain(_player.Buttons, button => button.Name == "EventButton");

        var cards = Game.CardsController.GetCardsOfRarity(Korvel.Economy.Cards.CardRarity.Common).Take(3).ToList();
        foreach (var card in cards)
            card.AddLevels(1);
        // Three cards are owned by now but the missions are not finished, so one condition alone
        // must not unlock the event.
        _player.Wait(1);
        Assert.False(controller.IsUnlocked);

        Game.CurrentCenter!.MissionMapController!.ForceFinishMissionsExceptFinal();
        // Comes after the missions, so the test covers an unlock that follows a card change, not
        // one by the missions alone.
        cards[0].AddLevels(1);
        _player.Wait(1);
        Assert.True(controller.IsUnlocked);
        Assert.Equal(1, offered);
        // Another card change with both conditions already met must not announce the event a
        // second time.
        cards[1].AddLevels(1);
        Assert.Equal(1, offered);

        _player.Tap("EventButton");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Expect("Go to the outbreak");
    }

    [Fact]
    public void After_an_event_finished_in_its_base_the_hud_offers_the_next_window_without_a_relaunch()
    {
        // Five minutes before the close. The event is unlocked by cards and missions because
        // StartUnlocked relaunches, and this test has to stay within one running game.
        Start(new DateTime(2026, 3, 9, 6, 55, 0, DateTimeKind.Utc));
        var cards = Game.CardsController.GetCardsOfRarity(Korvel.Economy.Cards.CardRarity.Common).Take(3).ToList();
        Game.CurrentCenter!.MissionMapController!.ForceFinishMissionsExceptFinal();
        foreach (var card in cards)
            card.AddLevels(1);
        _player.Wait(1);
        Assert.True(Event.IsUnlocked);
        _player.CloseOffer();
        TravelByTaps();
        PlayUntil(() => Event.Status.CurrentValue == EventStatus.WaitingForComplete, "the window's end", 900);
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.ZombieEventScreen), "the finished event's screen", 10);
        _player.Wait(0.5);
        _player.Tap("EventFinish");
        _player.WaitUntil(
            () => Game.CurrentCenter?.CenterType == CenterType.Center1 && App.GameCycleController.ShouldSave(),
            "the way back to the camp",
            60
        );
        _player.Wait(3);

        // Friday morning, the game left open: the next window opens, and the camp's HUD leads to it.
        _player.Minimise(TimeSpan.FromDays(4));
        _player.Wait(1);
        if (_player.Sees("Welcome back"))
            _player.Tap("Continue");
        _player.Wait(1);
        _player.CloseOffer();
        Assert.Equal(EventStatus.ReadyToStart, Event.Status.CurrentValue);
        Assert.Contains(_player.Buttons, button => button.Name == "EventButton");
    }

    /// <summary>
    /// Checks the event's balance: it fails when the play and the time away bring either too few
    /// points or too many.
    /// </summary>
    [Fact]
    public void Half_an_hour_a_day_in_the_event_base_over_a_weekend_reaches_the_middle_of_the_roadmap()
    {
        StartUnlocked(new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc));
        TravelByTaps();
        for (var day = 0; day < 3; day++)
        {
            var played = 0.0;
            // The condition counts its own calls, five seconds each. It turns true at the 361st
            // call, after 360 steps, which is exactly 1800 seconds; the limit of 1860 is not
            // reached.
            PlayUntil(() => (played += 5) > 30 * 60, "half an hour's play", 31 * 60);
            // Half an hour played and 23.5 hours away make a full day, so three rounds lead from
            // Friday noon to Monday noon, past the close.
            _player.Relaunch(TimeSpan.FromHours(23.5));
            _player.WaitForBase(inputFree: true);
        }
        var controller = Event;
        Assert.Equal(EventStatus.WaitingForComplete, controller.Status.CurrentValue);
        var goals = controller.Settings.goals;
        var points = controller.Points.CurrentValue;
        // From the fifth goal to the ninth, both ends included, as the indexes start at 0.
        Assert.InRange(points, goals[4].Points, goals[8].Points);
    }

    /// <summary>
    /// The packs on sale at the start of an event. The order matters, since the assertions compare
    /// the lists item by item.
    /// </summary>
    private static readonly List<string> StoreDefaults =
    [
        "event_gold_pack_500",
        "event_gold_pack_1200",
        "event_gold_pack_2500",
    ];
}
