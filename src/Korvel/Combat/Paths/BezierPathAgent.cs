/*
 * MoveTillEnd and MoveLoop both go through StartMoving, which resets the counters, puts the object
 * at the start and subscribes Tick to every frame. Tick advances time and distance, has Place take
 * the pose from the PathComponent, and calls Complete when the move is over. Stop also ends in
 * Complete, so a receiver hears of a stopped move just as of a finished one. Disabling the
 * component only drops the subscription and calls nobody.
 */
namespace Korvel.Combat.Paths;

/// <summary>Moves its scene object along an authored path every frame, once to the end or round and round.</summary>
public sealed class BezierPathAgent : SceneComponent
{
    /// <summary>Distance units a second; the caller sets it before moving.</summary>
    public float speed = 1f;

    public bool freezeZAxis;

    private float timeTravelled;
    private float timeToTravel;
    private float distanceTravelled;
    private PathComponent? path;
    private EndOfPathInstruction instruction = EndOfPathInstruction.Stop;
    private IPathCallbackReceiver? callbackReceiver;
    private IDisposable? sub;

    public ReactiveProperty<bool> IsMoving { get; } = new(false);

    public PathComponent? Path => path;

    /// <summary>Follows the path once and stops at its end.</summary>
    public void MoveTillEnd(PathComponent path, IPathCallbackReceiver? receiver, bool freezeZAxis) =>
        StartMoving(path, EndOfPathInstruction.Stop, 0f, receiver, freezeZAxis);

    /// <summary>Goes round the path for <paramref name="timeToTravel"/> seconds; for ever when it is 0 or less.</summary>
    public void MoveLoop(PathComponent path, float timeToTravel, IPathCallbackReceiver? receiver, bool freezeZAxis) =>
        StartMoving(path, EndOfPathInstruction.Loop, timeToTravel, receiver, freezeZAxis);

    /// <summary>
    /// A second call in a row notifies nobody, since Complete has already cleared the receiver.
    /// </summary>
    public void Stop() => Complete();

    /// <summary>
    /// Lowers the flag that a move cut short by OnDisabled leaves raised.
    /// </summary>
    protected override void OnEnabled() => IsMoving.Value = false;

    protected override void OnDisabled()
    {
        sub?.Dispose();
        sub = null;
    }

    private void StartMoving(
        PathComponent path,
        EndOfPathInstruction mode,
        float loopTime,
        IPathCallbackReceiver? receiver,
        bool freeze
    )
    {
        freezeZAxis = freeze;
        // A new move replaces the running one without telling its receiver.
        sub?.Dispose();
        (distanceTravelled, timeTravelled) = (0f, 0f);
        (this.path, instruction, timeToTravel, callbackReceiver) = (path, mode, loopTime, receiver);
        IsMoving.Value = true;
        // Placed at distance 0 right away, so the object does not spend a frame at its old
        // position.
        Place();
        sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, agent) => agent.Tick());
    }

    private void Tick()
    {
        var delta = Engine.Frames.Time.DeltaTime;
        timeTravelled += delta;
        distanceTravelled += delta * speed;
        if (!Place())
            return;
        // A one-time move ends by distance, a loop by time: a path 10 long at speed 2 ends after 5
        // seconds. Overshoot in the last frame does no harm to the position, because Place has the
        // path clamp it to the end.
        var done = instruction switch
        {
            EndOfPathInstruction.Stop => distanceTravelled >= path!.Length,
            EndOfPathInstruction.Loop => timeToTravel > 0f && timeTravelled >= timeToTravel,
            _ => false,
        };
        if (done)
            Complete();
    }

    private bool Place()
    {
        if (path is null || !path.IsAlive())
            return false;
        Transform.Position = path.GetPointAtDistance(distanceTravelled, instruction);
        if (freezeZAxis)
        {
            var direction = path.GetDirectionAtDistance(distanceTravelled, instruction);
            // Takes out the part of the heading along Up, so the object turns without tilting:
            // with Up along y, (0.6, 0.8, 0) becomes (0.6, 0, 0). On a vertical run almost nothing
            // is left to look along, and the rotation stays as it was.
            var flat = direction - Vector3.Dot(direction, Vectors.Up) * Vectors.Up;
            if (flat.LengthSquared() > 1e-8f)
                Transform.Rotation = Rotations.Look(flat, Vectors.Up);
        }
        else
            Transform.Rotation = path.GetRotationAtDistance(distanceTravelled, instruction);
        return true;
    }

    private void Complete()
    {
        sub?.Dispose();
        sub = null;
        path = null;
        IsMoving.Value = false;
        // The receiver is taken out of its field before it is called, so it can start a new move
        // from the callback without that move's own receiver being wiped afterwards.
        var receiver = callbackReceiver;
        callbackReceiver = null;
        receiver?.OnPathCompleted();
    }
}
