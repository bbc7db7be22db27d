/*
 * Runs WaitForAppropriateDistance in a state machine with a distance of 5. Each test places the
 * recruit along the x axis, lets frames pass through Walk and reads how the machine ended, if it
 * did.
 */
using Korvel.Core.StateMachines;
using Korvel.Recruits.Sergeants;
using Korvel.Testing;

namespace Korvel.Tests.Recruits.Sergeants;

/// <summary>An escort at the origin and a recruit that each test walks about, a step per frame.</summary>
public sealed class WaitForAppropriateDistanceTests : EngineTest
{
    private readonly SceneObject _recruit = new SceneObject("Recruit").Spawn();
    private readonly SequenceSSM _machine;

    public WaitForAppropriateDistanceTests()
    {
        var escort = new SceneObject("Escort").Spawn();
        _machine = SequenceSSM.CreateAndRun(new WaitForAppropriateDistance(_recruit.Transform, escort.Transform, 5));
    }

    /// <summary>Moves the recruit to each x in turn, one frame apiece.</summary>
    private void Walk(params float[] xs)
    {
        foreach (var x in xs)
        {
            _recruit.Transform.Position = new Vector3(x, 0, 0);
            Step(1);
        }
    }

    [Fact]
    public void Walking_away_within_the_distance_never_completes()
    {
        // The farthest point is 39 * 0.1 = 3.9, still under 5 after forty frames of steady
        // movement away.
        Walk([.. Enumerable.Range(0, 40).Select(i => i * 0.1f)]);
        Assert.False(_machine.IsFinished);
    }

    [Fact]
    public void Standing_beyond_the_distance_waits_until_the_recruit_moves_away_again()
    {
        // At 6 the recruit is beyond 5 but stands still, so distance alone does not finish the
        // wait. The single step to 6.5 does.
        Walk(6, 6, 6, 6, 6, 6, 6, 6, 6, 6);
        Assert.False(_machine.IsFinished);

        Walk(6.5f);
        Assert.True(_machine.IsCompleted);
    }

    [Fact]
    public void A_cancel_fails_the_wait_without_an_error()
    {
        _machine.Cancel();
        Assert.True(_machine.IsFailed);
        Assert.False(_machine.HasError);
        // This walk goes beyond 5 while moving away, which would complete a running wait; the
        // cancelled one stays failed.
        Walk(8, 9, 10, 11, 12, 13);
        Assert.True(_machine.IsFailed);
    }
}
