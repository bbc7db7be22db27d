namespace Korvel.Economy.Managers;

/// <summary>The officers, permanent upgrades of the whole game; saves keep each as a byte.</summary>
public enum ManagerType : byte
{
    None = 0,
    PersonalAssistant = 1,
    SpecialAgent = 2,
    Colonel = 3,
    Lieutenant = 4,
    Recruiter = 5,
    Ensign = 6,
    Quartermaster = 7,
    Analyst = 8,
    Cleaner = 9,
    Veteran = 10,
    HighRankedGeneral = 11,
}
