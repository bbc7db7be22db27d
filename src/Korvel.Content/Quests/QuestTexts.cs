/*
 * Supplies the English wording for quest objectives and for the quest panels as pairs of key and
 * text. The objective keys repeat what QuestDescriptions builds from tracker class names, with a
 * suffix for build, upgrade or the kind of person observed. The two sides meet only through equal
 * strings, so a key changed on one side must be changed on the other. The remaining keys, for the
 * header and the buttons, are not built there.
 */
namespace Korvel.Content.Quests;

/// <summary>The quests' texts: each kind of objective as a sentence, whose count the panel shows beside it, and the words of the quest panels.</summary>
public static class QuestTexts
{
    /// <summary>
    /// Each read builds the list anew. Names in square brackets, such as [tier] or [module], are
    /// placeholders that stay in the text as written here, so rewording a sentence must keep their
    /// spelling. Each kind in QuestDescriptions.ObservedKinds needs its own line: adding one there
    /// calls for another AgentObserveProgressTracker key ending in exactly the enum member's name,
    /// as Medic does.
    /// </summary>
    public static IEnumerable<(string Key, string Text)> English =>
        [
            ("{quests.objective.BuildModuleProgressTracker}", "Build the [module]"),
            ("{quests.objective.BuildFacilitiesProgressTracker.build}", "Set up [facility_type] in the [module]"),
            (
                "{quests.objective.BuildFacilitiesProgressTracker.upgrade}",
                "Raise [facility_type] to tier [tier] in the [module]"
            ),
            ("{quests.objective.EarnMoneyProgressTracker}", "Earn [amount] cash"),
            ("{quests.objective.DestroyDronesProgressTracker}", "Shoot down drones"),
            ("{quests.objective.FinishMissionsProgressTracker}", "Finish missions"),
            ("{quests.objective.TransportsSendToMissionTracker}", "Send vehicles on missions"),
            ("{quests.objective.WinInCombatsProgressTracker}", "Beat off attacks"),
            ("{quests.objective.HireStaffProgressTracker}", "Staff the base: [agent_type] × [amount]"),
            ("{quests.objective.RecruitsRankProgressTracker}", "Raise recruits to rank [rank]"),
            ("{quests.objective.RecruitsStatsProgressTracker}", "Train recruits' [stat_type] to [stat_value]"),
            ("{quests.objective.FeedRecruitsProgressTracker}", "[agent_type] meals at the dining tables"),
            ("{quests.objective.InteractWithFacilityProgressTracker}", "Use the [facility_type]"),
            ("{quests.objective.SendRecruitsToAnotherCenterProgressTracker}", "Send recruits to another base"),
            (
                "{quests.objective.ReceiveRecruitsFromAnotherCenterProgressTracker}",
                "Welcome recruits from another base"
            ),
            ("{quests.objective.AgentObserveProgressTracker.Recruit}", "Tap recruits to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Sergeant}", "Tap sergeants to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Engineer}", "Tap engineers to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Cook}", "Tap cooks to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Medic}", "Tap medics to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Mechanic}", "Tap mechanics to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Sentinel}", "Tap sentinels to watch them"),
            ("{quests.objective.AgentObserveProgressTracker.Enemy}", "Mark attackers as targets"),
            ("{quests.screen.header}", "Quests"),
            ("{quests.button.locate}", "Go"),
            ("{quests.button.reward}", "Claim"),
        ];
}
