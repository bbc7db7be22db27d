using Korvel.Offline.Controllers;
using Korvel.Offline.Interpreters;
using Korvel.Shell.Holders;

namespace Korvel.Screens.WelcomeBack;

/// <summary>The figures of the last return to the current base; empty ones before any return was worked out.</summary>
internal static class OfflineFigures
{
    public static BackOnlineEventData BackOnline => Offline?.BackOnlineEventData ?? default;

    public static OfflineCombatData Combat => Offline?.CombatData ?? default;

    public static OfflineDesertingData Deserting => Offline?.DesertingData ?? default;

    public static OfflineTrainingData Training =>
        Offline?.TrainingData is { RankedUpRecruitsCountByRank: not null } training
            ? training
            : OfflineTrainingData.Empty;

    private static OfflineController? Offline => Game.CurrentCenter?.OfflineController;
}
