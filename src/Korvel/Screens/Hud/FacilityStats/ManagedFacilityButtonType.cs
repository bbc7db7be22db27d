/*
 * Selects which look and text SelectState gives the button.
 */
namespace Korvel.Screens.Hud;

public enum ManagedFacilityButtonType
{
    Select = 0,
    Unselect = 1,
    Unavailable = 2,
}
