/*
 * Sends walking agents through a queue and checks its places against where the agents stand or are
 * headed. EnqueueAgent returns an entry that is itself a state: run by a SequenceSSM, it walks the
 * agent to its place and holds him there. Dequeuing takes the entry out of the line, and ExitQueue
 * then ends its run. ListQueue builds a queue from listed places and Queue from whatever fields
 * the caller sets.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Queues;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Queues;

public sealed class QueueControllerTests : WalkersTest
{
    [Fact]
    public void Agents_take_their_places_in_order_and_are_served_front_first_as_the_line_moves_up()
    {
        var queue = ListQueue(points: 3);
        var agents = Enumerable.Range(0, 3).Select(i => Agent(At(-8 + i, -8), $"Agent{i}")).ToArray();
        var runs = agents.Select(agent => SequenceSSM.CreateAndRun(queue.EnqueueAgent(agent))).ToArray();
        // The longest walk, from (-8, -8) to the front at (0, 6), is about 16 units in a straight
        // line; the time allowed lets all three arrive before they are measured.
        Advance(12);

        for (var i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(queue.GetPosition(i), agents[i].NavigationPosition) < 0.3f, $"agent {i}");
        Assert.Same(agents[0], queue.PeekAgent());

        var served = new List<IAgent>();
        // DequeueAgent gives null on an empty line, which ends the loop. The pause after each exit
        // lets the others close up before the new front is measured.
        while (queue.DequeueAgent() is { } front)
        {
            served.Add(front.Agent);
            front.ExitQueue();
            Advance(4);
            if (queue.Length > 0)
                Assert.True(Vector3.Distance(queue.GetPosition(0), queue.PeekAgent()!.NavigationPosition) < 0.3f);
        }

        Assert.Equal(agents, served);
        Assert.All(runs, run => Assert.True(run.IsCompleted));
        Assert.Equal(0, queue.LengthReactive.Value);
    }

    [Fact]
    public void The_line_moving_up_sends_everybody_on_to_his_new_place_without_making_garbage()
    {
        var queue = ListQueue(points: 4);
        var agents = Enumerable.Range(0, 4).Select(i => Agent(At(-8 + i, -8), $"Agent{i}")).ToArray();
        foreach (var agent in agents)
            SequenceSSM.CreateAndRun(queue.EnqueueAgent(agent));
        Advance(12);
        // The first move up of a walker sets him out along a path of his own.
        queue.DequeueAgent()!.ExitQueue();
        Advance(4);

        // The counter covers this thread alone and brackets one dequeue with its exit, so new
        // targets for the two agents left in line must be set without allocating.
        var before = GC.GetAllocatedBytesForCurrentThread();
        queue.DequeueAgent()!.ExitQueue();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Advance(4);
        // Two of the four have gone, so agents 2 and 3 now hold places 0 and 1.
        for (var i = 0; i < 2; i++)
            Assert.True(Vector3.Distance(queue.GetPosition(i), agents[i + 2].NavigationPosition) < 0.3f, $"agent {i}");
    }

    [Fact]
    public void A_line_past_its_places_crowds_the_last_one_and_past_its_length_still_takes_newcomers()
    {
        var queue = ListQueue(points: 3);
        var entries = Enumerable.Range(0, 9).Select(i => queue.EnqueueAgent(Agent(At(i, -5)))).ToArray();

        // Entry 2 owns the last of the three places, and entries 3 to 8 share its target.
        // HasSpaceForAgent only reports that the line is full; EnqueueAgent has taken all nine
        // regardless.
        Assert.All(entries.Skip(2), entry => Assert.Equal(queue.GetPosition(2), entry.Target));
        Assert.Equal(9, queue.Length);
        Assert.False(queue.HasSpaceForAgent());
        Assert.True(queue.IsInQueue(entries[8].Agent));
        Assert.Equal("agent", Assert.Throws<ArgumentNullException>(() => queue.IsInQueue(null!)).ParamName);

        // Asking for ten when nine wait returns the nine, in the order they joined.
        var taken = queue.DequeueAgents(10);
        Assert.Equal(entries, taken);
        Assert.Equal(0, queue.Length);
        Assert.True(queue.HasSpaceForAgent());
    }

    [Fact]
    public void A_cancelled_middle_entry_steps_out_and_only_the_one_behind_it_moves_up()
    {
        var queue = ListQueue(points: 3);
        var entries = Enumerable.Range(0, 3).Select(i => queue.EnqueueAgent(Agent(At(i, -5)))).ToArray();
        var runs = entries.Select(entry => SequenceSSM.CreateAndRun(entry)).ToArray();

        // No step follows the cancel, so the entry leaves and the line closes up inside this call:
        // entry 2 goes from place 2 to place 1, while entry 0 keeps its place. A cancelled run
        // counts as failed, yet carries no error.
        runs[1].Cancel();

        Assert.True(runs[1].IsFailed);
        Assert.False(runs[1].HasError);
        Assert.Equal(2, queue.Length);
        Assert.Equal(queue.GetPosition(0), entries[0].Target);
        Assert.Equal(queue.GetPosition(1), entries[2].Target);
        Assert.False(queue.IsInQueue(entries[1].Agent));
        Assert.Equal([entries[0], entries[2]], queue.DequeueAllAgents());
    }

    [Fact]
    public void Leaving_while_still_walking_stops_the_walk_and_goes_straight_on_to_the_next_step()
    {
        var queue = ListQueue(points: 2);
        var agent = Agent(At(-10, -10));
        var entry = queue.EnqueueAgent(agent);
        var nextStarted = false;
        var ended = false;
        var run = SequenceSSM.CreateAndRun(entry);
        // Half a second into a walk of almost 19 units the agent is still on his way, which the
        // next check makes sure of.
        Advance(0.5);
        Assert.True(agent.MovementBehaviour!.PerformingMovement);

        // The checks follow with no time advanced, so the walk's stop, the next state's start and
        // the end callback all happen within this call.
        entry.ExitQueue(new ActionState(() => nextStarted = true), _ => ended = true);

        Assert.True(nextStarted);
        Assert.False(agent.MovementBehaviour.PerformingMovement);
        Assert.False(entry.IsActive);
        Assert.True(run.IsCompleted);
        Assert.True(ended);
        // Leaving a second time must pass without an exception.
        entry.ExitQueue();
    }

    [Fact]
    public void In_vectors_mode_places_step_by_the_offset_from_the_first_place()
    {
        var first = new SceneObject("First");
        first.Transform.Position = At(2, 1);
        var queue = Queue(q => (q.vectorsMode, q.firstPosition, q.maxQueueLength) = (true, first.Spawn().Transform, 4));

        // Each place lies 2 further on than the one before, so index 3 is at 1 + 3 * 2 = 7. With a
        // length of 4 that is the last place, and index 6 is held to it.
        Assert.Equal(At(2, 7), queue.GetPosition(3));
        Assert.Equal(At(2, 7), queue.GetPosition(6));
        Assert.Equal(4, Assert.Single(queue.Destination()).positions.Length);
    }

    private static QueueController ListQueue(int points) =>
        Queue(queue =>
            queue.queuePositions = [
                .. Enumerable
                    .Range(0, points)
                    .Select(i =>
                    {
                        var place = new SceneObject($"Place{i}");
                        // The front is at 6 and each later place 2 nearer to zero: 6, 4, 2, 0 for
                        // four points.
                        place.Transform.Position = At(0, 6 - 2 * i);
                        return place.Spawn().Transform;
                    }),
            ]
        );

    /// <summary>
    /// The callback fills in the fields after the component is added but before the spawn and
    /// SetEntity, so both of those find the queue's places already set.
    /// </summary>
    private static QueueController Queue(Action<QueueController> author)
    {
        var queue = new SceneObject("Queue").Add(new QueueController());
        author(queue);
        queue.SceneObject.Spawn();
        queue.SetEntity(new Entity());
        return queue;
    }
}
