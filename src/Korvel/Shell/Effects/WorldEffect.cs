namespace Korvel.Shell.Effects;

/// <summary>
/// On the root of an effect's object: placed at its target as it plays, kept there by its mode, and given back to
/// the source it came from when it is disposed, by its owner or after its time.
/// </summary>
public class WorldEffect : PlayedEffect
{
    private const float SamePlace = 0.00001f;

    /// <summary>Added to the placed position.</summary>
    public Vector3 offset;

    private SceneObject? target;
    private Vector3 position;
    private bool isTransformTarget;

    public SceneObject? Target => target.OrNull();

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

    /// <summary>A new context for a playing effect, which <see cref="PlayedEffect.Play"/> would not restart.</summary>
    public void UpdateValue(object? context)
    {
        if (!IsActive)
            return;

        foreach (var handler in handlers)
            handler.OnPlay(context);
    }

    protected override void OnStarted(IEffectSource source) => Place(source.PositionMode, initial: true);

    protected override void OnPlaying(IEffectSource source)
    {
        if (source.PositionMode is PositionMode.TargetToCamera or PositionMode.SnapToTarget)
            Place(source.PositionMode, initial: false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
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
                Transform.Position = TowardsCamera(Source?.DistanceFromTarget ?? 0);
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
