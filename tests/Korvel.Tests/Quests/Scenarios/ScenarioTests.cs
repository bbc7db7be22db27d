/*
 * Drives a Scenario through its life, from Enable through triggers and steps to a finished or
 * cancelled end, on small blueprints that the constructor registers. Make creates an entity from a
 * blueprint by name and attaches a Scenario, which the test then takes through Enable, a firing or
 * ForceTrigger, and Activate, in that order. Fire publishes a named message that releases the
 * trigger or waiting step of the same name. Steps and triggers answer with Ran messages collected
 * in _ran, while status changes land in _notices, so assertions compare whole histories as well as
 * end states.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Serialization;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Quests.Scenarios;

public sealed class ScenarioTests : GameWorldTest
{
    /// <summary>
    /// Steps report their name when they start, and an interrupted or cancelled one adds an entry
    /// such as "interrupt hold" or "cancel a". A trigger that fires normally adds nothing.
    /// </summary>
    private readonly List<string> _ran = [];
    private readonly List<ScenarioStatus> _notices = [];

    /// <summary>
    /// In "FailsAtOnce" the second step exists to prove that it is not reached, and in "Waits" the
    /// step "hold" keeps the scenario in progress until its name is fired. "Nested" puts a trigger
    /// between two steps of a composite.
    /// </summary>
    public ScenarioTests()
        : base(
            Blueprint("TwoTriggers", [Trigger("a"), Trigger("b")], [Step("one"), Step("two")]),
            Blueprint("NoTriggers", [], []),
            Blueprint("FailsAtOnce", [], [Step("bad", fails: true), Step("never")]),
            Blueprint("Waits", [Trigger("go")], [Step("first"), Step("hold", waits: true), Step("last")]),
            Blueprint(
                "Nested",
                [],
                [new CompositeStep { steps = [Step("inner1"), Trigger("gate"), Step("inner2")] }, Step("after")]
            )
        ) => Game.MessageBroker!.Receive<Ran>().Subscribe(ran => _ran.Add(ran.what));

    [Fact]
    public void A_trigger_that_fires_twice_counts_twice_and_later_firings_change_nothing()
    {
        var scenario = Make("TwoTriggers");
        scenario.Enable();
        Fire("a");
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);

        // Firings are counted, not matched to distinct triggers: there are two triggers, so "a"
        // fired twice gives 2 of 2 without "b".
        Fire("a");
        Assert.Equal(ScenarioStatus.Triggered, scenario.Status);
        Fire("b");
        // The late "b" would be a third firing, and the list shows that it raises no further
        // status notice.
        Assert.Equal([ScenarioStatus.None, ScenarioStatus.WaitForTrigger, ScenarioStatus.Triggered], _notices);
    }

    [Fact]
    public void A_scenario_without_triggers_waits_until_forced_and_without_steps_finishes_inside_activate()
    {
        var scenario = Make("NoTriggers");
        var entity = scenario.Entity;
        scenario.Enable();
        // Having zero triggers does not count as all of them having fired, so only ForceTrigger
        // moves this scenario on.
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);

        scenario.ForceTrigger();
        // With no steps to wait for, the sequence ends before Activate returns, and the entity is
        // already gone on the next line.
        scenario.Activate();

        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
        Assert.Null(General.GetEntityById(entity.Guid));
    }

    [Fact]
    public void Steps_run_in_order_from_the_last_firing_and_the_scenario_ends_finished_and_destroyed()
    {
        var scenario = Make("Waits");
        scenario.Enable();
        Fire("go");
        scenario.Activate();
        // "hold" is listed because a waiting step reports when it starts, not when it ends.
        Assert.Equal(["first", "hold"], _ran);
        Assert.Equal(ScenarioStatus.InProgress, scenario.Status);

        // Publishing runs the rest synchronously: "last" runs and the entity is destroyed before
        // Fire returns, so no frame has to pass.
        Fire("hold");

        Assert.Equal(["first", "hold", "last"], _ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
        Assert.Null(General.GetEntityById(scenario.Entity.Guid));
    }

    [Fact]
    public void A_step_that_fails_at_once_inside_activate_leaves_the_scenario_cancelled()
    {
        var scenario = Make("FailsAtOnce");
        scenario.Enable();
        scenario.ForceTrigger();
        scenario.Activate();

        Assert.Equal(["bad"], _ran);
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        // Failure ends in Canceled and keeps the entity, whereas a finished scenario destroys its
        // own.
        Assert.NotNull(General.GetEntityById(scenario.Entity.Guid));
    }

    [Fact]
    public void Cancelling_a_running_scenario_interrupts_its_current_step_and_marks_the_entity()
    {
        var scenario = Make("Waits");
        scenario.Enable();
        Fire("go");
        scenario.Activate();

        scenario.Cancel();

        Assert.Equal(["first", "hold", "interrupt hold"], _ran);
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        Assert.Equal(
            InterruptionComponent.Cancel,
            scenario.Entity.GetInstanceComponent<InterruptionComponent>()!.interruptionContext
        );
        // The interrupted step no longer listens, so its event neither resumes the sequence nor
        // lets "last" run.
        Fire("hold");
        Assert.Equal(3, _ran.Count);
    }

    [Fact]
    public void Cancelling_a_waiting_scenario_cancels_its_trigger_copies_but_a_triggered_one_only_changes_status()
    {
        var waiting = Make("TwoTriggers");
        waiting.Enable();
        waiting.Cancel();
        Assert.Equal(["cancel a", "cancel b"], _ran);
        // Two firings would be enough to trigger this scenario if its cancelled triggers still
        // counted.
        Fire("a");
        Fire("b");
        Assert.Equal(ScenarioStatus.Canceled, waiting.Status);

        // The first half left two cancel entries, which would spoil the check for an empty list.
        _ran.Clear();
        var triggered = Make("NoTriggers");
        triggered.Enable();
        triggered.ForceTrigger();
        triggered.Cancel();
        Assert.Empty(_ran);
        Assert.Equal(ScenarioStatus.Canceled, triggered.Status);
    }

    [Fact]
    public void A_composite_step_runs_fresh_copies_of_its_steps_and_a_trigger_among_them_waits_for_its_event()
    {
        var scenario = Make("Nested");
        scenario.Enable();
        scenario.ForceTrigger();
        scenario.Activate();
        Assert.Equal(["inner1"], _ran);

        // "gate" is a trigger used as a step: it holds back "inner2" until its event comes, and
        // leaves no entry of its own in _ran.
        Fire("gate");

        Assert.Equal(["inner1", "inner2", "after"], _ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }

    [Fact]
    public void A_trigger_running_as_a_step_rejects_an_unknown_interruption_and_cancels_on_cancel()
    {
        var scenario = Make("Nested");
        scenario.Enable();
        scenario.ForceTrigger();
        scenario.Activate();

        scenario.Cancel();

        // Cancelling reaches through the composite to the inner step that is running, here the
        // trigger.
        Assert.Equal(["inner1", "cancel gate"], _ran);
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        var trigger = new SignalTrigger { name = "x" };
        // The first argument makes the assertion check the parameter name in the exception as well
        // as its type.
        Assert.Throws<ArgumentOutOfRangeException>("mode", () =>
            trigger.Interrupt(
                new Korvel.Core.StateMachines.SequenceSSM(),
                Korvel.Core.StateMachines.InterruptionMode.NotInterrupted
            )
        );
    }

    [Theory]
    [InlineData(ScenarioStatus.InProgress)]
    [InlineData(ScenarioStatus.Canceled)]
    [InlineData(ScenarioStatus.Triggered)]
    public void A_saved_unfinished_scenario_starts_over_with_fresh_triggers_after_a_load(ScenarioStatus saved)
    {
        // The entity is built by hand rather than by Make, because the saved status must be on it
        // before the Scenario is attached.
        var entity = General.CreateEntity(StableHash.Of("TwoTriggers"))!;
        entity.GetOrAddComponent<ScenarioStatusComponent>().status = saved;
        // Only the saved value is checked on this copy; the scenario below reads the component
        // still on the entity.
        var loaded = RoundTrip(entity.GetInstanceComponent<ScenarioStatusComponent>()!);
        Assert.Equal(saved, loaded.status);

        var scenario = new Scenario();
        scenario.SetEntity(entity);
        scenario.Enable();
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);
        Fire("a");
        // One firing is not enough even when the saved status was Triggered, so the count starts
        // again from zero.
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);
        Fire("b");
        Assert.Equal(ScenarioStatus.Triggered, scenario.Status);
    }

    [Fact]
    public void A_saved_finished_scenario_is_destroyed_when_enabled_and_a_start_out_of_turn_is_refused()
    {
        var finished = Make("NoTriggers");
        finished.Status = ScenarioStatus.Finished;
        // Enabling does not start a finished scenario over as it does an unfinished one; it
        // removes the leftover entity.
        finished.Enable();
        Assert.Null(General.GetEntityById(finished.Entity.Guid));

        var waiting = Make("TwoTriggers");
        waiting.Enable();
        // Activate is valid only from Triggered. Called earlier it logs an error instead of
        // throwing, and leaves status and steps alone.
        waiting.Activate();
        ExpectError("trying to start a scenario (TwoTriggers) with a status != triggered");
        Assert.Equal(ScenarioStatus.WaitForTrigger, waiting.Status);
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_scenario_arms_and_runs_copies_so_the_authored_assets_are_left_untouched()
    {
        var blueprint = AssetSystem.GetObject<EntityBuilder>(StableHash.Of("TwoTriggers"))!;
        var authored = (ScenarioStepsComponent)
            blueprint.GetComponent(Korvel.Core.Types.TypeAlias.ScenarioStepsComponent)!;
        var first = Make("TwoTriggers");
        var second = Make("TwoTriggers");
        first.Enable();
        second.Enable();

        // These are the blueprint's own trigger objects. Two invocations would complete the count
        // if a scenario had subscribed to them directly.
        authored.triggers[0].InvokeOnTrigger();
        authored.triggers[1].InvokeOnTrigger();
        Assert.Equal(ScenarioStatus.WaitForTrigger, first.Status);

        // Cancelling one scenario must not disarm the other made from the same blueprint, which
        // holds only if each has its own trigger copies.
        first.Cancel();
        Fire("a");
        Fire("b");
        Assert.Equal(ScenarioStatus.Canceled, first.Status);
        Assert.Equal(ScenarioStatus.Triggered, second.Status);
    }

    [Fact]
    public void An_info_packs_its_type_in_the_low_byte_and_the_one_shot_flag_in_the_high_byte()
    {
        var info = ScenarioInfo.AsOneShot(AuxiliaryTutorialType.C1_Cards);
        // 111 is the type in the low byte and 256 is the flag, 1 shifted up by eight bits, giving
        // 367. Without the flag the value is 111 alone.
        Assert.Equal(111 + 256, info.Value);
        Assert.Equal(info, ScenarioInfo.FromValue(info.Value));
        Assert.False(ScenarioInfo.FromValue(111).OneShot);
    }

    private Scenario Make(string blueprint)
    {
        var scenario = new Scenario();
        scenario.SetEntity(General.CreateEntity(StableHash.Of(blueprint))!);
        // Subscribing before the caller can enable the scenario lets _notices catch the status
        // that precedes WaitForTrigger.
        scenario
            .Entity.OnChanged<ScenarioStatusComponent>(true)
            .Subscribe(change => _notices.Add(change.component.status));
        return scenario;
    }

    private static void Fire(string name) => Game.MessageBroker!.Publish(new Fire(name));

    private static ScenarioStatusComponent RoundTrip(ScenarioStatusComponent component)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the length
        // check and the read.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            component.SaveBinary(writer, null!);
        // The status takes four bytes and nothing else is written; a change here alters the save
        // format.
        Assert.Equal(4, stream.Length);
        stream.Position = 0;
        var loaded = new ScenarioStatusComponent();
        using var reader = new BinaryReader(stream);
        loaded.LoadBinary(reader, null!);
        return loaded;
    }

    private static SignalTrigger Trigger(string name) => new() { name = name };

    private static TestStep Step(string name, bool fails = false, bool waits = false) =>
        new()
        {
            name = name,
            fails = fails,
            waits = waits,
        };

    private static AssetInfo Blueprint(string name, ScenarioTrigger[] triggers, ScenarioStep[] steps) =>
        Asset(
            name,
            new EntityBuilder
            {
                componentBuilders =
                [
                    new ScenarioStepsComponentBuilder
                    {
                        // Priority and info are the same for each blueprint, so no test here can
                        // depend on them.
                        component = new ScenarioStepsComponent
                        {
                            priority = 1,
                            info = new ScenarioInfo(AuxiliaryTutorialType.C1_Cards, true),
                            triggers = triggers,
                            steps = steps,
                        },
                    },
                ],
            },
            AssetLabelNames.EntityBuilder
        );
}
