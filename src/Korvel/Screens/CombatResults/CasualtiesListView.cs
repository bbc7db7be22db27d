/*
 * Shows casualties as a pool of rows cloned from a template. Each Show sorts a copy of the
 * entries, grows or shrinks the pool to match, then refills all rows by position.
 */
using Korvel.Combat.Casualties;

namespace Korvel.Screens.CombatResults;

/// <summary>One row per casualty, the dead first; rows are kept between showings and only added or removed.</summary>
public sealed class CasualtiesListView
{
    public required AgentAfterCombatStatusPanel _template;
    public required RectTransform _panelsParent;

    /// <summary>Says so when nobody of the tab fell, rather than leaving the list bare.</summary>
    public SceneObject? _nobodyNotice;

    private readonly List<AgentAfterCombatStatusPanel> _panelInstances = [];
    private readonly List<CasualtyInfo> _casualtyInfosToDisplay = [];
    private IReadOnlyList<CasualtyInfo> _casualtyInfos = [];

    public IReadOnlyList<AgentAfterCombatStatusPanel> Rows => _panelInstances;

    public void Show(IReadOnlyList<CasualtyInfo> entries)
    {
        _casualtyInfos = entries;
        _casualtyInfosToDisplay.Clear();
        // Sort reorders in place, so it works on a copy and leaves the caller's list in its own
        // order.
        _casualtyInfosToDisplay.AddRange(_casualtyInfos);
        _casualtyInfosToDisplay.Sort(DeadOverInjuredThenAlphabeticallySortComparer.Instance);
        while (_panelInstances.Count < _casualtyInfosToDisplay.Count)
        {
            var row = Cloner.Instantiate(_template, _panelsParent.Transform);
            row.SceneObject.SetActive(true);
            _panelInstances.Add(row);
        }
        // Surplus rows go from the end, which keeps the remaining indices valid: with 5 rows and 3
        // casualties, rows 4 and 3 are destroyed.
        for (var i = _panelInstances.Count - 1; i >= _casualtyInfosToDisplay.Count; i--)
        {
            _panelInstances[i].SceneObject.Destroy();
            _panelInstances.RemoveAt(i);
        }
        _nobodyNotice?.SetActive(_casualtyInfosToDisplay.Count == 0);
        // Counted from zero, so the top row is Even.
        for (var i = 0; i < _casualtyInfosToDisplay.Count; i++)
            _panelInstances[i].Show(_casualtyInfosToDisplay[i], i % 2 == 0 ? Parity.Even : Parity.Odd);
    }
}
