/*
 * Checks the first base's quests twice over. The first test reads the authored settings alone and
 * treats them as a graph: one start, links to quests of the same chain, no cycle, and the expected
 * ends. The second asks the loaded base whether it holds what each objective names, which needs a
 * running game.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Quests;
using Korvel.Playtest.Driving;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>The first base's quest chain as authored, checked against the base that the game loads.</summary>
public sealed class Center1QuestChainTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static readonly Quest[] Chain = Center1Quests.Settings()._quests;

    /// <summary>
    /// Gives the quests that must come before this one. A recruit-at-home trigger wraps the same
    /// kind of condition in _after, so both are read alike. Other triggers, such as that of the
    /// start, give an empty list.
    /// </summary>
    private static Quest[] Prerequisites(Quest quest) =>
        quest.Trigger switch
        {
            AnotherQuestStateActivationCondition after => [.. after._questStateInfos.Select(info => info.Quest)],
            RecruitAtHomeActivationCondition home => [.. home._after._questStateInfos.Select(info => info.Quest)],
            _ => [],
        };

    [Fact]
    public void The_chain_has_one_start_and_every_quest_opens_after_paid_quests_of_the_same_base_without_a_cycle()
    {
        Assert.True(Chain.Length >= 40, $"{Chain.Length} quests");
        // Two quests with one id would make the distinct count smaller than the chain.
        Assert.Equal(Chain.Length, Chain.Select(q => q.Id).Distinct().Count());
        var start = Assert.Single(Chain, q => q.Trigger is ActiveFromStartCondition);
        Assert.True(((ActiveFromStartCondition)start.Trigger)._activeFromStart);
        Assert.Equal("c1_build_storeroom", start.Name);

        foreach (var quest in Chain.Where(q => q != start))
        {
            var after = quest.Trigger is RecruitAtHomeActivationCondition home
                ? home._after
                : Assert.IsType<AnotherQuestStateActivationCondition>(quest.Trigger);
            // An empty list would count as fulfilled in the waves below, and the quest would open
            // without any quest before it.
            Assert.NotEmpty(after._questStateInfos);
            Assert.All(after._questStateInfos, info => Assert.Contains(info.Quest, Chain));
            Assert.All(after._questStateInfos, info => Assert.Equal(QuestState.RewardTaken, info.RequiresState));
        }

        // Open quests one wave at a time, as paying them would: every quest must open, and a cycle never would.
        var opened = new HashSet<Quest> { start };
        // A quest joins the wave when all its prerequisites are open: first those that need the
        // start alone, then those that need these, and so on. ToList fixes the wave before opened
        // grows. Quests in a cycle wait for each other, so a pass finds nothing new, the loop
        // ends, and they are left over for the check below.
        while (
            Chain.Where(q => !opened.Contains(q) && Prerequisites(q).All(opened.Contains)).ToList()
                is { Count: > 0 } wave
        )
            opened.UnionWith(wave);
        Assert.Empty(Chain.Where(q => !opened.Contains(q)).Select(q => q.Name));

        // The rooms and quarters end in the last quest; the recruits' line and the defence end on their own.
        Assert.Equal(
            ["c1_mark_attackers", "c1_beat_three_attacks", "c1_rank_three", "c1_finish_all_missions"],
            Chain.Where(q => !Chain.Any(other => Prerequisites(other).Contains(q))).Select(q => q.Name)
        );
    }

    [Fact]
    public void Every_objective_names_a_room_facility_trade_stat_or_mission_count_the_first_base_has_and_reads_in_full()
    {
        _player.WaitForBase();
        var center = Game.CurrentCenter!;
        foreach (var quest in center.QuestsController!.Quests!)
        {
            var problem = QuestObjectives.Problem(center, quest);
            // The reason is part of the message, so a failure names the quest and what the base
            // lacks.
            Assert.True(problem is null, $"{quest.Name}: {problem}");
            var text = quest.Description;
            Assert.False(string.IsNullOrWhiteSpace(text), $"{quest.Name} has no objective text");
            Assert.DoesNotContain("[", text);
            Assert.DoesNotContain("{", text);
        }
        var last = center.QuestsController.Quests!.Single(q => q.Name == "c1_finish_all_missions");
        Assert.Equal(center.MissionMapController!.Missions.Count, (int)last.Objective.RequiredAmount);
    }
}
