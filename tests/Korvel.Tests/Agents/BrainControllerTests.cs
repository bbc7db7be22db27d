/*
 * Tests how a brain picks, replaces and ends its agent's tasks. Sources offer a priority through
 * NextTaskInfo, and the brain asks the winner for a task with GetNextTask, then reports back to it
 * when the task is assigned, finished or canceled. The nested Source records those calls so that
 * tests can count them, while IdleTask and WaitingTask are tasks that do not end on their own. A
 * brain takes no offers until StartBrain, which Started calls for the tests that need a running
 * one; SetTask also lifts that ban.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Core.StateMachines;
using Korvel.Services.Waits;
using TaskStatus = Korvel.Agents.Brains.TaskStatus;

namespace Korvel.Tests.Agents;

public class BrainControllerTests : AgentWorld
{
    [Fact]
    public void The_brain_waits_for_its_start_then_takes_the_highest_offer_and_ties_go_to_the_earlier_source()
    {
        var agent = Spawn();
        var brain = agent.Brain!;
        var first = new Source<FirstSource>(500);
        // The low offer goes in first, so order alone cannot explain the result: 500 beats 20, and
        // of the two offers of 500 the one added earlier wins.
        brain.AddTaskSource(new Source<LowSource>(20));
        brain.AddTaskSource(first);
        brain.AddTaskSource(new Source<TieSource>(500));
        Assert.Null(brain.CurrentTask);

        brain.StartBrain();
        Assert.Same(first, brain.CurrentTask!.Source);
        Assert.Equal(TaskStatus.Performing, brain.CurrentTask.TaskStatus);
        Assert.Same(agent, brain.CurrentTask.Agent);
        Assert.Equal([brain.CurrentTask], first.Assigned);
    }

    [Fact]
    public void An_equal_offer_does_not_preempt_and_a_higher_one_cancels_the_running_task()
    {
        var brain = Started();
        var running = new Source<FirstSource>(500);
        brain.AddTaskSource(running);
        var task = brain.CurrentTask!;

        var rival = new Source<TieSource>(500);
        // The rival is never added to the brain; it is reviewed directly, and 500 against a
        // running 500 is not enough.
        Assert.False(brain.ReviewTaskSource(rival));
        Assert.Same(task, brain.CurrentTask);

        // One point above the running priority is enough to take over.
        rival.Priority = 501;
        Assert.True(brain.ReviewTaskSource(rival));
        Assert.Equal(TaskStatus.Canceled, task.TaskStatus);
        Assert.Equal([task], running.Canceled);
        Assert.Same(rival, brain.CurrentTask!.Source);
        // The loser is told of the cancellation but not asked for a new task, so its count stays
        // at the one it gave at first.
        Assert.Equal(1, running.Given);
        Assert.False(brain.ForbidStartingTasks);
    }

    [Fact]
    public void A_second_source_of_a_class_is_ignored_and_negative_offers_leave_the_brain_idle()
    {
        var brain = Started();
        var none = new Source<FirstSource>(-1);
        brain.AddTaskSource(none);
        // This offer of 900 would win if it were accepted, so an idle brain proves that the second
        // source of the same class was dropped.
        brain.AddTaskSource(new Source<FirstSource>(900));
        brain.AddTaskSource(null);

        Assert.Equal([none], brain.TaskSources);
        Assert.Equal(1, none.Added);
        Assert.Null(brain.CurrentTask);
        Assert.Same(none, brain.GetTaskSource<Source<FirstSource>>());
    }

    [Fact]
    public void A_finished_task_makes_the_brain_choose_again_and_a_stale_report_is_ignored()
    {
        var brain = Started();
        var source = new Source<FirstSource>(500);
        brain.AddTaskSource(source);
        var first = brain.CurrentTask!;

        // The source still offers 500, so finishing leads straight to a new task from the same
        // source.
        first.Finish();
        Assert.Equal([first], source.Finished);
        var second = brain.CurrentTask!;
        Assert.NotSame(first, second);

        // The first task is no longer the current one, so a late report about it must not end its
        // successor.
        brain.OnTaskFinished(first, null, null);
        Assert.Same(second, brain.CurrentTask);
    }

    [Fact]
    public void Set_task_on_a_brain_never_started_allows_starting_and_removing_its_source_keeps_the_task()
    {
        var brain = Spawn().Brain!;
        var source = new Source<FirstSource>(500);
        brain.AddTaskSource(source);
        // The offer of 500 is on the table, but a brain that has not started leaves it alone.
        Assert.Null(brain.CurrentTask);
        var task = new IdleTask(10);

        // SetTask bypasses the comparison of offers: a task of priority 10 runs although its
        // source offers 500.
        brain.SetTask(task, source);
        Assert.False(brain.ForbidStartingTasks);
        Assert.Same(task, brain.CurrentTask);

        // Removal tells the source once but does not cancel the task it belongs to.
        brain.RemoveTaskSource(source);
        Assert.Equal(1, source.Removed);
        Assert.Same(task, brain.CurrentTask);
        Assert.Equal(TaskStatus.Performing, task.TaskStatus);
    }

    [Fact]
    public void A_sequence_that_completes_inside_its_start_finishes_its_task_and_a_canceled_one_does_not()
    {
        var brain = Started();
        var changes = new List<AgentTask?>();
        brain.OnCurrentTaskChanged.Subscribe(changes.Add);

        // The only state completes as soon as it is entered, so the task finishes before SetTask
        // returns.
        var instant = new DynamicAgentSequenceTask(5, AgentTaskTag.PatrolTask, [new EmptyState()]);
        brain.SetTask(instant, null);
        Assert.Equal(TaskStatus.Finished, instant.TaskStatus);
        Assert.Null(brain.CurrentTask);
        // The task is announced as current before its end clears it, even though both happen
        // within one call.
        Assert.Equal([instant, null], changes);

        var waiting = new DynamicAgentSequenceTask(5, AgentTaskTag.PatrolTask, [new WaitState(10)]);
        brain.SetTask(waiting, null);
        waiting.Cancel();
        Assert.Equal(TaskStatus.Canceled, waiting.TaskStatus);
        // Cancelling the task also stops its sequence, which then counts as failed and not
        // completed.
        Assert.True(waiting.StateMachine!.IsFailed);
        // Runs past the ten-second wait to show that its end cannot turn a canceled task into a
        // finished one.
        Advance(11);
        Assert.Equal(TaskStatus.Canceled, waiting.TaskStatus);
        Assert.Null(brain.CurrentTask);
    }

    [Fact]
    public void A_task_marked_for_completion_ends_at_its_next_check()
    {
        var brain = Started();
        var task = new WaitingTask();
        brain.SetTask(task, null);

        // Three seconds span several one-second waits, and without the mark the task simply waits
        // again.
        Advance(3);
        Assert.Equal(TaskStatus.Performing, task.TaskStatus);
        task.MarkForCompletion();
        // The mark is read when the current wait ends, at most one second away, so 1.1 seconds
        // cover the longest delay.
        Advance(1.1);
        Assert.Equal(TaskStatus.Finished, task.TaskStatus);
        Assert.Null(brain.CurrentTask);
    }

    [Fact]
    public void Disabling_the_agent_cancels_its_task_and_starts_nothing()
    {
        var agent = Spawn();
        var brain = agent.Brain!;
        brain.StartBrain();
        var source = new Source<FirstSource>(500);
        brain.AddTaskSource(source);
        var task = brain.CurrentTask!;

        agent.Disable();
        Assert.True(agent.DisabledAndStagedForDestroy);
        Assert.Equal(TaskStatus.Canceled, task.TaskStatus);
        Assert.Null(brain.CurrentTask);
        // The source still offers 500, but the count stays at 1 because a disabled agent's brain
        // does not ask for a replacement.
        Assert.Equal(1, source.Given);
    }

    private BrainController Started()
    {
        var brain = Spawn().Brain!;
        brain.StartBrain();
        return brain;
    }

    private sealed class FirstSource;

    private sealed class TieSource;

    private sealed class LowSource;

    /// <summary>Offers tasks of one priority; the type argument only makes sources of different classes.</summary>
    private sealed class Source<TKind>(int priority) : ITaskSource
    {
        /// <summary>
        /// Settable so that a test can raise an offer between two reviews of the same source.
        /// </summary>
        public int Priority { get; set; } = priority;
        public int Added { get; private set; }
        public int Removed { get; private set; }
        public int Given { get; private set; }
        public List<AgentTask> Assigned { get; } = [];
        public List<AgentTask> Finished { get; } = [];
        public List<AgentTask> Canceled { get; } = [];

        public TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.FromPriority(Priority);

        public AgentTask GetNextTask(IAgent agent, TaskInfo info)
        {
            Given++;
            // A new task on each call lets tests tell a fresh choice from the old one, and it
            // carries the offered priority, against which later offers are weighed.
            return new IdleTask(info.Priority);
        }

        public void OnAddedToAgent(IAgent agent) => Added++;

        public void OnRemovedFromAgent(IAgent agent) => Removed++;

        public void OnTaskAssigned(AgentTask task, IAgent agent) => Assigned.Add(task);

        public void OnTaskFinished(AgentTask task) => Finished.Add(task);

        public void OnTaskCanceled(AgentTask task) => Canceled.Add(task);
    }

    /// <summary>Runs until someone ends it.</summary>
    private sealed class IdleTask(int priority) : AgentTask
    {
        public override IAgentStatusProvider StatusProvider => EmptyStatusProvider.Instance;
        public override int Priority => priority;
        public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.RecruitTask;

        protected override void OnStart() { }

        protected override void OnCancel() { }
    }

    /// <summary>Idles in one-second waits until marked for completion.</summary>
    private sealed class WaitingTask : StackSequenceTask
    {
        public override int Priority => 10;
        public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.HangAroundTask;

        /// <summary>
        /// This is the only state, so when it ends the whole task finishes.
        /// </summary>
        protected override IReadOnlyList<IStackState> States() => [new WaitForCompletionState(this, 1)];
    }
}
