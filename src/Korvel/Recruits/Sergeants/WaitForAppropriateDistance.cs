using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Sergeants;

/// <summary>
/// Holds an escort back until the one it follows is farther than the threshold and still moving away, so that the
/// escort walks behind and not beside.
/// </summary>
public sealed class WaitForAppropriateDistance(SceneTransform requester, SceneTransform overseer, float threshold)
    : InterruptibleState
{
    /// <summary>The first frames after a new move carry the old pose.</summary>
    private const int SkippedFrames = 4;

    private readonly SceneTransform _requester = requester;
    private readonly SceneTransform _overseer = overseer;
    private readonly float _sqrThreshold = threshold * threshold;
    private IDisposable? _sub;
    private float _previousSqrDistance = -1f;
    private float _currentSqrMagnitude;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _previousSqrDistance = -1f;
        _sub = FrameStreams
            .EveryUpdate()
            .Skip(SkippedFrames)
            .Subscribe((this, stateMachine), static (_, pair) => pair.Item1.OnFrame(pair.stateMachine));
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) => Complete(stateMachine);

    protected override void CompleteOnStart(IStackStateMachine stateMachine) => Complete(stateMachine);

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        EndSubscription();
        stateMachine.StateFailed(this, null);
    }

    private void OnFrame(IStackStateMachine stateMachine)
    {
        _currentSqrMagnitude = Vector3.DistanceSquared(_requester.Position, _overseer.Position);
        if (
            _previousSqrDistance >= 0f
            && _currentSqrMagnitude > _previousSqrDistance
            && _currentSqrMagnitude > _sqrThreshold
        )
        {
            Complete(stateMachine);
            return;
        }
        _previousSqrDistance = _currentSqrMagnitude;
    }

    private void Complete(IStackStateMachine stateMachine)
    {
        EndSubscription();
        stateMachine.StateCompleted(this);
    }

    private void EndSubscription()
    {
        _sub?.Dispose();
        _sub = null;
    }
}
