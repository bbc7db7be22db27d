/*
 * Activates the current base's income only while it is inactive, so repeating the step does not
 * activate it again.
 */
using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Starts the base's hourly income.</summary>
public sealed class ActivateIncomeMechanicStep : InstantGameStep
{
    protected override void Act(CenterController center)
    {
        if (!center.IncomeController.IsActive)
            center.IncomeController.Activate();
    }
}
