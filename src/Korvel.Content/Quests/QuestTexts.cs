namespace Korvel.Content.Quests;

/// <summary>The quests' texts: each kind of objective as a sentence, and the words of the quest panels.</summary>
public static class QuestTexts
{
    public static IEnumerable<(string Key, string Text)> English =>
        [
            ("{quests.objective.BuildModuleProgressTracker}", "Build the [module]"),
            (
                "{quests.objective.BuildFacilitiesProgressTracker.build}",
                "Set up [amount] [facility_type] in the [module]"
            ),
            (
                "{quests.objective.BuildFacilitiesProgressTracker.upgrade}",
                "Raise [amount] [facility_type] to tier [tier] in the [module]"
            ),
            ("{quests.objective.EarnMoneyProgressTracker}", "Earn [amount] cash"),
            ("{quests.objective.DestroyDronesProgressTracker}", "Shoot down drones: [amount]"),
            ("{quests.objective.FinishMissionsProgressTracker}", "Finish missions: [amount]"),
            ("{quests.objective.TransportsSendToMissionTracker}", "Send vehicles on missions: [amount]"),
            ("{quests.objective.WinInCombatsProgressTracker}", "Beat off attacks: [amount]"),
            ("{quests.screen.header}", "Quests"),
            ("{quests.button.locate}", "Go"),
            ("{quests.button.reward}", "Claim"),
        ];
}
