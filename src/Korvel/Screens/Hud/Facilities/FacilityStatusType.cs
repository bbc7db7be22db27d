namespace Korvel.Screens.Hud;

/// <summary>The look of a facility card.</summary>
public enum FacilityStatusType
{
    Default = 0,
    Locked = 1,
    Max = 2,
    Selected = 3,
}
