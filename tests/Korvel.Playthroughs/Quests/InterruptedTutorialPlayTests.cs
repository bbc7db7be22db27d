/*
 * Plays short scenarios on a recruit or a button and breaks them off by Cancel, by a reload after
 * time away, or by a switch of base. Steps made with TestScenarios.Mark leave their names in
 * _passed, which belongs to the test and so keeps its marks across reloads; the order and number
 * of the names show how far each run came. A cancelled scenario must add no further mark, while an
 * armed one must begin again from its first step when its base is back. The walking tests need
 * MakeRecruit first, since the steps and the Recruit property take the first recruit.
 */
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>Tutorials cut short in the middle of a step, by cancelling them or by the game reloading around them.</summary>
public sealed class InterruptedTutorialPlayTests : TutorialPlayTest
{
    /// <summary>
    /// Looked up again at each use, so that after a reload or a switch the test reads the recruit
    /// of the base now loaded. Index 0 throws when there is no recruit.
    /// </summary>
    private static RecruitController Recruit => Current.RecruitFellowship.GetRecruitControllers()[0];

    private void MakeRecruit()
    {
        _player.Play(new CreateRecruitStep { isSettledDown = true }, TestScenarios.Mark("settled"));
        _player.WaitUntil(() => _passed.Contains("settled"), "the settled recruit", maxSeconds: 10);
        // Drops the "settled" mark, so the tests can compare the whole list with their own marks
        // alone.
        _passed.Clear();
    }

    /// <summary>
    /// The recruit is first put into its waiting task and then sent off. Both steps find it through
    /// a getter when they run, not through a reference held here, so the same steps work again
    /// after a reload.
    /// </summary>
    private static ScenarioStep[] Walk(Vector3 to) =>
        [
            new SetWaitForOrdersTaskToAgent { _agentCash = new FirstRecruitInFellowshipGetter() },
            new MoveAgentToPositionStep { _agentCash = new FirstRecruitInFellowshipGetter(), _position = to },
        ];

    [Fact]
    public void A_tutorial_cancelled_while_it_waits_for_a_press_gives_back_the_input_and_takes_down_its_highlight()
    {
        const string tag = Korvel.Content.Quests.TutorialHighlights.MissionsButton;
        var press = _player.Play(
            new EnableTutorialObjectsStep { _tag = tag },
            new InteractWithObject { inputObjectTag = tag },
            TestScenarios.Mark("pressed")
        );
        _player.Wait(0.5);
        Assert.True(App.InputController.IsRestricted);
        // Single fails the test unless exactly one pointer object carries the tag; the same object
        // is kept to see its pointer vanish after the cancel.
        var arrow = TutorialManager.Instance!.GetTutorialObjects(tag).OfType<PointerTutorialObject>().Single();
        Assert.NotNull(arrow.SceneObject.Find("TutorialPointer"));

        press.Cancel();
        _player.Wait(0.5);

        Assert.False(App.InputController.IsRestricted);
        Assert.Null(arrow.SceneObject.Find("TutorialPointer"));
        _player.Tap("Missions");
        // The tap reaches the freed button and opens the map, yet "pressed" is not recorded: the
        // cancelled scenario no longer listens for it.
        Assert.Empty(_passed);
        Assert.NotNull(UiManager.Instance!.GetActiveUiElement(UiElementType.MissionMap));
    }

    [Fact]
    public void A_walk_whose_tutorial_is_cancelled_stops_where_it_is_and_its_late_arrival_reports_nothing()
    {
        MakeRecruit();
        var from = Recruit.SceneObject!.Transform.Position;
        var to = from + new Vector3(6, 0, 0);
        var walk = _player.Play([.. Walk(to), TestScenarios.Mark("arrived")]);
        _player.Wait(0.5);
        Assert.Equal(ScenarioStatus.InProgress, walk.Status);
        var moved = Recruit.SceneObject.Transform.Position;
        // Proves the walk had really begun, or the later check that the recruit stopped short
        // would hold for one that never moved.
        Assert.True(Vector3.Distance(from, moved) > 0.1f);

        walk.Cancel();

        Assert.Equal(ScenarioStatus.Canceled, walk.Status);
        // Ten seconds leave ample time for a walk of six units to end, so a late arrival would
        // show up as a mark or as a position near the goal.
        _player.Wait(10);
        Assert.Empty(_passed);
        Assert.True(Vector3.Distance(to, Recruit.SceneObject.Transform.Position) > 1);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
    }

    [Fact]
    public void A_tutorial_caught_by_a_reload_while_walking_or_waiting_starts_over_and_goes_on_to_its_end()
    {
        MakeRecruit();
        // Worked out once, before the reload. The restarted walk must end within one unit of this
        // same point, wherever the recruit stood when it began again.
        var to = Recruit.SceneObject!.Transform.Position + new Vector3(6, 0, 0);
        _player.Arm(
            [new AtOnce()],
            [
                TestScenarios.Mark("start"),
                .. Walk(to),
                TestScenarios.Mark("walked"),
                new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen },
                TestScenarios.Mark("opened"),
            ]
        );
        _player.Wait(0.5);
        Assert.Equal(["start"], _passed);

        // Away longer than the game waits before it reloads from its save: mid-walk.
        _player.Minimise(TimeSpan.FromMinutes(5));
        _player.WaitForBase();
        _player.WaitUntil(() => _passed.Contains("walked"), "the walk after the reload", maxSeconds: 30);
        // The first "start" is from before the reload and the second from the new run; the single
        // "walked" shows that the first walk never reached its end.
        Assert.Equal(["start", "start", "walked"], _passed);
        Assert.True(Vector3.Distance(to, Recruit.SceneObject!.Transform.Position) < 1);

        // And again while it waits for the player to open a screen.
        _player.Minimise(TimeSpan.FromMinutes(5));
        _player.WaitForBase();
        // Waits on the count because "walked" is already in the list from the last round, so
        // Contains would be true at once. Three marks plus a new "start" and "walked" make five.
        _player.WaitUntil(() => _passed.Count == 5, "the tutorial to start over", maxSeconds: 30);
        Assert.Equal(["start", "start", "walked", "start", "walked"], _passed);
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Tap("Continue");
        _player.WaitUntil(() => !_player.Sees("Continue"), "the summary to close", maxSeconds: 5);
        UiManager.Instance!.ShowUiElement(UiElementType.StatisticsScreen);
        _player.WaitUntil(() => _passed.Contains("opened"), "the tutorial's end", maxSeconds: 5);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
    }

    private void SwitchTo(CenterType type)
    {
        App.GameCycleController.SwitchToCenter(type);
        // The change of base is awaited before WaitForBase, which could otherwise be met by the
        // base that is being left.
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{type} to be loaded", maxSeconds: 30);
        _player.WaitForBase(withStaff: false);
    }

    [Fact]
    public void A_tutorial_caught_by_a_switch_of_base_while_walking_or_waiting_ends_there_and_starts_over_back_home()
    {
        MakeRecruit();
        // The fort is open to the player, as the first base's finished map makes it.
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        var to = Recruit.SceneObject!.Transform.Position + new Vector3(6, 0, 0);
        _player.Arm(
            [new AtOnce()],
            [
                TestScenarios.Mark("start"),
                .. Walk(to),
                TestScenarios.Mark("walked"),
                new WaitForUIElementOpenStep { _uiElement = UiElementType.StatisticsScreen },
                TestScenarios.Mark("opened"),
            ]
        );
        _player.Wait(0.5);
        Assert.Equal(["start"], _passed);

        // Away to the fort mid-walk: the camp's tutorial stays behind, and the fort plays free of it.
        SwitchTo(CenterType.Center2);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
        Assert.False(App.InputController.IsRestricted);
        // Five more seconds in the fort show that the walk left behind does not finish out of
        // sight and add its mark.
        _player.Wait(5);
        Assert.Equal(["start"], _passed);

        // Back home it starts over, walks, and waits again; a second trip away while it waits does the same.
        SwitchTo(CenterType.Center1);
        _player.WaitUntil(() => _passed.Contains("walked"), "the walk back home", maxSeconds: 30);
        Assert.Equal(["start", "start", "walked"], _passed);
        // By now the tutorial waits for the statistics screen, so this trip interrupts a waiting
        // step where the first one interrupted a walk.
        SwitchTo(CenterType.Center2);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
        SwitchTo(CenterType.Center1);
        _player.WaitUntil(() => _passed.Count == 5, "the tutorial to start over", maxSeconds: 30);
        UiManager.Instance!.ShowUiElement(UiElementType.StatisticsScreen);
        _player.WaitUntil(() => _passed.Contains("opened"), "the tutorial's end", maxSeconds: 5);
        // Three starts for the first run and two returns, two finished walks, and one "opened",
        // since the last run alone was let through to its end.
        Assert.Equal(["start", "start", "walked", "start", "walked", "opened"], _passed);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
    }
}
