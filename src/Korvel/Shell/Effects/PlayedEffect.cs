namespace Korvel.Shell.Effects;

/// <summary>
/// On the root of an effect's object: tells its handlers to play, counts the time it plays, and gives the object back
/// to the source it came from when it is disposed, by its owner or after its time.
/// </summary>
public abstract class PlayedEffect : SceneComponent, IDisposable
{
    /// <summary>The visual parts among the effect's children, in the order they are told.</summary>
    public List<VisualEffectHandler> handlers = [];

    private IEffectSource? source;
    private float elapsedTime;
    private bool isActive;

    public IEffectSource? Source => source;
    public bool IsActive => isActive;
    public float ElapsedTime => elapsedTime;

    /// <summary>A playing effect is not restarted.</summary>
    public void Play(IEffectSource source, object? context)
    {
        if (isActive)
            return;

        isActive = true;
        foreach (var handler in handlers)
            handler.OnPlay(context);
        this.source = source;
        elapsedTime = 0;
        LateUpdateNeedChanged();
        OnStarted(source);
        SceneObject.SetActive(true);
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
        LateUpdateNeedChanged();
        from?.Release(SceneObject);
    }

    protected override int LateUpdateOrder => 2000;

    /// <summary>An effect that is not playing, such as an agent's status view with nothing shown, costs no late update.</summary>
    protected override bool NeedsLateUpdate => isActive && source is not null;

    protected sealed override void OnLateUpdate()
    {
        if (!isActive || source is not { } from)
            return;

        elapsedTime += Time.DeltaTime;
        if (from.ReleaseStrategy == ReleaseStrategy.Auto && elapsedTime > from.ReleaseAfter)
        {
            Dispose();
            return;
        }
        OnPlaying(from);
    }

    /// <summary>Once the handlers are told to play, before the object is switched on.</summary>
    protected virtual void OnStarted(IEffectSource source) { }

    /// <summary>Each late frame of the play, while the effect is still its source's.</summary>
    protected virtual void OnPlaying(IEffectSource source) { }

    /// <summary>A pooled or switched-off object forgets whom it played for.</summary>
    protected override void OnDisabled() => source = null;
}
