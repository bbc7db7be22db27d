/*
 * Checks that the roaming behaviour sets a move trigger and an index from 0 to 2 on its animator
 * every three seconds.
 */
using Korvel.Bases.Centers;

namespace Korvel.Tests.Bases.Centers;

public sealed class AnimatorRoamingBehaviourTests : EngineTest
{
    [Fact]
    public void A_roaming_decoration_picks_one_of_three_moves_every_three_seconds()
    {
        var figure = new SceneObject("Mechanic at the car");
        var animator = figure.Add(
            new AnimationDriver
            {
                Controller = new AnimationController { Parameters = [new("moveindex", -1), new("move")] },
            }
        );
        figure.Add(new AnimatorRoamingBehaviour());
        figure.Spawn();
        var move = AnimationDriver.Hash("move");
        var index = AnimationDriver.Hash("moveindex");

        // Just short of the first pick, so both parameters still hold their starting values.
        Advance(2.9);
        Assert.Equal(0f, animator.GetFloat(move));
        Assert.Equal(-1, animator.GetInteger(index));

        var seen = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            Advance(3);
            Assert.Equal(1f, animator.GetFloat(move));
            // Cleared so that the next pass proves a new pick set it again. Thirty picks make it
            // very unlikely that a random choice misses one of the three.
            animator.ResetTrigger(move);
            seen.Add(animator.GetInteger(index));
        }
        Assert.Equal([0, 1, 2], seen.Order());
    }
}
