/*
 * Writes the enemies killed as the report gives them, and counts the defenders' losses itself in
 * one pass over the casualties, with no filter by agent type. The knocked out count as wounded:
 * two killed, one injured and one knocked out give 2 lost and 2 wounded.
 */
using System.Globalization;
using Korvel.Combat.Casualties;
using Korvel.Ui.Screens;

namespace Korvel.Screens.CombatResults;

/// <summary>The fight in three numbers; every defender counts here, whatever his trade.</summary>
public sealed class SummaryPanel : UIElement
{
    public required Label _enemiesKilled;
    public required Label _alliesWounded;
    public required Label _alliesLost;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var report = (CombatCasualtiesReport)obj!;
        var wounded = 0;
        var lost = 0;
        foreach (var casualty in report.Casualties)
        {
            if (casualty.CasualtyType == CasualtyType.Killed)
                lost++;
            else if (casualty.CasualtyType is CasualtyType.Injured or CasualtyType.KnockedOut)
                wounded++;
        }
        _enemiesKilled.Text = report.EnemiesKilled.ToString(CultureInfo.InvariantCulture);
        _alliesWounded.Text = wounded.ToString(CultureInfo.InvariantCulture);
        _alliesLost.Text = lost.ToString(CultureInfo.InvariantCulture);
    }
}
