/*
 * Turns on the active cards mechanic when the center's settings say so, doing nothing if it is
 * null.
 */
namespace Korvel.Bases.Centers;

public sealed class ConditionallyActivateActiveCardsMechanicState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateActiveCardsMechanicOnStart)
            center.ActiveCardsMechanic?.Activate();
    }
}
