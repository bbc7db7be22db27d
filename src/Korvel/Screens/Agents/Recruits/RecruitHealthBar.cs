/*
 * Draws the health once when observing begins and again at each change of current health, until
 * the owner is purged. The change itself is ignored, since UpdateView reads current and total
 * afresh.
 */
using Korvel.Agents.Stats;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A recruit's current health as a share of his full health.</summary>
public sealed class RecruitHealthBar
{
    public ColoredStatePanel? coloredPanel;
    public StretchProgressBar? healthBar;

    private IReadOnlyAgentStats? _stats;

    public void ObserveHealth(IReadOnlyAgentStats stats, UIElement owner)
    {
        _stats = stats;
        stats
            .Health.OnDeltaAddedToCurrent.TakeUntil(owner.OnPurgeAsObservable())
            .Subscribe(this, static (_, bar) => bar.UpdateView());
        UpdateView();
    }

    private void UpdateView()
    {
        if (_stats is null)
            return;
        var health = _stats.Health;
        var total = health.Value.Total;
        // A total of zero or less gives an empty bar instead of a division by zero; 30 of 120
        // gives 0.25.
        var fraction = total > 0 ? health.Current / total : 0;
        coloredPanel?.OnUpdate(fraction);
        healthBar?.SetValue(fraction);
    }
}
