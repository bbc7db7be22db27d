/*
 * Keeps a UI rectangle over a world point between Play and Stop. Play takes the main camera, lets
 * the subclass prepare in OnPlay, places the rectangle and shows the object; each late update then
 * places it again before calling OnUpdate. Stop calls OnStop and gives the object back in the way
 * sourceType names. The isActive flag guards all three, so a repeated Play or Stop does nothing.
 */
using Korvel.Services.Assets;
using Korvel.Services.Sources;

namespace Korvel.Ui.WorldSpaceIndicators;

/// <summary>
/// A screen-space indicator pinned over a point of the world, placed again after all other per-frame work and
/// shrinking as the camera zooms out.
/// </summary>
public abstract class WorldSpaceEffect : VisualEffect
{
    public RectTransform? rectTransform;
    public SourceType sourceType = SourceType.AssetDatabase;

    /// <summary>The camera size at which the indicator has its own size.</summary>
    public float referenceOrthographicSize = 30;
    public Vector3 offset;

    private Camera? mainCamera;
    private SceneObject? target;
    private Vector3 position;
    private bool isTransformTarget;
    private bool isActive;

    /// <summary>
    /// When the followed object is gone, falls back to the last point given to SetPosition, or zero
    /// if there was none, and not to where the object last stood.
    /// </summary>
    public Vector3 TargetPosition =>
        (isTransformTarget && target.IsAlive() ? target.Transform.Position : position) + offset;

    public Camera? MainCamera
    {
        get => mainCamera;
        set => mainCamera = value;
    }

    public WorldSpaceEffect SetTarget(SceneObject followed)
    {
        (target, isTransformTarget) = (followed, true);
        return this;
    }

    /// <summary>Stays at a world point; the object itself is not moved.</summary>
    public new WorldSpaceEffect SetPosition(Vector3 worldPosition)
    {
        (position, isTransformTarget) = (worldPosition, false);
        return this;
    }

    public override void Play(object? context)
    {
        if (isActive)
            return;
        isActive = true;
        // Replaces any camera set through MainCamera before the call.
        mainCamera = Camera.Main;
        OnPlay(context);
        // Comes after OnPlay, which may still choose the target, and before the object is shown,
        // so that it does not appear at an old place.
        CalculatePosition();
        SceneObject.SetActive(true);
    }

    public override void Stop()
    {
        if (!isActive)
            return;
        // Cleared before OnStop, so that a Stop called from there returns at once.
        isActive = false;
        OnStop();
        switch (sourceType)
        {
            case SourceType.AssetDatabase:
                AssetSystem.Release(SceneObject);
                break;
            case SourceType.Project:
                SceneObject.Destroy();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(sourceType), sourceType, null);
        }
    }

    protected abstract void OnPlay(object? context);

    protected new abstract void OnUpdate();

    protected abstract void OnStop();

    protected override void OnLateUpdate()
    {
        if (!isActive || mainCamera is not { IsActiveAndEnabled: true })
            return;
        CalculatePosition();
        OnUpdate();
    }

    private void CalculatePosition()
    {
        if (mainCamera is null || rectTransform is null)
            return;
        var viewport = mainCamera.WorldToViewportPoint(TargetPosition);
        var point = new Vector2(viewport.X, viewport.Y);
        rectTransform.SetAnchors(point, point);
        rectTransform.AnchoredPosition = Vector2.Zero;
        // With a reference of 30, a camera size of 60 halves the indicator and one of 15 doubles
        // it.
        rectTransform.LocalScale = Vector3.One * (referenceOrthographicSize / mainCamera.OrthographicSize);
    }
}
