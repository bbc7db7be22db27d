/*
 * Takes one vehicle through the round Empty, AwayInMission, Returning, Repairing and back to
 * Empty. Initialize binds it to the hangar's status, and sending recruits off starts the trip. A
 * single timer serves trip and repair in turn; its finish time is written to the hangar's status,
 * from which ResolveStatus works out the phase again by the clock. Returning has no timer and ends
 * when the vehicle's clip reports that it is back. Status changes go through SetStatus, which
 * keeps the ban on upgrades in step.
 */
using Korvel.Agents.Navigation;
using Korvel.Agents.Skins;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>
/// A vehicle of the hangar. Passengers take their seats, it drives off, a trip timer runs, it drives back and stays
/// in repair for a while before it can leave again. Its round is kept in the hangar's status, so a trip or a repair
/// goes on while the game is closed; the vehicle's clips tell it when it is out of sight and when it is back.
/// </summary>
public sealed class TransportFacility : FacilityBehaviour
{
    public const int MaxPossibleNumberOfSeats = 6;

    private readonly ReactiveProperty<bool> _isUpgradeForbidden = new(false);
    private TransportTierBehaviour? _currentTierBehaviour;
    private HangarStatus? _hangarStatus;
    private IDisposable? _animationCallbackSub;
    /// <summary>
    /// Set once the clip reports the vehicle out of sight; SpeedUp reads it to tell whether the
    /// passengers still have to be sent off.
    /// </summary>
    private bool _transportFinishedMissionAnimation;
    private List<RecruitController> _recruitsInTransport = [];
    private int _transportIndex = -1;
    private IDisposable? _repairScaleSub;

    public SceneTransform? _transportRoot;
    public int _goToMissionAnimation;
    public int _returnFromMissionAnimation;
    public string _carIsBackContext = "car_is_back";
    public string _carIsAwayContext = "car_is_away";
    public bool _parkingOutdoors;

    /// <summary>Raised once the vehicle part of the shown tier is found.</summary>
    public event Action? OnDataUpdated;

    /// <summary>Raised when the vehicle drives off.</summary>
    public event Action? OnTransportLeaving;

    public ReactiveProperty<bool> OnInitialized { get; } = new(false);

    /// <summary>This transport's entry of the hangar's status; a placeholder until the hangar binds it.</summary>
    public ReactiveProperty<TransportStatus> TransportStatus { get; private set; } = new(Modules.TransportStatus.None);

    public ManagedTimer? Timer { get; private set; }

    public IReadOnlyList<RecruitController> RecruitsInTransport => _recruitsInTransport;

    public TransportTierBehaviour? CurrentTierBehaviour => _currentTierBehaviour;

    public override ReadOnlyReactiveProperty<bool> IsUpgradeForbidden => _isUpgradeForbidden;

    public override SceneTransform TiersRoot => _transportRoot ?? Transform;

    public int NumberOfSeats => GetSeatsNumber();

    private HangarController Hangar => (HangarController)Module!;

    /// <summary>
    /// Eight seat points still give 6 seats; with no vehicle found yet the answer is 0.
    /// </summary>
    public int GetSeatsNumber() => Math.Min(_currentTierBehaviour?.seatWarpPoints.Count ?? 0, MaxPossibleNumberOfSeats);

    public TransportPanelData GetTransportPanelData() => new() { MaxRecruitsCount = GetSeatsNumber() };

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        _repairScaleSub?.Dispose();
        // If the current scale arrives at once during the first set-up, the status is still None
        // and OnRepairScaleChanged ignores it.
        _repairScaleSub = ((HangarController)module).RepairScale.Subscribe(this, static (scale, transport) =>
            transport.OnRepairScaleChanged(scale)
        );
    }

    /// <summary>Binds the transport to its entry of the hangar's status and picks up the round where it stood.</summary>
    public void Initialize(int transportIndex, HangarStatus hangarStatus)
    {
        _transportIndex = transportIndex;
        _hangarStatus = hangarStatus;
        // This is the hangar's own entry, so each later SetStatus changes the hangar's status
        // directly.
        TransportStatus = hangarStatus.transportsStatus![transportIndex];
        // The status is settled before the model is handled, because OnPostLoadedTier decides by
        // it whether the vehicle is shown as away.
        ResolveStatus();
        OnPostLoadedTier();
        OnInitialized.Value = true;
    }

    /// <summary>
    /// The list is copied because PassengersLeave empties the one kept here.
    /// </summary>
    public void SendToMission(IReadOnlyList<RecruitController> recruits) => Send([.. recruits], GetMissionDuration());

    /// <summary>
    /// Takes over the given list: PassengersLeave empties it once the vehicle is out of sight.
    /// </summary>
    public void SendToCenter(List<RecruitController> recruits, CenterType destination) =>
        Send(
            recruits,
            (
                Game.GameInstanceController?.RecruitRelocationController
                ?? throw new InvalidOperationException("No game is running to relocate recruits in.")
            ).GetTravelTimeToCenter(destination)
        );

    /// <summary>
    /// An effect total of 25 turns a tier time of 400 into 300; without a total the time stays as
    /// it is.
    /// </summary>
    public float GetMissionDuration() =>
        CurrentTierInfo.time * (1 - (EffectTotal<MissionDurationReductionPercents>() ?? 0) / 100);

    /// <summary>
    /// This is the amount of work at scale 1. The hangar's repair scale is applied by the timer, so
    /// 600 of work at scale 2 takes 300 seconds.
    /// </summary>
    public float GetRepairDuration() =>
        CurrentTierInfo.repairTime * (1 - (EffectTotal<TransportRepairDurationReductionPercent>() ?? 0) / 100);

    public bool CanBeSpeedUp() =>
        TransportStatus.Value is Modules.TransportStatus.Repairing or Modules.TransportStatus.AwayInMission;

    /// <summary>The gold to end the present phase now: the minutes of work left at its price, never under 1.</summary>
    public int CalculateSpeedUpCost()
    {
        var perMinute = TransportStatus.Value switch
        {
            Modules.TransportStatus.Repairing => Hangar.TransportSettings.RepairSpeedUpPerMinuteCost,
            Modules.TransportStatus.AwayInMission => Hangar.TransportSettings.MissionSpeedUpPerMinuteCost,
            _ => 0,
        };
        var minutes = Timer?.MinutesLeftWithoutScale() ?? 0;
        // The cast drops the fraction, so 7.5 costs 7, while 0.6 becomes 0 and is raised to 1.
        // Phases without a price also come out at 1.
        return Math.Max(1, (int)(minutes * perMinute));
    }

    public void SpeedUp()
    {
        switch (TransportStatus.Value)
        {
            case Modules.TransportStatus.Repairing:
                // Left running, the old timer would later call OnRepairCompleted and mark the
                // vehicle Empty, even if it had set off again by then.
                CancelTimer();
                SetStatus(Modules.TransportStatus.Empty);
                break;
            case Modules.TransportStatus.AwayInMission:
                CancelTimer();
                // The return clip is about to replace the departing one, whose callback would have
                // sent the passengers off, so it is done here.
                if (!_transportFinishedMissionAnimation)
                    PassengersLeave();
                FinishTrip();
                break;
        }
    }

    protected override void OnPostLoadedTier()
    {
        // The old subscription belongs to the previous model's receiver and must not outlive the
        // change of tier.
        _animationCallbackSub?.Dispose();
        _animationCallbackSub = null;
        _currentTierBehaviour = null;
        var vehicle = CurrentLoadedSceneObject?.GetInChildren<TransportTierBehaviour>();
        // A tier can load before the hangar has bound the transport; Initialize calls this method
        // again once the status is there.
        if (vehicle is null || _hangarStatus is null)
            return;
        _currentTierBehaviour = vehicle;
        // ResolveStatus leaves an unbuilt transport at None, so one built later becomes Empty
        // here, when its model appears.
        if (TransportStatus.Value == Modules.TransportStatus.None)
            SetStatus(Modules.TransportStatus.Empty);
        OnDataUpdated?.Invoke();
        _animationCallbackSub = vehicle
            .callbackReceiver?.OnCallback()
            .Subscribe(this, static (context, transport) => transport.OnAnimationCallback(context));
        // A vehicle that is away when its model is (re)made must not stand parked in the hangar.
        if (TransportStatus.Value == Modules.TransportStatus.AwayInMission)
            vehicle.animator?.Play(_goToMissionAnimation, 1f);
    }

    protected override void OnDisabled()
    {
        // Only the running timer is dropped. The status and the saved finish time stay, so a later
        // Initialize can resume the phase.
        CancelTimer();
        _repairScaleSub?.Dispose();
        _repairScaleSub = null;
    }

    protected override void OnDestroyed()
    {
        _animationCallbackSub?.Dispose();
        _animationCallbackSub = null;
    }

    private void ResolveStatus()
    {
        // Empty needs no work, and None stays None until the transport is built.
        switch (TransportStatus.Value)
        {
            case Modules.TransportStatus.None when IsBuilt:
                SetStatus(Modules.TransportStatus.Empty);
                break;
            case Modules.TransportStatus.AwayInMission:
                UpdateAwayInMissionStatus();
                break;
            case Modules.TransportStatus.Returning:
                // The return clip is not played again after loading, so its callback is not waited
                // for: the full repair starts now.
                StartRepair();
                break;
            case Modules.TransportStatus.Repairing:
                UpdateRepairStatus();
                break;
        }
    }

    private void SetStatus(TransportStatus status)
    {
        TransportStatus.Value = status;
        // Upgrades are barred from departure until the repair ends; None and Empty allow them.
        _isUpgradeForbidden.Value =
            status
                is Modules.TransportStatus.AwayInMission
                    or Modules.TransportStatus.Returning
                    or Modules.TransportStatus.Repairing;
    }

    private void Send(List<RecruitController> recruits, float duration)
    {
        _recruitsInTransport = recruits;
        // This runs up to its first await before the clip starts, so the recruits' brains are
        // already stopped; they are seated a frame later.
        SeatPassengers(recruits).Forget();
        _transportFinishedMissionAnimation = false;
        _currentTierBehaviour?.animator?.Play(_goToMissionAnimation);
        // Trips run at scale 1, whatever the hangar's repair scale is.
        StartTimer(duration, 1, static timer => timer.OnTripTimerCompleted());
        SetStatus(Modules.TransportStatus.AwayInMission);
        OnTransportLeaving?.Invoke();
    }

    private async Task SeatPassengers(List<RecruitController> recruits)
    {
        // PassengersLeave may clear the shared list during the wait below, so the seating works on
        // its own copy.
        var passengers = recruits.ToArray();
        foreach (var recruit in passengers)
        {
            recruit.OnSentToMission();
            if (recruit.Brain is { } brain)
            {
                // With tasks forbidden, their sources removed and the brain disabled, nothing can
                // walk the recruit away from his seat.
                brain.ForbidStartingTasks = true;
                brain.RemoveAllTaskSources();
                brain.Disable();
            }
            recruit.RecruitNeedsController.Disable();
            if (recruit.NavigationAgent is { } navigation)
                NavMeshSystem.StopNavMeshUpdating(navigation);
        }

        await Wait.NextFrame(DestroyToken);
        // Seats are looked up after the wait, so they belong to the model shown at that moment.
        var seats = _currentTierBehaviour?.seatWarpPoints ?? [];
        var pose = Hangar.PassengerAnimation;
        // Passengers without a seat or a body are not placed but still travel, since they stay in
        // the transport's list.
        for (var i = 0; i < passengers.Length && i < seats.Count; i++)
        {
            if (passengers[i].SceneObject is not { } body)
                continue;
            body.Transform.SetParent(seats[i], keepWorldPose: false);
            body.Transform.LocalPosition = Vector3.Zero;
            body.Transform.LocalRotation = Quaternion.Identity;
            if (passengers[i].KorvelSkinnable?.SkinView.CurrentValue?.GenericOutdoorsHandler is { } look)
                look.Outdoors = _parkingOutdoors;
            passengers[i].AnimationDriver?.Play(pose);
        }
    }

    private void OnAnimationCallback(string context)
    {
        // Contexts other than these two are ignored. The "away" one sends the passengers off while
        // the trip timer runs on; the "back" one ends Returning.
        if (context == _carIsAwayContext)
        {
            PassengersLeave();
            _transportFinishedMissionAnimation = true;
        }
        else if (context == _carIsBackContext)
            StartRepair();
    }

    private void PassengersLeave()
    {
        var broker = Game.MessageBroker;
        foreach (var recruit in _recruitsInTransport)
            broker?.Publish(new RecruitLeftForMissionMessage(recruit));
        // With the list emptied, a second call in the same trip announces nobody.
        _recruitsInTransport.Clear();
    }

    private void OnTripTimerCompleted()
    {
        // The timer has run out by itself, so it is only forgotten, not cancelled.
        Timer = null;
        FinishTrip();
    }

    private void FinishTrip()
    {
        if (_currentTierBehaviour?.SceneObject.GetInChildren<BaseOutdoorsHandler>(includeInactive: true) is { } vehicle)
            vehicle.Outdoors = true;
        _currentTierBehaviour?.animator?.Play(_returnFromMissionAnimation);
        // Reached from the trip timer and from SpeedUp alike; the repair starts only when the
        // return clip gives its callback.
        SetStatus(Modules.TransportStatus.Returning);
    }

    private void StartRepair()
    {
        // At scale 0 the repair stands still until OnRepairScaleChanged brings a higher scale.
        StartTimer(GetRepairDuration(), Hangar.RepairScale.Value, static transport => transport.OnRepairCompleted());
        SetStatus(Modules.TransportStatus.Repairing);
        App.MessageBroker.Publish(new RepairStartMessage());
    }

    private void OnRepairCompleted()
    {
        Timer = null;
        SetStatus(Modules.TransportStatus.Empty);
    }

    private void UpdateAwayInMissionStatus()
    {
        var now = App.Time;
        var finish = _hangarStatus!.timers![_transportIndex];
        // The trip is still on: the timer gets just the seconds left until the saved finish.
        if (now < finish)
        {
            StartTimer((float)(finish - now).TotalSeconds, 1, static transport => transport.OnTripTimerCompleted());
            _currentTierBehaviour?.animator?.Play(_goToMissionAnimation, 1f);
            SetStatus(Modules.TransportStatus.AwayInMission);
            return;
        }

        var repair = GetRepairDuration();
        var scale = Hangar.RepairScale.Value;
        var sinceReturn = (float)(now - finish).TotalSeconds;
        // The repair is counted from the trip's finish. With 600 of work at scale 2 it lasts 300
        // seconds, so 400 seconds after the return it is over. At scale 0 it cannot have ended,
        // and the division is skipped.
        if (scale != 0 && sinceReturn > repair / scale)
        {
            SetStatus(Modules.TransportStatus.Empty);
            return;
        }
        // In the same case, 100 seconds after the return 600 - 2 * 100 leaves 400 of work, which
        // takes another 200 seconds. At scale 0 the whole repair is still ahead.
        var work = scale != 0 ? repair - scale * sinceReturn : repair;
        StartTimer(work, scale, static transport => transport.OnRepairCompleted());
        SetStatus(Modules.TransportStatus.Repairing);
    }

    private void UpdateRepairStatus()
    {
        var now = App.Time;
        var finish = _hangarStatus!.timers![_transportIndex];
        var scale = Hangar.RepairScale.Value;
        // At scale 0 WriteFinishTime leaves the earlier time in place, so a finish in the past
        // does not prove the repair done.
        if (scale != 0 && now > finish)
        {
            SetStatus(Modules.TransportStatus.Empty);
            return;
        }
        // Clock time is turned back into work: 150 seconds left at scale 2 are 300 of work. At
        // scale 0 the saved time gives no measure, so the full duration is used.
        var work = scale != 0 ? scale * (float)(finish - now).TotalSeconds : GetRepairDuration();
        StartTimer(work, scale, static transport => transport.OnRepairCompleted());
        SetStatus(Modules.TransportStatus.Repairing);
    }

    private void StartTimer(float seconds, float scale, Action<TransportFacility> completed)
    {
        // Cancelling the previous timer first keeps at most one running, so an earlier phase
        // cannot complete in the middle of this one.
        CancelTimer();
        var timer = new ManagedTimer(seconds, scale, _ => completed(this));
        Timer = timer;
        timer.Start();
        WriteFinishTime();
    }

    /// <summary>A phase that no mechanic works on keeps its finish time from before, so no estimate of "never" is saved.</summary>
    private void WriteFinishTime()
    {
        if (Timer is { } timer && _hangarStatus?.timers is { } timers && timer.TimeScale > 0)
            timers[_transportIndex] = timer.FinishTime;
    }

    private void OnRepairScaleChanged(float scale)
    {
        // A trip timer keeps its scale of 1; only a repair follows the hangar's scale.
        if (TransportStatus.Value != Modules.TransportStatus.Repairing || Timer is not { } timer)
            return;
        timer.TimeScale = scale;
        // The new pace moves the finish, so the saved time is renewed, except at scale 0, where
        // the earlier one stays.
        WriteFinishTime();
    }

    private void CancelTimer()
    {
        Timer?.Cancel();
        Timer = null;
    }

    /// <summary>
    /// Null when the effects service or the effect is missing; both duration methods read that as
    /// no reduction.
    /// </summary>
    private static float? EffectTotal<T>()
        where T : FloatEffect => ServicesRegistry.Get<IActiveEffectsController>()?.GetEffect<T>()?.Value.Total;
}
