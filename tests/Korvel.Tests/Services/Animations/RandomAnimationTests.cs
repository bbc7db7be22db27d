/*
 * Checks two sources of random animation: SimpleRandomAgentAnimation, which starts another of its
 * states whenever one has played through, and the state behaviours that roll an integer parameter
 * on entry. Random picks can't be compared one by one, so the tests look at counts and at the set
 * of values seen.
 */
using Korvel.Services.Animations;

namespace Korvel.Tests.Services.Animations;

public sealed class RandomAnimationTests : EngineTest
{
    private static readonly string[] Idles = ["Stretch", "Yawn", "Scratch"];

    [Fact]
    public void A_new_random_idle_starts_each_time_one_has_played_through()
    {
        var started = new List<string>();
        var states = Idles.Select(name => new AnimationState(name, new AnimationClip { Length = 0.5f })
        {
            Behaviours = [new Recorder(started, name)],
        });
        var body = new SceneObject("Body");
        // Rest is the starting state and is neither recorded nor among the states to pick from.
        var animator = body.Add(new AnimationDriver { Controller = new() { States = [new("Rest"), .. states] } });
        body.Add(
            new SimpleRandomAgentAnimation { animator = animator, states = [.. Idles.Select(AnimationDriver.Hash)] }
        );

        body.Spawn();
        Advance(5.1);

        // About 5.1 seconds of half-second clips give ten starts; the range allows one more or
        // less for frame timing.
        Assert.InRange(started.Count, 9, 11);
        Assert.All(started, name => Assert.Contains(name, Idles));
        Assert.True(started.Distinct().Count() > 1);
    }

    [Fact]
    public void Randomizers_roll_their_parameter_within_its_range_on_entering_a_state()
    {
        var one = new List<int>();
        var two = new List<int>();
        var controller = new AnimationController
        {
            States =
            [
                new("Rest"),
                new("Pick") { Behaviours = [new RandomizerZeroOneInclusive(), new RandomizerZeroTwoInclusive()] },
            ],
            Parameters = [new("rnd_zero_one_inclusive"), new("rnd_zero_two_inclusive")],
        };
        var animator = new SceneObject("Body").Spawn().Add(new AnimationDriver { Controller = controller });

        // Each Play enters Pick again although the driver is already in it, and the roll is
        // readable without a Step. Sixty rounds make it very unlikely that a value never turns up.
        for (var i = 0; i < 60; i++)
        {
            animator.Play(AnimationDriver.Hash("Pick"));
            one.Add(animator.GetInteger(RandomizerZeroOneInclusive.Rnd));
            two.Add(animator.GetInteger(RandomizerZeroTwoInclusive.Rnd));
        }

        // The sets must match exactly, so a missing upper bound fails as surely as a value outside
        // the range.
        Assert.Equal([0, 1], one.Distinct().Order());
        Assert.Equal([0, 1, 2], two.Distinct().Order());
    }

    private sealed class Recorder(List<string> started, string name) : AnimationStateBehaviour
    {
        public override void OnStateEnter(AnimationDriver driver) => started.Add(name);
    }
}
