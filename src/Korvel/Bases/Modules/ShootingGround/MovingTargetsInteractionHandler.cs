/*
 * Starts the round of each listed target when an interaction begins and sends the targets home
 * when it completes or is interrupted. Both endings need the reset, since a started round repeats
 * by itself and would outlast the shooter.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>Sets the moving targets of a range running while someone shoots there.</summary>
public sealed class MovingTargetsInteractionHandler : InteractionHandler
{
    public MovingTarget[] movingTargets = [];

    public override void OnStarted(IAgent agent, InteractionInfo info) => StartMoving();

    public override void OnCompleted(IAgent agent, InteractionInfo info) => ResetPositions();

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => ResetPositions();

    public void StartMoving()
    {
        foreach (var target in movingTargets)
            target.SetActive(true);
    }

    public void ResetPositions()
    {
        foreach (var target in movingTargets)
            target.DoReset();
    }
}
