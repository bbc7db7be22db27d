using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.MissionMaps;
using Korvel.Core.Bindings;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// The first base's first missions and the attack that follows them, played by taps: the hangar put up, its vehicle sent
/// out twice with the settled recruits, both rewards taken, the alert answered, the fight fought and its result shown.
/// </summary>
public sealed class FirstMissionsPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    private static HangarController Hangar => Current.HangarController!;

    private static MissionMapController Map => Current.MissionMapController!;

    private static List<RecruitController> Settled() =>
        [.. Current.RecruitFellowship.Recruits.OfType<RecruitController>().Where(recruit => recruit.IsSettled)];

    private static string Name(RecruitController recruit) =>
        EntityBindingsUtility.GetExistingController<PassportController>(recruit.Entity)!.GetFullName();

    /// <summary>Sends the vehicle with the settled recruits to the mission at this hex and takes its reward.</summary>
    private List<RecruitController> Accomplish(int x, int y, int cashReward)
    {
        var transport = Hangar.BuiltTransport[0];
        _player.WaitUntil(
            () => transport.TransportStatus.Value is TransportStatus.Empty or TransportStatus.ReadyForMission,
            "the vehicle to stand ready in its bay",
            maxSeconds: 900
        );
        // A party sent out does not come back to the base: the next one is of the recruits who arrive after it.
        _player.WaitUntil(() => Settled().Count >= 3, "three settled recruits", maxSeconds: 40 * 30);
        var mission = Map.GetMission(x, y)!;
        _player.Tap("Missions");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.MissionMap), "the mission map", maxSeconds: 5);
        _player.Wait(1);
        _player.Tap($"({x}, {y})");
        _player.Wait(0.5);
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Tap("Transport1");
        var party = Settled().Take(4).ToList();
        foreach (var recruit in party)
        {
            _player.Tap(Name(recruit));
            _player.Step(2);
        }
        _player.Shot($"party-{x}-{y}");
        _player.Expect("Recruits sent do not come back.");
        ArrowLeavesWordsReadable("Send");
        _player.Tap("Send");
        _player.Wait(0.5);
        Assert.True(mission.IsFinished, $"The mission at ({x}, {y}) was not finished by the party.");
        Assert.Equal(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        Assert.Equal(party, transport.RecruitsInTransport);

        var cash = Cash;
        ArrowLeavesWordsReadable("MissionButton");
        _player.Tap("MissionButton");
        _player.Wait(0.5);
        Assert.True(mission.IsRewardTaken);
        Assert.InRange(Cash - cash, cashReward, cashReward + Hourly);
        _player.Back();
        _player.Wait(0.5);
        Assert.False(Shown.IsShowing(UiElementType.MissionMap));
        return party;
    }

    /// <summary>The quest's arrow stands on the button, and none of the words of the button's panel lie under it.</summary>
    private void ArrowLeavesWordsReadable(string button)
    {
        _player.WaitUntil(() => QuestPointer.Control?.Name == button, $"the quest's arrow on {button}", 5);
        _player.Step(2);
        var control = QuestPointer.Control!;
        var arrow = UiManager.Instance!.GetActiveUiElement(UiElementType.MissionMap)!.SceneObject.Find("Arrow")!;
        var area = arrow.RectTransform.ScreenRect;
        var panel = control.GetInParent<UIElement>()!;
        foreach (var label in UiQuery.VisibleLabels().Where(label => label.Transform.IsWithin(panel.Transform)))
        {
            if (label.Transform.IsWithin(control.Transform) || label.Transform.IsWithin(arrow.Transform))
                continue;
            var rect = Words(label);
            Assert.False(area.Overlaps(rect), $"The arrow on {button} at {area} lies on \"{label.Text}\" at {rect}");
        }
    }

    /// <summary>The part of a label's rectangle that its words take, by its alignment.</summary>
    private static Rect Words(Label label)
    {
        var rect = label.RectTransform.ScreenRect;
        var width = Math.Min(rect.Width, label.PreferredWidth * label.FittedFontSize / label.FontSize);
        var left = label.Alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => rect.X,
            Alignment.TopRight or Alignment.Right or Alignment.BottomRight => rect.XMax - width,
            _ => rect.Center.X - width / 2,
        };
        return new Rect(left, rect.Y, width, rect.Height);
    }

    [Fact]
    public void Two_missions_sent_by_taps_a_day_apart_bring_the_first_attack_which_is_fought_to_its_result_screen()
    {
        _player.WaitForBase(inputFree: true);
        // What the first quests would have paid by the time the hangar's plot is reached.
        Current.MoneyController.AddMoney(Hangar.ConstructionCost);
        _player.TapRoom(Hangar, UiElementType.ModuleScreen_Available);
        _player.Tap("Build");
        _player.WaitUntil(() => Hangar.IsBuilt, "the hangar to stand", maxSeconds: Hangar.TimeToBuild() + 10);
        _player.WaitUntil(() => Hangar.BuiltTransport.Count == 1, "the first vehicle", maxSeconds: 10);

        var combat = Current.CombatController!;
        var first = Accomplish(1, 0, cashReward: 300);
        Accomplish(0, 1, cashReward: 0);
        // The first vehicle came back empty: its party left the base for good, as the party screen said.
        Assert.All(first, recruit => Assert.DoesNotContain(recruit, Current.RecruitFellowship.Recruits));
        Assert.Equal(2, combat.FinishedMissions.Value);

        _player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert of the first attack", 40 * 60);
        _player.Wait(1.5);
        _player.Tap("CombatAlert");
        _player.WaitFor("Attack coming", maxSeconds: 2);
        _player.Tap("Agree");
        _player.WaitUntil(() => combat.IsCombatInActivePhase.Value, "the fight", maxSeconds: 3 * 60);
        _player.Wait(0.5);
        _player.Expect("Under attack!");
        _player.Shot("under-attack");
        var fight = combat.CombatInstance!;
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", 1800);
        _player.Wait(0.5);
        _player.Expect("After the attack");
        _player.Expect(fight.Result == CombatResult.AlliesWon ? "Attack repelled" : "The base was overrun");
        _player.Shot("attack-result");
        _player.Tap("Close");
        _player.Wait(0.5);
        _player.Expect("After the attack", shown: false);
        Assert.Null(combat.CombatInstance);
    }
}
