/*
 * Counts a list's casualties in one pass and writes two totals, the knocked out being added to the
 * injured: one killed, one injured and two knocked out give 1 and 3.
 */
using System.Globalization;
using Korvel.Combat.Casualties;

namespace Korvel.Screens.CombatResults;

/// <summary>How many of one tab's casualties were killed and how many hurt.</summary>
public sealed class CasualtiesCountPanel
{
    public required Label _killedAmountText;
    public required Label _injuredAmountText;

    public void Show(IReadOnlyList<CasualtyInfo> entries)
    {
        var killed = 0;
        var injured = 0;
        foreach (var entry in entries)
        {
            if (entry.CasualtyType == CasualtyType.Killed)
                killed++;
            else if (entry.CasualtyType is CasualtyType.Injured or CasualtyType.KnockedOut)
                injured++;
        }
        _killedAmountText.Text = killed.ToString(CultureInfo.InvariantCulture);
        _injuredAmountText.Text = injured.ToString(CultureInfo.InvariantCulture);
    }
}
