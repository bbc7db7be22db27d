/*
 * Scores each candidate that can still fight with an integer weight and keeps the highest. The
 * overload that takes a combat supplies the candidates and the fighter's range, the other scans
 * them, and Weight judges one pair by squared distance.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;

namespace Korvel.Combat.AI;

/// <summary>Who a fighter goes for: the nearest in reach first, the crowded ones last, whoever hits it above all.</summary>
public static class CombatTargets
{
    public static bool IsValidTarget(IAgent? target) =>
        target is { DisabledAndStagedForDestroy: false, DefenceStats.IsAbleToFight.CurrentValue: true };

    /// <summary>The earliest of equal weights wins; none when no candidate can be fought.</summary>
    public static IAgent? FindNextTarget(IAgent agent, IReadOnlyList<IAgent> candidates, float range)
    {
        IAgent? best = null;
        // Lies far below ordinary weights, so a candidate with a negative one can still be chosen:
        // beyond 40 units with five attackers it weighs 0 - 10 = -10.
        var bestWeight = -99999;
        var position = agent.NavigationPosition;
        var sqrRange = range * range;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (!IsValidTarget(candidate))
                continue;
            var weight = Weight(
                agent,
                candidate,
                Vector3.DistanceSquared(position, candidate.NavigationPosition),
                sqrRange
            );
            if (weight <= bestWeight)
                continue;
            best = candidate;
            bestWeight = weight;
        }
        return best;
    }

    public static int Weight(IAgent agent, IAgent candidate, float sqrDistance, float sqrRange)
    {
        // Squared bounds: 400 is 20 units and 1600 is 40. With a range of 5, a candidate 15 units
        // away gives 225, not under 25 but under 400, so 7.
        var weight =
            sqrDistance < sqrRange ? 10
            : sqrDistance < 400 ? 7
            : sqrDistance < 1600 ? 5
            : 0;
        var attackers = candidate.DefenceStats?.AttackersAmount ?? 0;
        // Two attackers cost nothing; three take off 6, so a target in range drops from 10 to 4,
        // below a free one at 15 units.
        if (attackers > 2)
            weight -= 2 * attackers;
        if (agent.DefenceStats?.IsAttackedBy(candidate) == true)
            weight += 15;
        return weight;
    }

    public static IAgent? FindNextTarget(IAgent agent, CombatInstance combat) =>
        agent.FighterController is { } fighter
            ? FindNextTarget(agent, combat.GetTargets(agent.IsEnemy()), fighter.Range())
            : null;
}
