namespace Korvel.Shell.Effects;

/// <summary>On the root of an effect's object: follows its target while it plays, and goes back to its source.</summary>
public class WorldEffect : SceneComponent, IDisposable
{
    /// <summary>Added to the placed position.</summary>
    public Vector3 offset;

    private IEffectSource? _source;
    private SceneObject? _target;
    private Routine? _autoRelease;

    public IEffectSource? Source => _source;
    public SceneObject? Target => _target.OrNull();

    public WorldEffect SetTarget(SceneObject? target)
    {
        _target = target;
        return this;
    }

    /// <summary>Shows the effect; one that releases itself goes back after its time.</summary>
    public void Play(IEffectSource source, object? context)
    {
        _source = source;
        _autoRelease?.Stop();
        if (source.PositionMode == PositionMode.TargetToCamera && Target is { } target && Camera.Main is { } camera)
        {
            var towardsCamera = (camera.Transform.Position - target.Transform.Position).Normalized();
            Transform.Position = target.Transform.Position + towardsCamera * source.DistanceFromTarget;
        }
        Transform.Position += offset;
        SceneObject.SetActive(true);
        if (source.ReleaseStrategy == ReleaseStrategy.Auto)
            _autoRelease = Delay(source.ReleaseAfter, Dispose);
    }

    /// <summary>Gives the object back to the source it was shown from; harmless twice.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (_source is not { } source)
            return;
        _source = null;
        _autoRelease?.Stop();
        source.Release(SceneObject);
    }
}
