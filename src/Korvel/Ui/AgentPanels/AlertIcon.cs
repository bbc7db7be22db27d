using Korvel.Agents.Indicators;
using Korvel.Combat.Attacks;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// The alarm over the base's people when a fight turns hot: shown for the authored while, and taken down at once
/// when the fight cools first.
/// </summary>
public sealed class AlertIcon : AgentStatusElement
{
    private AgentAlertIndicatorSettings? _settings;
    private IDisposable? _combatDis;
    private IDisposable? _timerDis;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    public void Enable(CombatController combatController, AgentAlertIndicatorSettings settings)
    {
        if (!isShow)
            return;
        _settings = settings;
        EndSubscriptions();
        _combatDis = combatController.IsCombatInActivePhase.Subscribe(this, static (active, icon) =>
            icon.OnCombatPhase(active)
        );
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        EndSubscriptions();
        _settings = null;
        DoRequireTabShow(false);
        SetActive(false);
    }

    private void OnCombatPhase(bool active)
    {
        _timerDis?.Dispose();
        _timerDis = null;
        SetActive(active);
        if (active && _settings is { } settings)
            _timerDis = Observable
                .Timer(TimeSpan.FromSeconds(settings.indicationDuration))
                .Subscribe(this, static (_, icon) => icon.SetActive(false));
    }

    private void EndSubscriptions()
    {
        _combatDis?.Dispose();
        _combatDis = null;
        _timerDis?.Dispose();
        _timerDis = null;
    }
}
