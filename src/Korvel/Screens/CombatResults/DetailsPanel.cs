/*
 * Splits a combat report's casualties by agent type and sends the chosen tab's share to both the
 * list and the counters. OnShow stores the report and then follows the selected tab; each tab
 * value runs ShowTab, which filters afresh.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Casualties;
using Korvel.Core.Messaging;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.CombatResults;

/// <summary>The casualties on two tabs: the recruits' and the sergeants'.</summary>
public sealed class DetailsPanel : UIElement
{
    public const int RecruitsTab = 0;
    public const int SergeantsTab = 1;

    public required RadioButtonsGroup _radioButtonsGroup;
    public required CasualtiesListView _casualtiesListView;
    public required CasualtiesCountPanel _casualtiesCountPanel;

    private CombatCasualtiesReport? _casualtiesReport;
    private readonly List<CasualtyInfo> _filtered = [];

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Stored before the tab subscription, because ShowTab reads the report as soon as a tab
        // value arrives.
        _casualtiesReport = (CombatCasualtiesReport)obj!;
        _radioButtonsGroup.SetActiveButton(RecruitsTab);
        _radioButtonsGroup.SelectedTab.UntilPurge(this).Subscribe(this, static (tab, self) => self.ShowTab(tab));
    }

    private void ShowTab(int tabIndex)
    {
        var type = tabIndex switch
        {
            RecruitsTab => AgentType.Recruit,
            SergeantsTab => AgentType.Sergeant,
            _ => throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, null),
        };
        // One buffer serves both tabs and is overwritten on each change. Casualties of any other
        // agent type appear on neither tab, though SummaryPanel still counts them.
        _filtered.Clear();
        foreach (var casualty in _casualtiesReport!.Casualties)
        {
            if (casualty.AgentType == type)
                _filtered.Add(casualty);
        }
        _casualtiesListView.Show(_filtered);
        _casualtiesCountPanel.Show(_filtered);
    }
}
