/*
 * Runs agents through interaction facilities and checks who holds a point, whose progress bar is
 * up and when a run ends. Interact returns states that a SequenceSSM runs while the test steps the
 * clock; a bar appears once the agent's interaction has begun, so tests wait for it before looking
 * at it. With synchronised facilities, the bars hold back until the points are filled. The helpers
 * at the end build and spawn the facilities.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Facilities;

public sealed class InteractionFacilityTests : WalkersTest
{
    [Fact]
    public void Interrupting_one_agent_takes_down_only_its_own_bar_and_frees_only_its_point()
    {
        var bench = MultiFacility(points: 2);
        var (first, second) = (Agent(At(-4, 0), "First"), Agent(At(4, 0), "Second"));

        var firstRun = SequenceSSM.CreateAndRun(bench.Interact(first, 5, 0));
        var secondRun = SequenceSSM.CreateAndRun(bench.Interact(second, 5, 1));
        StepUntil(() => bench.Bars(first).Count > 0 && bench.Bars(second).Count > 0, maxSeconds: 10);
        var (firstBar, secondBar) = (bench.Bars(first)[0], bench.Bars(second)[0]);

        // Nothing is stepped between the cancel and the checks, so the bar and the point must be
        // released within the Cancel call itself.
        firstRun.Cancel();

        Assert.True(firstBar.IsStopped);
        Assert.False(secondBar.IsStopped);
        Assert.False(bench.interactionInfos[0].IsOccupied);
        Assert.True(bench.interactionInfos[1].IsOccupied);
        Assert.Same(bench, second.LastInteraction);
        // Half a second more than the five-second interaction, so the second agent is sure to
        // finish.
        Advance(5.5);

        Assert.True(secondRun.IsCompleted);
        Assert.True(secondBar.IsStopped);
        Assert.Equal(1f, secondBar.Progress);
        Assert.Empty(bench.Bars(second));
        Assert.False(bench.interactionInfos[1].IsOccupied);
    }

    [Fact]
    public void Finishing_one_agent_leaves_the_other_agents_bar_up()
    {
        var bench = MultiFacility(points: 2);
        var (quick, slow) = (Agent(At(-1, 0), "Quick"), Agent(At(1, 0), "Slow"));
        var quickRun = SequenceSSM.CreateAndRun(bench.Interact(quick, 1, 0));
        SequenceSSM.CreateAndRun(bench.Interact(slow, 6, 1));
        StepUntil(() => bench.Bars(slow).Count > 0, maxSeconds: 5);
        var slowBar = bench.Bars(slow)[0];

        // The quick agent needs one second and the slow one six, so the slow bar must still be
        // running when the first run completes.
        StepUntil(() => quickRun.IsCompleted, maxSeconds: 5);

        Assert.False(slowBar.IsStopped);
        Assert.Same(slowBar, Assert.Single(bench.Bars(slow)));
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, 1, 2)]
    [InlineData(new[] { 1, 3 }, 3, 0)]
    [InlineData(new[] { 0, 1, 2 }, 0, 3)]
    public void A_random_point_is_the_first_free_one_from_the_drawn_start_wrapping_round(
        int[] occupied,
        int start,
        int expected
    )
    {
        var bench = MultiFacility(points: 4);
        foreach (var index in occupied)
            bench.interactionInfos[index].IsOccupied = true;

        // With 1 and 3 taken, a start at 1 moves on to 2, and a start at 3 wraps round to 0.
        Assert.Equal(expected, bench.RandomFreePoint(start));
        // An index of -1 asks whether some point is free. Index 4 is one past the last of the four
        // points and gives false instead of throwing.
        Assert.True(bench.IsInteractionAvailable(Agent(At(0, 0)), -1));
        Assert.False(bench.IsInteractionAvailable(Agent(At(0, 0)), occupied[0]));
        Assert.False(bench.IsInteractionAvailable(Agent(At(0, 0)), 4));
    }

    [Fact]
    public void Synchronised_agents_wait_at_their_points_until_the_last_arrives_and_then_start_together()
    {
        var range = MultiFacility(points: 3, sync: true);
        var agents = Enumerable.Range(0, 3).Select(i => Agent(At(i * 3 - 3, 0), $"Shooter{i}")).ToArray();
        // ToArray starts the two runs here, once. A lazy query would start new runs each time it
        // was enumerated.
        var runs = agents.Take(2).Select(agent => SequenceSSM.CreateAndRun(range.Interact(agent, 4, -1))).ToArray();
        // Three seconds pass with two of the three points claimed, and still no bar may show.
        Advance(3);

        Assert.All(agents.Take(2), agent => Assert.Empty(range.Bars(agent)));

        SequenceSSM.CreateAndRun(range.Interact(agents[2], 4, -1));
        StepUntil(() => range.Bars(agents[2]).Count > 0, maxSeconds: 5);

        Assert.All(agents, agent => Assert.Single(range.Bars(agent)));
        Advance(4.5);
        Assert.All(runs, run => Assert.True(run.IsCompleted));
    }

    [Fact]
    public void Waiting_agents_sent_away_are_not_started_by_a_later_arrival()
    {
        var range = MultiFacility(points: 2, sync: true);
        var (early, late) = (Agent(At(-2, 0), "Early"), Agent(At(2, 0), "Late"));
        var earlyRun = SequenceSSM.CreateAndRun(range.Interact(early, 4, 0));
        Advance(2);

        // Ends the waiting without ending the run: the early agent gets no bar when the late one
        // arrives, yet its run isn't finished and it still has to be freed.
        range.StopWaitingForSync();
        SequenceSSM.CreateAndRun(range.Interact(late, 4, 1));
        Advance(2);

        Assert.Empty(range.Bars(early));
        Assert.False(earlyRun.IsFinished);
        // Here -1 stands for all points, as the check below shows.
        range.ForceFree(-1);
        Assert.All(range.interactionInfos, point => Assert.False(point.IsOccupied));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, true)]
    public void A_single_point_waits_for_a_cancel_at_time_zero_and_takes_its_own_time_when_negative(
        float time,
        bool completes
    )
    {
        var lamp = SinglePoint();
        var agent = Agent(At(0, 0));

        var run = SequenceSSM.CreateAndRun(lamp.Interact(agent, time, 0));
        // The point is taken as soon as the run is created, before any time passes.
        Assert.False(lamp.IsInteractionAvailable(agent, 0));
        // Long enough for the lamp's own time, which a negative value selects. With a time of zero
        // the run goes on and keeps its point.
        Advance(FacilityBehaviour.MinimalInteractionTime + 0.5);

        Assert.Equal(completes, run.IsCompleted);
        Assert.Equal(!completes, lamp.interactionInfo.IsOccupied);
    }

    [Fact]
    public void A_tier_hook_passes_on_only_the_interactions_at_the_points_its_handlers_watch()
    {
        var tierObject = new SceneObject("Shower tier");
        var tier = tierObject.Add(new InteractionTier { animator = new SceneObject("Tap").Add(new AnimationDriver()) });
        var water = new SceneObject("Water");
        water.SetActive(false);
        // The handler sits on a child object and watches index 1, the second point, so starting at
        // the first point must leave the water off.
        tierObject
            .AddChild(new SceneObject("Second tap"))
            .Add(new ToggleSceneObjectsHandler { _infoIndex = 1, sceneObjects = [water] });
        tier.FindHandlers();
        tierObject.Spawn();
        var shower = MultiFacility(points: 2);
        var agent = Agent(At(0, 0));

        Assert.Same(tier, InteractionTier.WireTo(tierObject, shower.interactionInfos));
        Assert.All(shower.interactionInfos, point => Assert.Same(tier.animator, point.targetAnimator));

        tier.OnStarted(agent, shower.interactionInfos[0]);
        Assert.False(water.ActiveSelf);
        tier.OnStarted(agent, shower.interactionInfos[1]);
        Assert.True(water.ActiveSelf);
        tier.OnInterrupted(agent, shower.interactionInfos[1]);
        Assert.False(water.ActiveSelf);

        InteractionTier.Unwire(tier, shower.interactionInfos);
        Assert.All(shower.interactionInfos, point => Assert.Null(point.targetAnimator));
        Assert.All(shower.interactionInfos, point => Assert.DoesNotContain(tier, point.Handlers!));
    }

    /// <summary>
    /// Points stand two units apart in a row starting at minus their count: three points lie at -3,
    /// -1 and 1. NumberPoints runs once the list is full and before the facility is spawned, so a
    /// point added later would have no number.
    /// </summary>
    private static TestMultiFacility MultiFacility(int points, bool sync = false)
    {
        var facility = new SceneObject("Bench").Add(new TestMultiFacility { syncInteractions = sync });
        for (var i = 0; i < points; i++)
        {
            var approach = new SceneObject($"Point{i}");
            approach.Transform.Position = At(i * 2 - points, 3);
            facility.interactionInfos.Add(new InteractionInfo { approach = approach.Spawn().Transform });
        }
        facility.NumberPoints();
        facility.SceneObject.Spawn();
        return facility;
    }

    private static InteractionFacilityBehaviour SinglePoint()
    {
        var facility = new SceneObject("Lamp").Add(new InteractionFacilityBehaviour());
        facility.SceneObject.Spawn();
        return facility;
    }

    private sealed class TestMultiFacility : BaseMultiInteractionFacility
    {
        /// <summary>
        /// Builds a new list at each call, so a list kept from earlier doesn't follow later
        /// changes; call it again to see which bars are up now.
        /// </summary>
        public List<InteractionProgress> Bars(IAgent agent) => [.. Effects.Of(agent).OfType<InteractionProgress>()];
    }
}
