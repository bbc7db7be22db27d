using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offers.Calendar;

/// <summary>The daily login calendar: one reward a day, in order, each waiting until the player takes it.</summary>
[TypeAlias(TypeAlias.CalendarController)]
public sealed class CalendarController : EntityController
{
    private CalendarSettings _settings = null!;
    private CalendarStatus _status = null!;
    private IDisposable? _indexSub;

    public override TypeAlias TypeAlias => TypeAlias.CalendarController;

    public ReadOnlyReactiveProperty<int> CurrentRewardIndex => _status.Index;
    public ReadOnlyReactiveProperty<bool> CanTakeCurrentReward => _status.CanTakeCurrentReward;
    public IReadOnlyList<BaseRewardSettings> Rewards => _settings.Rewards;

    /// <summary>Made afresh by each activation; none before the first.</summary>
    public ReactiveProperty<bool>? RewardsOver { get; private set; }

    public bool IsActive => _indexSub is not null;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<CalendarSettings>() ?? new CalendarSettings();
        _status = entity.GetOrAddComponent<CalendarStatus>();
    }

    public void Activate()
    {
        _indexSub?.Dispose();
        _indexSub = null;
        RewardsOver = new ReactiveProperty<bool>(_status.Index.Value >= Rewards.Count);
        if (RewardsOver.Value)
            return;
        _status.StartTimer();
        _indexSub = _status.Index.Subscribe(this, static (index, calendar) =>
        {
            if (index != calendar.Rewards.Count)
                return;
            calendar.RewardsOver!.Value = true;
            calendar._status.StopTimer();
        });
    }

    public void Deactivate()
    {
        _status.StopTimerWithoutDeleting();
        _indexSub?.Dispose();
        _indexSub = null;
    }

    /// <summary>
    /// Takes the current reward. The flag is cleared before the grant, whose autosave must not find it still to take.
    /// </summary>
    public bool TakeCurrentReward()
    {
        var index = _status.Index.Value;
        if (!_status.CanTakeCurrentReward.Value || index >= Rewards.Count)
            return false;
        _status.CanTakeCurrentReward.Value = false;
        Rewards[index].Activate();
        return true;
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }
}
