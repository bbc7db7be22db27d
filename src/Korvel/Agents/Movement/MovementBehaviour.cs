using Korvel.Agents.Navigation;
using Korvel.Core.Skins;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Movement;

/// <summary>
/// Walks one character over the ground through its navigation agent. It holds at most one arrival callback: a new
/// move replaces the old one, which is then never called, and the base's movement system calls it on arrival.
/// </summary>
public sealed class MovementBehaviour : SceneComponent
{
    public NavigationAgent navigationAgent = null!;

    /// <summary>Where status effects and pointers hang on the character.</summary>
    public SceneTransform? effectsRoot;

    [Cloned]
    private SceneTransform? _shadow;

    /// <summary>The blob shadow under the character, which follows the animated body; without one, no late update runs.</summary>
    public SceneTransform? shadow
    {
        get => _shadow;
        set
        {
            _shadow = value;
            LateUpdateNeedChanged();
        }
    }
    public SkinnableView? _skinnableView;
    public bool overrideArriveDistance;
    public float arriveDistance;

    private Action? movementComplete;
    private IArrivalListener? arrivalListener;
    private MovementInfo? movementInfo;

    /// <summary>From a move or warp request until it completes or is interrupted.</summary>
    public bool PerformingMovement { get; private set; }

    public NavigationAgent NavigationAgent => navigationAgent;

    /// <summary>Where the navigation agent stands on the ground.</summary>
    public Vector3 NavigationPosition => navigationAgent.Position;

    public SceneTransform EffectsRoot => effectsRoot ?? Transform;
    public MovementInfo? MovementInfo => movementInfo;

    public float StoppingDistance => overrideArriveDistance ? arriveDistance : navigationAgent.StoppingDistance;

    public void MoveTo(
        Vector3 position,
        float speed,
        Action? callback,
        bool overrideArriveDistance = false,
        float arriveDistance = -1f,
        bool updateRotation = true
    ) => SetOut(position, speed, callback, null, overrideArriveDistance, arriveDistance, updateRotation);

    /// <summary>As <see cref="MoveTo"/>, telling a listener instead of calling a callback, so that no callback is made.</summary>
    public void MoveFor(
        IArrivalListener listener,
        Vector3 position,
        float speed,
        bool overrideArriveDistance = false,
        float arriveDistance = -1f,
        bool updateRotation = true
    ) => SetOut(position, speed, null, listener, overrideArriveDistance, arriveDistance, updateRotation);

    private void SetOut(
        Vector3 position,
        float speed,
        Action? callback,
        IArrivalListener? listener,
        bool overrideArriveDistance,
        float arriveDistance,
        bool updateRotation
    )
    {
        (this.arriveDistance, this.overrideArriveDistance) = (arriveDistance, overrideArriveDistance);
        navigationAgent.Speed = speed;
        navigationAgent.DrivesPosition = true;
        navigationAgent.DrivesUpAxis = true;
        navigationAgent.DrivesRotation = updateRotation;
        PerformingMovement = true;
        (movementComplete, arrivalListener) = (callback, listener);
        Move(position, arriveDistance);
    }

    /// <summary>A squared distance against twice the stopping distance: within 1 unit for 0.5, within 2 for 2.</summary>
    public bool TargetAlreadyReached(Vector3 target) =>
        (Transform.Position - target).LengthSquared() < 2f * StoppingDistance;

    public bool CheckForComplete() => navigationAgent.RemainingDistance < StoppingDistance;

    /// <summary>The callback is taken before it is called, so it may start the next move.</summary>
    public void CompleteMovement()
    {
        movementInfo?.status = MovementStatus.Completed;
        if (navigationAgent.IsOnGround)
            navigationAgent.IsStopped = true;
        PerformingMovement = false;
        var (callback, listener) = (movementComplete, arrivalListener);
        (movementComplete, arrivalListener) = (null, null);
        callback?.Invoke();
        listener?.Arrived();
    }

    public void InterruptMovement()
    {
        movementInfo?.status = MovementStatus.Canceled;
        PerformingMovement = false;
        (movementComplete, arrivalListener) = (null, null);
        if (navigationAgent.IsOnGround)
            navigationAgent.IsStopped = true;
    }

    public void WarpTo(Vector3 position, Action? callback)
    {
        PerformingMovement = true;
        (movementComplete, arrivalListener) = (callback, null);
        navigationAgent.Transform.Position = position;
        if (!navigationAgent.IsOnGround)
        {
            // Switching it off and on stands it on the nearest ground.
            navigationAgent.Enabled = false;
            navigationAgent.Enabled = true;
        }
        CompleteMovement();
    }

    public void SetSkinnable(SkinnableView view) => _skinnableView = view;

    /// <summary>Finds the blob shadow among the direct children when none is set: the last whose name says so.</summary>
    public void TryFillShadowAndRigRoot()
    {
        if (shadow is not null)
            return;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name.Contains("shadow", StringComparison.Ordinal))
                shadow = child;
        }
    }

    protected override bool NeedsLateUpdate => _shadow is not null;

    protected override void OnLateUpdate()
    {
        // The shadow follows the animated body over the ground.
        if (shadow is null || _skinnableView?.SkinView.CurrentValue?.RigRoot is not { } rig)
            return;
        var body = rig.LocalPosition;
        shadow.LocalPosition = new Vector3(body.X, 0.01f, body.Z);
    }

    protected override void OnDisabled() => InterruptMovement();

    private void Move(Vector3 target, float arriveDistance)
    {
        movementInfo?.status = MovementStatus.Canceled;
        if (!navigationAgent.IsOnGround)
        {
            Log.Error(
                $"Этот персонаж не попал в navMesh {SceneObject.Name} {Transform.Position} помогите ему",
                SceneObject
            );
            return;
        }

        if (TargetAlreadyReached(target))
        {
            CompleteMovement();
            return;
        }

        // Planned into the agent's own paths: walkers set out again often, and a new path each time is garbage.
        if (!navigationAgent.SetDestination(target) || navigationAgent.CurrentPath is not { } path)
            return;
        if (Game.MovementSystem is not { } system)
        {
            Log.Error($"{SceneObject.Name} walks in a scene without a movement system, so it will never arrive.");
            return;
        }
        movementInfo = system.AddAgentsPath(this, path, arriveDistance);
        navigationAgent.IsStopped = false;
    }
}

/// <summary>Hears the end of a move begun by <see cref="MovementBehaviour.MoveFor"/>, as its callback would.</summary>
public interface IArrivalListener
{
    void Arrived();
}
