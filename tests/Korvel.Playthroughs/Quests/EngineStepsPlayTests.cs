/*
 * Plays the running game through a Player and checks that the general scenario triggers and steps
 * react to it as they should. A trigger is tried in two ways: bare, through Arm and Fired, which
 * count its firings with no scenario behind it, or inside a scenario started with Play, whose
 * status tells how far its steps have got. The tests wait for the base before they touch Game or
 * Screens. WaitForSeen and Recorder are probes that report from inside a scenario and from the
 * analytics.
 */
using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Quests.TutorialScenarios;

namespace Korvel.Playthroughs.Quests;

/// <summary>The scenario engine's general triggers and steps against the running game's sessions, quests, cash, ads and screens.</summary>
public sealed class EngineStepsPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test shares a player with
    /// another, and Dispose ends it even when an assertion has failed.
    /// </summary>
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Read again at each use, not kept, so nothing here relies on the manager staying the same
    /// object through a relaunch.
    /// </summary>
    private static UiManager Screens => UiManager.Instance!;

    [Fact]
    public void Session_triggers_fire_in_the_game_from_their_session_on_and_at_the_game_view_once_the_screens_are_quiet()
    {
        _player.WaitForBase(inputFree: true);
        // In session 1 a trigger for session 2 gives 0 and one for session 1 gives 1. The same
        // trigger value gives 1 after the relaunch at the end of the test.
        Assert.Equal(0, Fired(new SessionNumberTrigger { sessionNumber = 2 }));
        Assert.Equal(1, Fired(new SessionNumberTrigger { sessionNumber = 1 }));
        Assert.Equal(1, Fired(new InGameTrigger()));

        var gameView = 0;
        // Armed before the staff screen opens and left armed throughout. The count has to stay at
        // 0 after one step and again after a longer wait, which shows that the open screen holds
        // the trigger back and not a mere delay.
        Arm(new OnGameViewScreenTrigger(), () => gameView++);
        Screens.ShowUiElement(UiElementType.StaffScreen);
        _player.Step();
        Assert.Equal(0, gameView);
        _player.Wait(1);
        Assert.Equal(0, gameView);
        Screens.HideUiElement(UiElementType.StaffScreen);
        _player.Wait(1);
        Assert.Equal(1, gameView);

        _player.Relaunch();
        _player.WaitForBase(inputFree: true);
        Assert.Equal(1, Fired(new SessionNumberTrigger { sessionNumber = 2 }));
    }

    [Fact]
    public void Quest_triggers_count_the_claimed_rewards_of_their_base_and_fire_on_every_claim_that_qualifies()
    {
        _player.WaitForBase(inputFree: true);
        var first = 0;
        var second = 0;
        var fromTheFirstBase = 0;
        var fromTheSecondBase = 0;
        // These are armed before the room is built, so that the one claim below is offered to four
        // triggers that differ in quest number or in base.
        Arm(new QuestCompletedTrigger { center = CenterType.Center1, questNumber = 1 }, () => first++);
        Arm(new QuestCompletedTrigger { center = CenterType.Center1, questNumber = 2 }, () => second++);
        Arm(new AnyQuestCompletedTrigger { center = CenterType.Center1 }, () => fromTheFirstBase++);
        Arm(new AnyQuestCompletedTrigger { center = CenterType.Center2 }, () => fromTheSecondBase++);

        var quests = Game.CurrentCenter!.QuestsController!;
        var storeroom = Array.Find(quests.Quests!, quest => quest.Name == "c1_build_storeroom")!;
        var room = Game.CurrentCenter.Storeroom!;
        // Adds the full construction cost first, because the start has to succeed whatever the
        // wallet held.
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(room.ConstructionCost);
        Assert.True(room.TryStartConstruction(engineersCount: 1));
        room.ForceCompleteConstruction();
        _player.WaitUntil(() => storeroom.State.CurrentValue == QuestState.RewardAvailable, "the first quest", 10);
        // No step lies between the claim and the check, so the triggers must have fired by the
        // time TakeReward returns.
        storeroom.TakeReward();

        Assert.Equal((1, 0, 1, 0), (first, second, fromTheFirstBase, fromTheSecondBase));
    }

    [Fact]
    public void Steps_top_up_the_cash_open_and_close_screens_and_stop_a_tutorial_of_ads_for_a_player_who_owns_no_ads()
    {
        _player.WaitForBase(inputFree: true);
        var wallet = Game.CurrentCenter!.MoneyController;
        // Leaves exactly 40.6 in the wallet. The top-up to 100 then has to end at 100.6: it adds
        // 60, the shortfall counted from the whole 40, and keeps the fraction.
        Assert.True(wallet.TrySpendMoney(wallet.Money.CurrentValue - 40.6f));
        var screens = Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps =
                [
                    new EnsurePlayerHasCash { cash = 100 },
                    new ShowUiElementInfoStep { uiElementInfo = Screens.GetInfo(UiElementType.StaffScreen, out _) },
                    new WaitForSeen { type = UiElementType.StaffScreen },
                    new HideAllUiExceptStep { preservedTypes = [UiElementType.GameView] },
                    new ShowUiStep { uiElementType = UiElementType.RecruitsScreen },
                    new WaitForAnyClickStep(),
                    new HideUiStep { uiElementType = UiElementType.RecruitsScreen },
                    new WaitForNoScreensOpened(),
                ],
            }
        );
        // Long enough for the scenario to run up to WaitForAnyClickStep, where it stays. The
        // recruits screen is therefore still open and the status still InProgress when they are
        // checked.
        _player.Wait(1);
        Assert.Equal(100.6f, wallet.Money.CurrentValue, 3);
        Assert.True(Screens.IsShowing(UiElementType.RecruitsScreen));
        Assert.False(Screens.IsShowing(UiElementType.StaffScreen));
        Assert.True(Screens.IsShowing(UiElementType.GameView));
        Assert.Equal(ScenarioStatus.InProgress, screens.Status);
        _player.Tap(new Vector2(100, 100));
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.RecruitsScreen));
        Assert.Equal(ScenarioStatus.Finished, screens.Status);

        var ads = Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps = [new CheckOnNoAdsStep(), new WaitForAdsWatchedStep(), new EnsurePlayerHasCash { cash = 100 }],
            }
        );
        // Without the no-ads purchase the first step lets the scenario through, and it is held at
        // the wait for ads until the purchase below releases it.
        Assert.Equal(ScenarioStatus.InProgress, ads.Status);
        Game.GameInstanceController!.AdsController.PurchaseNoAds();
        _player.Step(2);
        Assert.Equal(ScenarioStatus.Finished, ads.Status);
        // The wallet already holds more than the 100 asked for, so the cash step adds nothing.
        Assert.Equal(100.6f, wallet.Money.CurrentValue, 3);

        // Now that no-ads is owned, the first step cancels the scenario. The 500 is far above the
        // balance, so an unchanged wallet proves that the cash step did not run.
        var refused = Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps = [new CheckOnNoAdsStep(), new EnsurePlayerHasCash { cash = 500 }],
            }
        );
        Assert.Equal(ScenarioStatus.Canceled, refused.Status);
        Assert.Equal(100.6f, wallet.Money.CurrentValue, 3);
    }

    [Fact]
    public void A_rank_wait_goes_on_for_its_own_kind_of_recruit_and_tutorial_steps_are_counted_by_base()
    {
        _player.WaitForBase(inputFree: true);
        var created = Play(
            _player,
            new() { triggers = [new InstantTrigger()], steps = [new CreateRandomRecruitStep()] }
        );
        _player.WaitUntil(() => created.Status == ScenarioStatus.Finished, "a recruit to be made", maxSeconds: 10);
        var recruit = Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>().Last();
        var ownKind = Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps = [new WaitRecruitRankedUp { config = recruit.Entity.BlueprintId }],
            }
        );
        // Config 1 has to be another kind than the recruit just made, or this wait would finish
        // along with the first.
        var otherKind = Play(
            _player,
            new() { triggers = [new InstantTrigger()], steps = [new WaitRecruitRankedUp { config = 1 }] }
        );

        // Both waits are already running, so they see the same rank-up and differ only in the
        // config they ask for.
        recruit.RecruitRankController.Test_RankUp();
        _player.Step();
        Assert.Equal(ScenarioStatus.Finished, ownKind.Status);
        Assert.Equal(ScenarioStatus.InProgress, otherKind.Status);
        otherKind.Cancel();

        var events = new Recorder();
        // Registered before the scenario starts, as its steps may send their events at once.
        VelquarinAnalytics.Register(events);
        Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps =
                [
                    new SendTutorialStepStartedEventStep { _stepID = 5 },
                    new SendInstallAttributionEvent { eventName = "af_tutorial" },
                ],
            }
        );
        // The first base is the second of the game, Center1: its steps count from a thousand.
        Assert.Contains("tutorial_step_started step_id=1005", events.Received);
        // This event's ID is the eventName itself, and with no step_id among its parameters the
        // recorded line is the bare ID.
        Assert.Contains("af_tutorial", events.Received);
    }

    /// <summary>How often the trigger fires inside its arming.</summary>
    private static int Fired(ScenarioTrigger trigger)
    {
        // The count is returned as soon as Enable is done, so a trigger that fires later gives 0
        // here.
        var fired = 0;
        Arm(trigger, () => fired++);
        return fired;
    }

    /// <summary>Checks, as the scenario passes it, that the screen is showing.</summary>
    private sealed class WaitForSeen : ScenarioStep
    {
        public UiElementType type;

        public override void Enter(Korvel.Core.StateMachines.IStackStateMachine stateMachine)
        {
            // Decides once, on entry, and does not wait: a screen still closed at that moment is
            // reported as a failure.
            if (Screens.IsShowing(type))
                stateMachine.StateCompleted(this);
            else
                stateMachine.StateFailed(this, null);
        }
    }

    /// <summary>Every back-end's events, each as "id name=value ...".</summary>
    private sealed class Recorder : IAnalyticsEventHandler, IEventParameters
    {
        /// <summary>
        /// Scratch list for the event in hand: HandleEvent clears it, and FillParameters fills it
        /// again through the Add overloads.
        /// </summary>
        private readonly List<string> _current = [];

        public List<string> Received { get; } = [];
        public AnalyticsMask EventMask => AnalyticsMask.None;

        public void HandleEvent<T>(T ev)
            where T : IAnalyticsEvent
        {
            _current.Clear();
            ev.FillParameters(this);
            // Keeps just the entries that start with step_id, so expected texts need not list an
            // event's other parameters. For example, "step_id=1005" yields "tutorial_step_started
            // step_id=1005".
            var parameters = _current.Where(each => each.StartsWith("step_id", StringComparison.Ordinal));
            Received.Add(string.Join(' ', [ev.ID, .. parameters]));
        }

        public void Add(string name, int value) => _current.Add($"{name}={value}");

        public void Add(string name, double value) => _current.Add($"{name}={value}");

        public void Add(string name, bool value) => _current.Add($"{name}={value}");

        public void Add(string name, string value) => _current.Add($"{name}={value}");
    }

    private static void Arm(ScenarioTrigger trigger, Action onTrigger)
    {
        // The handler must be attached before Enable, because some triggers fire inside that call
        // and their firing would be missed.
        trigger.OnTrigger += onTrigger;
        trigger.Enable(new Entity());
    }
}
