/*
 * Play takes an instance from AssetSystem and loops one tween sequence over it; Stop kills the
 * sequence, then releases the instance.
 */
using Korvel.Services.Assets;

namespace Korvel.Shell.Effects;

/// <summary>Sends an effect round its waypoints in straight lines at a steady speed, over and over.</summary>
public class MoveByWaypointsEffect : SceneComponent
{
    public SceneTransform[] waypoints = [];
    public float speed = 1;

    /// <summary>The asset id of the effect that travels.</summary>
    public int effect;

    private SceneObject? visualEffect;
    private Sequence? tweener;
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    public virtual void Play(object? context)
    {
        if (isPlaying)
            return;
        isPlaying = true;
        if (waypoints.Length < 2)
            return;
        var start = waypoints[0];
        visualEffect = AssetSystem.GetAsset(effect, start.Position, start.Rotation, Transform);
        if (visualEffect is null)
            return;
        visualEffect.SetActive(true);
        var moving = visualEffect.Transform;
        var sequence = new Sequence();
        var from = start.Position;
        // Runs one index past the end so that the modulo adds the closing leg: three waypoints
        // give targets 1, 2, 0.
        for (var i = 1; i <= waypoints.Length; i++)
        {
            // Read once, so a waypoint moved later does not alter the running path.
            var to = waypoints[i % waypoints.Length].Position;
            // Distance over speed keeps one pace on unequal legs: 6 units at speed 2 take 3
            // seconds.
            var seconds = speed > 0 ? Vector3.Distance(from, to) / speed : 0f;
            sequence.Append(moving.TweenPosition(to, seconds).WithEase(Ease.Linear));
            from = to;
        }
        tweener = sequence.WithLoops(Tween.Endless).WithTarget(this);
    }

    public virtual void Stop()
    {
        if (!isPlaying || visualEffect is null)
            return;
        isPlaying = false;
        // The endless sequence must end before the instance it moves is released.
        if (tweener is { IsActive: true })
            tweener.Kill();
        tweener = null;
        AssetSystem.Release(visualEffect);
        visualEffect = null;
    }
}
