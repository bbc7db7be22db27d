using Korvel.Core.StateMachines;

namespace Korvel.Recruits.Sergeants;

/// <summary>
/// Holds an escort back until the one escorted is beyond the distance and still walking away, so that the escort
/// follows at a distance instead of on his heels.
/// </summary>
public sealed class WaitForAppropriateDistance(SceneTransform requester, SceneTransform overseer, float threshold)
    : InterruptibleState
{
    /// <summary>The first frames after the start are skipped: the walk has hardly begun.</summary>
    private const int SkippedFrames = 4;

    private readonly float sqrThreshold = threshold * threshold;
    private IDisposable? _frames;
    private bool _hasPrevious;
    private float previousSqrDistance;
    private float currentSqrMagnitude;

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        _hasPrevious = false;
        _frames?.Dispose();
        _frames = FrameStreams
            .EveryUpdate()
            .Skip(SkippedFrames)
            .Subscribe((this, stateMachine), static (_, s) => s.Item1.OnFrame(s.stateMachine));
    }

    private void OnFrame(IStackStateMachine stateMachine)
    {
        var distance = Vector3.DistanceSquared(requester.Position, overseer.Position);
        if (!_hasPrevious)
        {
            previousSqrDistance = distance;
            _hasPrevious = true;
            return;
        }
        currentSqrMagnitude = distance;
        if (currentSqrMagnitude > previousSqrDistance && currentSqrMagnitude > sqrThreshold)
        {
            Stop();
            stateMachine.StateCompleted(this);
            return;
        }
        previousSqrDistance = currentSqrMagnitude;
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateCompleted(this);
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateFailed(this, null);
    }

    protected override void CompleteOnStart(IStackStateMachine stateMachine)
    {
        Stop();
        stateMachine.StateCompleted(this);
    }

    private void Stop()
    {
        _frames?.Dispose();
        _frames = null;
    }
}
