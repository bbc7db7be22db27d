/*
 * Shuffles the indexes of the target's interaction positions, then offers each position to the
 * rest of the chain until one passes. Null or no positions fail the check.
 */
using Korvel.Agents.Interactions;

namespace Korvel.Agents.Positions;

/// <summary>Tries every stand position around a target, in a random order without repeats.</summary>
public sealed class AllInteractionPositionsPositionChecker(
    SceneObject agent,
    SceneObject target,
    InteractionContext context
) : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        var candidates = InteractionsHelper.GetAllInteractivePositions(agent, target, context) ?? [];
        var order = new int[candidates.Length];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        // Fisher-Yates shuffle: each slot from the end swaps with itself or an earlier one, so no
        // index is lost or doubled.
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        foreach (var index in order)
        {
            position = candidates[index].position;
            if (nextChecker is null || nextChecker.CheckPosition(ref position))
                return true;
        }
        return false;
    }
}
