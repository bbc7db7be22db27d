using Korvel.Agents.Model;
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
                Entry(new FeedRecruitsProgressTracker()),
                Entry(new InteractWithFacilityProgressTracker()),
                Entry(new HireStaffProgressTracker()),
                Entry(new RecruitsRankProgressTracker()),
                Entry(new RecruitsStatsProgressTracker()),
                Entry(new SendRecruitsToAnotherCenterProgressTracker()),
                Entry(new ReceiveRecruitsFromAnotherCenterProgressTracker()),
            ],
            agentObserveQuestEntries =
            [
                .. ObservedKinds.Select(type => new KorvelQuestDescriptionService.AgentTypeEntry
                {
                    type = type,
                    description = Objective("AgentObserveProgressTracker." + type),
                }),
            ],
            buildFacilityQuestEntries = new()
            {
                build = Objective("BuildFacilitiesProgressTracker.build"),
                upgrade = Objective("BuildFacilitiesProgressTracker.upgrade"),
            },
        };

    /// <summary>The kinds of people an objective may ask the player to look at.</summary>
    private static AgentType[] ObservedKinds =>
        [
            AgentType.Recruit,
            AgentType.Sergeant,
            AgentType.Engineer,
            AgentType.Cook,
            AgentType.Medic,
            AgentType.Mechanic,
            AgentType.Sentinel,
            AgentType.Enemy,
        ];

    private static KorvelQuestDescriptionService.Entry Entry(QuestProgressTracker sample) =>
        new() { objective = sample, description = Objective(sample.GetType().Name) };

    private static LocalizableText Objective(string kind) => new("{quests.objective." + kind + "}");
}
