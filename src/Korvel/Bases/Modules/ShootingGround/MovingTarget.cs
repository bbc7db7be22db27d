/*
 * Sends the target through a queue of its authored points, each finished tween starting the next
 * move, and refills the queue when it runs out, so the round repeats until DoReset. A single field
 * holds the running tween, and each new move kills the one before it. Home is the position the
 * target had on creation.
 */
namespace Korvel.Bases.Modules;

/// <summary>A target that runs round its authored points while a recruit shoots, and goes home after.</summary>
public sealed class MovingTarget : SceneComponent
{
    public SceneTransform[] positions = [];
    public Ease moveEase = Ease.Linear;

    /// <summary>Units a second.</summary>
    public float moveDuration = 2f;

    private readonly Queue<SceneTransform> _positions = new();
    private SceneTransform? _transform;
    private Vector3 _defaultPosition;
    private Tween? _moveTween;

    public void SetActive(bool active)
    {
        if (active)
            StartMoving();
        else
            DoReset();
    }

    public void StartMoving()
    {
        _positions.Clear();
        foreach (var point in positions)
            _positions.Enqueue(point);
        MoveToNext();
    }

    public void MoveToNext()
    {
        if (positions.Length == 0)
            return;
        // With three points, the third arrival finds the queue empty and refills it. The length
        // check above matters here: without points, StartMoving and this method would call each
        // other without end.
        if (_positions.Count == 0)
        {
            StartMoving();
            return;
        }
        var next = _positions.Dequeue();
        MoveTo(next.Position, MoveToNext);
    }

    /// <summary>
    /// With no arrival callback the move home starts no further one, which ends the round.
    /// </summary>
    public void DoReset() => MoveTo(_defaultPosition, null);

    protected override void OnCreated()
    {
        _transform = Transform;
        _defaultPosition = Transform.Position;
    }

    protected override void OnDestroyed() => _moveTween?.Kill();

    private void MoveTo(Vector3 point, Action? arrived)
    {
        _moveTween?.Kill();
        _moveTween = (_transform ?? Transform)
            .TweenPositionAtSpeed(point, moveDuration)
            .WithEase(moveEase)
            .OnComplete(arrived)
            .WithTarget(this);
    }
}
