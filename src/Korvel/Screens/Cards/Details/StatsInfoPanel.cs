/*
 * Writes a character's stats into a fixed set of panels held in fields, with no lines created at
 * run time. OnShow pairs each panel with its Stat and its value and passes them through Line;
 * OnHide only deactivates the object, so the same panels serve the next show.
 */
using Korvel.Agents.Stats;
using Korvel.Economy.Cards;
using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>A card member's stats, one line each.</summary>
public sealed class StatsInfoPanel : UIElement<CharacterStats>
{
    public StatPanel? _healthPanel;
    public StatPanel? _armorPanel;
    public StatPanel? _perceptionPanel;
    public StatPanel? _powerPanel;
    public StatPanel? _speedPanel;
    public StatPanel? _workPanel;
    public StatPanel? _rangePanel;
    public StatPanel? _attackTimePanel;
    public StatPanel? _areaPanel;

    protected override void OnShow(CharacterStats stats)
    {
        SceneObject.SetActive(true);
        Line(_healthPanel, Stat.MaxHp, stats.Health);
        Line(_armorPanel, Stat.Armor, stats.Armor);
        Line(_perceptionPanel, Stat.Perception, stats.Perception);
        Line(_powerPanel, Stat.Power, stats.Power);
        Line(_speedPanel, Stat.Speed, stats.Speed);
        Line(_workPanel, Stat.Work, stats.Work);
        Line(_rangePanel, Stat.Range, stats.Range);
        Line(_attackTimePanel, Stat.AttackTime, stats.AttackTime);
        Line(_areaPanel, Stat.Area, stats.Area);
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A panel left unassigned is skipped, so a layout can omit a stat. Each line passes
    /// NotModified, as the stats come with no other value to compare against.
    /// </summary>
    private static void Line(StatPanel? panel, Stat stat, float value) =>
        panel?.Show(stat, value, StatFormatType.None, ModifiedStatus.NotModified);
}
