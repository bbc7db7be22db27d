using Korvel.Quests.Descriptions;
using Korvel.Quests.Trackers;
using Korvel.Services.Localizations;

namespace Korvel.Content.Quests;

/// <summary>Which objective text each kind of quest objective reads, and the quests' icons.</summary>
public static class QuestDescriptions
{
    public static void Register() => AssetCatalog.RegisterResource(nameof(KorvelQuestDescriptionService), Service);

    public static KorvelQuestDescriptionService Service() =>
        new()
        {
            Name = nameof(KorvelQuestDescriptionService),
            entries =
            [
                Entry(new BuildModuleProgressTracker()),
                Entry(new EarnMoneyProgressTracker()),
                Entry(new DestroyDronesProgressTracker()),
                Entry(new FinishMissionsProgressTracker()),
                Entry(new TransportsSendToMissionTracker()),
                Entry(new WinInCombatsProgressTracker()),
            ],
            buildFacilityQuestEntries = new()
            {
                build = Objective("BuildFacilitiesProgressTracker.build"),
                upgrade = Objective("BuildFacilitiesProgressTracker.upgrade"),
            },
        };

    private static KorvelQuestDescriptionService.Entry Entry(QuestProgressTracker sample) =>
        new() { objective = sample, description = Objective(sample.GetType().Name) };

    private static LocalizableText Objective(string kind) => new("{quests.objective." + kind + "}");
}
