/*
 * Plays the mission map by tapping buttons, hexes and recruits by name, then checks the
 * controllers behind the screen: that a closed map is freed, that a reward is paid once even
 * across a relaunch, and that a picked party survives a change in the list. Map, Hangar and
 * ShownMap look up the current centre or screen at each use, so they stay right after a relaunch
 * or a reopened map. Objects kept in locals do not, and have to be fetched again.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Officers;
using Korvel.Core.Bindings;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Combat;

/// <summary>The first base's mission map in the running game, played by taps: a party picked, sent and rewarded.</summary>
public sealed class MissionMapPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static MissionMapController Map => Game.CurrentCenter!.MissionMapController!;

    private static HangarController Hangar => Game.CurrentCenter!.HangarController!;

    /// <summary>
    /// Null while no map is showing, which is why the tests open it and wait before they use it.
    /// </summary>
    private static MissionMap? ShownMap =>
        UiManager.Instance?.GetActiveUiElement(UiElementType.MissionMap)?.SceneObject.GetInChildren<MissionMap>();

    // The missions outlive the map that shows them: a hex that followed one must not keep a closed map alive.
    [Fact]
    public void A_closed_mission_map_is_let_go_while_its_missions_stay()
    {
        _player.WaitForBase(inputFree: true);
        _player.Tap("Missions");
        _player.Wait(1);
        // Only weak references are kept, so the test can ask after the hexes without holding them
        // in memory itself.
        var hexes = HexesShown();
        Assert.NotEmpty(hexes);
        // A map left closed a few seconds is given back, and the next opening makes another.
        _player.Back();
        _player.Wait(5);
        _player.Tap("Missions");
        _player.Wait(1);
        _player.Back();
        _player.Wait(5);

        // Finalizers run in one round can let go of further objects, which only a later collection
        // finds dead; hence several rounds.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.DoesNotContain(hexes, hex => hex.IsAlive);
    }

    // Made out of the test's own frame, so that no local of the test holds them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static List<WeakReference> HexesShown() =>
        [
            .. ShownMap!
                .SceneObject.GetAllInChildren<InProgressHexState>(includeInactive: false)
                .Select(hex => new WeakReference(hex)),
        ];

    [Fact]
    public void A_party_sent_by_taps_finishes_a_mission_whose_reward_is_paid_once_also_after_a_relaunch()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        BaseTutorials.SetAside();
        // Gives the base its first vehicle without waiting for it to be built in play; no party
        // can be sent without one.
        Hangar.ForceBuild();
        _player.WaitUntil(
            () => Hangar.BuiltTransport.Count == 1 && Hangar.BuiltTransport[0].CurrentTierBehaviour is not null,
            "the first vehicle to stand in its bay",
            5
        );
        _player.WaitUntil(() => Settled().Count >= 3, "the first three recruits to settle in", 600);
        // Strongest first and four at most. As only three recruits are sure to have settled, the
        // party may be three, and the check below makes sure that their power is enough.
        var party = Settled().OrderByDescending(recruit => recruit.GetStat(Stat.Power)).Take(4).ToList();
        var power = (int)party.Sum(recruit => recruit.GetStat(Stat.Power));
        Assert.True(power >= 20, $"The first recruits bring {power} power, short of the first mission's 20.");
        var mission = Map.GetMission(1, 0)!;
        var sent = 0;
        // Subscribed before anything is tapped, so that the count covers the whole sending and
        // would show a message sent twice.
        using var heard = Game.MessageBroker!.Receive<TransportSentToMissionMessage>().Subscribe(_ => sent++);

        _player.Tap("Missions");
        _player.Wait(1);
        // Hex (2, -1) borders the mission at (1, 0). It is checked before and after, so that the
        // change can only come from this mission.
        Assert.False(ShownMap!.HexMap!.GetMissionHex(2, -1)!.HasFinishedNeighbour);
        _player.Tap("(1, 0)");
        _player.Wait(0.5);
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Tap("Transport1");
        foreach (var recruit in party)
        {
            _player.Tap(Name(recruit));
            _player.Step(2);
        }
        // Progress so far, plus what the party adds, out of what is needed. A party stronger than
        // 20 is still shown as adding 20.
        _player.Expect("0+20/20");
        _player.Tap("Send");
        _player.Wait(0.5);

        // The progress is complete as soon as the party is sent, while the vehicle is still away;
        // the reward does not wait for its return.
        Assert.Equal((20f, 1), (mission.Status.Progress.Value, sent));
        Assert.True(mission.IsFinished);
        Assert.Equal(TransportStatus.AwayInMission, Hangar.BuiltTransport[0].TransportStatus.Value);
        Assert.Equal(party, Hangar.BuiltTransport[0].RecruitsInTransport);
        // The open map reveals the finished mission's neighbours at once.
        Assert.True(ShownMap!.HexMap!.GetMissionHex(2, -1)!.HasFinishedNeighbour);
        _player.Expect("Take reward");
        // Leaving, the party's recruits hand in the sign-up cash still over their heads.
        _player.WaitUntil(
            () => party.All(recruit => recruit.AgentActionRewardStatus.Rewards.Count == 0),
            "the party's own rewards to be paid",
            5
        );

        // Read only after the party's own rewards are paid, since their cash would otherwise be
        // mixed into the 300 expected below.
        var cash = Game.CurrentCenter!.MoneyController.Money.CurrentValue;
        var income = Game.CurrentCenter.IncomeController.MissionsIncome.CurrentValue;
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Expect("Take reward", shown: false);
        // A second claim made straight at the controller, as the screen no longer offers one. Cash
        // up by 300 and not 600 shows that it paid nothing.
        Map.GetReward(mission);
        Assert.Equal(cash + 300, Game.CurrentCenter.MoneyController.Money.CurrentValue);
        Assert.Equal(income + 20, Game.CurrentCenter.IncomeController.MissionsIncome.CurrentValue);
        Assert.True(mission.IsRewardTaken);

        // The relaunch comes only once the vehicle is neither away nor on its way back, so the
        // reloaded game has no journey to resume.
        _player.WaitUntil(
            () =>
                Hangar.BuiltTransport[0].TransportStatus.Value
                    is not (TransportStatus.AwayInMission or TransportStatus.Returning),
            "the party to come back",
            400
        );

        _player.Relaunch();
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run again",
            maxSeconds: 30
        );
        // A restart with no time away goes straight back to play, with no summary.
        _player.Wait(1);
        _player.Expect("Continue", shown: false);
        // The mission held before the relaunch belongs to the game that ended, so its successor is
        // fetched by the same hex.
        var reloaded = Map.GetMission(1, 0)!;
        Assert.True(reloaded.IsRewardTaken);
        Assert.Equal(20, Game.CurrentCenter!.IncomeController.MissionsIncome.CurrentValue);
        // A fresh baseline for the third claim, made on the reloaded mission: cash must stay
        // exactly the same through the taps and the claim.
        cash = Game.CurrentCenter.MoneyController.Money.CurrentValue;
        _player.Wait(2);
        _player.Tap("Missions");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.MissionMap), "the map to open", 5);
        _player.Wait(1);
        _player.Tap("(1, 0)");
        _player.Wait(0.5);
        Assert.Equal(new Vector2Int(1, 0), Map.LastSelectedHex);
        _player.Expect("Done");
        Map.GetReward(reloaded);
        Assert.Equal(cash, Game.CurrentCenter.MoneyController.Money.CurrentValue);
    }

    [Fact]
    public void Recruits_picked_before_another_leaves_the_base_stay_marked_and_are_the_ones_sent()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        BaseTutorials.SetAside();
        Hangar.ForceBuild();
        _player.WaitUntil(() => Hangar.BuiltTransport.Count == 1, "the first vehicle", 5);
        _player.WaitUntil(() => Settled().Count >= 3, "the first three recruits to settle in", 600);
        var picked = Settled().Take(2).ToList();
        // Called again in the same frame, so the order is unchanged and the third recruit is not
        // one of the two picked.
        var leaving = Settled()[2];
        _player.Tap("Missions");
        _player.Wait(1);
        _player.Tap("(0, 1)");
        _player.Wait(0.5);
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Tap("Transport1");
        foreach (var recruit in picked)
        {
            _player.Tap(Name(recruit));
            _player.Step(2);
        }
        var count = Game.CurrentCenter!.RecruitFellowship.Recruits.Count;

        // A recruit who was not picked leaves the base, so the list is filled anew while the party is being formed.
        leaving.Disable();
        _player.Step(2);
        Assert.Equal(count - 1, Game.CurrentCenter!.RecruitFellowship.Recruits.Count);

        // Looked up after the recruit has left, because the refilled list may show its recruits on
        // other panels than before. Panels without a recruit are passed over.
        var panels = UiManager
            .Instance!.GetActiveUiElement(UiElementType.MissionMap)!
            .SceneObject.GetAllInChildren<RecruitInfoPanel>()
            .Where(panel => panel.RecruitController is not null)
            .ToList();
        // Compared as sets, since the order of the panels does not matter; a mark that stayed on a
        // panel now showing someone else would fail here.
        Assert.Equal(
            picked.ToHashSet(),
            panels.Where(panel => panel.IsSelected.CurrentValue).Select(panel => panel.RecruitController!).ToHashSet()
        );
        _player.Expect("Analyst");
        _player.Tap("Send");
        _player.Wait(0.5);
        Assert.Equal(picked, Hangar.BuiltTransport[0].RecruitsInTransport);

        // Once the analyst works at the base, his offer is gone from the next party's screen.
        Game.GameInstanceController!.ManagersController.UnlockManager(ManagerType.Analyst);
        // The only vehicle is out with the first party, so this second mission asks for a vehicle;
        // the screen is open all the same, and the offer can be checked.
        _player.Tap("(1, 0)");
        _player.Wait(0.5);
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Expect("Pick a vehicle first");
        _player.Expect("Analyst", shown: false);
    }

    /// <summary>
    /// Makes a new list at each call, so a party taken from it does not change when recruits come
    /// or go later.
    /// </summary>
    private static List<RecruitController> Settled() =>
        [
            .. Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>()
                .Where(recruit => recruit.IsSettled),
        ];

    /// <summary>
    /// The full name from the recruit's passport, which is also the text that a tap looks for on
    /// his panel.
    /// </summary>
    private static string Name(RecruitController recruit) =>
        EntityBindingsUtility.GetExistingController<PassportController>(recruit.Entity)!.GetFullName();
}
