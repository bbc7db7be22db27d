using Korvel.Services.Sources;

namespace Korvel.Shell.Effects;

/// <summary>An effect in the world at or near a target: where its objects come from, and how it is placed.</summary>
public sealed class WorldEffectInfo : IEffectSource
{
    public SceneObjectSource source = new();
    public PositionMode positionMode;
    public ReleaseStrategy releaseStrategy;

    /// <summary>Seconds.</summary>
    public float releaseAfter = 2;

    /// <summary>Shows nothing for a target that the camera does not see.</summary>
    public bool showOnlyIfVisible;

    /// <summary>The chance, 0 to 1, that a show request shows anything.</summary>
    public float chance = 1;

    public float _distanceFromTarget;
    public bool lookAtCamera;

    public ReleaseStrategy ReleaseStrategy => releaseStrategy;
    public PositionMode PositionMode => positionMode;
    public float ReleaseAfter => releaseAfter;
    public float DistanceFromTarget => _distanceFromTarget;

    /// <summary>The hint shown beside an effect that goes away by itself.</summary>
    public const string AutoReleaseMessage = "Эффект пропадет сам через <b>{0}</b> секунд";

    /// <summary>False, with no instance, when the chance, the camera or the source says no.</summary>
    public bool Show(SceneTransform target, out WorldEffect? instance, object? context = null) =>
        Show<WorldEffect>(target, out instance, context);

    public bool Show<T>(SceneTransform target, out T? instance, object? context = null)
        where T : WorldEffect
    {
        instance = null;
        if (!Admits(target.Position))
            return false;

        var shown = Place(target);
        if (Effect<T>(shown) is not { } effect)
            return false;

        effect.SetTarget(target.SceneObject).Play(this, context);
        if (lookAtCamera && Camera.Main is { } camera)
            shown!.Transform.Rotation = camera.Transform.Rotation;
        instance = effect;
        return true;
    }

    /// <summary>At a fixed point, whatever the placement mode says, and never turned to the camera.</summary>
    public bool Show<T>(Vector3 position, out T? instance, object? context = null)
        where T : WorldEffect
    {
        instance = null;
        if (!Admits(position))
            return false;

        var shown = source.GetSceneObjectSync(position, Quaternion.Identity, EffectsManager.Instance?.Transform);
        if (Effect<T>(shown) is not { } effect)
            return false;

        effect.SetPosition(position).Play(this, context);
        instance = effect;
        return true;
    }

    public void Release(SceneObject instance) => source.Release(instance);

    /// <summary>
    /// Has that many instances of the effect wait for a running owner ahead of its first shows, where its source pools
    /// them; <see cref="Unready"/> undoes it when the owner stops.
    /// </summary>
    public void Ready(int count) => source.Ready(count);

    public void Unready(int count) => source.Unready(count);

    private SceneObject? Place(SceneTransform target)
    {
        var manager = EffectsManager.Instance?.Transform;
        return positionMode switch
        {
            PositionMode.LeaveItBe => source.GetSceneObjectSync(target.Position, target.Rotation, manager),
            PositionMode.SnapToTarget => source.GetSceneObjectSync(target.Position, Quaternion.Identity, manager),
            PositionMode.ParentToTarget or PositionMode.TargetToCamera => source.GetSceneObjectSync(target),
            _ => throw new ArgumentOutOfRangeException(nameof(positionMode), positionMode, "No such placement."),
        };
    }

    /// <summary>A chance of 1 draws nothing.</summary>
    private bool Admits(Vector3 position) =>
        (chance >= 1 || Rng.Value <= chance) && (!showOnlyIfVisible || IsSeen(position));

    private T? Effect<T>(SceneObject? shown)
        where T : WorldEffect
    {
        if (!shown.IsAlive())
            return null;
        if (shown.Get<T>() is { } effect)
            return effect;

        Log.Error($"The effect {shown.Name} has no {typeof(T).Name} on its root.");
        Release(shown);
        return null;
    }

    private static bool IsSeen(Vector3 position)
    {
        if (Korvel.Shell.Holders.App.HasCameraController)
            return Korvel.Shell.Holders.App.CameraController.PositionIsVisible(position);
        if (Camera.Main is not { } camera)
            return false;
        var viewport = camera.WorldToViewportPoint(position);
        return viewport is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }
}
