namespace Korvel.Engine.Tweens;

/// <summary>Advances the tweens that no sequence drives, once a frame, oldest first.</summary>
internal static class TweenRunner
{
    private static List<Tween?> _tweens = [];

    public static void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        _tweens.Add(tween);
    }

    public static void Remove(Tween tween)
    {
        if (tween.IsListed && _tweens.LastIndexOf(tween) is >= 0 and var index)
            _tweens[index] = null;
        tween.IsListed = false;
    }

    public static void KillAllOf(object target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { } tween && ReferenceEquals(tween.Target, target))
                tween.Kill(complete);
        }
    }

    private static void Update()
    {
        // Tweens made by callbacks wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is not { } tween)
                continue;
            Advance(tween);

            // A paused tween stays listed only so that it can be killed by its target.
            if (_tweens[i] is not null && (!tween.IsActive || (!tween.IsPlaying && tween.Target is null)))
                (_tweens[i], tween.IsListed) = (null, false);
        }
        _tweens.RemoveAll(static tween => tween is null);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            if (tween.IsOrphaned)
                tween.Kill();
            else if (tween.IsPlaying)
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        _tweens = [];
        EngineLoop.Add(FramePhase.Tweens, Update);
    }
}
