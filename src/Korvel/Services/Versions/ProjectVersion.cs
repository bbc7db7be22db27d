namespace Korvel.Services.Versions;

/// <summary>
/// The application's version as authored: one number, major × 10000 + minor × 100 + build, written into every save.
/// The named versions are where a saved layout changed; a reader that finds an older save reads the older layout.
/// </summary>
public sealed class ProjectVersion : AuthoredAsset
{
    public const int MinMajor = 0;
    public const int MaxMajor = 10;
    public const int MinMinor = 0;
    public const int MaxMinor = 99;
    public const int MinBuild = 0;
    public const int MaxBuild = 99;

    public const int SoftLaunch = 600;
    public const int Bravo = 900;
    public const int Charlie = 1006;
    public const int CharlieEvent = 1010;
    public const int CharlieLocalization = 1100;
    public const int Delta = 1200;
    public const int Echo = 1300;
    public const int DeltaFixes = 1205;
    public const int Foxtrot = 1400;
    public const int Golf = 1500;
    public const int Golf17 = 1700;
    public const int Hotel = 1800;
    public const int Hotel2 = 1900;
    public const int India = 2000;
    public const int Juliett = 2100;
    public const int Kilo = 2200;
    public const int Chain = 10000;

    public int major;
    public int minor;
    public int build;

    /// <summary>Saves older than this cannot be carried over and are wiped.</summary>
    public static int NoWipeVersion => SoftLaunch;

    public int AppVersion => major * 10000 + minor * 100 + build;
}
