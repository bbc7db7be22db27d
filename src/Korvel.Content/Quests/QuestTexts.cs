namespace Korvel.Content.Quests;

/// <summary>The quests' texts: each kind of objective as a sentence, and the words of the quest panels.</summary>
public static class QuestTexts
{
    public static IEnumerable<(string Key, string Text)> English =>
        [
            ("{quests.objective.BuildModuleProgressTracker}", "Build the [module]"),
            (
                "{quests.objective.BuildFacilitiesProgressTracker.build}",
                "Set up [facility_type] in the [module]: [amount]"
            ),
            (
                "{quests.objective.BuildFacilitiesProgressTracker.upgrade}",
                "Raise [facility_type] to tier [tier] in the [module]: [amount]"
            ),
            ("{quests.objective.EarnMoneyProgressTracker}", "Earn [amount] cash"),
            ("{quests.objective.DestroyDronesProgressTracker}", "Shoot down drones: [amount]"),
            ("{quests.objective.FinishMissionsProgressTracker}", "Finish missions: [amount]"),
            ("{quests.objective.TransportsSendToMissionTracker}", "Send vehicles on missions: [amount]"),
            ("{quests.objective.WinInCombatsProgressTracker}", "Beat off attacks: [amount]"),
            ("{quests.objective.HireStaffProgressTracker}", "Staff the base: [agent_type] × [amount]"),
            ("{quests.objective.RecruitsRankProgressTracker}", "Raise recruits to rank [rank]: [amount]"),
            (
                "{quests.objective.RecruitsStatsProgressTracker}",
                "Train recruits' [stat_type] to [stat_value]: [amount]"
            ),
            ("{quests.objective.FeedRecruitsProgressTracker}", "[agent_type] meals at the dining tables"),
            ("{quests.objective.InteractWithFacilityProgressTracker}", "Use the [facility_type]: [amount]"),
            (
                "{quests.objective.SendRecruitsToAnotherCenterProgressTracker}",
                "Send recruits to another base: [amount]"
            ),
            (
                "{quests.objective.ReceiveRecruitsFromAnotherCenterProgressTracker}",
                "Welcome recruits from another base: [amount]"
            ),
            ("{quests.objective.AgentObserveProgressTracker.Recruit}", "Tap recruits to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Sergeant}", "Tap sergeants to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Engineer}", "Tap engineers to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Cook}", "Tap cooks to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Medic}", "Tap medics to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Mechanic}", "Tap mechanics to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Sentinel}", "Tap sentinels to watch: [amount]"),
            ("{quests.objective.AgentObserveProgressTracker.Enemy}", "Mark attackers as targets: [amount]"),
            ("{quests.screen.header}", "Quests"),
            ("{quests.button.locate}", "Go"),
            ("{quests.button.reward}", "Claim"),
        ];
}
