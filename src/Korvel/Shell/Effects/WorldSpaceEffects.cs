/*
 * Play resets a canvas effect's position and scale and starts it with a camera; ReleaseEffects
 * disposes those under the root.
 */
using Korvel.Shell.Holders;

namespace Korvel.Shell.Effects;

/// <summary>Holds the canvas effects over the world.</summary>
public sealed class WorldSpaceEffects : SceneComponent
{
    public RectTransform? root;

    public void Play(CanvasEffect canvasEffect, IEffectSource source, object? context)
    {
        // The CameraController getter throws until start-up sets it, hence the check.
        var camera = App.HasCameraController ? App.CameraController.Camera : Camera.Main;
        canvasEffect.Transform.Position = Vector3.Zero;
        canvasEffect.Transform.LocalScale = Vector3.One;
        canvasEffect.Play(source, context, camera);
    }

    public void ReleaseEffects()
    {
        // With no root assigned, the search starts from this component's own object.
        var effects = (root ?? (SceneTransform)Transform).SceneObject.GetAllInChildren<CanvasEffect>();
        for (var i = effects.Count - 1; i >= 0; i--)
            effects[i].Dispose();
    }
}
