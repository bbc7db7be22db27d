/*
 * Moves one recruit's state into another: the first is given a rank and stats, Record turns it
 * into a relocation record, and UnpackRelocationData loads that record into a freshly spawned
 * second recruit.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Messages;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Recruits.Relocation;

public sealed class RelocationTests : AgentWorld
{
    [Fact]
    public void A_relocated_recruit_arrives_with_its_rank_and_base_stats_and_no_false_rank_up()
    {
        var leaving = SpawnRecruit();
        leaving.UnpackOfflineChanges(0, 2, 50, 50, 50, 15, 1, 3, 25, 40, 110, 90);
        // What its weapon and armour give stays with the base it leaves.
        leaving.StatsController!.ReplaceStatModifier(Stat.Power, ModifierType.Term, 30, "weapon");
        leaving.StatsController!.ReplaceStatModifier(Stat.Armor, ModifierType.Term, 5, "armour");
        var record = RecruitRelocationController.Record(leaving);
        // The modifiers of 30 and 5 must not travel, so the record holds the bare 40 and 3.
        Assert.Equal((40f, 3f), (record.Power, record.Armor));
        // Listening starts after the first recruit got its rank, so the list can catch only
        // messages sent from here on.
        var rankUps = new List<RecruitRankedUpMessage>();
        using var sub = Game.MessageBroker!.Receive<RecruitRankedUpMessage>().Subscribe(rankUps.Add);

        var arriving = SpawnRecruit();
        arriving.UnpackRelocationData(record);

        Assert.Empty(rankUps);
        Assert.Equal(leaving.CurrentRank.Value, arriving.CurrentRank.Value);
        Assert.Equal(leaving.CalculateTrainableStatsSum(), arriving.CalculateTrainableStatsSum());
        Assert.Equal(arriving.GetStat(Stat.MaxHp), arriving.GetStat(Stat.CurrentHp));
    }
}
