/*
 * Play starts the handlers and places the rectangle, OnLateUpdate places it again each frame, and
 * Dispose hands the object back to the source that played it. SetTarget or SetPosition comes
 * before Play, which already reads the aim. Under the Auto strategy the frame loop calls Dispose
 * itself once more than ReleaseAfter seconds have passed.
 */
namespace Korvel.Shell.Effects;

/// <summary>
/// On a screen-space rectangle: kept over the screen point of its target every frame, and scaled with the camera's
/// zoom so that it keeps its size against the world.
/// </summary>
public class CanvasEffect : SceneComponent, IDisposable
{
    public RectTransform? rectTransform;
    public float referenceOrthographicSize = 30;
    public Vector3 offset;
    public List<VisualEffectHandler> handlers = [];

    private Camera? mainCamera;
    private IEffectSource? source;
    private float elapsedTime;
    private SceneObject? target;
    private Vector3 position;
    private bool isTransformTarget;
    private bool isActive;

    public bool IsActive => isActive;

    /// <summary>
    /// When the followed target is gone, this falls back to the last fixed position, or to zero if
    /// none was set.
    /// </summary>
    public Vector3 TargetPosition =>
        (isTransformTarget && target.IsAlive() ? target.Transform.Position : position) + offset;

    public CanvasEffect SetTarget(SceneObject? target)
    {
        (this.target, isTransformTarget) = (target, true);
        return this;
    }

    public CanvasEffect SetPosition(Vector3 position)
    {
        (this.position, isTransformTarget) = (position, false);
        return this;
    }

    public void Play(IEffectSource source, object? context, Camera? camera)
    {
        if (isActive)
            return;
        mainCamera = camera;
        isActive = true;
        foreach (var handler in handlers)
            handler.OnPlay(context);
        this.source = source;
        elapsedTime = 0;
        SceneObject.SetActive(true);
        Pin();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!isActive)
            return;
        // Both fields are cleared before Release, so a repeated or nested Dispose stops at the
        // guard.
        isActive = false;
        var from = source;
        source = null;
        from?.Release(SceneObject);
    }

    protected override int LateUpdateOrder => 2000;

    protected override void OnLateUpdate()
    {
        if (!isActive || source is not { } from || mainCamera is not { Enabled: true })
            return;
        elapsedTime += Time.DeltaTime;
        if (from.ReleaseStrategy == ReleaseStrategy.Auto && elapsedTime > from.ReleaseAfter)
        {
            Dispose();
            return;
        }
        Pin();
    }

    protected override void OnDisabled() => (source, target) = (null, null);

    private void Pin()
    {
        if (rectTransform is null || mainCamera is null)
            return;
        var v = mainCamera.WorldToViewportPoint(TargetPosition);
        // Both anchors meet on the viewport point, so a zero anchored position puts the pivot
        // there at any canvas size.
        rectTransform.AnchorMin = rectTransform.AnchorMax = new Vector2(v.X, v.Y);
        rectTransform.AnchoredPosition = Vector2.Zero;
        var size = mainCamera.OrthographicSize;
        // With a reference of 30, a camera size of 60 gives scale 0.5 and 15 gives 2; zero or less
        // gives 1 instead of dividing.
        rectTransform.LocalScale = new Vector3(size > 0 ? referenceOrthographicSize / size : 1);
    }
}
