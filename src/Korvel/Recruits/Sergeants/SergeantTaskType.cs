namespace Korvel.Recruits.Sergeants;

/// <summary>The kinds of work the sergeants' pool hands out, as its offers name them.</summary>
public enum SergeantTaskType
{
    Onboarding = 0,
}
