/*
 * Checks how a fighter weighs and picks its next target. Weight is tested alone with a distance
 * passed in, then FindNextTarget is tested over a short list of candidates with real positions.
 */
using Korvel.Agents.Model;
using Korvel.Combat.AI;

namespace Korvel.Tests.Combat;

public sealed class CombatTargetsTests : FightWorld
{
    /// <summary>
    /// With a squared range of 100, the weight falls from 7 to 5 between 399 and 401, which is at
    /// twice the range. Two other attackers change nothing at 401, but a third brings 5 down to -1.
    /// Hitting the chooser lifts a far target from 0 to 15, above the 10 of a close one.
    /// </summary>
    [Theory]
    [InlineData(99f, 0, false, 10)]
    [InlineData(399f, 0, false, 7)]
    [InlineData(401f, 0, false, 5)]
    [InlineData(1601f, 0, false, 0)]
    [InlineData(401f, 2, false, 5)]
    [InlineData(401f, 3, false, -1)]
    [InlineData(1601f, 0, true, 15)]
    public void A_target_weighs_by_distance_crowding_and_whether_it_hits_the_chooser(
        float sqrDistance,
        int otherAttackers,
        bool attacksChooser,
        int weight
    )
    {
        var chooser = SpawnFighter(Unarmed, Vector3.Zero);
        var candidate = SpawnFighter(Unarmed, Vector3.Zero, AgentType.Enemy);
        for (var i = 0; i < otherAttackers; i++)
            candidate.DefenceStats!.SetAttacker(SpawnFighter(Unarmed, Vector3.Zero));
        if (attacksChooser)
            chooser.DefenceStats!.SetAttacker(candidate);

        Assert.Equal(weight, CombatTargets.Weight(chooser, candidate, sqrDistance, sqrRange: 100));
    }

    [Fact]
    public void The_earliest_of_equal_weights_is_chosen_and_the_fallen_never()
    {
        var chooser = SpawnFighter(Rifleman, Vector3.Zero);
        var fallen = SpawnFighter(Unarmed, new Vector3(1, 0, 0), AgentType.Enemy);
        var first = SpawnFighter(Unarmed, new Vector3(0, 0, 5), AgentType.Enemy);
        var second = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        fallen.DefenceStats!.Kill();

        // The fallen enemy is nearest, at 1, yet is passed over. The other two both stand 5 away,
        // so their order in the list decides.
        Assert.Same(first, CombatTargets.FindNextTarget(chooser, [fallen, first, second], 20));
        Assert.Null(CombatTargets.FindNextTarget(chooser, [fallen], 20));
    }
}
