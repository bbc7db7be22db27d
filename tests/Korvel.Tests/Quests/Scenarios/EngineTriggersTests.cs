/*
 * Checks when scenario triggers fire and how a scenario counts them. Arm enables a scenario with
 * the given triggers, and its Status shows whether it still waits, has been triggered or was
 * canceled. Signal triggers fire on Fire with their name and write a "cancel" entry to Ran when
 * let go, which makes a queue's handling of its children visible. Triggers that fire while being
 * enabled have already done so when Arm returns.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using static Korvel.Quests.Tutorials.AuxiliaryTutorialType;

namespace Korvel.Tests.Quests.Scenarios;

public sealed class EngineTriggersTests : ScenarioStepTest
{
    [Fact]
    public void A_queue_fires_only_after_its_children_have_fired_in_order_and_a_child_that_fires_again_moves_nothing()
    {
        var scenario = Arm([Queue(Signal("a"), Signal("b"), Signal("c"))]);
        // The queue is still waiting for a, so this early b is not remembered and has to be sent
        // again later.
        Fire("b");
        Fire("a");
        // Once a has been passed, further signals for it must not push the queue beyond b.
        Fire("a");
        Fire("a");
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);

        Fire("b");
        Fire("b");
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);
        Fire("c");
        Assert.Equal(ScenarioStatus.Triggered, scenario.Status);
        // Each child is let go as it fires.
        Assert.Equal(["cancel a", "cancel b", "cancel c"], Ran);
    }

    [Fact]
    public void A_cancelled_queue_lets_go_of_the_child_it_waits_for_and_of_those_already_passed()
    {
        var queue = Queue(Signal("a"), Signal("b"));
        var scenario = Arm([queue]);
        Fire("a");
        scenario.Cancel();
        Fire("a");
        Fire("b");

        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        // The entry for a was written when the queue moved past it, and the one for b when the
        // scenario was cancelled. Neither child is reported twice.
        Assert.Equal(["cancel a", "cancel b"], Ran);
    }

    [Fact]
    public void A_queue_of_instant_children_or_of_none_fires_inside_its_own_arming()
    {
        Assert.Equal(ScenarioStatus.Triggered, Arm([Queue(new InstantTrigger(), new InstantTrigger())]).Status);
        var empty = Queue();
        // Enable needs an entity as activator, so one is borrowed from a scenario that a never
        // trigger keeps waiting.
        empty.Enable(Arm([new NeverTrigger()]).Entity);
        // With no children the queue does not step onto any index and stays at -1.
        Assert.Equal(-1, empty.CurrentIndex);
        Assert.Equal(ScenarioStatus.Triggered, Arm([Queue()]).Status);
    }

    [Fact]
    public void A_queue_among_the_steps_holds_them_until_it_has_fired()
    {
        // A trigger can also stand among the steps: the queue arms its children when its turn
        // comes and lets "after" run once b has fired.
        var scenario = Run(Report("before"), Queue(Signal("a"), Signal("b")), Report("after"));
        Fire("a");
        Assert.Equal(["before", "cancel a"], Ran);
        Fire("b");
        Assert.Equal(["before", "cancel a", "cancel b", "after"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }

    [Fact]
    public void An_instant_trigger_fires_at_once_and_a_never_trigger_never()
    {
        Assert.Equal(ScenarioStatus.Triggered, Arm([new InstantTrigger()]).Status);
        // The scenario has two triggers and gets one firing, so the instant one alone is not
        // enough.
        var never = Arm([new NeverTrigger(), new InstantTrigger()]);
        Advance(10);
        Assert.Equal(ScenarioStatus.WaitForTrigger, never.Status);
    }

    [Fact]
    public void A_wait_trigger_fires_after_its_seconds_and_not_once_cancelled()
    {
        var waiting = Arm([new WaitTrigger { time = 3 }]);
        var cancelled = Arm([new WaitTrigger { time = 3 }]);
        // At 2.5 seconds neither wait is over. One is cancelled there, and the next second takes
        // the other to 3.5, past its 3.
        Advance(2.5);
        Assert.Equal(ScenarioStatus.WaitForTrigger, waiting.Status);
        cancelled.Cancel();
        Advance(1);

        Assert.Equal(ScenarioStatus.Triggered, waiting.Status);
        Assert.Equal(ScenarioStatus.Canceled, cancelled.Status);
        // Looks at the timers of the whole time system, so a timer left running by the cancelled
        // trigger would fail the test.
        Assert.DoesNotContain(Game.TimeSystem.Timers, timer => timer.State == SimpleTimerState.Active);
    }

    [Fact]
    public void A_completed_tutorials_trigger_fires_once_all_of_its_tutorials_are_done_at_once_when_they_already_are()
    {
        // The tutorial record is created and initialized in the general dimension first, since
        // MarkOneShotTutorialAsCompleted writes its results there.
        Finish(ECF.CreateWithNewEntity<Tutorial>(TypeAlias.Tutorial, General).Initialize());
        // A trigger whose types are left unset has nothing to wait for and fires while being
        // armed.
        Assert.Equal(ScenarioStatus.Triggered, Arm([new ScenarioCompletedTrigger()]).Status);
        var both = Arm([new ScenarioCompletedTrigger { types = [C1_Tech_TransportSent, C1_FirstCombatStarted] }]);

        Tutorial.MarkOneShotTutorialAsCompleted(General, [C1_FirstCombatStarted]);
        Assert.Equal(ScenarioStatus.WaitForTrigger, both.Status);
        Tutorial.MarkOneShotTutorialAsCompleted(General, [C1_Tech_TransportSent]);
        Assert.Equal(ScenarioStatus.Triggered, both.Status);

        // Armed after its tutorial was completed, so it has to fire from the stored result, not
        // from a new message.
        var done = Arm([new ScenarioCompletedTrigger { types = [C1_FirstCombatStarted] }]);
        Assert.Equal(ScenarioStatus.Triggered, done.Status);
    }

    [Fact]
    public void The_all_missions_trigger_fires_on_each_last_mission_of_its_base_only()
    {
        // The never trigger raises the firings needed to two, which lets the test tell one firing
        // from a repeated one.
        var scenario = Arm([
            new WaitForAllMissionsFinishedTrigger { centerType = CenterType.Center2 },
            new NeverTrigger(),
        ]);
        // The first message has the right base but is not its last mission; the second is a last
        // mission of another base. Neither may count.
        Finished(CenterType.Center2, last: false);
        Finished(CenterType.Center1, last: true);
        Assert.Equal(ScenarioStatus.WaitForTrigger, scenario.Status);

        Finished(CenterType.Center2, last: true);
        Finished(CenterType.Center2, last: true);
        // Two triggers, two firings of the same one: the scenario counts firings.
        Assert.Equal(ScenarioStatus.Triggered, scenario.Status);
    }

    private static void Finished(CenterType center, bool last) =>
        Game.MessageBroker!.Publish(new MissionFinishedMessage(last, 3, center, null!));

    private static TriggersQueue Queue(params ScenarioTrigger[] triggers) => new() { triggers = triggers };

    private static SignalTrigger Signal(string name) => new() { name = name };
}
