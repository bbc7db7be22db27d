/*
 * Checks the Tutorial controller, which lets one scenario run at a time, queues the other
 * triggered ones by priority and remembers completed one-shots. The constructor sets up the game
 * state, the current dimension and the message listeners before it creates and initializes the
 * Tutorial, but leaves enabling to each test. Make creates scenarios through ECF, and the
 * controller picks them up without being handed them. _ran shows which steps ran, and _announced
 * which completions were published. The remaining tests cover new-game defaults, saving and
 * objects that react to completion.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Core;
using Korvel.Tests.Quests.Scenarios;
using static Korvel.Quests.Tutorials.AuxiliaryTutorialType;

namespace Korvel.Tests.Quests.Tutorials;

public sealed class TutorialTests : GameWorldTest
{
    private readonly List<string> _ran = [];
    private readonly List<ScenarioInfo> _announced = [];
    private readonly Tutorial _tutorial;

    /// <summary>
    /// HighA and HighB share priority 10 to test ties, and HighB is the only one that is not
    /// one-shot. Holder alone waits, which keeps the running place taken while others queue.
    /// </summary>
    public TutorialTests()
        : base(
            Blueprint("Low", 5, C1_Cards, oneShot: true, waits: false),
            Blueprint("HighA", 10, C1_Barracks, oneShot: true, waits: false),
            Blueprint("HighB", 10, v16_missions, oneShot: false, waits: false),
            Blueprint("Holder", 1, v18_towers, oneShot: true, waits: true)
        )
    {
        Game.Initialize();
        Game.SetGameState(new GameState());
        Dimension.Current = General;
        Game.MessageBroker!.Receive<Ran>().Subscribe(ran => _ran.Add(ran.what));
        Game.MessageBroker.Receive<ScenarioCompletedMessage>().Subscribe(message => _announced.Add(message.info));
        _tutorial = ECF.CreateWithNewEntity<Tutorial>(TypeAlias.Tutorial, General);
        Finish(_tutorial.Initialize());
    }

    [Fact]
    public void The_waiting_scenario_of_highest_priority_starts_when_the_running_one_ends_first_come_among_equals()
    {
        _tutorial.Enable();
        var holder = Make("Holder");
        // Nothing else is running, so the controller starts the scenario before ForceTrigger
        // returns.
        holder.ForceTrigger();
        Assert.Same(holder, _tutorial.ActiveScenario);
        Assert.True(_tutorial.IsAnyScenarioActive());
        Assert.True(TutorialHelper.IsTutorialRunning(v18_towers));

        foreach (var name in new[] { "Low", "HighA", "HighB" })
        {
            Make(name).ForceTrigger();
            Assert.False(TutorialHelper.IsTutorialRunning(name == "Low" ? C1_Cards : C1_Barracks));
        }
        // This ends Holder, and since the others do not wait, the whole queue drains inside this
        // one call: priority 10 in order of arrival, then 5.
        Game.MessageBroker!.Publish(new Fire("Holder"));

        Assert.Equal(["Holder", "HighA", "HighB", "Low"], _ran);
        Assert.Null(_tutorial.ActiveScenario);
        Assert.False(_tutorial.IsAnyScenarioActive());
        // v16_missions is missing because HighB is not one-shot: its completion is announced below
        // but not remembered.
        Assert.Equal(
            [v18_towers, C1_Barracks, C1_Cards],
            General.GetFirstEntityByType(TypeAlias.Tutorial)!.GetInstanceComponent<TutorialStatusComponent>()!.completed
        );
        Assert.Equal([v18_towers, C1_Barracks, v16_missions, C1_Cards], _announced.Select(info => info.Type));
        Assert.Null(General.GetEntityByBlueprint(StableHash.Of("Low")));
    }

    [Fact]
    public void Scenarios_collected_before_enable_are_enabled_by_priority_and_changes_after_reset_are_ignored()
    {
        var low = Make("Low");
        var high = Make("HighA");
        // Until the Tutorial is enabled it only collects scenarios, and they keep the status None.
        Assert.Equal(ScenarioStatus.None, low.Status);

        _tutorial.Enable();
        Assert.Equal(ScenarioStatus.WaitForTrigger, high.Status);

        _tutorial.Reset();
        // After Reset the controller no longer reacts to status changes, so a forced trigger
        // starts nothing.
        low.ForceTrigger();
        Assert.Empty(_ran);
        Assert.Null(_tutorial.ActiveScenario);
    }

    [Fact]
    public void A_scenario_saved_as_triggered_starts_at_once_and_is_not_reset_under_its_own_steps()
    {
        var entity = General.CreateEntity(StableHash.Of("Holder"))!;
        // The status is set before the controller is created, as it would be after a load.
        entity.GetOrAddComponent<ScenarioStatusComponent>().status = ScenarioStatus.Triggered;
        _tutorial.Enable();
        var scenario = (Scenario)ECF.CreateMainController(entity)!;
        Finish(scenario.Initialize());

        // Enabling a Scenario on its own sends a saved Triggered back to WaitForTrigger. Here it
        // must already be running, and must not be set back while its steps are under way.
        Assert.Equal(ScenarioStatus.InProgress, scenario.Status);
        Assert.Same(scenario, _tutorial.ActiveScenario);
        Game.MessageBroker!.Publish(new Fire("Holder"));
        Assert.Equal(["Holder"], _ran);
        Assert.Contains(v18_towers, _announced.Select(info => info.Type));
    }

    [Fact]
    public void A_queued_entry_that_left_triggered_is_dropped_instead_of_started()
    {
        _tutorial.Enable();
        var holder = Make("Holder");
        holder.ForceTrigger();
        var waiting = Make("Low");
        waiting.ForceTrigger();
        // The entry was queued while Triggered and is not started once its status has changed, so
        // the status counts at the moment its turn comes.
        waiting.Cancel();

        Game.MessageBroker!.Publish(new Fire("Holder"));

        Assert.Equal(["Holder"], _ran);
        Assert.Equal(ScenarioStatus.Canceled, waiting.Status);
    }

    [Fact]
    public void A_completed_one_shot_is_never_created_again_but_a_repeated_one_is()
    {
        // Both types are marked as completed, yet HighB can still be created, because its
        // blueprint is not one-shot.
        Tutorial.MarkOneShotTutorialAsCompleted(General, [C1_Cards, v16_missions]);

        Assert.Null(_tutorial.CreateScenarioEntity(General, StableHash.Of("Low")));
        Assert.NotNull(_tutorial.CreateScenarioEntity(General, StableHash.Of("HighB")));
        // An unknown blueprint gives null and a logged error that contains its hash, not an
        // exception.
        Assert.Null(_tutorial.CreateScenarioEntity(General, StableHash.Of("Missing")));
        ExpectError(StableHash.Of("Missing").ToString());
        // An empty list counts as completed. In the next check one missing type, C1_Barracks, is
        // enough to make the answer false.
        Assert.True(_tutorial.AllCompleted([]));
        Assert.False(_tutorial.AllCompleted([C1_Cards, C1_Barracks]));
    }

    [Theory]
    [InlineData(true, 9, 9)]
    [InlineData(false, 19, 20)]
    public void A_new_game_counts_the_tutorials_of_its_mode_as_seen(bool tutorialMode, int completed, int messages)
    {
        SequenceSSM.CreateAndRun(new ResolveNewGameTutorials(tutorialMode));

        var status = General.GetFirstEntityByType(TypeAlias.Tutorial)!.GetInstanceComponent<TutorialStatusComponent>()!;
        Assert.Equal(completed, status.completed.Count);
        Assert.Equal(messages, _announced.Count);
        // NextGenSafe stays open in tutorial mode and counts as completed otherwise, so the
        // expected value flips with the parameter.
        Assert.Equal(tutorialMode, !TutorialHelper.IsTutorialCompleted(NextGenSafe));
        Assert.True(TutorialHelper.IsTutorialCompleted(С1_Welcome_Short));
    }

    [Fact]
    public void A_completed_tutorial_is_announced_at_once_and_the_status_survives_a_save()
    {
        var seen = 0;
        TutorialHelper.OnTutorialCompleted(C1_Cards).Subscribe(_ => seen++);
        Assert.Equal(0, seen);
        // The type is given twice, but the subscriber hears of it once.
        Tutorial.MarkOneShotTutorialAsCompleted(General, [C1_Cards, C1_Cards]);
        Assert.Equal(1, seen);
        // Subscribing after completion calls back immediately, which takes the count from 1 to 2.
        TutorialHelper.OnTutorialCompleted(C1_Cards).Subscribe(_ => seen++);
        Assert.Equal(2, seen);

        var status = General.GetFirstEntityByType(TypeAlias.Tutorial)!.GetInstanceComponent<TutorialStatusComponent>()!;
        // This completion is not one-shot, so it must leave no trace in the saved bytes.
        status.OnCompleted(new ScenarioInfo(v18_towers, false));
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, null!);
        // The first four bytes are the count 1 in little-endian order, followed by one byte per
        // type, here 111 for C1_Cards. A change to this layout would make existing saves
        // unreadable.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 111 }, stream.ToArray());
        stream.Position = 0;
        var loaded = new TutorialStatusComponent();
        loaded.LoadBinary(new BinaryReader(stream), null!);
        Assert.Equal([C1_Cards], loaded.completed);
    }

    [Fact]
    public void A_reactor_hides_its_object_until_its_tutorial_completes_and_shows_it_at_once_after()
    {
        var hidden = new SceneObject("Hidden");
        hidden.Add(new TutorialReactor { tutorialType = C1_Cards });
        hidden.Spawn();
        Step();
        Assert.False(hidden.ActiveSelf);

        Tutorial.MarkOneShotTutorialAsCompleted(General, [C1_Cards]);
        // No Step comes between, so the reactor must show its object within the call that marks
        // the completion.
        Assert.True(hidden.ActiveSelf);

        var shown = new SceneObject("Shown");
        shown.Add(new TutorialReactor { tutorialType = C1_Cards });
        shown.Spawn();
        Step();
        Assert.True(shown.ActiveSelf);
    }

    private Scenario Make(string blueprint)
    {
        // The scenario is initialized but not enabled here; the Tutorial does that, at once or
        // when it is enabled itself.
        var scenario = (Scenario)ECF.CreateWithEntityBuilder(StableHash.Of(blueprint), General)!;
        Finish(scenario.Initialize());
        return scenario;
    }

    /// <summary>
    /// The trigger "never" is not fired by any test, so scenarios start only through ForceTrigger
    /// or a saved status. The step takes the blueprint's name, which is why _ran lists blueprint
    /// names and firing "Holder" releases that scenario.
    /// </summary>
    private static AssetInfo Blueprint(
        string name,
        int priority,
        AuxiliaryTutorialType type,
        bool oneShot,
        bool waits
    ) =>
        Asset(
            name,
            new EntityBuilder
            {
                componentBuilders =
                [
                    new TypeComponentBuilder { component = new(TypeAlias.Scenario) },
                    new ScenarioStepsComponentBuilder
                    {
                        component = new ScenarioStepsComponent
                        {
                            priority = priority,
                            info = new ScenarioInfo(type, oneShot),
                            triggers = [new SignalTrigger { name = "never" }],
                            steps = [new TestStep { name = name, waits = waits }],
                        },
                    },
                ],
            },
            AssetLabelNames.EntityBuilder
        );
}
