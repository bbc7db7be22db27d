namespace Korvel.Shell.Effects;

/// <summary>On the root of a screen-space effect: plays its handlers and goes back to its source when done.</summary>
public class OverlayEffect : SceneComponent, IDisposable
{
    public List<VisualEffectHandler> handlers = [];

    private IEffectSource? source;
    private float elapsedTime;
    private bool isActive;

    public bool IsActive => isActive;

    public void Play(IEffectSource source, object? context)
    {
        if (isActive)
            return;
        isActive = true;
        foreach (var handler in handlers)
            handler.OnPlay(context);
        this.source = source;
        elapsedTime = 0;
        SceneObject.SetActive(true);
    }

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
            Dispose();
    }

    protected override void OnDisabled() => source = null;
}
