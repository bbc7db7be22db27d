namespace Korvel.Shell.Effects;

/// <summary>
/// On the root of an effect's object: placed at its target as it plays, kept there by its mode, and given back to
/// the source it came from when it is disposed, by its owner or after its time.
/// </summary>
public class WorldEffect : SceneComponent, IDisposable
{
    private const float SamePlace = 0.00001f;

    /// <summary>Added to the placed position.</summary>
    public Vector3 offset;

    /// <summary>The visual parts among the effect's children, in the order they are told.</summary>
    public List<VisualEffectHandler> handlers = [];

    private IEffectSource? source;
    private float elapsedTime;
    private SceneObject? target;
    private Vector3 position;
    private bool isTransformTarget;
    private bool isActive;

    public IEffectSource? Source => source;
    public SceneObject? Target => target.OrNull();
    public bool IsActive => isActive;
    public float ElapsedTime => elapsedTime;

    public Vector3 TargetPosition => isTransformTarget && target.IsAlive() ? target.Transform.Position : position;

    public WorldEffect SetTarget(SceneObject? target)
    {
        this.target = target;
        isTransformTarget = true;
        return this;
    }

    public WorldEffect SetPosition(Vector3 position)
    {
        this.position = position;
        isTransformTarget = false;
        return this;
    }

    /// <summary>A playing effect is not restarted; <see cref="UpdateValue"/> passes it a new context.</summary>
    public void Play(IEffectSource source, object? context)
    {
        if (isActive)
            return;

        isActive = true;
        foreach (var handler in handlers)
            handler.OnPlay(context);
        this.source = source;
        elapsedTime = 0;
        Place(source.PositionMode, initial: true);
        SceneObject.SetActive(true);
    }

    public void UpdateValue(object? context)
    {
        if (!isActive)
            return;

        foreach (var handler in handlers)
            handler.OnPlay(context);
    }

    /// <summary>Gives the object back to the source it was shown from; harmless when not playing.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!isActive)
            return;

        isActive = false;
        var from = source;
        source = null;
        from?.Release(SceneObject);
    }

    protected override int LateUpdateOrder => 2000;

    protected override void OnLateUpdate()
    {
        if (!isActive || source is not { } from)
            return;

        elapsedTime += Time.DeltaTime;
        if (from.ReleaseStrategy == ReleaseStrategy.Auto && elapsedTime > from.ReleaseAfter)
        {
            Dispose();
            return;
        }
        if (from.PositionMode is PositionMode.TargetToCamera or PositionMode.SnapToTarget)
            Place(from.PositionMode, initial: false);
    }

    /// <summary>A pooled or switched-off object forgets whom it played for.</summary>
    protected override void OnDisabled()
    {
        source = null;
        target = null;
    }

    private void Place(PositionMode mode, bool initial)
    {
        switch (mode)
        {
            case PositionMode.LeaveItBe:
                if (initial)
                    Transform.Position = TargetPosition + offset;
                break;
            case PositionMode.SnapToTarget:
                Transform.Position = TargetPosition + offset;
                if (initial)
                    Transform.Rotation = Quaternion.Identity;
                break;
            case PositionMode.ParentToTarget:
                if (initial)
                    Transform.Position += offset;
                break;
            case PositionMode.TargetToCamera:
                Transform.Position = TowardsCamera(source?.DistanceFromTarget ?? 0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "No such placement.");
        }
    }

    private Vector3 TowardsCamera(float distance)
    {
        var at = TargetPosition;
        if (Camera.Main is not { } camera)
            return at + offset;

        var away = camera.Transform.Position - at;
        var length = away.Length();
        var unit = length > SamePlace ? away / length : Vector3.Zero;
        return at + unit * distance + offset;
    }
}
