/*
 * Activates the center's active cards mechanic if its settings ask for that; a center without one
 * is skipped.
 */
namespace Korvel.Bases.Centers;

public sealed class ConditionallyActivateActiveCardsMechanic(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateActiveCardsMechanicOnStart)
            center.ActiveCardsMechanic?.Activate();
    }
}
