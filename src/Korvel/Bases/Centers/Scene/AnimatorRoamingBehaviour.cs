namespace Korvel.Bases.Centers;

/// <summary>A decoration of a base that now and then switches to another of its three idle moves.</summary>
public sealed class AnimatorRoamingBehaviour : SceneComponent
{
    private static readonly int MoveIndex = AnimationDriver.Hash("moveindex");
    private static readonly int Move = AnimationDriver.Hash("move");

    /// <summary>Seconds between two moves.</summary>
    public float animationMovementDelay = 3f;

    private AnimationDriver? _animator;
    private float _sinceMove;

    protected override void OnCreated() =>
        _animator = SceneObject.GetInChildren<AnimationDriver>(includeInactive: true);

    protected override void OnUpdate()
    {
        _sinceMove += Engine.Frames.Time.DeltaTime;
        if (_sinceMove < animationMovementDelay || _animator is null)
            return;
        _sinceMove = 0;
        _animator.SetInteger(MoveIndex, Rng.Range(0, 3));
        _animator.SetTrigger(Move);
    }
}
