/*
 * Compares the target of a quest's tracker with what the loaded base offers, and answers with a
 * short reason or with null when nothing stands in the way. Problem gathers rooms, facilities,
 * guilds, missions and training stations from the base, then picks one test by the tracker's type.
 * It judges what can be reached at all, not the progress made so far, and changes nothing itself.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;

namespace Korvel.Playthroughs.Quests;

/// <summary>Whether a quest's objective can be met in the loaded base: the room, facility, trade, rank or count it names.</summary>
internal static class QuestObjectives
{
    /// <summary>Why the base cannot meet the objective; none when it can.</summary>
    public static string? Problem(CenterController center, Quest quest)
    {
        // Children are included, so a room nested inside another one counts as present too. The
        // lists are built once because several cases below read them.
        var modules = center.InnerModules(includeChildren: true).ToList();
        // Facilities are later counted by MaxTier, not by their current tier: a quest for three
        // beds of tier 2 passes when three beds can reach tier 2, even if none is built yet.
        var facilities = modules.OfType<FacilitiesModuleController>().SelectMany(m => m.Facilities).ToList();
        var guilds = center.StaffController.AllGuilds().ToList();
        var map = center.MissionMapController!;
        // For each station the current and the next tier are searched, so a stat that only a later
        // tier would raise is reported as a problem.
        var stations = modules.OfType<ITrainingModule>().SelectMany(m => m.TrainingFacilities).ToList();
        // A tracker type without a case of its own ends in the last arm and gives null, so null
        // means that no obstacle was looked for or none was found. A new tracker with a limit
        // needs its own arm to be checked.
        return quest.Objective switch
        {
            BuildModuleProgressTracker room => modules.Any(m => m.Entity.BlueprintId == room._moduleConfigID)
                ? null
                : "no such room",
            BuildFacilitiesProgressTracker set => facilities.Count(f =>
                f.FacilityType == set._facilityType && f.MaxTier >= set._requiredTier
            ) >= set._amount
                ? null
                : "not that many such facilities with that tier",
            InteractWithFacilityProgressTracker use => facilities.Any(f => f.FacilityType == use._facilityType)
                ? null
                : "no such facility",
            HireStaffProgressTracker hire => guilds.FirstOrDefault(g => g.AgentType == hire._requiredType) is { } guild
            && guild.StaffInfo.Capaciy >= hire._amount
            && hire.AgentTypeIsValid
                ? null
                : "no such trade to hire, or not that many",
            RecruitsRankProgressTracker rank => rank._requiredRank <= center.RankSettings.maxRankForCenter
                ? null
                : "above the base's top rank",
            RecruitsStatsProgressTracker stat => stations.Any(f =>
                ((FacilityTier[])[f.CurrentTierInfo, f.NextTierInfo]).Any(tier =>
                    tier.AgentMeaningfulStatInfos().Any(s => s.stat == stat._stat)
                )
            )
                ? null
                : "no drill raises that stat",
            FinishMissionsProgressTracker missions => missions._amount <= map.Missions.Count
                ? null
                : "more missions than the map has",
            TransportsSendToMissionTracker sends => sends._amount <= map.Missions.Count
                ? null
                : "more trips than the map has missions",
            AgentObserveProgressTracker watch => watch.agentType is AgentType.Recruit or AgentType.Enemy
                ? null
                : "nobody of that kind to watch",
            _ => null,
        };
    }
}
