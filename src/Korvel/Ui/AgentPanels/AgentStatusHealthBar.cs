/*
 * Follows an agent's health and fitness to fight, and shows or hides his health bar accordingly.
 * Enable stores both sources and subscribes to them; every signal leads to Refresh, which reads
 * the present values afresh instead of using the one delivered. Disable drops the subscriptions
 * and sources and releases the tab.
 */
using Korvel.Agents.NewStats;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;

namespace Korvel.Ui.AgentPanels;

/// <summary>Shows how hurt an agent is while he can still fight; a whole or knocked-out agent shows none.</summary>
public sealed class AgentStatusHealthBar : AgentStatusElement
{
    public ColoredStatePanel? coloredPanel;
    public StretchProgressBar? healthBar;

    private IReadOnlyStatWithCurrentValue? _healthStat;
    private ReadOnlyReactiveProperty<bool>? _ableToFight;
    private DisposableBag _disposable;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    public void Enable(IReadOnlyStatWithCurrentValue healthStat, ReadOnlyReactiveProperty<bool> ableToFight)
    {
        if (!isShow)
            return;
        // Clear ends the previous agent's subscriptions yet leaves the bag usable, as Dispose
        // would not.
        _disposable.Clear();
        _healthStat = healthStat;
        _ableToFight = ableToFight;
        healthStat.OnChanged.Subscribe(this, static (_, bar) => bar.Refresh()).AddTo(ref _disposable);
        healthStat.OnDeltaAddedToCurrent.Subscribe(this, static (_, bar) => bar.Refresh()).AddTo(ref _disposable);
        // A reactive property delivers its current value on subscribing, so this line also makes
        // the first Refresh; the fields must be set before it.
        ableToFight.Subscribe(this, static (_, bar) => bar.Refresh()).AddTo(ref _disposable);
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        _disposable.Clear();
        _healthStat = null;
        _ableToFight = null;
        DoRequireTabShow(false);
        SetActive(false);
    }

    private void Refresh()
    {
        if (_healthStat is not { } stat)
            return;
        var rate = stat.Rate;
        coloredPanel?.OnUpdate(rate);
        healthBar?.SetValue(rate);
        // A rate of 0.4 shows the bar only while he can fight; a rate of 1 hides it.
        var shown = rate < 1 && _ableToFight?.CurrentValue == true;
        DoRequireTabShow(shown);
        SetActive(shown);
    }
}
