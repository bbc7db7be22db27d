namespace Korvel.Ui.WorldSpaceIndicators;

/// <summary>Holds the indicators pinned over the world.</summary>
public class WorldSpaceEffects : SceneComponent
{
    public RectTransform? root;

    public void Play(WorldSpaceEffect effect, object? context)
    {
        effect.MainCamera = Camera.Main;
        effect.Transform.Position = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        effect.Play(context);
    }

    /// <summary>Stops every indicator under the root, the last first.</summary>
    public void ReleaseEffects()
    {
        if (root is null)
            return;
        var effects = root.SceneObject.GetAllInChildren<WorldSpaceEffect>();
        for (var i = effects.Count - 1; i >= 0; i--)
            effects[i].Stop();
    }
}
