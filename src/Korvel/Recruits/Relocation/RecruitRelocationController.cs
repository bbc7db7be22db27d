/*
 * Turns send messages into trips kept in the status component and lands those bound for the loaded
 * center. SetEntity has to run first, because it fetches the status and settings that the trip
 * methods read. Activate then clears the docks, listens for send messages and starts the arrivals,
 * where Arrive gives a due trip the first free dock. GetRelocatedRecruits empties the boats
 * through the spawner and drops a trip once nobody is left aboard. Deactivate forgets only the
 * scene side: trips stay in the status, and the next Activate rebuilds boats and timers from them.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Recruits.Relocation;

/// <summary>
/// Moves recruits between centers. A party sent off becomes a saved trip of records; when the destination is the
/// present center and the trip is due, its boat waits at a dock until the player takes the recruits in, as many as
/// there are free beds.
/// </summary>
[TypeAlias(TypeAlias.RecruitRelocationController)]
public sealed class RecruitRelocationController : EntityController
{
    /// <summary>Seconds the camera takes to reach the docks the first time.</summary>
    public const float CameraFocusDuration = 1;

    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly ReactiveProperty<int> _relocatedRecruitsWaiting = new(0);
    /// <summary>
    /// Timers of trips that were still on their way when Activate ran; kept so that Deactivate can
    /// cancel them.
    /// </summary>
    private readonly List<ITimer> _timers = [];
    /// <summary>
    /// Docks in use, each with the trip whose boat lies there. A dock missing from the keys is free
    /// for Arrive.
    /// </summary>
    private readonly Dictionary<RelocationTransport, TransportToOtherCenterData> _spawnedTransport = [];

    // Boats in the order their trips arrived, which is the order recruits are taken off them.
    private readonly List<RelocationTransport> _shownOrder = [];
    private IDisposable? _messageSub;
    private RecruitRelocationStatus _status = null!;
    private RecruitRelocationSettings _settings = null!;
    /// <summary>
    /// Set only between Activate and Deactivate, and null even then if the center has no docks; the
    /// methods that touch the scene do nothing without it.
    /// </summary>
    private RecruitRelocationBehaviour? _relocationBehaviour;
    private IRelocatedRecruitsSpawner? _spawner;

    public override TypeAlias TypeAlias => TypeAlias.RecruitRelocationController;

    public ReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public ReadOnlyReactiveProperty<int> RelocatedRecruitsWaiting => _relocatedRecruitsWaiting;

    public RecruitRelocationSettings Settings => _settings;

    public RecruitRelocationStatus Status => _status;

    /// <summary>Who takes the recruits in: the present center's recruit generator, unless another is given.</summary>
    public IRelocatedRecruitsSpawner? Spawner
    {
        // Looked up at each read unless one was set, so the default follows the center that is
        // loaded now.
        get => _spawner ?? CenterSpawner();
        set => _spawner = value;
    }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _status = entity.GetOrAddComponent<RecruitRelocationStatus>(TypeAlias.RecruitRelocationStatus);
        _settings = entity.GetRequiredStaticComponent<RecruitRelocationSettings>();
    }

    /// <summary>
    /// A trip holds its dock from the moment it is sent until its last recruit is taken in, so with
    /// 3 docks, one trip under way and one waiting, 1 is free.
    /// </summary>
    public int GetFreeDocksIn(CenterType centerType) =>
        _settings.GetRelocationDataFor(centerType).RelocationDocks - CountTransportsArrivingAt(centerType);

    public float GetTravelTimeToCenter(CenterType centerType) =>
        _settings.GetRelocationDataFor(centerType).TravelTimeInSeconds;

    public int CountTransportsArrivingAt(CenterType centerType) =>
        _status.TransportToOtherCenterDatas.Count(trip => trip.Destination == centerType);

    public void ShowArrivalTimer(IReadOnlyTimer timer, int transportIndex) =>
        _relocationBehaviour?.ShowArrivalTimer(timer, transportIndex);

    public void Activate()
    {
        if (_isActive.Value)
            return;
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("Relocation runs in a loaded center.");
        _relocationBehaviour = center.RecruitRelocationBehaviour;
        // Boats start hidden, and StartArrivalTimers below shows again those whose trips are due;
        // hiding them after it would blank boats that have just landed.
        foreach (var transport in _relocationBehaviour?.RelocationTransports ?? [])
            transport.Hide();
        _messageSub = (Game.MessageBroker ?? throw new InvalidOperationException("No game is running."))
            .Receive<SendRecruitsToAnotherCenterMessage>()
            .Subscribe(this, static (message, controller) => controller.OnSendRecruits(message));
        // Deactivate leaves the old count standing, and Arrive adds to it, so it must return to
        // zero before trips land again.
        _relocatedRecruitsWaiting.Value = 0;
        StartArrivalTimers(center.CenterType);
        // Raised last, so whoever watches IsActive finds the due boats docked and the waiting
        // count filled in.
        _isActive.Value = true;
    }

    public void Deactivate()
    {
        if (!_isActive.Value)
            return;
        _relocationBehaviour = null;
        _messageSub?.Dispose();
        _messageSub = null;
        _spawnedTransport.Clear();
        _shownOrder.Clear();
        foreach (var timer in _timers)
            timer.Cancel();
        _timers.Clear();
        _isActive.Value = false;
    }

    /// <summary>Takes the waiting recruits off their boats into the free beds, first boat first.</summary>
    public void GetRelocatedRecruits()
    {
        if (_relocationBehaviour is not { } docks || Spawner is not { } spawner)
            return;
        var free = spawner.FreeBedsCount;
        if (free <= 0 || _shownOrder.Count == 0)
            return;

        // The split is settled before anything changes, because the second loop removes boats from
        // _shownOrder, which would break an enumeration of it. With 5 free beds and boats of 3 and
        // 4, the plan is 3 and 2, and the second boat keeps 2 aboard.
        var plan = new List<(RelocationTransport Transport, int Count)>();
        foreach (var transport in _shownOrder)
        {
            // Called for each boat, but only the first call ever moves the camera. Index 0 exists,
            // since a boat in _shownOrder came from this list.
            FocusCameraOn(docks.RelocationTransports[0].SpawnPoint.Position);
            var count = Math.Min(free, _spawnedTransport[transport].RelocatedRecruitDatas.Count);
            plan.Add((transport, count));
            if (count == free)
                break;
            free -= count;
        }

        foreach (var (transport, count) in plan)
        {
            var trip = _spawnedTransport[transport];
            // The records are copied out first, so the loop does not depend on the trip's list
            // while recruits are being spawned.
            foreach (var record in trip.RelocatedRecruitDatas.Take(count).ToArray())
                spawner.SpawnRelocatedRecruit(record, transport).Forget();
            trip.RelocatedRecruitDatas.RemoveRange(0, count);
            _relocatedRecruitsWaiting.Value -= count;
            // A boat with recruits left keeps its trip, its dock and its place in the order, and
            // is served first next time. An emptied one leaves all three collections, which also
            // frees its dock in GetFreeDocksIn.
            if (trip.RelocatedRecruitDatas.Count == 0)
            {
                _status.TransportToOtherCenterDatas.Remove(trip);
                _spawnedTransport.Remove(transport);
                _shownOrder.Remove(transport);
                // The dock already counts as free while the boat lingers; a trip landing meanwhile
                // cancels the pending hide through ShowWithRecruits.
                transport.DelayedHide();
            }
            Game.MessageBroker?.Publish(new RelocatedRecruitsSpawnedMessage(count));
        }
        // The records are gone from the trip and the recruits live here now: neither may be lost to a crash.
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: false);
    }

    public void FocusCameraOnTransport()
    {
        if (_relocatedRecruitsWaiting.Value > 0 && _shownOrder.Count > 0 && _relocationBehaviour is { } docks)
            FocusCameraOn(docks.RelocationTransports[0].SpawnPoint.Position);
    }

    /// <summary>The record a recruit travels as: its base stats, so that no bonus of its gear or base goes along.</summary>
    public static RelocatedRecruitData Record(RecruitController recruit)
    {
        var stats = recruit.Stats ?? throw new InvalidOperationException($"{recruit} has no stats to relocate.");
        // A recruit without a passport travels with Gender.None and zero indexes, and one without
        // premium status with both flags false; only missing stats stop the record.
        var passport = EntityBindingsUtility.GetExistingController<PassportController>(recruit.Entity);
        var identity = passport?.Status;
        var premium = recruit.Entity.GetInstanceComponent<Premium.RecruitPremiumStatus>();
        var rewards = recruit.AgentActionRewardStatus;
        return new RelocatedRecruitData
        {
            MaxHP = stats.Health.Value.Base,
            Speed = stats.Speed.Value.Base,
            Power = stats.Power.Value.Base,
            Perception = stats.Perception.Value.Base,
            AttackTime = stats.AttackTime.Value.Base,
            Armor = stats.Armor.Value.Base,
            Rank = recruit.CurrentRank.Value,
            Gender = identity?.Gender ?? Gender.None,
            FirstNameIndex = identity?.FirstNameIndex ?? 0,
            LastNameIndex = identity?.LastNameIndex ?? 0,
            BodyPortraitIndex = identity?.BodyPortraitIndex ?? 0,
            FacePortraitIndex = identity?.FacePortraitIndex ?? 0,
            HasContract = premium?.HasContract.Value ?? false,
            HasInsurance = premium?.HasInsurance.Value ?? false,
            ActiveRewards = [.. rewards.Rewards],
            ReceivedRewards = [.. rewards.ReceivedReward],
        };
    }

    private void OnSendRecruits(SendRecruitsToAnotherCenterMessage message)
    {
        // The arrival is stored as a moment of game time, not as seconds left, so a trip needs no
        // timer while its destination is not loaded. Timers come from StartArrivalTimers when
        // Activate runs there.
        var arrival = Game.TimeSystem.DateTimeNow.AddSeconds(GetTravelTimeToCenter(message.CenterType));
        _status.TransportToOtherCenterDatas.Add(
            new TransportToOtherCenterData
            {
                Destination = message.CenterType,
                ArrivalTime = arrival,
                RelocatedRecruitDatas = [.. message.Recruits.Select(Record)],
            }
        );
    }

    private void StartArrivalTimers(CenterType center)
    {
        var trips = _status.TransportToOtherCenterDatas.Where(trip => trip.Destination == center).ToArray();
        if (trips.Length == 0)
            return;
        // More trips than docks can only follow from fewer authored docks; none lands until they fit again.
        if (trips.Length > _settings.GetRelocationDataFor(center).RelocationDocks)
            return;
        var now = Game.TimeSystem.DateTimeNow;
        // Trips to one center share its travel time, so while that setting stays the same the
        // earlier sent are due first and take the first docks.
        for (var i = 0; i < trips.Length; i++)
        {
            var trip = trips[i];
            // A trip due at this very moment lands at once and gets no timer.
            if (trip.ArrivalTime <= now)
            {
                Arrive(trip);
                continue;
            }
            var timer = Game.TimeSystem.AddTimer(trip.ArrivalTime, _ => Arrive(trip));
            _timers.Add(timer);
            // The index counts landed trips too: with two already in, the third shows its bar over
            // dock 2.
            ShowArrivalTimer(timer, i);
        }
    }

    /// <summary>
    /// Runs from StartArrivalTimers or from a timer. With no free dock the trip stays in the status
    /// unshown, and its recruits are not counted as waiting.
    /// </summary>
    private void Arrive(TransportToOtherCenterData trip)
    {
        if (_relocationBehaviour is not { } docks)
            return;
        foreach (var transport in docks.RelocationTransports)
        {
            if (_spawnedTransport.ContainsKey(transport))
                continue;
            transport.ShowWithRecruits(trip.RelocatedRecruitDatas.Count);
            _spawnedTransport[transport] = trip;
            _shownOrder.Add(transport);
            _relocatedRecruitsWaiting.Value += trip.RelocatedRecruitDatas.Count;
            return;
        }
    }

    private void FocusCameraOn(Vector3 position)
    {
        if (_status.HasCameraShowedRelocatedRecruits)
            return;
        if (App.HasCameraController)
            App.CameraController.SetPositionDurationBased(position, CameraFocusDuration);
        // Kept in the saved status, so the camera move is not repeated after a reload.
        _status.HasCameraShowedRelocatedRecruits = true;
    }

    // The generator is one of the base's mechanics, kept in the base's own dimension, not in the game's.
    private static IRelocatedRecruitsSpawner? CenterSpawner() => Game.CurrentCenter?.RecruitGenerator;
}
