/*
 * Takes an object from its source, aims the CanvasEffect on its root and plays it with itself as
 * the IEffectSource, so that the effect comes back through Release. Both public Show overloads end
 * in the private one and differ only in the aim: a followed object or a fixed point. Callers get
 * null when the chance, the visibility test or the fetch fails.
 */
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Effects;

/// <summary>A screen-space effect pinned every frame to the screen point of something in the world.</summary>
public sealed class CanvasEffectInfo : IEffectSource
{
    public SceneObjectSource source = new();
    public PositionMode positionMode;
    public ReleaseStrategy releaseStrategy;

    /// <summary>Seconds.</summary>
    public float releaseAfter = 2;

    public bool showOnlyIfVisible;
    public float chance = 1;

    public ReleaseStrategy ReleaseStrategy => releaseStrategy;
    public PositionMode PositionMode => positionMode;
    public float ReleaseAfter => releaseAfter;
    public float DistanceFromTarget => 0;

    public const string AutoReleaseMessage = WorldEffectInfo.AutoReleaseMessage;

    public CanvasEffect? Show(SceneTransform target, object? context = null) =>
        Show(target.Position, context, effect => effect.SetTarget(target.SceneObject));

    public CanvasEffect? Show(Vector3 position, object? context = null) =>
        Show(position, context, effect => effect.SetPosition(position));

    public void Release(SceneObject instance) => source.Release(instance);

    private CanvasEffect? Show(Vector3 at, object? context, Action<CanvasEffect> aim)
    {
        // A chance of 1 or more skips the roll; at 0.25, a roll of 0.6 shows nothing.
        if (chance < 1 && Rng.Value > chance)
            return null;
        // Visibility is tested once, at the starting point; with no camera controller the effect
        // is shown anyway.
        if (showOnlyIfVisible && App.HasCameraController && !App.CameraController.PositionIsVisible(at))
            return null;
        var holder = EffectsManager.Instance?.worldSpaceEffects;
        var shown = source.GetSceneObjectSync(holder?.Transform);
        if (!shown.IsAlive())
            return null;
        if (shown.Get<CanvasEffect>() is not { } effect)
        {
            Log.Error($"The effect {shown.Name} has no {nameof(CanvasEffect)} on its root.");
            // The object was already taken from the source, so it must go back before giving up.
            Release(shown);
            return null;
        }
        aim(effect);
        if (holder is not null)
            holder.Play(effect, this, context);
        else
            effect.Play(this, context, Camera.Main);
        return effect;
    }
}
