namespace Korvel.Combat.Officers;

/// <summary>The officers, as saves keep them: one byte each.</summary>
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
