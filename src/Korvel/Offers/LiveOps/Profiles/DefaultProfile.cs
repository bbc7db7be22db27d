namespace Korvel.Offers.LiveOps;

/// <summary>
/// This game's record at the live-operations service, which segments players on it. The field names are the keys the
/// service stores.
/// </summary>
public sealed class DefaultProfile
{
    public GeneralInfo info = new();
    public Managers managers = new();
    public Attribution attribution = new();
    public CenterInfo center01 = new();
    public CenterInfo center02 = new();
    public CenterInfo center03 = new();
    public CenterInfo centerZombie = new();
    public CenterInfo center04 = new();
    public CenterInfo center05 = new();
    public CenterInfo center06 = new();
}

public sealed class GeneralInfo
{
    public int gems;

    /// <summary>The centre type less 40; 0 means the profile was never filled.</summary>
    public int currentCenter;
    public int maxCenter;
    public bool hasNoAds;
    public int adsWatched;
    public bool debugTrigger;
    public int debugOfferId;
}

public sealed class CenterInfo
{
    public int questsCompleted;
    public int missionsCompleted;

    /// <summary>The module type of the last construction that finished.</summary>
    public string lastModuleConstructed = "";
}

/// <summary>One flag per officer, set once he is unlocked and never cleared.</summary>
public sealed class Managers
{
    public bool hasPersonalAssistant;
    public bool hasSpecialAgent;
    public bool hasColonel;
    public bool hasLieutenant;
    public bool hasRecruiter;
    public bool hasEnsign;
    public bool hasQuartermaster;
    public bool hasAnalyst;
    public bool hasCleaner;
    public bool hasVeteran;
    public bool hasHighRankedGeneral;
}

/// <summary>Where the install came from, as the attribution back-end reported it.</summary>
public sealed class Attribution
{
    public string aFStatus = "";
    public string mediaSource = "";
    public string campaign = "";
    public string channel = "";
}
