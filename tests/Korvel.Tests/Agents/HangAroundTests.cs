/*
 * Tests that an agent with nothing to do can be sent to a quiet spot repeatedly, reusing one task
 * object and allocating no memory once warmed up. A local function plays one round: it moves the
 * spot, starts the task and steps until the agent has arrived and finished waiting. Results go
 * into arrays created beforehand and are asserted only after the measurement.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using TaskStatus = Korvel.Agents.Brains.TaskStatus;

namespace Korvel.Tests.Agents;

public sealed class HangAroundTests : WalkersTest
{
    [Fact]
    public void A_worker_hanging_around_again_and_again_walks_to_each_quiet_spot_and_waits_without_making_garbage()
    {
        var agent = Agent(At(0, 0));
        var spot = new SceneObject("Quiet spot").Spawn().Transform;
        var room = new SceneObject("Room").Spawn();
        var behaviour = room.Add(new HangAroundBehaviour { nothingToDoAtAllPoint = spot, nothingToDoTime = 1 });
        var source = new HangAroundTaskSource(behaviour, maxCycles: 2, priority: 10);
        var info = source.NextTaskInfo(agent);
        var first = source.GetNextTask(agent, info);
        const int Rounds = 8;
        var tasks = new AgentTask[Rounds];
        var (reached, waiting, finished, stayed) = (
            new bool[Rounds],
            new bool[Rounds],
            new bool[Rounds],
            new bool[Rounds]
        );

        // Each task walks to the spot and waits there twice; the spot moves between tasks. No asserts or closures
        // inside: the test itself must make no garbage while it counts.
        void HangAround(int round)
        {
            // The spot jumps between x = 3 and x = -3, so each round after the first needs a walk
            // of at least 6.
            spot.Position = At(round % 2 == 0 ? 3 : -3, round % 3);
            var task = tasks[round] = source.GetNextTask(agent, info);
            task.Assign(agent).Start();
            var frames = 0;
            // The frame limit turns an agent that never arrives into a failed check instead of an
            // endless loop.
            while (Vector3.Distance(agent.NavigationPosition, spot.Position) > 0.5f && frames++ < 600)
                Step();
            reached[round] = frames < 600;
            // Still inside the first of two one-second waits, so the task must be running.
            Advance(0.9);
            waiting[round] = task.TaskStatus == TaskStatus.Performing;
            while (task.TaskStatus == TaskStatus.Performing && frames++ < 1200)
                Step();
            finished[round] = task.TaskStatus == TaskStatus.Finished;
            stayed[round] = Vector3.Distance(agent.NavigationPosition, spot.Position) < 0.5f;
        }

        // The first four rounds are not measured; they let one-off allocations happen before
        // counting starts.
        for (var round = 0; round < Rounds / 2; round++)
            HangAround(round);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = Rounds / 2; round < Rounds; round++)
            HangAround(round);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Being handed the same object in each round is what lets the task be reused without new
        // memory.
        Assert.All(tasks, task => Assert.Same(first, task));
        Assert.All([.. reached, .. waiting, .. finished, .. stayed], Assert.True);
        Assert.Equal(0, garbage);
    }
}
