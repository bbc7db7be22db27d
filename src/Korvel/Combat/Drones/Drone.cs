/*
 * Flies one drone through a state machine that Process advances frame by frame. Initialize must
 * come first, since it creates the state switcher, and Activate then starts a flight with a fresh
 * model. Moving and Observation alternate: entering a state plans it in the model, and its
 * processor carries the plan out. The fly point a drone holds is marked through the shared
 * DronesContext, so each BeginTrackDrone needs its FinishTrackDrone on moving off or blowing up.
 * Both the way out and the blast end in ReadyForRemove.
 */
namespace Korvel.Combat.Drones;

/// <summary>
/// One drone over the base: glides in to a fly point, hovers facing the base, hops to points nearby and leaves when its
/// life is over, unless a tap blows it up first.
/// </summary>
public sealed class Drone : SceneComponent
{
    /// <summary>Seconds after the blast starts when the model is gone behind it.</summary>
    private const float HideModelAfter = 0.45f;

    /// <summary>Degrees the nose dips while flying.</summary>
    private const float FlightPitch = 20f;

    public DroneType _droneType;
    public DroneView? droneView;

    private DronesSceneContext _sceneContext = null!;
    private DronesContext _logicContext = null!;
    private DronesSettings _settings = null!;
    private StateSwitcher<DroneState> _stateSwitcher = null!;
    private DroneModel _model = new();

    public DroneType DroneType => _droneType;
    public bool Exploded { get; private set; }
    public bool IsReadyForRemove => _stateSwitcher.CurrentState == DroneState.ReadyForRemove;
    public DroneState State => _stateSwitcher.CurrentState;
    public DroneModel Model => _model;

    public void Initialize(DronesSceneContext sceneContext, DronesContext dronesContext, DronesSettings settings)
    {
        (_sceneContext, _logicContext, _settings) = (sceneContext, dronesContext, settings);
        _stateSwitcher = new StateSwitcher<DroneState>(DroneState.None);
        _stateSwitcher.SetHandler(DroneState.Moving, OnMovingEntered);
        _stateSwitcher.SetProcessor(DroneState.Moving, ProcessMoving);
        _stateSwitcher.SetHandler(DroneState.Observation, OnObservationEntered);
        _stateSwitcher.SetProcessor(DroneState.Observation, ProcessObservation);
    }

    public void Activate(float lifeTime)
    {
        // A new model resets the held point to -1 and the move to GlidingIn. It must be in place
        // before the switch to Moving, whose handler reads it.
        _model = new DroneModel
        {
            EndLifeTime = Now + lifeTime,
            ObservationMinDuration = _settings.droneObservationTimeRange.X,
            ObservationMaxDuration = _settings.droneObservationTimeRange.Y,
        };
        Exploded = false;
        droneView?.ResetExplosion();
        _stateSwitcher.SwitchState(DroneState.Moving);
    }

    /// <summary>One frame of the current state.</summary>
    public void Process() => _stateSwitcher.Process();

    /// <summary>Blows the drone up where it is; it is ready for removal once the blast has died away.</summary>
    public void DoExplodeSelf()
    {
        // A second call would release the held point again, because the index is not cleared
        // below.
        if (Exploded)
            return;
        Exploded = true;
        if (_model.SelectedPointIndex != -1)
            _logicContext.GetPointInfo(_model.SelectedPointIndex).FinishTrackDrone();
        // Initialize registers nothing for this state, so only the routine leads out of it.
        _stateSwitcher.SwitchState(DroneState.ProcessExplosion);
        // A routine of this object: it ends with the object, and the drone then never reaches its pool.
        Run(Explode());
    }

    private IEnumerable<Pause> Explode()
    {
        droneView?.PlayExplosion();
        yield return Pause.Seconds(HideModelAfter);
        droneView?.HideModel();
        // The first pause is part of the blast: a duration of 2 s leaves 1.55 s. With no view the
        // rest is -0.45 and the drone is ready straight after the first pause.
        var rest = (droneView?.ExplosionDuration ?? 0f) - HideModelAfter;
        if (rest > 0f)
            yield return Pause.Seconds(rest);
        _stateSwitcher.SwitchState(DroneState.ReadyForRemove);
    }

    private static float Now => (float)Time.Now;

    private void OnMovingEntered()
    {
        var model = _model;
        var points = _sceneContext.Points;
        // On the way in no point is held yet. Otherwise the old point is given up before a new one
        // is chosen, and its index is kept for the candidate search below.
        if (model.MovingType != DroneMovingType.GlidingIn && model.SelectedPointIndex != -1)
        {
            _logicContext.GetPointInfo(model.SelectedPointIndex).FinishTrackDrone();
            // A drone on its way out holds no point: a tap then must not release it a second time.
            if (model.MovingType == DroneMovingType.MoveOut)
                model.SelectedPointIndex = -1;
        }

        Vector3 target;
        if (model.MovingType == DroneMovingType.MoveOut)
            target = model.TargetPoint;
        else
        {
            var candidates = _logicContext.GetAllSortedPointInfos(model.SelectedPointIndex);
            // With nowhere to go, the drone takes back the point it has just released and hovers
            // on.
            if (candidates.Count == 0)
            {
                if (model.SelectedPointIndex != -1)
                    _logicContext.GetPointInfo(model.SelectedPointIndex).BeginTrackDrone();
                _stateSwitcher.SwitchState(DroneState.Observation);
                return;
            }
            // The list is sorted, but the pick is random among all its entries.
            var chosen = candidates[Rng.Range(0, candidates.Count)];
            chosen.BeginTrackDrone();
            model.SelectedPointIndex = chosen.Index;
            target = points[chosen.Index];
        }

        var offset = AwayFromBase(target);
        var halfAngle = _settings.notCollidingAngle / 2f;
        Vector3 start;
        switch (model.MovingType)
        {
            // Arrivals are turned by minus half the angle and departures by plus half. With an
            // angle of 60 the two routes at a point lie 60 degrees apart, at -30 and +30.
            case DroneMovingType.GlidingIn:
                start = target + Rotations.AngleAxis(-halfAngle, Vectors.Up).Rotate(offset);
                break;
            case DroneMovingType.FromPointToPoint:
                // The last target is where the drone hovers now, so it must be read before
                // TargetPoint is overwritten below.
                start = model.TargetPoint;
                break;
            default:
                start = model.TargetPoint;
                target = start + Rotations.AngleAxis(halfAngle, Vectors.Up).Rotate(offset);
                break;
        }
        model.StartPoint = start;
        model.TargetPoint = target;
        model.Distance = Vector3.Distance(start, target);
        Transform.Position = start;

        var heading = Flat(target - start);
        // When start and target differ only in height there is no heading, and the earlier target
        // rotation stays.
        if (heading != Vector3.Zero)
            model.TargetRotation = Rotations.Look(heading) * Rotations.AngleAxis(FlightPitch, Vectors.Right);
        // An arriving drone faces its course at once; on other moves ProcessMoving turns it
        // gradually.
        if (model.MovingType == DroneMovingType.GlidingIn)
            Transform.Rotation = model.TargetRotation;
        model.Progress = 0f;
    }

    private void ProcessMoving()
    {
        var model = _model;
        var delta = Time.DeltaTime;
        if (model.MovingType != DroneMovingType.GlidingIn)
            Turn(delta);
        // Progress is the share of the flight done: 30 units at speed 10 take 3 s, so a 0.3 s
        // frame adds 0.1. A flight of no length gets infinite progress and arrives in this frame.
        var duration = model.Distance / _settings.moveSpeed;
        model.Progress += duration > 0f ? delta / duration : float.PositiveInfinity;
        if (model.Progress > 1f)
        {
            // The last step overshoots 1, so the position is set to the exact target instead of
            // being read from the curve.
            Transform.Position = model.TargetPoint;
            _stateSwitcher.SwitchState(
                model.MovingType == DroneMovingType.MoveOut ? DroneState.ReadyForRemove : DroneState.Observation
            );
            return;
        }
        Transform.Position =
            model.StartPoint + (model.TargetPoint - model.StartPoint) * _settings.movingCurve.Evaluate(model.Progress);
    }

    private void OnObservationEntered()
    {
        var model = _model;
        // Draws a hover time between the two bounds: with 2 and 6 s, a draw of 0.25 gives 3 s.
        model.EndObservationTime =
            Now
            + model.ObservationMinDuration
            + (model.ObservationMaxDuration - model.ObservationMinDuration) * Rng.Value;
        // Leaving GlidingIn here is what lets the next move release the point now held.
        model.MovingType = DroneMovingType.FromPointToPoint;
        var facing = Flat(_sceneContext.baseCenter - model.TargetPoint);
        if (facing != Vector3.Zero)
            model.TargetRotation = Rotations.Look(facing);
    }

    private void ProcessObservation()
    {
        Turn(Time.DeltaTime);
        var now = Now;
        if (now <= _model.EndObservationTime)
            return;
        // Life time is checked only when a hover ends, so a drone whose time runs out in flight
        // still arrives and hovers before it leaves.
        _model.MovingType = now > _model.EndLifeTime ? DroneMovingType.MoveOut : DroneMovingType.FromPointToPoint;
        _stateSwitcher.SwitchState(DroneState.Moving);
    }

    /// <summary>
    /// Limits the turn by elapsed time, whatever the frame rate: 90 degrees per second over 0.02 s
    /// allows 1.8 degrees.
    /// </summary>
    private void Turn(float delta) =>
        Transform.Rotation = Rotations.RotateTowards(
            Transform.Rotation,
            _model.TargetRotation,
            _settings.rotationAngleSpeed * delta
        );

    // A horizontal run of side distance pointing away from the base's centre.
    private Vector3 AwayFromBase(Vector3 target)
    {
        var d = Flat(_sceneContext.baseCenter - target);
        return new Vector3(-d.X * _settings.sideDistance, -d.Y * _settings.upDistance, -d.Z * _settings.sideDistance);
    }

    // The unit direction in the horizontal plane; zero when there is hardly any.
    private static Vector3 Flat(Vector3 direction)
    {
        // Height is dropped before measuring, so a direction straight up or down gives zero rather
        // than a division by almost nothing.
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var length = flat.Length();
        return length <= 1e-5f ? Vector3.Zero : flat / length;
    }
}
