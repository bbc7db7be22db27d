/*
 * Activates the current base's desertion mechanic, leaving alone a base that has none or has it
 * active already.
 */
using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets unhappy recruits start deserting.</summary>
public sealed class ActivateDesertionMechanicStep : InstantGameStep
{
    protected override void Act(CenterController center)
    {
        if (center.DesertionMechanic is { IsActive: false } mechanic)
            mechanic.Activate();
    }
}
