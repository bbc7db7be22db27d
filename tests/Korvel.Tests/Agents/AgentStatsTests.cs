/*
 * Checks how an agent's stats start, change, carry modifiers, announce themselves and survive a
 * save. Most tests spawn a staff agent in the world of the base class, change it through the agent
 * or its stats editor and read the result back. The save tests pass the entity through SavedCopy,
 * which carries over the stats component in binary form, and spawn a second agent from the copy.
 * The training caps are tested on a stats controller built by hand, without a spawned agent.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Skins;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Tests.Core.Serialization;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Agents;

public class AgentStatsTests : AgentWorld
{
    [Fact]
    public void A_new_agent_starts_from_its_settings_at_full_health_and_without_a_saved_current_health()
    {
        // The numbers come from the staff blueprint: health 100, speed 20, and work drawn at
        // random between 5 and 10, which is why work is checked as a range.
        var agent = Spawn();

        Assert.Equal(100, agent.GetStat(Stat.MaxHp));
        Assert.Equal(100, agent.GetStat(Stat.CurrentHp));
        Assert.Equal(20, agent.GetStat(Stat.Speed));
        Assert.InRange(agent.GetStat(Stat.Work), 5, 10);
        var status = agent.Entity.GetInstanceComponent<AgentStatsStatus>()!;
        Assert.Equal(100, status.GetHealth());
        // At full health no current health is stored, although the blueprint has it saved. Armor
        // has no stored value because the saving settings leave it out.
        Assert.Null(status.GetCurrentHealth());
        Assert.Null(status.GetArmor());
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.GetStat(Stat.Food));
    }

    [Fact]
    public void The_click_target_follows_each_new_look_of_the_agent()
    {
        var agent = Spawn();
        var skinnable = agent.KorvelSkinnable!;
        var dispatcher = agent.SceneObject!.GetInChildren<ClickWithinThresholdDispatcher>()!.Transform;
        Assert.Same(skinnable.SkinView.CurrentValue!.RigRoot, dispatcher.Parent);

        // The new look brings its own rig, so the click target has to move from the old rig root
        // to the new one and still sit at the agent's position.
        skinnable.SetSkin((int)KorvelSkinType.Shower, null);
        var towel = skinnable.SkinView.CurrentValue!;
        Assert.Equal("Towel", towel.SceneObject.Name);
        Assert.Same(towel.RigRoot, dispatcher.Parent);
        Assert.Equal(agent.SceneTransform!.Position, dispatcher.Position);
    }

    [Fact]
    public void Saved_stats_come_back_after_a_save_and_the_unsaved_ones_start_afresh()
    {
        var agent = Spawn();
        // Speed becomes 20 + 5 = 25 and is saved. Armor becomes 2 + 3 = 5 but is not saved, so the
        // restored agent is back at 2. Current health is 100 - 40 = 60.
        agent.ApplyStatsChanges([new StatValue(Stat.Speed, 5), new StatValue(Stat.Armor, 3)]);
        agent.StatsEditor!.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -40);
        var work = agent.GetStat(Stat.Work);

        var restored = Spawn(SavedCopy(agent.Entity));

        Assert.Equal(25, restored.GetStat(Stat.Speed));
        Assert.Equal(60, restored.GetStat(Stat.CurrentHp));
        // Work is drawn as a float but comes back as its whole part, hence the cast: a draw of 7.6
        // is expected as 7.
        Assert.Equal((int)work, restored.GetStat(Stat.Work));
        Assert.Equal(2, restored.GetStat(Stat.Armor));
    }

    [Fact]
    public void A_healed_agent_that_gains_health_comes_back_from_a_save_with_the_health_it_had()
    {
        var agent = Spawn();
        // Health goes to 70 and back to 100, and then the raised maximum lifts both values to 120.
        // If a current health of 100 stayed behind in the save, the restored agent would show 100
        // of 120.
        agent.StatsEditor!.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -30);
        agent.StatsEditor.AddDeltaToCurrentValue(StatWithCurrentValue.Health, 30);
        agent.ApplyStatsChanges([new StatValue(Stat.MaxHp, 20)]);
        Assert.Equal(120, agent.GetStat(Stat.CurrentHp));

        var restored = Spawn(SavedCopy(agent.Entity));

        Assert.Equal(120, restored.GetStat(Stat.MaxHp));
        Assert.Equal(120, restored.GetStat(Stat.CurrentHp));
    }

    [Fact]
    public void Applied_changes_are_announced_together_even_when_there_are_none()
    {
        var agent = Spawn();
        var heard = new List<StatsChangedMessage>();
        Game.MessageBroker!.Receive<StatsChangedMessage>().Subscribe(heard.Add);

        // Each call sends one message with the old and new value of every change in it: speed 20
        // to 24, current health 100 to 90. The empty call sends one too, with an empty list.
        agent.ApplyStatsChanges([new StatValue(Stat.Speed, 4), new StatValue(Stat.CurrentHp, -10)]);
        agent.ApplyStatsChanges([]);

        Assert.Equal(2, heard.Count);
        Assert.Same(agent, heard[0].Agent);
        Assert.Equal(
            [new AIStatChange(Stat.Speed, 20, 24), new AIStatChange(Stat.CurrentHp, 100, 90)],
            heard[0].Changes
        );
        Assert.Empty(heard[1].Changes);
    }

    [Fact]
    public void Modifiers_come_and_go_under_their_ids_and_set_values_keep_the_bonuses()
    {
        var agent = Spawn();
        var editor = agent.StatsEditor!;
        editor.ReplaceStatModifier(Stat.Speed, ModifierType.Term, 6, "Card Bonus");
        // The value 9 is no modifier type the stats act on, so this has no effect: speed is 20 + 6
        // = 26 and the 100 does not show.
        editor.ReplaceStatModifier(Stat.Speed, (ModifierType)9, 100, "odd");
        Assert.Equal(26, agent.GetStat(Stat.Speed));

        // The speed given is the total wanted. The card bonus of 6 stays in force, so the base is
        // set to 30 - 6 = 24.
        agent.SetStatValues(perception: 4, attackTime: 1, armor: 3, speed: 30, power: 8, maxHP: 150, currentHP: 70);
        Assert.Equal(30, agent.GetStat(Stat.Speed));
        Assert.Equal(24, agent.Stats!.Speed.Value.Base);
        Assert.Equal(150, agent.GetStat(Stat.MaxHp));
        Assert.Equal(70, agent.GetStat(Stat.CurrentHp));

        // The delta is counted down from the maximum, not added to the current value: 150 - 50 =
        // 100, where adding to 70 would give 120.
        agent.SetCurretHPDelta(50);
        Assert.Equal(100, agent.GetStat(Stat.CurrentHp));

        // The id is gone after the first removal, so the second returns false and changes nothing.
        // Speed falls back to its base of 24.
        Assert.True(editor.RemoveStatModifier(Stat.Speed, "Card Bonus"));
        Assert.False(editor.RemoveStatModifier(Stat.Speed, "Card Bonus"));
        Assert.Equal(24, agent.GetStat(Stat.Speed));
        Assert.Throws<ArgumentOutOfRangeException>(() => editor.RemoveStatModifier(Stat.CurrentHp, "x"));
    }

    [Fact]
    public void A_recruits_trained_part_is_capped_by_its_saved_rank_and_shows_more_once_the_rank_rises()
    {
        // The cap provider keeps this object, so a later change of its rank counts from the next
        // permanent change on. The caps are indexed by rank: 50 for rank 0, 80 for rank 1.
        var rank = new RecruitStatus { rank = 0 };
        var caps = new RecruitStatsCapsPerRanks { speed = new CapsPerRanks { caps = [50, 80] } };
        var stats = new AgentStatsController(
            new(),
            Settings(),
            new AgentStatsStatus(),
            new AgentStatsSavingSettings(),
            new RecruitStatsClampProvider(rank, caps)
        );
        stats.InitStatsFromSettings();
        stats.ReplaceStatModifier(Stat.Speed, ModifierType.Term, 5, "bonus");

        // Adding 70 goes past the cap of 50, so the base stops there. The bonus of 5 lies outside
        // the cap and makes the total 55.
        stats.AddPermanentChange(Stat.Speed, 70);
        Assert.Equal(50, stats.Speed.Value.Base);
        Assert.Equal(55, stats.Speed.Value.Total);

        // Half a point lifts the base from 50 to 80, which shows that the training above the old
        // cap was kept and had merely been hidden.
        rank.rank = 1;
        stats.AddPermanentChange(Stat.Speed, 0.5f);
        Assert.Equal(80, stats.Speed.Value.Base);

        // Rank 5 is past the end of the table: the last cap, 80, stays in use and a message is
        // logged. A negative rank throws, and a stat without caps is unlimited.
        rank.rank = 5;
        stats.AddPermanentChange(Stat.Speed, 0.5f);
        Assert.Equal(80, stats.Speed.Value.Base);
        Assert.Contains(Logged, entry => entry.Message.Contains("Нет капа прокачки стата для ранга 5"));
        Assert.Throws<ArgumentOutOfRangeException>(() => caps.speed.GetCap(-1));
        Assert.Equal(float.PositiveInfinity, caps.work.GetCap(3));
    }

    /// <summary>
    /// The event base takes index 3, which puts Center3 at 4 and not at 3.
    /// </summary>
    [Theory]
    [InlineData(CenterType.Center0, 0)]
    [InlineData(CenterType.Center2, 2)]
    [InlineData(CenterType.ZombieEvent, 3)]
    [InlineData(CenterType.Center3, 4)]
    public void Each_base_takes_its_own_stat_configuration(CenterType center, int index) =>
        Assert.Equal(index, BaseAgentController.CenterIndex(center));

    [Fact]
    public void An_unknown_base_has_no_stat_configuration() =>
        Assert.Throws<NotImplementedException>(() => BaseAgentController.CenterIndex(CenterType.None));

    [Fact]
    public void The_saved_stats_keep_their_entries_through_the_binary_form()
    {
        // A negative health must keep its sign, and a stat that was not set must come back as null
        // and not as zero.
        var status = new AgentStatsStatus();
        status.SetSpeed(12);
        status.SetCurrentHealth(-3);
        var copy = RoundTrip(status);
        Assert.Equal(12, copy.GetSpeed());
        Assert.Equal(-3, copy.GetCurrentHealth());
        Assert.Null(copy.GetPower());
    }

    private static AgentStatsSettings Settings()
    {
        var settings = new AgentStatsSettings { configsForCenters = [new AgentStatsConfig()] };
        settings.Initialize(0, AgentType.Recruit);
        return settings;
    }

    /// <summary>What a load gives back: the entity's saved components, written and read again.</summary>
    private static Entity SavedCopy(Entity entity)
    {
        var copy = new Entity();
        // Components outside this list do not reach the copy. The cast below fits the stats status
        // alone, so another alias needs its own type there.
        foreach (var alias in new[] { Korvel.Core.Types.TypeAlias.AgentStatsStatus })
        {
            var saved = RoundTrip((AgentStatsStatus)entity.GetInstanceComponent(alias)!);
            copy.AddInstanceComponent(alias, saved);
        }
        // The hash ties the copy to the blueprint its settings come from, and the cleared flag
        // marks it as an entity initialized before, so that the spawn takes up the saved values.
        copy.GetOrAddBlueprintComponent().blueprintHash = entity.BlueprintId;
        copy.GetOrAddInitializedComponent().firstTimeInitialization = false;
        Center0.AddEntity(copy);
        return copy;
    }

    private static T RoundTrip<T>(T component)
        where T : IBinarySerializable, new() => Bytes.SavedCopy(component, version: 1100);
}
