/*
 * Turns the base's in-game clock into a stream of decrease amounts, to which each active needs
 * controller subscribes. Activate schedules the ticks and needs a loaded base; Deactivate ends the
 * schedule.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Needs;

/// <summary>The base-wide clock that wears every recruit's needs down a few times an in-game hour.</summary>
[TypeAlias(TypeAlias.RecruitNeedsMechanic)]
public class RecruitNeedsMechanic : MainController, IActivatable
{
    private readonly Subject<float> _onNeedsTick = new();
    private RecruitNeedsMechanicSettings _settings = null!;
    private IDisposable? _clockSubscription;

    public override TypeAlias TypeAlias => TypeAlias.RecruitNeedsMechanic;

    public virtual bool IsActive { get; private set; }

    /// <summary>The decrease of one tick.</summary>
    public Observable<float> OnNeedsTick => _onNeedsTick;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<RecruitNeedsMechanicSettings>();
    }

    public virtual void Activate()
    {
        // A second schedule would double the ticks, and the first could no longer be disposed.
        if (IsActive)
            return;
        var clock = Game.CurrentCenter?.CenterTimeController
            ?? throw new InvalidOperationException("The needs clock runs only in a loaded base.");
        // The decrease is read at each tick, but the number of ticks only here, so a new number
        // needs a fresh activation.
        _clockSubscription = clock.ScheduleRepeatNumberOfTimesEveryHour(
            _ => _onNeedsTick.OnNext(_settings.decreasePerTick),
            _settings.numberOfTicksPerInGameHour,
            this
        );
        IsActive = true;
    }

    public virtual void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        // Only the clock is released; the subject stays open, so existing subscribers receive
        // ticks again after a later Activate.
        _clockSubscription?.Dispose();
        _clockSubscription = null;
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }
}
