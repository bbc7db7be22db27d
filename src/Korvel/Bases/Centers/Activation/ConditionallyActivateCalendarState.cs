/*
 * The center's settings decide, but the calendar activated belongs to the game instance; without
 * an instance nothing happens.
 */
using Korvel.Shell.Holders;

namespace Korvel.Bases.Centers;

public sealed class ConditionallyActivateCalendarState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateCalendarControllerOnStart)
            Game.GameInstanceController?.CalendarController.Activate();
    }
}
