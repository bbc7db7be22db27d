using Korvel.Services.Sources;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Effects;

/// <summary>A screen-space effect shown under a given parent, with no target in the world.</summary>
public sealed class OverlayEffectInfo : IEffectSource
{
    public SceneObjectSource source = new();
    public ReleaseStrategy releaseStrategy;

    /// <summary>Seconds.</summary>
    public float releaseAfter = 2;

    public SceneTransform? root;

    /// <summary>Moves the instance over every screen, under the screen manager's safe area, once it is made.</summary>
    public bool reparentAfterInstantiation;

    public ReleaseStrategy ReleaseStrategy => releaseStrategy;
    public PositionMode PositionMode => PositionMode.LeaveItBe;
    public float ReleaseAfter => releaseAfter;
    public float DistanceFromTarget => 0;

    public const string AutoReleaseMessage = WorldEffectInfo.AutoReleaseMessage;

    public OverlayEffect? Show(object? context = null)
    {
        var shown = source.GetSceneObjectSync(root);
        if (!shown.IsAlive())
            return null;
        if (reparentAfterInstantiation && UiManager.Instance?.expandedSafe is { } safe)
            shown.Transform.SetParent(safe, keepWorldPose: false);
        if (shown.Get<OverlayEffect>() is not { } effect)
        {
            Log.Error($"The effect {shown.Name} has no {nameof(OverlayEffect)} on its root.");
            Release(shown);
            return null;
        }
        effect.Play(this, context);
        return effect;
    }

    public void Release(SceneObject instance) => source.Release(instance);
}
