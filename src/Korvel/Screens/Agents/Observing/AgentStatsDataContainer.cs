/*
 * Writes a person's stat values and bonuses into six optional outputs. UpdateStats reads
 * everything afresh and subscribes to nothing, so the caller must repeat it to keep the numbers
 * current.
 */
using Korvel.Agents.Model;
using Korvel.Agents.NewStats;
using Korvel.Agents.Stats;
using Stat = Korvel.Agents.Stats.Stat;

namespace Korvel.Screens.Agents;

/// <summary>The six stats of a watched person, each with its bonus.</summary>
public sealed class AgentStatsDataContainer
{
    public StatPanelWithBar? healthOutput;
    public StatPanelWithBuff? powerOutput;
    public StatPanelWithBuff? speedOutput;
    public StatPanelWithBuff? attentionOutput;
    public StatPanelWithBuff? armorOutput;
    public StatPanelWithBuff? workOutput;

    public void UpdateStats(BaseAgentController agent)
    {
        // Without stats the outputs keep what they last showed.
        if (agent.Stats is not { } stats)
            return;
        var maxHp = agent.GetStat(Stat.MaxHp);
        var current = agent.GetStat(Stat.CurrentHp);
        // The bar takes current health as a share of the maximum; a maximum of zero or less gives
        // 0 instead of a division by zero.
        healthOutput?.Show(Stat.MaxHp, maxHp, maxHp > 0 ? current / maxHp : 0, Bonus(stats.Health));
        powerOutput?.Show(Stat.Power, agent.GetStat(Stat.Power), Bonus(stats.Power));
        speedOutput?.Show(Stat.Speed, agent.GetStat(Stat.Speed), Bonus(stats.Speed));
        attentionOutput?.Show(Stat.Perception, agent.GetStat(Stat.Perception), Bonus(stats.Perception));
        armorOutput?.Show(Stat.Armor, agent.GetStat(Stat.Armor), Bonus(stats.Armor));
        workOutput?.Show(Stat.Work, agent.GetStat(Stat.Work), Bonus(stats.Work));
    }

    private static float Bonus(IReadOnlyStat stat) => stat.Value.Bonus;
}
