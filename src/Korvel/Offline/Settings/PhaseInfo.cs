using Korvel.Services.Intraday;

namespace Korvel.Offline.Settings;

/// <summary>One phase of the recruits' authored day. A phase of L real seconds covers L / 30 game hours.</summary>
public struct PhaseInfo
{
    public OfflinePhaseType PhaseType;
    public IntradayTime Start;
    public int LengthInSeconds;
    public bool IsCombatPossible;

    /// <summary>The live schedule's share of the phase; the time away goes by <see cref="LengthInSeconds"/>.</summary>
    public int Duration;

    public PhaseInfo(
        OfflinePhaseType phaseType,
        IntradayTime start,
        int lengthInSeconds,
        bool isCombatPossible,
        int duration = 0
    )
    {
        PhaseType = phaseType;
        Start = start;
        LengthInSeconds = lengthInSeconds;
        IsCombatPossible = isCombatPossible;
        Duration = duration;
    }
}
