/*
 * Loads a base per row of the theory and checks its quests against what that base really holds.
 * QuestObjectives.Problem returns null for a quest the base can fulfil, and otherwise the reason,
 * which goes into the failure message.
 */
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>The quest lines of the later bases and the outpost, checked against each base as the game loads it.</summary>
public sealed class BaseQuestsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(CenterType.Center0, "c0_watch_recruits")]
    [InlineData(CenterType.Center2, "c2_beat_first_attack")]
    [InlineData(CenterType.Center3, "c3_beat_first_attack")]
    public void A_base_s_quests_ask_only_for_what_it_has_and_the_first_is_open_when_it_loads(
        CenterType type,
        string first
    )
    {
        _player.WaitForBase(withStaff: false);
        App.GameCycleController.SwitchToCenter(type);
        // The switch is not finished when the call returns: the old base may still be current, so
        // nothing may be read before the type matches.
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{type} to load", 30);
        _player.WaitForBase(withStaff: false);
        var center = Game.CurrentCenter!;
        var quests = center.QuestsController!.Quests!;

        foreach (var quest in quests)
        {
            var problem = QuestObjectives.Problem(center, quest);
            Assert.True(problem is null, $"{quest.Name}: {problem}");
            // A bracket or brace left in the text means a placeholder was not filled in.
            Assert.DoesNotContain("[", quest.Description);
            Assert.DoesNotContain("{", quest.Description);
        }
        // Fails for two open quests as well as for none.
        Assert.Equal(first, Assert.Single(quests, quest => quest.State.CurrentValue == QuestState.InProgress).Name);
        var last = quests.Single(quest => quest.Name.EndsWith("_finish_all_missions", StringComparison.Ordinal));
        // The amount has to follow the map: adding a mission without raising it breaks this check.
        Assert.Equal(center.MissionMapController!.Missions.Count, (int)last.Objective.RequiredAmount);
    }
}
