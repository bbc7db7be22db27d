using Korvel.Agents.Indicators;
using Korvel.Combat.Attacks;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// The alarm over the base's people when a fight turns hot: shown for the authored while, and taken down at once
/// when the fight cools first, or when its bearer falls.
/// </summary>
public sealed class AlertIcon : AgentStatusElement
{
    private AgentAlertIndicatorSettings? _settings;
    private ReadOnlyReactiveProperty<bool>? _ableToFight;
    private IDisposable? _combatDis;
    private IDisposable? _ableDis;
    private IDisposable? _timerDis;

    /// <summary>Whether the fight's alarm still sounds for this bearer: the fight is hot and the while not over.</summary>
    private bool _alarmed;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    /// <param name="ableToFight">The bearer's own flag: a bearer who has fallen shows no alarm. Null follows none.</param>
    public void Enable(
        CombatController combatController,
        AgentAlertIndicatorSettings settings,
        ReadOnlyReactiveProperty<bool>? ableToFight = null
    )
    {
        if (!isShow)
            return;
        _settings = settings;
        EndSubscriptions();
        _ableToFight = ableToFight;
        _combatDis = combatController.IsCombatInActivePhase.Subscribe(this, static (active, icon) =>
            icon.OnCombatPhase(active)
        );
        _ableDis = ableToFight?.Skip(1).Subscribe(this, static (_, icon) => icon.Refresh());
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
        _alarmed = active;
        Refresh();
        if (active && _settings is { } settings)
            _timerDis = Observable
                .Timer(TimeSpan.FromSeconds(settings.indicationDuration))
                .Subscribe(this, static (_, icon) =>
                {
                    icon._alarmed = false;
                    icon.Refresh();
                });
    }

    private void Refresh() => SetActive(_alarmed && _ableToFight?.CurrentValue != false);

    private void EndSubscriptions()
    {
        _combatDis?.Dispose();
        _combatDis = null;
        _ableDis?.Dispose();
        _ableDis = null;
        _ableToFight = null;
        _timerDis?.Dispose();
        _timerDis = null;
        _alarmed = false;
    }
}
