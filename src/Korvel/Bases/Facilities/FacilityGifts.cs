using Korvel.Agents.Stats;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>What a recruit takes from a finished interaction: the tier's needs and stats, raised by the game's bonuses.</summary>
public static class FacilityGifts
{
    public static void Give(FacilityBehaviour facility, RecruitController recruit)
    {
        var given = Collect(facility);
        facility.ApplyBonusEffects(given, recruit);
        recruit.ApplyStatsChanges(given);
        Game.MessageBroker?.Publish(new RecruitInteractedWithFacilityMessage(recruit, facility));
    }

    /// <summary>The current tier's needs, then its agent stats, before any bonus.</summary>
    public static List<StatValue> Collect(FacilityBehaviour facility)
    {
        var tier = facility.CurrentTierInfo;
        var given = new List<StatValue>();
        var needs = new List<Agents.Needs.NeedInfo>();
        tier.Needs(needs);
        foreach (var need in needs)
            given.Add(new StatValue(need.stat, need.current));
        foreach (var stat in tier.AgentMeaningfulStatInfos())
            given.Add(new StatValue(stat.stat, stat.current));
        return given;
    }
}
