using Korvel.Recruits.Engineers;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// Outside fights a free engineer heals a standing tower a little at a time while he works at it; a fight sends him
/// away, and the heal looks for a new one once it is over.
/// </summary>
public sealed class DefenseTowerAutoHealth : IDisposable, IRepair
{
    private readonly DefenseTowerStatus _status;
    private readonly DefenseTowerSettings _settings;
    private readonly DefenseTowerController _module;
    private readonly IDisposable _aliveSubscription;
    private IDisposable? _frameSubscription;
    private EngineerController? _engineer;
    private float _timer;

    public DefenseTowerAutoHealth(
        DefenseTowerStatus status,
        DefenseTowerSettings settings,
        DefenseTowerController module,
        ReadOnlyReactiveProperty<bool> isAlive
    )
    {
        (_status, _settings, _module) = (status, settings, module);
        _aliveSubscription = isAlive.Subscribe(this, static (alive, heal) => heal.OnAliveChanged(alive));
    }

    public EngineerController? Engineer => _engineer;

    private void OnAliveChanged(bool alive)
    {
        _timer = 0;
        _frameSubscription?.Dispose();
        _frameSubscription = null;
        RemoveRepair();
        if (alive)
            _frameSubscription = FrameStreams
                .EveryUpdate()
                .Subscribe(this, static (_, heal) => heal.Step(Time.DeltaTime));
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true)
        {
            RemoveRepair();
            return;
        }
        if (_status.towerHealth.Value >= _status.maxTowerHealth)
        {
            RemoveRepair();
            return;
        }
        // A fired engineer, or one whose repair task ended without us, is forgotten: there is nothing to cancel.
        if (_engineer is { } gone && (gone.DisabledAndStagedForDestroy || gone.RepairingModule != this))
            _engineer = null;
        if (_engineer is null)
        {
            LookForEngineer();
            return;
        }
        if (!_engineer.IsRepairing.CurrentValue)
            return;
        if (_timer >= _settings.AutoHealthInterval)
        {
            _status.AddHealth(_settings.AutoHealthPerInterval);
            _timer = 0;
        }
        else
            _timer += deltaTime;
    }

    private void LookForEngineer()
    {
        if (Game.CurrentCenter?.StaffController?.EngineersGuild is not { } guild)
            return;
        var free = guild.FreeEngineers;
        for (var i = 0; i < free.Count; i++)
        {
            var engineer = free[i];
            if (engineer.TryRepairModule(_module, this))
            {
                _engineer = engineer;
                return;
            }
        }
    }

    public void RemoveRepair()
    {
        _timer = 0;
        if (_engineer is not { } engineer)
            return;
        _engineer = null;
        if (engineer.RepairingModule == this)
            engineer.Brain?.CurrentTask?.Cancel();
    }

    public void Dispose()
    {
        _timer = 0;
        _aliveSubscription.Dispose();
        _frameSubscription?.Dispose();
        _frameSubscription = null;
    }
}
