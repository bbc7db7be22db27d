/*
 * Links each kind of quest objective to the localization key of its sentence, and each quest icon
 * id to a sprite. Most objectives derive their key from the tracker's class name through Entry.
 * Observing people and building facilities need several sentences for one tracker, so they have
 * lists of their own with a suffix on the key. The keys built here must match those in QuestTexts
 * letter for letter, and no compiler check ties the two together.
 */
using Korvel.Agents.Model;
using Korvel.Content.Icons;
using Korvel.Quests.Descriptions;
using Korvel.Quests.Trackers;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Content.Quests;

/// <summary>Which objective text each kind of quest objective reads, and the quests' icons.</summary>
public static class QuestDescriptions
{
    /// <summary>
    /// Hands over the method itself rather than a finished service, under the service's class name.
    /// </summary>
    public static void Register() => AssetCatalog.RegisterResource(nameof(KorvelQuestDescriptionService), Service);

    /// <summary>
    /// A new tracker kind needs an entry here and a text in QuestTexts.
    /// BuildFacilitiesProgressTracker is absent from the plain entries because its build and
    /// upgrade wordings are set apart below. An observed kind adds its enum name to the key, so
    /// Cook reads "{quests.objective.AgentObserveProgressTracker.Cook}".
    /// </summary>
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

    /// <summary>The picture of each quest icon id (<see cref="QuestIcons"/>).</summary>
    public static QuestUIConfig Icons() =>
        new()
        {
            Name = nameof(QuestUIConfig),
            pictures =
            [
                Picture(QuestIcons.Build, Icon.Construction),
                Picture(QuestIcons.Upgrade, Icon.Upgrade),
                Picture(QuestIcons.Cash, Icon.Cash),
                Picture(QuestIcons.Vehicle, Icon.Truck),
                Picture(QuestIcons.Mission, Icon.Map),
                Picture(QuestIcons.Defence, Icon.Tower),
                Picture(QuestIcons.Hire, Icon.Staff),
                Picture(QuestIcons.Feed, Icon.Food),
                Picture(QuestIcons.Train, Icon.Training),
                Picture(QuestIcons.Recruit, Icon.Recruit),
                Picture(QuestIcons.Watch, Icon.Eye),
                Picture(QuestIcons.Drone, Icon.Drone),
                Picture(QuestIcons.Rank, Icon.Rank2),
                Picture(QuestIcons.Relocate, Icon.Relocate),
                Picture(QuestIcons.Zombie, Icon.Zombie),
            ],
        };

    /// <summary>
    /// The id is what a quest carries as its iconID, so a quest with iconID 3 is paired with the
    /// cash picture.
    /// </summary>
    private static QuestUIConfig.Entry Picture(int id, Sprite icon) =>
        new() { id = id, value = SpriteSource.FromSprite(icon) };

    /// <summary>
    /// The sample's fields stay unset, as only its runtime type feeds the key: an
    /// EarnMoneyProgressTracker gives "{quests.objective.EarnMoneyProgressTracker}". Renaming a
    /// tracker class therefore changes its key, and the text must be renamed with it.
    /// </summary>
    private static KorvelQuestDescriptionService.Entry Entry(QuestProgressTracker sample) =>
        new() { objective = sample, description = Objective(sample.GetType().Name) };

    /// <summary>
    /// The braces are part of the key, as they are in QuestTexts.
    /// </summary>
    private static LocalizableText Objective(string kind) => new("{quests.objective." + kind + "}");
}
