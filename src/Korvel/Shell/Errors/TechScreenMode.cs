namespace Korvel.Shell.Errors;

/// <summary>What the technical-message screen tells the player.</summary>
public enum TechScreenMode
{
    NoInternet = 0,
    IncompatibleSave = 1,
    ObsoleteVersion = 2,
    SwitchFailed = 3,
}
