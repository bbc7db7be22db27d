/*
 * Two bindings work on the same four panels: ObserveRecruitStats sets the icons and keeps the
 * numbers current, and ObserveMaxRank recolours the panels when the rank changes. Both end at the
 * owner's purge, and a panel that is not set is skipped.
 */
using System.Globalization;
using Korvel.Agents.NewStats;
using Korvel.Agents.Stats;
using Korvel.Recruits.Ranks;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;
using AgentStat = Korvel.Agents.Stats.Stat;

namespace Korvel.Screens.Agents;

/// <summary>A recruit's four trainable stats, in the finished colours once he is at the top rank.</summary>
public sealed class RecruitStatsView
{
    public TextWithIconPanel? healthPanel;
    public TextWithIconPanel? powerPanel;
    public TextWithIconPanel? speedPanel;
    public TextWithIconPanel? perceptionPanel;
    public Color progressTextColor = Color.White;
    public Color completeTextColor = Color.White;

    public void ObserveRecruitStats(IReadOnlyAgentStats stats, UIElement owner)
    {
        Follow(healthPanel, AgentStat.MaxHp, stats.Health, owner);
        Follow(powerPanel, AgentStat.Power, stats.Power, owner);
        Follow(speedPanel, AgentStat.Speed, stats.Speed, owner);
        Follow(perceptionPanel, AgentStat.Perception, stats.Perception, owner);
    }

    /// <summary>
    /// The emitted rank number is ignored, because only the rank controller knows whether it is the
    /// top one. The tuple carries view and controller into the static lambda, which can capture
    /// nothing.
    /// </summary>
    public void ObserveMaxRank(RecruitRankController rank, UIElement owner) =>
        rank
            .CurrentRank.TakeUntil(owner.OnPurgeAsObservable())
            .Subscribe((View: this, Rank: rank), static (_, bound) => bound.View.ShowRankState(bound.Rank.IsMaxRank));

    private void ShowRankState(bool isMaxRank)
    {
        // Panel colour and text colour change together: index 1 with the complete colour at the
        // top rank, index 0 with the progress colour below it.
        var variant = isMaxRank ? 1 : 0;
        var color = isMaxRank ? completeTextColor : progressTextColor;
        foreach (var panel in (ReadOnlySpan<TextWithIconPanel?>)[healthPanel, powerPanel, speedPanel, perceptionPanel])
        {
            if (panel is null)
                continue;
            panel.SetupPanelColorByIndex(variant);
            panel.ChangeTextColor(color);
        }
    }

    private static void Follow(TextWithIconPanel? panel, AgentStat stat, IReadOnlyStat value, UIElement owner)
    {
        if (panel is null)
            return;
        // The icon is set once with an empty text; after that the subscription replaces only the
        // text.
        panel.SetupTextAndIcon("", UiHelper.StatIcon(stat), false);
        // Totals are rounded down, so 12.9 shows as 12 and a stat does not read higher than it is.
        value
            .TotalReactive.TakeUntil(owner.OnPurgeAsObservable())
            .Subscribe(panel, static (total, shown) =>
                shown.SetupOnlyText(((int)MathF.Floor(total)).ToString(CultureInfo.InvariantCulture), false)
            );
    }
}
